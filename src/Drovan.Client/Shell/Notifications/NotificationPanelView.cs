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

    /// <summary>A question is answered no by the back key; a popup that only informs or insists waits for its own button.</summary>
    public void CancelByBackKey()
    {
        if (model is not null && SceneObject.Active && button2.SceneObject.Active)
            OnCancel();
    }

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
        mainText.Text = titleText.Text = shown.mainText;
        goodTitleText.Text = shown.titleText;
        goodMainText.Text = shown.mainText;
        if (shown.IsConfirm())
            RenderConfirm();
        else if (shown.IsPrompt())
            RenderPrompt();
        else if (shown.IsGoodNews())
            ShowGoodNotification();
        else
            RenderMessage();

        // Typing must not go on into a field that the popup has covered.
        Host.Input.Focus = textarea.IsRunning ? textarea : null;
    }

    public void ShowRegularNotification()
    {
        goodNotification.Faded(0);
        regularNotification.SceneObject.Active = true;
        goodNotification.SceneObject.Active = false;
    }

    public void ShowGoodNotification()
    {
        regularNotification.SceneObject.Active = false;
        goodNotification.SceneObject.Active = true;
        goodNotification.Faded(0).TweenAlpha(1, GoodNewsFadeSeconds);
    }

    public void RenderGoodNews() => ShowGoodNotification();

    public void RenderConfirm() => RenderRegular(withText: false, withCancel: true,
        Either(model?.acceptButtonText, Trans.Buttons.YES), Either(model?.cancelButtonText, Trans.Buttons.NO));

    public void RenderPrompt() => RenderRegular(withText: false, withCancel: false, Trans.Buttons.ACCEPT, "");

    /// <summary>Asks for a text, such as the reason of a report. The field starts empty, so that the text of the last one
    /// is not sent again.</summary>
    public void RenderMessage()
    {
        RenderRegular(withText: true, withCancel: true,
            Either(model?.acceptButtonText, Trans.Buttons.SEND), Either(model?.cancelButtonText, Trans.Buttons.CANCEL));
        textarea.Value = "";
    }

    private void RenderRegular(bool withText, bool withCancel, string accept, string cancel)
    {
        ShowRegularNotification();
        mainText.SceneObject.Active = !withText;
        titleText.SceneObject.Active = textareaField.Active = withText;
        button2.SceneObject.Active = withCancel;
        button1.Label!.Text = accept;
        button2.Label!.Text = cancel;
    }

    private static string Either(string? own, string standard) => string.IsNullOrEmpty(own) ? standard : own;
}

internal sealed class NotificationPanelMediator : Mediator<NotificationPanelView>
{
    protected override void OnRegister()
    {
        Listen<NotificationPanelModel>(CoreEvents.NOTIFICATION_PANEL, View.Show);
        Listen(CoreEvents.NOTIFICATION_PANEL_CANCEL, View.OnCancel);
    }
}
