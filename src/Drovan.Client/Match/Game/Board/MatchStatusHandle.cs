using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>A snapshot of the board.</summary>
internal sealed class MatchStatus : MatchStatusBase
{
    /// <summary>The 42 cells, column by column from the bottom up.</summary>
    [WireConvert(MatchWire.Board)]
    public List<int> rawBoard { get; set; } = [];
}

/// <summary>Takes snapshots of the board, and picks the match up from one behind the curtain.</summary>
internal sealed class MatchStatusHandle(
    IEventDispatcher dispatcher, MatchLogic matchLogic, IActionProvider actionProvider, SceneTransitionService sceneTransitionService)
    : IMatchStatusHandle
{
    private const int CurtainMillis = 2000;
    private const int FirstMoveId = 1;

    public IMatchStatus SnapStatus() => new MatchStatus { rawBoard = matchLogic.GetResynStatus() };

    public void ProcessStatus(IMatchStatus matchStatus)
    {
        sceneTransitionService.ClosePosition();
        if (actionProvider.CreateNextActionId() <= FirstMoveId)
            dispatcher.Dispatch(GameFlowEvents.GAME_REQUEST_INITIAL_STATUS);
        else
            dispatcher.Dispatch(StateStore.RESYNC, matchStatus);
        MyTimer.setTimeout(sceneTransitionService.OpenAnimation, CurtainMillis, persistent: false);
    }
}
