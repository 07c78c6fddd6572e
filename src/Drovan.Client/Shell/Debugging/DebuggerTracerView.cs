/*
 * Collects trace lines and shows the latest of them in a drawer that slides by changing its Y.
 * Init registers the view with Log, closes the drawer and switches the whole overlay off; each
 * completed login then decides whether it is switched on. Opened and active are separate states:
 * the first concerns the drawer, the second its parent, with the handle included.
 */
namespace Drovan.Client.Shell;

/// <summary>The developers' drawer: the trace lines and a few controls. Its parent is the whole overlay.</summary>
internal sealed class DebuggerTracerView : View, ITraceOverlay
{
    /// <summary>
    /// With the handle at 388 inside the drawer, this puts it at -356; OpenY puts it at 355.
    /// </summary>
    private const float ClosedY = -744;
    private const float OpenY = -33;

    /// <summary>Laying out more than this would slow the game down; older lines are kept, but not shown.</summary>
    private const int MostShownLines = 200;

    public Label textList = null!;
    public ScrollView scroll = null!;
    public Button clear = null!;

    /// <summary>Names what the pointer would press.</summary>
    public Label pointerTarget = null!;

    /// <summary>
    /// Holds every line since the last Clear, and grows without a limit.
    /// </summary>
    private readonly List<string> lines = [];

    [Inject] public ISystemStatus systemStatus { get; set; } = null!;

    public bool isOpened { get; private set; }

    public void Init()
    {
        // Registered before any login, so earlier lines are already there when the drawer is first
        // opened.
        Log.RegisterDebugerview(this);
        close();
        MySprite.Deactivate(clear);
        Deactivate();
    }

    public void Activate() => MySprite.Activate(SceneObject.Parent);

    public void Deactivate() => MySprite.Deactivate(SceneObject.Parent);

    public void Toogle()
    {
        if (isOpened)
            close();
        else
            open();
    }

    /// <summary>
    /// isOpened must be true before ShowLines runs, which otherwise returns at once. The text is
    /// rebuilt here because lines added while closed were only stored.
    /// </summary>
    public void open()
    {
        (SceneObject.Y, isOpened) = (OpenY, true);
        MySprite.Activate(clear);
        ShowLines();
    }

    public void close() => (SceneObject.Y, isOpened) = (ClosedY, false);

    public void AddText(string text)
    {
        lines.Add(text);
        ShowLines();
    }

    public void Clear()
    {
        lines.Clear();
        ShowLines();
    }

    public void ClearAssets() => Host.Packages.Clear();

    public void EnableDebugCamera() => MySprite.ToogleActive(pointerTarget);

    public void ForceDisconnection() => systemStatus.ForceDisconnectoBackground();

    protected override void OnFrame()
    {
        // The hit test runs each frame only while the label is switched on.
        if (pointerTarget.IsRunning)
            pointerTarget.Text = Host.Input.HitTest(Host.Input.Pointer)?.Path ?? "";
    }

    private void ShowLines()
    {
        if (!isOpened)
            return;
        textList.Text = string.Join('\n', lines.TakeLast(MostShownLines));
        scroll.Value = 1;
    }
}

/// <summary>Decides at every login whether this player gets the overlay.</summary>
internal sealed class DebuggerTracerMediator(ISession session) : Mediator<DebuggerTracerView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(CoreEvents.ON_SESSION_LOGIN_COMPLETE, OnLogin);
    }

    private void OnLogin()
    {
        var settings = ClientSettings.Current;
        // Either condition is enough, and the case of the username does not matter. The other
        // branch is needed too: it takes the overlay away when a different player logs in during
        // the same run.
        if (settings.IsDevelopmentServer || settings.DebugOverlayAccounts.Contains(session.Player.Username, StringComparer.OrdinalIgnoreCase))
            View.Activate();
        else
            View.Deactivate();
    }
}
