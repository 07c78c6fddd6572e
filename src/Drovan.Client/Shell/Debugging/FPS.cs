/*
 * Adds up the rate 1 / Delta of each counted frame until the interval runs out, then writes the
 * mean to the label and starts the next interval.
 */
namespace Drovan.Client.Shell;

/// <summary>Shows the average frame rate and the network lag.</summary>
internal sealed class FPS : View
{
    public Label label = null!;

    private float accum;
    private int frames;
    private float timeleft;

    public bool fpsEnabled { get; set; }

    /// <summary>In seconds.</summary>
    public float updateInterval { get; init; } = 0.5f;

    [Inject] public ISystemStatus systemStatus { get; set; } = null!;

    protected override void OnStart() => timeleft = updateInterval;

    protected override void OnFrame()
    {
        // A zero delta would make the division below infinite, so such a frame is not counted.
        if (!fpsEnabled || Host.Time.Delta <= 0)
            return;
        timeleft -= Host.Time.Delta;
        // Frames of 0.01 s and 0.03 s add 100 and 33.33, which shows as 66.67.
        accum += 1 / Host.Time.Delta;
        frames++;
        if (timeleft > 0)
            return;
        var suffix = systemStatus.IsOnBackground() ? " - On Background" : "";
        label.Text = FormattableString.Invariant($"FPS - {accum / frames:f2} - Lag: {systemStatus.NetworkLagMillis()}{suffix}");
        (timeleft, accum, frames) = (updateInterval, 0, 0);
    }
}
