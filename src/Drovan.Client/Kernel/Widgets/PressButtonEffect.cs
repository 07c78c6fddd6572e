namespace Drovan.Client.Kernel;

/// <summary>Shrinks its object a little while it is pressed.</summary>
internal sealed class PressButtonEffect : Component
{
    private const float PressedScale = 0.95f;
    private const float Seconds = 0.05f;
    private const int RedrawMillis = 100;

    /// <summary>The panel around the button, when its widgets are declared not to move.</summary>
    public StaticPanel? StaticPanel { get; set; }

    protected override void OnCreate() => this.Events().Press += OnPress;

    private void OnPress(bool pressed)
    {
        StaticPanel?.DisableStatic(RedrawMillis);
        var scale = pressed ? PressedScale : 1;
        MySprite.setScaleXY(this, scale, scale, Seconds);
    }
}
