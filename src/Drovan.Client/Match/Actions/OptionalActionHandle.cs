namespace Drovan.Client.Match;

/// <summary>Takes the game's unnumbered side messages, which pass through the room outside the buffer.</summary>
internal interface IOptionalActionHandle
{
    void Handle(IAction action);
}

/// <summary>Ignores every optional action.</summary>
internal class NullOptionalActionHandle : IOptionalActionHandle
{
    public virtual void Handle(IAction action) { }
}

/// <summary>Four-in-a-row has no optional actions of its own.</summary>
internal sealed class OptionalActionHandle : NullOptionalActionHandle;
