namespace Drovan.Client.Slots.CoreNS.States;

/// <summary>The names of the machine's states and substates.</summary>
internal static class SlotsStates
{
    /// <summary>Before the venue's status has arrived.</summary>
    public const string INITLIALIZING = "INITLIALIZING";

    /// <summary>At rest; also the substate of every state but a spin.</summary>
    public const string IDLE = "IDLE";

    public const string SPIN = "SPIN";

    /// <summary>The reels turn and the result is not known yet.</summary>
    public const string START_SPIN = "START_SPIN";

    /// <summary>The result is known and the reels may stop on it.</summary>
    public const string STOPPING_SPIN = "STOPPING_SPIN";

    /// <summary>The prizes are shown; a spin may start.</summary>
    public const string SHOW_SPIN_RESULT = "SHOW_SPIN_RESULT";

    /// <summary>The card game is open.</summary>
    public const string SHOW_BONUS = "SHOW_BONUS";
}
