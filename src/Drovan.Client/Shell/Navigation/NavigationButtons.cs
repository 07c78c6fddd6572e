namespace Drovan.Client.Shell;

/// <summary>Makes its object close the top panel when clicked.</summary>
internal sealed class BackButtonView : View
{
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    public void Init() => this.Hittable().Events().Click = Back;

    public void Back() => panelLoader.Back();
}

internal sealed class BackButtonMediator : Mediator<BackButtonView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>Home, exit, options and link buttons act through their own views; their mediators only give them a context.</summary>
internal sealed class HomeButtonMediator : Mediator<HomeButtonView>;

internal sealed class ExitButtonMediator : Mediator<ExitButtonView>;

internal sealed class OptionsButtonMediator : Mediator<OptionsButtonView>;

internal sealed class LinkButtonMediator : Mediator<LinkButtonView>;

/// <summary>Something that lies over the panels outside the panel stack, such as a sliding side panel, and that the back key
/// closes before it reaches the panels.</summary>
internal interface IBackKeyCloseable
{
    /// <summary>Closes it when it is open; false when it was not, so that the key goes on to the panels.</summary>
    bool CloseByBackKey();
}

/// <summary>The Escape key, which is the device's back key. It does not reach behind the modal popup, which it answers as its
/// cancel button when it has one, nor behind an open side panel or menu, which it closes first, the frontmost of them first.</summary>
internal sealed class EscapeButton : View
{
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    protected override void OnFrame()
    {
        if (!Host.Input.WasPressed(Key.Escape))
            return;
        if (Host.Scenes.Find<NotificationPanelView>() is { } popup)
            popup.CancelByBackKey();
        else if (!FrontToBack(Host.Scenes.FindAll<IBackKeyCloseable>()).Any(layer => layer.CloseByBackKey()))
            panelLoader.Back();
    }

    /// <summary>What is drawn in front comes first, so that the key closes what the player sees on top.</summary>
    private static IEnumerable<IBackKeyCloseable> FrontToBack(List<IBackKeyCloseable> open) =>
        open.OrderByDescending(layer => layer is Component { SceneObject: { } item } ? item.Layer : 0);
}

/// <summary>The action of a home button; the scene hears of it first.</summary>
internal sealed class HomeButtonView : ContextEventView
{
    [Inject] public ISceneController sceneController { get; set; } = null!;

    public void OnPressHome()
    {
        contextDispatcher.Dispatch(CoreEvents.ON_GO_HOME);
        sceneController.GoToHome();
    }
}

/// <summary>The action of an exit button; the scene decides what leaving means.</summary>
internal sealed class ExitButtonView : ContextEventView
{
    public void OnPressExit() => contextDispatcher.Dispatch(CoreEvents.ON_EXIT);
}

/// <summary>The action of an options button.</summary>
internal sealed class OptionsButtonView : ContextEventView
{
    public void OnPressOptions() => contextDispatcher.Dispatch(CoreEvents.ON_OPTIONS);
}

/// <summary>Reports the pointer entering and leaving its object.</summary>
internal sealed class LinkButtonView : View
{
    private BasicDelegate? onMouseOver;
    private BasicDelegate? onMouseOut;

    public void SetOnMouseOver(BasicDelegate? f) => onMouseOver = f;

    public void SetOnMouseOut(BasicDelegate? f) => onMouseOut = f;

    protected override void OnCreate() => this.Hittable().Events().Hover += isOver => (isOver ? onMouseOver : onMouseOut)?.Invoke();
}

/// <summary>Jumps to the main scenes, as actions for a layout's buttons.</summary>
internal sealed class SceneShortcutView : View
{
    [Inject] public ISceneController sceneController { get; set; } = null!;

    public void GoToHome() => sceneController.GoToHome();

    public void GoToMatch() => sceneController.GoToMatch();

    public void GoToCustomPlayers() => sceneController.GoToCustomPlayers();

    public void GoToCustomMatchOnline() => sceneController.GoToCustomMatchOnline();

    public void GoToCustomVenue() => sceneController.GoToCustomVenue();

    public void GoToCustomMatchOffline() => sceneController.GoToCustomMatchOffline();

    public void GoToUsersList() => sceneController.GoToUsersList();
}
