using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>Gives each seat the index by which the board knows it.</summary>
internal sealed class GameStartMatchCommand(IPlayerManager playerManager) : RawCommand
{
    protected override void Run()
    {
        Dispatcher.Dispatch(DrovanEvents.HIDE_HIGHLIGHT);
        for (var index = 0; index < playerManager.CountPlayers(); index++)
            playerManager.GetPlayer<DrovanPlayer>(index)!.playerIndex = index;
    }
}

/// <summary>Waits for the raffle that decides who starts. Online, the room draws it.</summary>
internal sealed class GameRequestInitialStatusCommand : ActionCommand
{
    protected override void Run()
    {
        if (!IsOnline && actionProvider.IsBufferEmpty())
            actionProvider.AddAction(RaffleAction.Create());
    }

    protected override void OnActionReponse(IAction action)
    {
        turnManager.SetTurnIndex(BoardRules.FirstSeat(((RaffleAction)action).r));
        Dispatcher.Dispatch(StateStore.RAFFLE_SHOW);
    }

    protected override int TurnTime() => 0;

    protected override bool IsTimeoutAwareAction() => false;

    protected override void SimulateNpcAction() { }

    protected override void SimulateAction() { }

    protected override void TimeoutAction() { }
}

/// <summary>Has the first player say so, and starts their turn.</summary>
internal sealed class RaffleShowCommand(ITurnManager turnManager, IChatManager chatManager) : RawCommand
{
    protected override void Run()
    {
        if (turnManager.GetTurnPlayer() is { } first)
            chatManager.SendMatchMessageNoBroadcast(first, L.BubblesGame.Starting);
        Dispatcher.Dispatch(StateStore.USER_MOVES);
    }
}

/// <summary>Puts a resumed match's pieces back on the board.</summary>
internal sealed class ResyncCommand(MatchLogic matchLogic, IGameServerMediator serverMediator) : RawCommand<MatchStatus>
{
    protected override void Run()
    {
        if (matchLogic.RestoreResynStatus(Payload.rawBoard))
            return;

        // Never released, so that no turn follows.
        Retain();
        Log.Warning("The snapshot of the match is not a board.");
        serverMediator.Disconnect(new DisconnectionReason(DisconnectionTypes.GAME_ERROR));
    }
}
