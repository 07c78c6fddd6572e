namespace Drovan.Client.Shell;

/// <summary>The one modal popup: a prompt, a confirmation, a message to write, or good news.</summary>
internal sealed class NotificationPanelView : View
{
    private const float GoodNewsFadeSeconds = 0.35f;

    public Widget regularNotification = null!;
    public Widget goodNotification = null!;
    public Label mainText = null!;
    public Label titleText = null!;
    public Label goodTitleText = null!;
    public Label goodMainText = null!;
    public Button button1 = null!;
    public Button button2 = null!;
    public TextInput textarea = null!;

    /// <summary>The text input with its frame and placeholder.</summary>
    public SceneObject textareaField = null!;

    private NotificationPanelModel? model;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    /// <summary>The popup appears once the blur is in place.</summary>
    public void Show(NotificationPanelModel shown) => dispatcher.Dispatch(CoreEvents.BLUR_ON, () => Render(shown));

    public void OnAccept()
    {
        var answered = Close();
        answered?.acceptcallback?.Invoke();
        answered?.messagecallback?.Invoke(textarea.Value);
    }

    public void OnCancel() => Close()?.cancelCallback?.Invoke();

    public void Hide()
    {
        SceneObject.Active = false;
        dispatcher.Dispatch(CoreEvents.BLUR_OFF);
    }

    /// <summary>Lets go of the model before its callback runs, since that may open the next popup.</summary>
    private NotificationPanelModel? Close()
    {
        var closed = model;
        model = null;
        Hide();
        return closed;
    }

    private void Render(NotificationPanelModel shown)
    {
        model = shown;
        SceneObject.Active = true;
        goodNotification.SceneObject.Active = shown.IsGoodNews();
        regularNotification.SceneObject.Active = !shown.IsGoodNews();
        if (shown.IsGoodNews())
            RenderGoodNews(shown);
        else
            RenderRegular(shown);

        // Typing must not go on into a field that the popup has covered.
        Host.Input.Focus = textarea.IsRunning ? textarea : null;
    }

    private void RenderGoodNews(NotificationPanelModel shown)
    {
        goodTitleText.Text = shown.titleText;
        goodMainText.Text = shown.mainText;
        goodNotification.Faded(0).TweenAlpha(1, GoodNewsFadeSeconds);
    }

    private void RenderRegular(NotificationPanelModel shown)
    {
        var asksForText = !shown.IsConfirm() && !shown.IsPrompt();
        (asksForText ? titleText : mainText).Text = shown.mainText;
        mainText.SceneObject.Active = !asksForText;
        titleText.SceneObject.Active = textareaField.Active = asksForText;
        button2.SceneObject.Active = !shown.IsPrompt();

        var (accept, cancel) = asksForText ? (Trans.Buttons.SEND, Trans.Buttons.CANCEL) : (Trans.Buttons.YES, Trans.Buttons.NO);
        button1.Label!.Text = shown.IsPrompt() ? Trans.Buttons.ACCEPT : Either(shown.acceptButtonText, accept);
        button2.Label!.Text = Either(shown.cancelButtonText, cancel);
    }

    private static string Either(string own, string standard) => string.IsNullOrEmpty(own) ? standard : own;
}

internal sealed class NotificationPanelMediator : Mediator<NotificationPanelView>
{
    protected override void OnRegister()
    {
        Listen<NotificationPanelModel>(CoreEvents.NOTIFICATION_PANEL, View.Show);
        Listen(CoreEvents.NOTIFICATION_PANEL_CANCEL, View.OnCancel);
    }
}
