/*
 * Opens the match in deferred steps. Run prepares the connection check, the snapshot handle and
 * the environment, then defers Begin, which clears old notices, opens the scene and dispatches
 * GAME_START_MATCH. The event that OpeningOf picks goes out in one more deferred call, so the
 * seats have their board indices before a state needs them.
 */
namespace Drovan.Client.Match;

/// <summary>Readies the engine and tells the game how the match begins: afresh, resumed, or with a new round.</summary>
internal sealed class StartMatchCommand(
    IMatchManager matchManager,
    IMatchStatusManager matchStatusManager,
    IMatchStatusHandle matchStatusHandle,
    IMatchFinisher matchFinisher,
    IGameServerMediator serverMediator,
    IFXManager fxManager,
    IConnectionChecker connectionChecker,
    IPreMatchEnvironment preMatchEnvironment,
    INotificationPanelLauncher notificationPanelLauncher,
    SceneTransitionService sceneTransitionService,
    IAnalyticsManager analyticsManager) : RawCommand
{
    private const float StartVolume = 0.1f;

    protected override void Run()
    {
        var match = matchManager.Match;
        if (match.IsOnline())
            connectionChecker.Start();
        matchStatusManager.BindMatchStatusHandle(matchStatusHandle);
        preMatchEnvironment.SnapEnvironment(match);
        MyTimer.Defer(() => Begin(match));
    }

    private void Begin(IMatch match)
    {
        // The match can end between Run and this deferred call; then nothing is opened or
        // dispatched.
        if (matchFinisher.IsOver)
            return;

        // A notice of the screen before, such as who accepted the challenge, would lie over the board's top row.
        notificationPanelLauncher.ForceCloseToast();
        sceneTransitionService.OpenAnimation();
        Dispatcher.Dispatch(GameFlowEvents.GAME_START_MATCH);
        // Call this once only: besides choosing the event it may close the curtain, play the
        // starting sound or send a request to the room.
        var next = OpeningOf(match);
        MyTimer.Defer(() => Dispatcher.Dispatch(next));

        if (match.IsOnline())
            ContextView.With(GameHost.Current.Templates.Instantiate(ConnectionCheckerView.RESOURCE_NAME));
        else
            ReportOfflineStart(match);
    }

    /// <returns>The event with which the game takes over.</returns>
    private string OpeningOf(IMatch match)
    {
        if (match is IOnlineMatch online && online.IsResyncronized())
        {
            // Begin has just set the opening animation going, so the scene is closed again here;
            // MatchStatusHandle.ProcessStatus reopens it after 2000 ms.
            sceneTransitionService.ClosePosition();
            return CoreEvents.GAME_RESYNCRONIZE;
        }

        if (match.IsChangingRound())
            return CoreEvents.GAME_PROCESS_MATCHSTATUS_ON_NEW_ROUND;

        fxManager.Play(FXConst.MATCH_STARTING, StartVolume, unique: true);
        // Online the room draws the raffle and has to be asked for it; offline
        // GameRequestInitialStatusCommand adds its own.
        if (match.IsOnline())
            serverMediator.RequestInitialAction();
        return GameFlowEvents.GAME_REQUEST_INITIAL_STATUS;
    }

    private void ReportOfflineStart(IMatch match) => analyticsManager.SendEvent(AnalyticsEvents.USER_START_OFFLINE_MATCH, new()
    {
        ["mode_a"] = match.TypeModeA?.Name ?? "",
        ["mode_b"] = match.TypeModeB?.Name ?? "",
        ["mode_c"] = match.TypeModeC?.Name ?? "",
        ["players_mode"] = match.PlayersMode?.Name ?? "",
    });
}
