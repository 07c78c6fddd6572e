using Drovan.Rules.Match;

namespace Drovan.Client.Match;

internal interface IMatchStatus
{
    string turnPlayerName { get; set; }
}

/// <summary>A snapshot of a match. The game's subclass adds its board.</summary>
internal abstract class MatchStatusBase : IMatchStatus
{
    [WireConvert(MatchWire.TurnPlayer)]
    public string turnPlayerName { get; set; } = "";
}

/// <summary>Takes a snapshot of the match, and rebuilds the match from one.</summary>
internal interface IMatchStatusHandle
{
    IMatchStatus SnapStatus();

    void ProcessStatus(IMatchStatus matchStatus);
}

internal interface IMatchStatusManager : IMatchStatusHandle
{
    void BindMatchStatusHandle(IMatchStatusHandle matchStatusHandle);

    void SaveStatus(IMatchStatus matchStatus);

    void SnapAndSaveStatus();

    /// <summary>Hands over the saved status and forgets it.</summary>
    IMatchStatus? RecoverStatus();

    void Reset();
}

/// <summary>Wraps the game's status handle, and keeps one snapshot across a scene change.</summary>
internal sealed class MatchStatusManager(IEventDispatcher dispatcher, ITurnManager turnManager) : IMatchStatusManager
{
    private IMatchStatusHandle matchStatusHandle = null!;
    private IMatchStatus? savedMatchStatus;

    public void BindMatchStatusHandle(IMatchStatusHandle matchStatusHandle) => this.matchStatusHandle = matchStatusHandle;

    public IMatchStatus SnapStatus()
    {
        var status = matchStatusHandle.SnapStatus();
        status.turnPlayerName = turnManager.GetTurnPlayer()?.Username ?? "";
        return status;
    }

    public void ProcessStatus(IMatchStatus matchStatus)
    {
        dispatcher.Dispatch(CoreEvents.PRE_PROCESS_MATCH_STATUS);
        matchStatusHandle.ProcessStatus(matchStatus);
        dispatcher.Dispatch(CoreEvents.POST_PROCESS_MATCH_STATUS);
    }

    public void SaveStatus(IMatchStatus matchStatus) => savedMatchStatus = matchStatus;

    public void SnapAndSaveStatus() => SaveStatus(SnapStatus());

    public IMatchStatus? RecoverStatus()
    {
        var status = savedMatchStatus;
        Reset();
        return status;
    }

    public void Reset() => savedMatchStatus = null;
}
