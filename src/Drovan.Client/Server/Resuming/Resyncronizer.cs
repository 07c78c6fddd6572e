using Drovan.Rules.Match;

namespace Drovan.Client.Server;

internal interface IResyncronizer
{
    void StartResyncronize();

    /// <summary>Remembers an action that is about to be applied, with the status before it, for a player who comes back.</summary>
    void SnapResyncInfo(IAction snapAction);

    void SaveResyncInfo(IMatchStatus matchStatus, IAction lastAction);

    void ProcessResyncronize();

    ResyncStatus MakeResyncStatus(IAction snapAction);

    /// <summary>None before the first action of the match.</summary>
    WireObject? CreateResyncronizeObject(string resyncronizedUsername);

    void Reset();

    bool IsResyncronizing();
}

/// <summary>Both sides of resuming a match: keeps a snapshot for others, and rebuilds this client's match from one.</summary>
internal sealed class Resyncronizer(
    IEventDispatcher dispatcher,
    IGameServerMediator serverMediator,
    IWireSerializer wireSerializer,
    IActionProvider actionProvider,
    IMatchManager matchManager,
    IMatchStatusManager matchStatusManager,
    SceneTransitionService sceneTransitionService) : IResyncronizer
{
    private bool isWaitingResync;
    private ResyncStatus? snapedStatus;

    public void StartResyncronize()
    {
        isWaitingResync = true;
        serverMediator.RequestMatchStatus();
    }

    public void SnapResyncInfo(IAction snapAction) => snapedStatus = MakeResyncStatus(snapAction);

    public void SaveResyncInfo(IMatchStatus matchStatus, IAction lastAction)
    {
        actionProvider.RestoreBufferFromAction(lastAction);
        matchStatusManager.SaveStatus(matchStatus);
    }

    public void ProcessResyncronize()
    {
        if (!isWaitingResync)
            return;

        dispatcher.Dispatch(CoreEvents.PRE_PROCESS_RESYNCRONIZE);
        isWaitingResync = false;
        sceneTransitionService.OpenAnimation();
        ((IOnlineMatch)matchManager.Match).SetAsNewOnlineMatch();
        matchStatusManager.ProcessStatus(matchStatusManager.RecoverStatus()!);
        dispatcher.Dispatch(CoreEvents.POST_PROCESS_RESYNCRONIZE);
    }

    public ResyncStatus MakeResyncStatus(IAction snapAction) => new(snapAction, matchStatusManager.SnapStatus());

    public WireObject? CreateResyncronizeObject(string resyncronizedUsername) => snapedStatus is null ? null : new WireObject
    {
        [MatchWire.SnapshotStatus] = wireSerializer.Serialize(snapedStatus.matchStatus),
        [MatchWire.SnapshotLastAction] = wireSerializer.Serialize(snapedStatus.action),
        [MatchWire.SnapshotFor] = resyncronizedUsername,
    };

    /// <summary>A question that an earlier match left unanswered must not let an answer into the next one.</summary>
    public void Reset() => (snapedStatus, isWaitingResync) = (null, false);

    public bool IsResyncronizing() => isWaitingResync;
}
