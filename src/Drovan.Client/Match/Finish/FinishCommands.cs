using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>Pays the signed-in player what the server has paid the account, and opens the summary.</summary>
internal sealed class UpdateSessionPlayerWhenFinishMatchCommand(ISession session, DailyPointsFlag dailyPointsFlag, IPanelLoader panelLoader)
    : StateCommand
{
    protected override void Run()
    {
        var finish = Event.Payload<IMatchFinishInfo>();
        var earnings = new FinishMatchCalculator().Calculate(finish);
        var player = session.Player;
        player.AddCoins(earnings.GetCoinsEarned(player));
        var isPaidPoints = !dailyPointsFlag.HasDailyPointsReached();
        if (isPaidPoints)
        {
            player.IncreaseScore(earnings.GetScoreEarned(player));
            session.SavePlayer(player);
        }
        SettleSeats(finish, earnings, isPaidPoints);
        panelLoader.GoAndBlockMe<MatchSummaryView>(new BouncePanelLoaderModel(MatchSummaryView.RESOURCES_NAME)).SetUp(finish);
    }

    /// <summary>
    /// The seats carry the points they had when the match began; the cards of the screens after it show them with what the match
    /// added, as the player's own bar does. A seat whose player was away at the end was paid nothing.
    /// </summary>
    private void SettleSeats(IMatchFinishInfo finish, IMatchCalculation earnings, bool isPaidPoints)
    {
        foreach (var seat in finish.Match.Players)
        {
            var isPaid = session.Player.IsMe(seat) ? isPaidPoints : !finish.OfflinePlayers.Contains(seat.Username);
            if (isPaid)
                seat.IncreaseScore(earnings.GetScoreEarned(seat));
        }
    }
}

/// <summary>Reports an online match's result, upon which the server takes this client out of the room.</summary>
internal sealed class CommunicateMatchResultToServerCommand(
    IPlayerStatusManager playerStatusManager, IGameServerMediator serverMediator, IFXManager fxManager, AwayMatchReport awayMatchReport)
    : StateCommand
{
    protected override void Run()
    {
        var finish = Event.Payload<IMatchFinishInfo>();
        playerStatusManager.UpdateIdleStatus();
        if (finish.Match.IsOffline())
            return;
        awayMatchReport.Leave();
        serverMediator.RequestMatchResult(MatchResultRequest.Of(finish.MatchResult));
        fxManager.Stop(FXConst.TIME_RUNNING_OUT);
    }
}

internal sealed class CommunicateQuitToServerCommand(IGameServerMediator serverMediator, AwayMatchReport awayMatchReport) : RawCommand
{
    protected override void Run()
    {
        awayMatchReport.Leave();
        serverMediator.RequestQuitMatch();
    }
}

internal sealed class CommunicateGameCheatToServerCommand(IGameServerMediator serverMediator, AwayMatchReport awayMatchReport) : RawCommand
{
    protected override void Run()
    {
        awayMatchReport.Leave();
        serverMediator.RequestMatchCheat();
    }
}
