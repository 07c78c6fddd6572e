/*
 * Drives the reconnection screen: it says why the connection ended and decides when the buttons
 * appear. Init runs once, hides the buttons and, a second later, starts DelayedShow, which picks a
 * wait that suits the disconnection reason. A press on reconnect hides the buttons, arms the
 * timers again and asks the server mediator to connect; the event for a failed attempt calls Show
 * without any wait. The reason and the link failure are read from the server mediator at each
 * rendering, so the text follows its current state.
 */
using System.Globalization;

namespace Drovan.Client.Server;

/// <summary>Explains the lost connection and, when waiting has not brought it back, offers to reconnect.</summary>
internal sealed class ReconnectButtonView : View
{
    private const int FirstMessageMillis = 1000;
    private const int ShowMillis = 5000;
    private const int GameErrorRetryMillis = 8000;
    private const int GameErrorShowMillis = 15_000;

    /// <summary>
    /// ReconnectionLayout fills these five while it builds the scene. They must be set before Init,
    /// which already writes to the message and the grid.
    /// </summary>
    public Label connectionLostLabel = null!;
    public Label message = null!;
    public SceneObject logoutButton = null!;
    public SceneObject helpButton = null!;
    public SceneObject grid = null!;

    private string helpUrl = "";

    /// <summary>The help page's path on the site, the same on the server and in the copy that ships with the program.</summary>
    private string helpPath = "";
    /// <summary>
    /// Timer handles, -1 until a timer has been started. DelayedShow clears both before it starts
    /// new ones.
    /// </summary>
    private int retryTimer = -1;
    private int showTimer = -1;

    [Inject]
    public IServerConfig serverConfig { get; set; } = null!;

    [Inject]
    public IGameServerMediator serverMediator { get; set; } = null!;

    [Inject]
    public ISession session { get; set; } = null!;

    [Inject]
    public SceneTransitionService sceneTransitionService { get; set; } = null!;

    [Inject]
    public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject]
    public IEventDispatcher contextDispatcher { get; set; } = null!;

    [Inject]
    public ILanguageNormalizer languageNormalizer { get; set; } = null!;

    [Inject]
    public ISettingsManager settingsManager { get; set; } = null!;

    private string? Reason => serverMediator.DisconnectionReason?.Reason;

    public void Init()
    {
        message.Text = "";
        Hide();
        var locale = languageNormalizer.TranslateToLocale(session.Settings?.Language ?? settingsManager.GetSystemLanguage());
        // English has no prefix and gives "/faq#error_connection"; a locale written as "fr" would
        // give "/fr/faq#error_connection".
        helpPath = $"{(locale == LanguageType.EN ? "" : "/" + locale)}/faq#error_connection";
        helpUrl = serverConfig.AssetsBundleUrl + helpPath;

        MyTimer.Defer(() => contextDispatcher.Dispatch(CoreEvents.HIDE_BLUR_COLLIDER));
        // For an ordinary reason the buttons come 6 seconds after Init: 1000 ms here and 5000 ms
        // in DelayedShow. The text comes after the first second, unless a failed attempt calls
        // Show sooner.
        MyTimer.setTimeout(() =>
        {
            DelayedShow();
            RenderMessage();
        }, FirstMessageMillis, persistent: false);
    }

    /// <summary>
    /// Opens the transition that a reconnection attempt has closed, and renders the text again
    /// because the reason or the link failure may have changed since the last time.
    /// </summary>
    public void Show()
    {
        sceneTransitionService.OpenAnimation();
        RenderMessage();
        grid.Active = true;
    }

    public void Hide() => grid.Active = false;

    public void DelayedShow()
    {
        // Cancels an automatic retry that is still pending, so that a press on the button does not
        // leave two of them running.
        MyTimer.clearTimeout(retryTimer);
        MyTimer.clearTimeout(showTimer);
        switch (Reason)
        {
            case DisconnectionTypes.GAME_ERROR:
                // Retries after 8 seconds by the same path as the button, which arms the next
                // retry as long as the reason stays GAME_ERROR. The buttons are due at 15 seconds,
                // 7 after that first retry, unless a failed attempt shows them sooner.
                retryTimer = MyTimer.setTimeout(OnPressReconnect, GameErrorRetryMillis, persistent: false);
                MyTimer.setTimeout(Show, GameErrorShowMillis, persistent: false);
                break;
            case DisconnectionTypes.USER_LOGIN:
                // No automatic retry here: the player has to choose between reconnecting and
                // logging out, and ReconnectionStartCommand does not connect for this reason
                // either.
                Show();
                break;
            default:
                showTimer = MyTimer.setTimeout(Show, ShowMillis, persistent: false);
                break;
        }
    }

    public void RenderMessage()
    {
        connectionLostLabel.SceneObject.Active = Reason != DisconnectionTypes.APPLICATION_ON_BACKGROUND_TIMEOUT;
        // Logout and help take turns: USER_LOGIN shows the first, and every other reason, or none
        // at all, shows the second.
        logoutButton.Active = Reason == DisconnectionTypes.USER_LOGIN;
        helpButton.Active = Reason != DisconnectionTypes.USER_LOGIN;
        if (Reason == DisconnectionTypes.CONNECTION_FAIL)
            connectionLostLabel.Term = Terms.Reconnection.CONNECTION_FAIL;
        // A failed attempt tells more than the reason for the first loss, so its text wins.
        // ExplainFailedAttempt returns null when there is no failure that it knows, and only then
        // is the reason explained.
        message.Text = ExplainFailedAttempt() ?? ExplainReason();
    }

    /// <summary>
    /// The buttons are hidden and the timers armed before the deferred connection starts. In the
    /// other order, an attempt that failed at once would call Show first and Hide would then take
    /// the buttons away again.
    /// </summary>
    public void OnPressReconnect()
    {
        sceneTransitionService.CloseAnimation();
        Hide();
        DelayedShow();
        MyTimer.Defer(serverMediator.Reconnect);
    }

    public void Logout() => session.Logout();

    /// <summary>The server's own help is out of reach along with the server, so the copy that the program carries opens instead.</summary>
    public void GoToHelpUrl()
    {
        if (platformInfo.IsMobile() && !Host.OpenShippedPage(helpPath))
            Host.OpenAddress(helpUrl);
    }

    private string ExplainReason() => Reason switch
    {
        DisconnectionTypes.GAME_ERROR => Trans.Reconnection.disconnexion_error_game,
        DisconnectionTypes.USER_LOGIN => Trans.Reconnection.logged_in_other_device,
        DisconnectionTypes.APPLICATION_ON_BACKGROUND_TIMEOUT => platformInfo.IsMobile()
            ? Trans.Reconnection.application_on_background_on_mobile
            : Trans.Reconnection.application_on_background_on_Webgl,
        DisconnectionTypes.CONNECTION_FAIL => WithAddress(Trans.Reconnection.unreachable),
        _ => "",
    };

    private string? ExplainFailedAttempt() => serverMediator.ConnectionFailure switch
    {
        LinkFailure.Unreachable => WithAddress(Trans.Reconnection.unreachable),
        LinkFailure.NotAGameServer => WithAddress(Trans.Reconnection.not_a_game_server),
        LinkFailure.CertificateChanged => WithAddress(Trans.Reconnection.certificate_changed),
        LinkFailure.PortTaken => Trans.Vars(
            Trans.Reconnection.port_taken, ("port", serverConfig.ServerPort.ToString(CultureInfo.InvariantCulture))),
        _ => null,
    };

    private string WithAddress(string text) => Trans.Vars(text, ("address", $"{serverConfig.ServerName}:{serverConfig.ServerPort}"));
}

/// <summary>Brings the buttons back after every failed attempt.</summary>
internal sealed class ReconnectButtonMediator : Mediator<ReconnectButtonView>
{
    protected override void OnRegister()
    {
        // Init hides the buttons, so it runs before the listener that brings them back is added.
        View.Init();
        Listen(CoreEvents.ON_CONNECTION_FAIL, View.Show);
    }
}
