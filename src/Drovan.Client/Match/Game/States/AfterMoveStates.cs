namespace Drovan.Client.Match;

/// <summary>Lets the piece fall. Its view starts the analysis when it has landed.</summary>
internal sealed class UserShowMoveCommand : RawCommand<Piece>
{
    protected override void Run()
    {
        Dispatcher.Dispatch(DrovanEvents.HIDE_HIGHLIGHT);
        Dispatcher.Dispatch(DrovanEvents.MOVE_PIECE, Payload);
    }
}

/// <summary>Ends the match on a line or a full board, and otherwise passes the turn.</summary>
internal sealed class TurnAnalyzeCommand(MatchLogic matchLogic, ITurnManager turnManager, IMatchFinisher matchFinisher) : RawCommand
{
    protected override void Run()
    {
        Dispatcher.Dispatch(DrovanEvents.HIDE_HIGHLIGHT);
        if (matchFinisher.IsOver)
            return;

        var winner = matchLogic.GetPlayerWinner();
        if (winner is not null || matchLogic.IsDraw())
        {
            Dispatcher.Dispatch(StateStore.END, winner);
            return;
        }

        turnManager.MoveToNextPlayer();
        Dispatcher.Dispatch(StateStore.USER_MOVES);
    }
}

/// <summary>Shows the winning line or the draw for a while, and then finishes the match.</summary>
internal sealed class EndCommand(IPlayerManager playerManager, IChatManager chatManager, IMatchFinisher matchFinisher, IFXManager fxManager)
    : RawCommand<PlayerWinner?>
{
    public const int TIME_TO_RESULT = 4500;

    private const int TimeToFinish = 2000;

    protected override void Run()
    {
        var result = MatchResult.Of(playerManager.Players, seat => Payload is null || seat == Payload.winner);
        matchFinisher.Halt(result);
        Dispatcher.Dispatch(GameFlowEvents.GAME_HIDE_TIME);
        MyTimer.setTimeout(() => matchFinisher.Finalize(result), TIME_TO_RESULT + TimeToFinish, persistent: false);
        if (Payload is null)
        {
            playerManager.Players.ForEach(seat => chatManager.SendMatchMessageNoBroadcast(seat, L.BubblesGame.Draw));
            return;
        }

        chatManager.SendMatchMessageNoBroadcast(Payload.winner, L.BubblesGame.Won);
        fxManager.Play(FXGame.FOUR, 0.6f);
        foreach (var cell in Payload.positions)
            Dispatcher.Dispatch(DrovanEvents.HIGHLIGHT_PIECE, cell);
    }
}
