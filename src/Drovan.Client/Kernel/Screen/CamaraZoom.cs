namespace Drovan.Client.Kernel;

/// <summary>On a camera: two fingers zoom and one drags, never beyond the edges of the scene.</summary>
internal sealed class CamaraZoom : Component
{
    public const int MAX_HEIGHT = GameScreen.Height;

    private const float ClosestSize = 0.35f;

    /// <summary>Bounds beyond this lose a unit, so that rounding never shows the scene's edge.</summary>
    private const float LargestExactBound = 100;

    public float orthoZoomSpeed { get; init; } = 0.0008f;

    public void Follow(IReadOnlyList<Touch> touches)
    {
        var camera = SceneObject.Require<Camera>();
        if (touches is [var first, var second])
        {
            var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
            var closing = before - Vector2.Distance(first.Position, second.Position);
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize + (closing * orthoZoomSpeed), ClosestSize, 1);
        }
        else if (touches is [var only])
        {
            SceneObject.Position -= only.Delta * camera.OrthographicSize;
        }
        else
        {
            return;
        }

        var slack = MAX_HEIGHT * (1 - camera.OrthographicSize) / 2;
        var bounds = new Vector2(Bound(slack * MyInput.ScreenRatio()), Bound(slack));
        SceneObject.Position = Vector2.Clamp(SceneObject.Position, -bounds, bounds);
        SceneObject.Z = 0;
    }

    protected override void OnFrame() => Follow(Host.Input.Touches);

    private static float Bound(float slack) => MathF.Floor(slack) is var whole && whole > LargestExactBound ? whole - 1 : whole;
}
