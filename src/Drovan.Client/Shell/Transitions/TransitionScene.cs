namespace Drovan.Client.Shell;

/// <summary>The empty scene in which the game waits, behind the curtain, for the next scene's packages.</summary>
internal sealed class TransitionSceneRootView : ContextViewBase<TransitionSceneContext>
{
    private const int StartDelayMillis = 500;

    public TransitionUpdateView transitionUpdater = null!;

    protected override bool StartsWhenCreated => false;

    public static TransitionSceneRootView Build() =>
        SceneRoot.Create<TransitionSceneRootView>(root => [root.transitionUpdater = SceneObject.Create<TransitionUpdateView>("Progress")]);

    protected override void OnStart() => MyTimer.setTimeout(StartContext, StartDelayMillis, persistent: false);
}

internal sealed class TransitionSceneContext : MVCSContextBase
{
    protected override void MapMediators() => Mediators.Map<TransitionUpdateView, TransitionUpdateMediator>();

    protected override void MapCommands() => Commands.Bind<OnStartTransitionSceneCommand>(ContextEvent.START).Once();
}

/// <summary>Asks for the target scene's packages and goes on when they are there.</summary>
internal sealed class OnStartTransitionSceneCommand(ISceneController sceneController, IAssetsLoaderResolver assetLoaderResolver)
    : RawCommand
{
    protected override void Run()
    {
        var target = sceneController.SceneChangeInfo.NextScene;
        var wrapper = assetLoaderResolver.Resolve(target, () => MyTimer.Defer(() => GoOn(target)));
        ContextView.Require<TransitionSceneRootView>().transitionUpdater.UpdateAssetWrapper(wrapper);
    }

    private void GoOn(string target)
    {
        // A download can end long after a lost connection has taken the player elsewhere.
        if (ContextView.IsAlive() && sceneController.IsCurrentScene(target))
            sceneController.ForceChangeScene(target);
    }
}

/// <summary>Shows a download's progress on the curtain.</summary>
internal sealed class TransitionUpdateView : View
{
    private const float FirstShownProgress = 0.001f;

    private IAssetsBundleWrapper? wrapper;

    [Inject] public SceneTransitionService sceneTransitionService { get; set; } = null!;

    public void Init() => sceneTransitionService.HideProgressBar();

    public void UpdateAssetWrapper(IAssetsBundleWrapper? watched) => wrapper = watched;

    protected override void OnFixedStep()
    {
        if (wrapper is not { Error: null } || wrapper.Progress() is not (> FirstShownProgress and < 1 and var progress))
            return;
        sceneTransitionService.ShowProgressBar();
        sceneTransitionService.UpdateProgressBar(progress);
    }
}

internal sealed class TransitionUpdateMediator : Mediator<TransitionUpdateView>
{
    protected override void OnRegister() => View.Init();
}
