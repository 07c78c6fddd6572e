namespace Drovan.Client.Kernel;

/// <summary>Turns its object anticlockwise for ever, at an even pace.</summary>
internal sealed class RotationEffect : Component
{
    private const float SecondsPerTurn = 8;

    protected override void OnCreate() => Tween.Rotate(this, SceneObject.Rotation + 360, SecondsPerTurn).Loop();
}
