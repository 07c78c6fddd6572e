namespace Drovan.Client.Shell;

/// <summary>Covers the screen and disables Back while it is shown, but only for so long: a lost answer must not lock the game.</summary>
internal abstract class WaitingCoverView(int safetyMillis) : View
{
    private int timerId = -1;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    public virtual void Show()
    {
        SceneObject.Active = true;
        MyTimer.clearTimeout(timerId);
        timerId = MyTimer.setTimeout(Hide, safetyMillis, persistent: false);
        panelLoader.DisableBackButton();
    }

    public virtual void Hide()
    {
        SceneObject.Active = false;
        MyTimer.clearTimeout(timerId);
        panelLoader.EnableBackButton();
    }
}

/// <summary>The spinner that is shown while a request is pending.</summary>
internal sealed class LoaderWidgetView() : WaitingCoverView(safetyMillis: 11_000)
{
    private const float UnseenSeconds = 0.15f;
    private const float FadeSeconds = 0.2f;

    public Widget look = null!;

    public bool neverHide { get; init; }

    /// <summary>It blocks at once but shows late, so that a quick answer does not make the screen flash.</summary>
    public override void Show()
    {
        if (!SceneObject.Active)
            look.Faded(0).TweenAlpha(1, FadeSeconds).Delayed(UnseenSeconds);
        base.Show();
    }

    public override void Hide()
    {
        if (!neverHide)
            base.Hide();
    }
}

internal sealed class LoaderWidgetMediator : Mediator<LoaderWidgetView>
{
    protected override void OnRegister()
    {
        Listen(CoreEvents.SHOW_LOADER, View.Show);
        Listen(CoreEvents.HIDE_LOADER, View.Hide);
        Listen(CoreEvents.PRE_EXIT_SCENE, View.Hide);
    }
}
