namespace Drovan.Client.Shell;

/// <summary>Slides up from below and then hides what it covers.</summary>
internal sealed class DefaultPanelLoaderModel(string resourceName) : PanelLoaderModel(resourceName);

/// <summary>Slides up from below and leaves what it covers in sight.</summary>
internal sealed class NoHidePrevPanelLoaderModel(string resourceName) : PanelLoaderModel(resourceName)
{
    public override bool HasToHideLowerPanels => false;
}

/// <summary>Appears in place and leaves what it covers in sight.</summary>
internal sealed class NoAnimationNoHidePrevPanelLoaderModel(string resourceName) : PanelLoaderModel(resourceName)
{
    public override bool HasToHideLowerPanels => false;

    public override float AnimationTime => 0.1f;

    protected override Vector2 initialPosition => finalPosition;
}

/// <summary>Drops in from above.</summary>
internal sealed class BouncePanelLoaderModel(string resourceName) : PanelLoaderModel(resourceName)
{
    public override float AnimationTime => 0.8f;

    protected override Vector2 initialPosition => new(0, 800);

    public override void RunShowAnimation() => SceneObject.TweenPosition(finalPosition, AnimationTime).Eased(Ease.OutBounce);
}

/// <summary>Waits below the screen until the panel brings itself in.</summary>
internal sealed class ChallengePanelLoaderModel(string resourceName) : PanelLoaderModel(resourceName)
{
    public override bool HasToHideLowerPanels => false;

    public override float AnimationTime => 0;

    public override float AnimationBackTime => ANIMATION_TIME;

    public override void RunShowAnimation() { }

    protected override void hideAnimation() =>
        SceneObject.TweenPosition(SceneObject.Position with { Y = INITIAL_POSITION }, AnimationBackTime).Eased(Ease.InOutCubic);
}

/// <summary>Fades in while what it covers fades and shrinks away.</summary>
internal sealed class AlphaPanelLoaderModel(string resourceName) : PanelLoaderModel(resourceName)
{
    private const float BelowSeconds = 0.8f * ANIMATION_TIME;

    public override float AnimationBackTime => ANIMATION_TIME;

    protected override Vector2 initialPosition => finalPosition;

    public override void RunShowAnimation()
    {
        SceneObject.TweenAlpha(0, 0);
        SceneObject.TweenAlpha(1, AnimationTime).Delayed(0.1f).Eased(Ease.InOutSine);
    }

    public override void hidePrevPanelAnimation(SceneObject below) => Animate(below, alpha: 0, scale: 0.5f, delay: 0.01f);

    public override void showPrevPanelAnimation(SceneObject below) => Animate(below, alpha: 1, scale: 1, delay: 0.025f);

    protected override void hideAnimation() => SceneObject.TweenAlpha(0, AnimationBackTime).Eased(Ease.InOutSine);

    private static void Animate(SceneObject below, float alpha, float scale, float delay)
    {
        below.TweenAlpha(alpha, BelowSeconds).Delayed(delay).Eased(Ease.InOutSine);
        below.TweenScale(new Vector2(scale), BelowSeconds).Delayed(delay).Eased(Ease.InOutCubic);
    }
}
