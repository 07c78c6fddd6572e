using Drovan.Rules.Match;

namespace Drovan.Client.Server;

/// <summary>Asks the player about the opponent's offer of a draw.</summary>
internal sealed class OnPlayerProposeDrawCommad(
    IDrawManager drawManager, IMatchManager matchManager, INotificationPanelLauncher notifications) : RawCommand
{
    protected override void Run()
    {
        drawManager.RequestDraw(matchManager.Match);
        notifications.Confirm(Trans.Game.player_has_proposed_draw, Accept, drawManager.RejectDraw);
    }

    private void Accept()
    {
        drawManager.AcceptDraw();
        if (!matchManager.Match.Is2PlayersMode())
            notifications.Toast(Trans.Game.waiting_draw);
    }
}

/// <summary>The answer to an offer of a draw. The server answers for a bot at once, so the bot is given time to seem to think.</summary>
internal abstract class DrawAnswerCommand : RawCommand
{
    [Inject] public IMatchManager matchManager { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notifications { get; set; } = null!;

    protected void AfterThinking(int fromMillis, int toMillis, Action answer)
    {
        var hasBot = matchManager.Match.Players.Exists(seat => seat.IsNpc());
        MyTimer.setTimeout(answer, hasBot ? GameHost.Current.Random.Next(fromMillis, toMillis) : 0, persistent: false);
    }
}

/// <summary>The offer was refused or withdrawn.</summary>
internal sealed class OnPlayerRejectDrawCommad(IDrawManager drawManager) : DrawAnswerCommand
{
    protected override void Run() => AfterThinking(2000, 4000, () =>
    {
        drawManager.ServerRejectsDraw();
        notifications.Toast(Trans.Game.reject_draw);
        notifications.ForceCancelConfirm();
    });
}

/// <summary>The draw was agreed.</summary>
internal sealed class OnServerFinishMatchWithDrawCommand(ITurnTimeManager turnTimeManager, IMatchFinisher matchFinisher) : DrawAnswerCommand
{
    protected override void Run()
    {
        // A line already made, or a match already left, keeps its own end.
        if (matchFinisher.IsOver)
            return;
        turnTimeManager.StopTurn();
        matchFinisher.HaltWithDraw();
        AfterThinking(500, 2000, () =>
        {
            notifications.ForceCloseToast();
            matchFinisher.FinalizeWithDraw();
        });
    }
}

/// <summary>The server rejects what this client reported: takes its record of the player, and tells the player.</summary>
internal sealed class OnMatchCheatResponseCommand(
    ISession session,
    IPlayerFactory playerFactory,
    ISerializer serializer,
    IMatchManager matchManager,
    ISceneController sceneController,
    INotificationPanelLauncher notifications,
    IChatManager chatManager) : ResponseCommand<MatchCheatResponse>
{
    protected override void Run(MatchCheatResponse response)
    {
        session.SavePlayer(playerFactory.CreateSessionPlayer(serializer.Deserialize<PlayerDto>(response.playerData)!, session.Player));
        if (matchManager.Match?.Id == response.matchId && sceneController.IsCurrentScene(SceneController.MATCH_SCENE_NAME))
        {
            sceneController.GoToHome(response);
            return;
        }

        var notice = response.NoticeFor(session.Player);
        notifications.Prompt(notice);
        chatManager.SendNotificationMessage(notice);
    }
}

/// <summary>Keeps the notice of the daily limit for the summary.</summary>
internal sealed class MaxDailyPointsReachedCommand(DailyPointsFlag dailyPointsFlag) : ResponseCommand<MaxDailyPointsReachedResponse>
{
    protected override void Run(MaxDailyPointsReachedResponse response) => dailyPointsFlag.PushMaxPointsReached(response);
}
