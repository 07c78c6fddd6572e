namespace Drovan.Client.Store;

/// <summary>Covers the game while a payment is made on the web site, and leads to its page.</summary>
internal sealed class WebWaitPaymentView : ContextEventView
{
    private const int CloseButtonDelayMillis = 1500;

    public SceneObject closeButton = null!;
    public SceneObject StartPaymentButton = null!;

    private int timeoutId = -1;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public ILanguageNormalizer languageNormalizer { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    public bool isShown => SceneObject.Active;

    public string paymentUrl { get; private set; } = "";

    public void Init()
    {
        SceneObject.Active = false;
        StartPaymentButton.Events().Hover = over => (over ? (Action)EnableOpenLink : DisableOpenLink)();
    }

    public void Show()
    {
        SceneObject.Active = true;
        closeButton.Active = false;
        HidePaymentButton();
        contextDispatcher.Dispatch(CoreEvents.BLUR_ON);
        MyTimer.clearTimeout(timeoutId);

        // Persistent, as the overlay is: it must never be left without a way to close it.
        timeoutId = MyTimer.setTimeout(ShowCloseButton, CloseButtonDelayMillis, persistent: true);
    }

    /// <summary>Every payment ends here, also one made in the app store; the blur is only taken away when it is this overlay's.</summary>
    public void Hide()
    {
        if (!isShown)
            return;
        SceneObject.Active = false;
        contextDispatcher.Dispatch(CoreEvents.BLUR_OFF);
    }

    public void Close() => Hide();

    public void InitPayment(IOrder? order) => Show();

    public void FinishPayment() => Hide();

    public void ShowStartPaymentButton(StartPaymentResponse response)
    {
        var locale = languageNormalizer.TranslateToLocale(session.Settings?.Language ?? "");
        var language = locale == LanguageType.EN ? "" : $"/{locale}";
        paymentUrl = $"{serverConfig.AssetsBundleUrl}{language}/payment/start/{Uri.EscapeDataString(response.token)}";
        StartPaymentButton.Active = true;
        ShowCloseButton();
    }

    public void HidePaymentButton() => StartPaymentButton.Active = false;

    public void ExecutePayment() => StartRedirect();

    /// <summary>Leaves the game for the payment page; the overlay waits for the server to say that it was paid.</summary>
    public void StartRedirect() => Host.OpenAddress(paymentUrl);

    // A browser only opens a page during a press, so its build readies the payment page while the pointer is over the
    // button. Here the press itself opens it.
    public void EnableOpenLink() { }

    public void DisableOpenLink() { }

    private void ShowCloseButton()
    {
        if (isShown)
            closeButton.Active = true;
    }
}

internal sealed class WebWaitPaymentMediator(IPlatformInfo platformInfo) : Mediator<WebWaitPaymentView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<IOrder?>(PaymentEvent.PAYMENT_STARTED, InitPayment);
        Listen(PaymentEvent.PAYMENT_COMPLETED, FinishPayment);
        Listen<StartPaymentResponse>(PaymentEvent.PAYMENT_START_VALIDATED, PaymentValidated);
        Listen(CoreEvents.ON_BROWSER_MOUSE_DOWN, OnMouseDown);
    }

    private void FinishPayment() => View.FinishPayment();

    private void OnMouseDown() => View.HidePaymentButton();

    private void PaymentValidated(StartPaymentResponse response) => View.ShowStartPaymentButton(response);

    private void InitPayment(IOrder? order)
    {
        if (!platformInfo.IsFacebookIframe())
            View.InitPayment(order);
    }
}

/// <summary>The button that leads to the payment page. It goes once the hosting page has taken a press.</summary>
internal sealed class WebPaymentButtonView : EventView
{
    public void Hide() => SceneObject.Active = false;

    // Only the browser build reacts to the pointer over the button.
    public void OnHover(bool isOver) { }
}

internal sealed class WebPaymentButtonMediator : Mediator<WebPaymentButtonView>
{
    protected override void OnRegister() => Listen(CoreEvents.ON_BROWSER_MOUSE_DOWN, HideButton);

    private void HideButton() => View.Hide();
}
