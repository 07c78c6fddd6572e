namespace Drovan.Client.Shell;

/// <summary>Tells the player, over a blurred screen, that the server is under maintenance.</summary>
internal sealed class ServerUnderMaintenanceView : ContextEventView
{
    private const int BlurLeadMillis = 200;
    private const float FadeSeconds = 0.2f;

    public void Show()
    {
        this.TweenAlpha(0, 0);
        contextDispatcher.Dispatch(CoreEvents.BLUR_ON);
        MyTimer.setTimeout(Appear, BlurLeadMillis, persistent: false);
    }

    public void Hide()
    {
        SceneObject.Active = false;
        contextDispatcher.Dispatch(CoreEvents.BLUR_OFF);
    }

    private void Appear()
    {
        SceneObject.Active = true;
        this.TweenAlpha(1, FadeSeconds);
    }
}

internal sealed class ServerUnderMaintenanceMediator : Mediator<ServerUnderMaintenanceView>
{
    /// <summary>Long enough for the scene change that the announcement may have caused.</summary>
    private const int DelayMillis = 1300;

    protected override void OnRegister() =>
        Listen(CoreEvents.SERVER_UNDER_MAINTENANCE, () => MyTimer.setTimeout(View.Show, DelayMillis, persistent: true));
}
