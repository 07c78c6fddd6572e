/*
 * Wires the shell into the core: it registers scene builders, services, view and mediator pairs
 * and commands, and creates the views that lie above the scenes. The start event runs a chain of
 * commands that ends by asking SceneController for the SetAtlas scene, which is registered here
 * under the same constant. Later scene changes come back through PRE_EXIT_SCENE, which clears
 * pending requests and the panel stack.
 */
namespace Drovan.Client.Shell;

/// <summary>Start-up, scene changes, the panel stack and everything that is shown above a scene.</summary>
internal sealed class ShellModule : CoreModule
{
    /// <summary>
    /// Made with the module because it is used twice: LoadServices offers it for injection and
    /// CreateViews returns it. Both must be the same instance.
    /// </summary>
    private readonly BlurManagerView blurManager = CreateBlurManager();

    /// <summary>Lives on its own object, which survives every scene load.</summary>
    private static BlurManagerView CreateBlurManager() => SceneObject.Create<BlurManagerView>("Blur Manager");

    /// <summary>
    /// SceneController loads by these names, so the keys must be its constants. SetAtlas gets a
    /// bare root with no nodes of its own, as its work is done by its context's start command.
    /// </summary>
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        scenes.Register(SceneController.SETATLAS_SCENE_NAME, () => SceneRoot.Bare<SetAtlasRootView>(_ => []));
        scenes.Register(SceneController.TRANSITION_SCENE_NAME, TransitionSceneRootView.Build);
        scenes.Register(SceneController.UPGRADE_APPLICATION_NAME, UpgradeApplicationLayout.Build);
    }

    public override void LoadServices(CoreContext core)
    {
        core.Services.Shared<LocalStoreDriver, EngineLocalStoreDriver>();
        core.Services.Shared<ICrossSceneData, CrossSceneData>();
        // Holds the pending timer and the scene record in fields, so callers must share one
        // instance; a second could not cancel the first one's load.
        core.Services.Shared<ISceneController, SceneController>();
        core.Services.Shared<SceneTransitionService>();
        core.Services.Shared<INotificationManager, NotificationManager>();
        core.Services.Shared<INotificationPanelLauncher, NotificationPanelLauncher>();
        core.Services.Shared<ILoaderPanelLauncher, LoaderPanelLauncher>();
        core.Services.Shared<IBlurManager, BlurManager>();
        core.Services.Value(blurManager, shared: true);
        // The panel stack lives in this object, so whoever opens a panel and whoever goes back
        // must get the same one.
        core.Services.Shared<IPanelLoader, PanelLoader>();
        core.Services.Shared<IViewFinder, ViewFinder>();
        core.Services.Shared<ElementsProvider>();
        core.Services.Shared<FlagsLoader>();
    }

    public override void LoadMediators(CoreContext core)
    {
        core.Mediators.Map<BlurManagerView, BlurManagerMediator>();
        core.Mediators.Map<BlurColliderView, BlurColliderMediator>();
        core.Mediators.Map<SceneTransitionView, SceneTransitionMediator>();
        core.Mediators.Map<LoaderWidgetView, LoaderWidgetMediator>();
        core.Mediators.Map<LoadingWidgetView, LoadingWidgetMediator>();
        core.Mediators.Map<NotificationPanelView, NotificationPanelMediator>();
        core.Mediators.Map<ToastNotificationView, ToastNotificationMediator>();
        core.Mediators.Map<BadSignalView, BadSignalMediator>();
        core.Mediators.Map<ServerUnderMaintenanceView, ServerUnderMaintenanceMediator>();
        core.Mediators.Map<DebuggerTracerView, DebuggerTracerMediator>();
    }

    public override void LoadCommands(CoreContext core)
    {
        // The order matters: the first command creates the start services, the second throws if
        // there is no default challenge, the third calls MyTimer.Init, and the last uses MyTimer
        // to leave for SetAtlas.
        core.Commands.Bind<IocLoaderCommand>(ContextEvent.START)
            .To<ValidateSystemConfigurationCommand>()
            .To<CoreStartCommand>()
            .To<CoreOnFinishedInitializeCommand>()
            .InSequence()
            .Once();
        // Runs when a change is asked for, not when the scene loads, so the buffers are emptied
        // while the old scene is still showing.
        core.Commands.Bind<ClearProvidersBufferCommand>(CoreEvents.PRE_EXIT_SCENE);
        core.Commands.Bind<LogoutCommand>(CoreEvents.LOGOUT);
    }

    /// <summary>
    /// Each call builds new objects except for the blur manager, which is the one already
    /// registered as a service.
    /// </summary>
    public override IEnumerable<ISceneNode> CreateViews() =>
    [
        blurManager,
        SceneObject.Create<BlurColliderView>("Blur Collider"),
        SceneObject.Create<EscapeButton>("Escape Key"),
        SceneObject.Create<BrowserBridgeView>("Browser Bridge"),
        SceneObject.Create<UnopenedPageView>("Unopened Page"),
        BannerLayouts.Maintenance(),
        LoaderLayouts.Spinner().OnLayer(LayerHelper.PARTICLES),
        LoaderLayouts.CoveringBar().OnLayer(LayerHelper.PARTICLES),
        CurtainLayout.Build(),
        NotificationLayouts.Popup(),
        BannerLayouts.BadSignal(),
        NotificationLayouts.Toast(),
        DebugOverlayLayout.Build(),
    ];
}
