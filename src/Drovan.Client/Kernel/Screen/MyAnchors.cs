namespace Drovan.Client.Kernel;

/// <summary>
/// Places its object by the screen's width when it is created, once more when its parents have settled, and again whenever the
/// width changes.
/// </summary>
internal abstract class ScreenPlacement : Component
{
    public bool again { get; init; } = true;

    protected override void OnCreate() => Place();

    protected override void OnStart()
    {
        if (again)
            Place();
    }

    protected override void OnScreenResized() => Place();

    protected abstract void Place();
}

/// <summary>Keeps its object at a distance from the left edge of the screen or else from the right.</summary>
internal sealed class MyAnchors : ScreenPlacement
{
    public bool leftOffset { get; init; }

    public float leftAnchor { get; init; }

    public bool rightOffset { get; init; }

    public float rightAnchor { get; init; }

    /// <summary>The share of one side's width beyond 4:3 that is added to the distance.</summary>
    public float adjustPanoramic { get; init; }

    public float ultraPanoramicOffset { get; init; }

    protected override void Place()
    {
        var air = (MyInput.HalfDistanceTo4_3() * adjustPanoramic) + (MyScreen.IsUltraPanoramic() ? ultraPanoramicOffset : 0);
        if (leftOffset)
            MySprite.SetUIRootAnchorX(this, air + leftAnchor, isRight: false);
        else if (rightOffset)
            MySprite.SetUIRootAnchorX(this, air + rightAnchor, isRight: true);
    }
}

/// <summary>Puts its object one screen's width to the left of an offset, but not beyond a limit.</summary>
internal sealed class MyWidthScreen : ScreenPlacement
{
    public float offset { get; init; }

    public float limit { get; init; }

    protected override void Place() => MySprite.setX(this, Math.Max(offset - MyInput.NormalizedScreenWidth(), limit));
}
