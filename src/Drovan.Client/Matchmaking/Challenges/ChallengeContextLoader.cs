namespace Drovan.Client.Matchmaking;

/// <summary>
/// Makes challenges available in a scene: the panels' views and the events that open them, and the challenge that came while
/// the player was where none could be shown. The waiting room and the match do not load it, so no challenge panel opens there.
/// </summary>
internal sealed class ChallengeContextLoader : IContextLoader
{
    private FormContextLoader? formContextLoader;

    private FormContextLoader Forms => formContextLoader ??= new FormContextLoader();

    public void LoadServices(Context context) => ((IContextLoader)Forms).LoadServices(context);

    public void LoadMediators(Context context)
    {
        Forms.LoadMediators(context);
        var mediators = context.Mediators;
        mediators.Map<ChallengeWidgetView, ChallengeWidgetMediator>();
        mediators.Map<CustomChallengeWidgetView, CustomChallengeWidgetMediator>();
        mediators.Map<CustomChallengeFormView, CustomChallengeFormMediator>();
        mediators.Map<ChallengeGamesModeView, NullMediator>();
        mediators.Map<ChallengeSelectPlayerView, NullMediator>();
        mediators.Map<CustomChallengePlayerView, CustomChallengePlayerMediator>();
        mediators.Map<ChallengeAddOnlinePlayerView, ChallengeAddOnlinePlayerMediator>();
        mediators.Map<CustomChallengeGamesModeView, CustomChallengeGamesModeMediator>();
        mediators.Map<HoverCustomChallengeView, HoverCustomChallengeMediator>();
    }

    public void LoadCommands(Context context)
    {
        ((IContextLoader)Forms).LoadCommands(context);
        context.Commands.Bind<OnChallengeStartCommand>(ChallengeEvents.START_CHALLENGE_PLAYER);
        context.Commands.Bind<OnCustomChallengeStartCommand>(ChallengeEvents.START_CUSTOM_CHALLENGE_PLAYER);
        context.Commands.Bind<OnChallengeReceiveOpenChallengeViewCommand>(ChallengeEvents.CHALLENGE_RECEIVED);
        context.Commands.Bind<OpenPendingChallengeCommand>(ContextEvent.START).Once();
    }
}

/// <summary>Opens the challenge panel on a player, who must be someone else.</summary>
internal sealed class OnChallengeStartCommand(IPanelLoader panelLoader, ISession session) : RawCommand<IPlayer>
{
    protected override void Run()
    {
        var player = Payload;
        if (!session.HasSession() || session.Player.IsMe(player))
            return;
        var view = panelLoader.Go<ChallengeWidgetView>(new ChallengePanelLoaderModel(ChallengeWidgetView.RESOURCES_NAME));
        view.PostInitCallback = () => view.StartChallenge(player);
    }
}

/// <summary>Opens the custom challenge panel with that player in the first seat.</summary>
internal sealed class OnCustomChallengeStartCommand(IPanelLoader panelLoader, ISession session) : RawCommand<IPlayer>
{
    protected override void Run()
    {
        var player = Payload;
        if (!session.HasSession() || session.Player.IsMe(player))
            return;
        var view = panelLoader.Go<CustomChallengeWidgetView>(new ChallengePanelLoaderModel(CustomChallengeWidgetView.RESOURCES_NAME));
        view.PostInitCallback = () => view.StartChallenge(player);
    }
}

/// <summary>Opens the challenge panel on a challenge received, unless a match is starting or a challenge panel is open.</summary>
internal sealed class OnChallengeReceiveOpenChallengeViewCommand(
    IPanelLoader panelLoader,
    ISession session,
    ISceneController sceneController,
    IMatchManager matchManager) : RawCommand<IChallenge>
{
    protected override void Run()
    {
        var challenge = Payload;
        if (sceneController.IsCurrentScene(SceneController.MATCH_SCENE_NAME) && matchManager.Match?.IsOnline() == true)
            return;
        if (session.HasSession())
            ChallengePanels.Present(panelLoader, challenge);
    }
}

/// <summary>
/// Shows the oldest challenge received while the player was in a scene or on a way between scenes where no panel could show
/// it, once the scene is up, if it still stands. A rematch belongs to the match it follows, and is not shown elsewhere.
/// </summary>
internal sealed class OpenPendingChallengeCommand(IPanelLoader panelLoader, ISession session, IChallengeManager challengeManager) : RawCommand
{
    protected override void Run() => MyTimer.Defer(() =>
    {
        if (session.HasSession() && challengeManager.NextChallenge is { IsRematchChallenge: false } oldest && challengeManager.IsReceived(oldest))
            ChallengePanels.Present(panelLoader, oldest);
    });
}

/// <summary>The panels that take challenges in turn once one is open.</summary>
internal static class ChallengePanels
{
    public static IReadOnlyList<string> Names { get; } = [ChallengeWidgetView.RESOURCES_NAME, CustomChallengeWidgetView.RESOURCES_NAME];

    /// <summary>An open panel takes the challenge in its turn.</summary>
    public static void Present(IPanelLoader panelLoader, IChallenge challenge)
    {
        if (Names.Any(panelLoader.HasPanel))
            return;
        var view = panelLoader.Go<ChallengeWidgetView>(new ChallengePanelLoaderModel(ChallengeWidgetView.RESOURCES_NAME));
        view.PostInitCallback = () => view.ChallengeReceived(challenge);
    }
}
