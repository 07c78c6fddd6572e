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
        if (!dailyPointsFlag.HasDailyPointsReached())
        {
            player.IncreaseScore(earnings.GetScoreEarned(player));
            session.SavePlayer(player);
        }
        panelLoader.GoAndBlockMe<MatchSummaryView>(new BouncePanelLoaderModel(MatchSummaryView.RESOURCES_NAME)).SetUp(finish);
    }
}

/// <summary>Reports an online match's result, upon which the server takes this client out of the room.</summary>
internal sealed class CommunicateMatchResultToServerCommand(
    IPlayerStatusManager playerStatusManager, IGameServerMediator serverMediator, IFXManager fxManager) : StateCommand
{
    protected override void Run()
    {
        var finish = Event.Payload<IMatchFinishInfo>();
        playerStatusManager.UpdateIdleStatus();
        if (finish.Match.IsOffline())
            return;
        serverMediator.RequestMatchResult(MatchResultRequest.Of(finish.MatchResult));
        fxManager.Stop(FXConst.TIME_RUNNING_OUT);
    }
}

internal sealed class CommunicateQuitToServerCommand(IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run() => serverMediator.RequestQuitMatch();
}

internal sealed class CommunicateGameCheatToServerCommand(IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run() => serverMediator.RequestMatchCheat();
}
