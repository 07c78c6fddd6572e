namespace Drovan.Client.Players;

/// <summary>The root of the first scene. The core context normally leaves the scene before this one's context would start.</summary>
internal sealed class PreloadRootView : ContextViewBase<PreloadContext>
{
    private const int StartDelay = 500;

    public SceneObject playOfflineButton = null!;

    protected override bool StartsWhenCreated => false;

    protected override void OnStart() => MyTimer.setTimeout(StartContext, StartDelay, persistent: false);
}

/// <summary>The fallback for a start that never gets beyond the first scene.</summary>
internal sealed class PreloadContext : MVCSContextBase
{
    private static readonly string[] BridgedNames =
    [
        CoreEvents.ON_EXTENSION_RESPONSE, CoreEvents.ON_USER_EXIT_ROOM, CoreEvents.ON_CONNECTION_FAIL, CoreEvents.GAME_RESYNCRONIZE,
        CoreEvents.PRE_EXIT_SCENE, DesignEvents.CHANGE_DESIGN, CoreEvents.BLUR_ON, CoreEvents.BLUR_OFF, CoreEvents.NOTIFICATION_PANEL,
        CoreEvents.SHOW_LOADER, CoreEvents.HIDE_LOADER, CoreEvents.AVATAR_SAVED, CoreEvents.SESSION_PLAYER_SAVED,
        CoreEvents.PRODUCTS_STATUS_UPDATED, CoreEvents.VALID_VIRTUAL_PURCHASE, CoreEvents.ERROR_VIRTUAL_PURCHASE,
    ];

    private static readonly string[] BridgedCodes =
    [
        ExtensionRequestTypes.GAME_ACTION, ExtensionRequestTypes.GAME_SERVER_ACTION,
        ExtensionRequestTypes.REQUEST_MATCH_STATUS, ExtensionRequestTypes.GAME_RESPONSE_LOST_ACTIONS,
    ];

    private readonly EventGenerator eventGenerator = new();

    protected override void MapMediators() => Mediators.Map<PreloadLoginView, PreloadLoginMediator>();

    protected override void MapCommands()
    {
        if (Core == this)
            Bridge([.. BridgedNames, .. BridgedCodes.Select(eventGenerator.GenerateExtensionEvent)]);
        Commands.Bind<OnPreloadStartCommand>(ContextEvent.START).Once();
        Commands.Bind<OnPreloadConnectionFailCommand>(CoreEvents.ON_CONNECTION_FAIL).Once();
    }
}

/// <summary>The first scene has nothing of its own to undo on a failure; the core's handling goes to the reconnection scene.</summary>
internal sealed class OnPreloadConnectionFailCommand : RawCommand
{
    protected override void Run() { }
}

/// <summary>Declares the connection failed if the first scene is still there after five seconds.</summary>
internal sealed class OnPreloadStartCommand : RawCommand
{
    private const int Patience = 5000;

    protected override void Run()
    {
        Log.Trace("Welcome Velmora");
        MyTimer.setTimeout(() => Dispatcher.Dispatch(CoreEvents.ON_CONNECTION_FAIL), Patience, persistent: false);
    }
}

/// <summary>The way in that needs no account.</summary>
internal sealed class PreloadLoginView : View
{
    [Inject] public ISceneController sceneController { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IPlayerFactory playerFactory { get; set; } = null!;

    public void SubmitOfflinePlayer()
    {
        session.SavePlayer(playerFactory.CreateOfflineSessionPlayer());
        sceneController.GoToSetAtlas();
    }
}

/// <summary>The offline button needs only the view's injections.</summary>
internal sealed class PreloadLoginMediator : Mediator<PreloadLoginView>;
