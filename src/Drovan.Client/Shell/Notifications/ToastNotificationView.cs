namespace Drovan.Client.Shell;

/// <summary>A panel that lies beside the scene, such as the chat; a toast that comes while it is open lies over it, not across
/// its edge.</summary>
internal interface IToastCover
{
    /// <summary>Where the open panel lies, in world units; none while it is closed.</summary>
    Rect? OpenBounds { get; }
}

/// <summary>A short message that slides in at the top and leaves by itself, also across a scene change.</summary>
internal sealed class ToastNotificationView : View
{
    public const int PADDING_X = 80;
    public const int PADDING_Y = 50;
    public const int SHOW_POSITION = 395;
    public const int HIDE_POSITION = 550;
    public const int TIME_TO_HIDE = 5000;
    public const float ANIMATION_TIME = 0.4f;

    private const int LeastHeight = 74;

    public Label message = null!;
    public Widget background = null!;

    private int timeoutId = -1;

    public void Show(NotificationPanelModel model)
    {
        SceneObject.Active = true;
        var cover = Host.Scenes.FindAll<IToastCover>().Select(panel => panel.OpenBounds).FirstOrDefault(bounds => bounds is not null);
        SceneObject.X = cover is { } over ? SceneObject.Parent!.ToLocal(over.Center).X : 0;
        message.Text = model.mainText;
        background.Size = new Vector2(message.Width + PADDING_X, Math.Max(LeastHeight, message.Height + PADDING_Y));

        // It hangs from its position, so a message of several lines grows downwards.
        background.SceneObject.Y = -background.Height / 2;
        SlideTo(SHOW_POSITION);
        MyTimer.clearTimeout(timeoutId);
        timeoutId = MyTimer.setTimeout(Hide, TIME_TO_HIDE, persistent: true);
    }

    public void Hide() => SlideTo(HIDE_POSITION).OnComplete(ForceClose);

    public void ForceClose()
    {
        SceneObject.Y = HIDE_POSITION;
        SceneObject.Active = false;
    }

    protected override void OnCreate() => ForceClose();

    private Tween SlideTo(float y) => this.TweenPosition(new Vector2(SceneObject.X, y), ANIMATION_TIME).Eased(Ease.InCubic);
}

internal sealed class ToastNotificationMediator : Mediator<ToastNotificationView>
{
    protected override void OnRegister()
    {
        Listen<NotificationPanelModel>(CoreEvents.TOAST_NOTIFICATION_PANEL, View.Show);
        Listen(CoreEvents.TOAST_NOTIFICATION_PANEL_CLOSE, View.ForceClose);
    }
}
