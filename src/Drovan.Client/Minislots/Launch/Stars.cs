namespace Drovan.Client.Minislots;

/// <summary>A star that sparkles on the prize plate while it is shown; its seed gives it speeds of its own.</summary>
internal sealed class StarWinMiniSlots : View
{
    public int seed;
    public bool animationEnabled;
    public float TIME_ROTATION = 1.4f;
    public float TIME_SCALE = 0.7f;

    public void Init()
    {
        MySprite.setScaleXY(this, 0.01f, 0.01f);
        (TIME_ROTATION, TIME_SCALE) = StarTimings.Of(seed, TIME_ROTATION, TIME_SCALE);
    }

    public void InitAnimation()
    {
        animationEnabled = true;
        Animate();
    }

    public void Animate()
    {
        Rotate();
        Pulse(toFull: true);
    }

    public void FinishAnimation() => animationEnabled = false;

    private void Rotate()
    {
        if (!animationEnabled)
            return;
        SceneObject.Rotation = 0;
        Tween.Rotate(this, 179.99f, TIME_ROTATION).OnComplete(() =>
        {
            if (!animationEnabled)
                return;
            SceneObject.Rotation = -179.99f;
            Tween.Rotate(this, 0, TIME_ROTATION).OnComplete(Rotate);
        });
    }

    private void Pulse(bool toFull)
    {
        if (!animationEnabled)
            return;
        var scale = toFull ? 1 : 0.3f;
        Tween.Scale(this, scale, TIME_SCALE).OnComplete(() => Pulse(!toFull));
    }
}

/// <summary>Starts the star's timings.</summary>
internal sealed class StarWinMiniSlotsMediator : Mediator<StarWinMiniSlots>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>A star of the launch button. Nothing starts it, so the button's stars stay hidden.</summary>
internal sealed class MiniStarMiniSlotsButton : View
{
    public int seed;
    public float TIME_ROTATION = 1.4f;
    public float TIME_SCALE = 1.2f;

    public void Init(int _seed)
    {
        seed = _seed;
        MySprite.setScaleXY(this, 0.01f, 0.01f);
        (TIME_ROTATION, TIME_SCALE) = StarTimings.Of(seed, TIME_ROTATION, TIME_SCALE);
    }

    public void Animate()
    {
        Spin();
        Tween.Scale(this, 1, TIME_SCALE).OnComplete(() => Tween.Scale(this, 0.01f, TIME_SCALE));
    }

    private void Spin()
    {
        SceneObject.Rotation = 0;
        Tween.Rotate(this, 179.99f, TIME_ROTATION).OnComplete(() =>
        {
            SceneObject.Rotation = -179.99f;
            Tween.Rotate(this, 0, TIME_ROTATION).OnComplete(Spin);
        });
    }
}

/// <summary>Each star's own speeds, between 0.9 and 1.1 times the base, fixed by its seed.</summary>
internal static class StarTimings
{
    public static (float Rotation, float Scale) Of(int seed, float rotation, float scale) =>
        (rotation * (1.1f - (0.2f * (float)new Random(seed).NextDouble())), scale * (1.1f - (0.2f * (float)new Random(seed + 1).NextDouble())));
}
