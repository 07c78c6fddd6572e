namespace Drovan.Client.Server;

/// <summary>Reports going to the background: from the host's notices on phones and tablets, from stalled frames elsewhere.</summary>
internal sealed class SystemStatusView : View
{
    private const int BACKGROUND_MILLIS = 700;

    private long lastDateTime;
    private long lastFrame;

    [Inject]
    public ISystemStatus systemStatus { get; set; } = null!;

    [Inject]
    public IPlatformInfo platformInfo { get; set; } = null!;

    protected override void OnCreate()
    {
        lastDateTime = Host.Clock.GetTimestamp();
        Host.BackgroundChanged += OnPause;
    }

    protected override void OnDestroy() => Host.BackgroundChanged -= OnPause;

    protected override void OnFixedStep()
    {
        // The steps that make up for a stall follow each other at once, and must not count as coming back.
        if (platformInfo.IsMobile() || lastFrame == Host.Time.Frame)
            return;

        Report(Host.Clock.GetElapsedTime(lastDateTime).TotalMilliseconds > BACKGROUND_MILLIS);
        lastDateTime = Host.Clock.GetTimestamp();
        lastFrame = Host.Time.Frame;
    }

    private void OnPause(bool isPaused)
    {
        if (platformInfo.IsMobile())
            Report(isPaused);
    }

    private void Report(bool inBackground)
    {
        if (inBackground)
            systemStatus.EnterBackground();
        else
            systemStatus.ExitBackground();
    }
}
