namespace Drovan.Client.Shell;

/// <summary>Two balls that circle each other in depth: the nearer one is larger and drawn in front.</summary>
internal sealed class CirclingBalls : Component
{
    private const double SecondsPerTurn = 1.1;
    private const float Swell = 0.25f;

    public Widget widgetBallA = null!;
    public Widget widgetBallB = null!;

    protected override void OnFrame()
    {
        var angle = (float)(Host.Time.Now / SecondsPerTurn % 1) * MathF.Tau;
        Place(widgetBallA, angle);
        Place(widgetBallB, angle + MathF.PI);
    }

    private static void Place(Widget ball, float angle)
    {
        var scale = 1 + (MathF.Sin(angle) * Swell);
        ball.SceneObject.X = MathF.Cos(angle) * ball.Width * 0.6f;
        ball.SceneObject.Scale = new Vector2(scale);
        ball.Depth = scale > 1 ? 2 : 1;
    }
}
