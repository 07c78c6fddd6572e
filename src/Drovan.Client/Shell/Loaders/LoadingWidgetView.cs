namespace Drovan.Client.Shell;

/// <summary>The bar that grows with a download.</summary>
internal sealed class LoadingWidgetView() : WaitingCoverView(safetyMillis: 10_000)
{
    public const int MIN_WIDTH = 40;

    /// <summary>What a full bar adds to <see cref="MIN_WIDTH"/>.</summary>
    public const int MAX_WIDTH = 502;

    private const float FadeSeconds = 0.5f;

    public Widget bar = null!;

    /// <summary>The track, with the bar as its child.</summary>
    public Widget barBackground = null!;

    public override void Show()
    {
        if (!SceneObject.Active)
            barBackground.Faded(0).TweenAlpha(1, FadeSeconds);
        base.Show();
        UpdateProgress(0);
    }

    public void UpdateProgress(float progress) => bar.Width = MIN_WIDTH + (int)(Math.Clamp(progress, 0, 1) * MAX_WIDTH);
}

internal sealed class LoadingWidgetMediator : Mediator<LoadingWidgetView>
{
    protected override void OnRegister()
    {
        View.UpdateProgress(0);
        Listen(CoreEvents.SHOW_LOADING, View.Show);
        Listen(CoreEvents.HIDE_LOADING, View.Hide);
        Listen(CoreEvents.PRE_EXIT_SCENE, View.Hide);
        Listen<float>(CoreEvents.UPDATE_LOADING_PROGRESS, View.UpdateProgress);
    }
}
