/*
 * Holds the link to the game server from the first connection to teardown. Init must come first,
 * as it supplies the mediator that receives server messages; Connect then swaps in a fresh client
 * and opens the link, and the outcome comes back through OnConnection as a dispatcher event.
 * SubmitLogin and Send work on the present client, and OnFrame lets it process its events. Both a
 * new connection and teardown go through SilenceClient, so a discarded client raises nothing here.
 */
namespace Drovan.Client.Server;

/// <summary>The only owner of the server client: connects it, logs in, pumps it every frame and raises its events.</summary>
internal sealed class GameServerConnector : View
{
    /// <summary>The game port of a standard installation; the settings may name another, which every connection then uses.</summary>
    public const int SOCKET_PORT = ServerDefaults.GamePort;

    /// <summary>The ports of the same server for browser clients, which this program does not use.</summary>
    public const int WEBSOCKET_PORT = 8888;
    public const int WEBSOCKET_WSS_PORT = 8843;

    /// <summary>
    /// Lag reported on connecting, before a ping has been measured; the first pong replaces it.
    /// </summary>
    private const int AssumedLagMillis = 50;
    private const int LagSamples = 2;
    /// <summary>
    /// Must stay below the 7 seconds without a lag update after which SystemStatus drops the
    /// connection: at 4 seconds one update fits into that time, while the second is due at 8.
    /// </summary>
    private static readonly TimeSpan LagInterval = TimeSpan.FromSeconds(4);

    private ServerClient? client;
    private IGameServerMediator serverMediator = null!;
    /// <summary>
    /// The one login waiting to be sent; a newer one overwrites it, and null means that none waits.
    /// </summary>
    private ILoginInfo? penddingLoginInfo;
    /// <summary>
    /// Set by Destroy and not reset, so a later attempt to connect does nothing.
    /// </summary>
    private bool isDestroyed;

    [Inject]
    public IEventDispatcher dispatcher { get; set; } = null!;

    [Inject]
    public IServerConfig serverConfig { get; set; } = null!;

    [Inject]
    public IConnectionAliveManager connectionAliveManager { get; set; } = null!;

    [Inject]
    public ISystemStatus systemStatus { get; set; } = null!;

    [Inject]
    public IEncripter encripter { get; set; } = null!;

    [Inject]
    public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject]
    public INotificationManager notificationManager { get; set; } = null!;

    public RoomManager? RoomManager => client?.RoomManager;

    public User? MySelf => client?.MySelf;

    public LinkFailure? ConnectionFailure { get; private set; }

    /// <summary>
    /// Includes host and port, so two servers, or two ports of one host, keep separate
    /// certificates.
    /// </summary>
    private string CertificateKey => $"server_certificate {serverConfig.ServerName}:{serverConfig.ServerPort}";

    /// <summary>
    /// Creates a client without connecting it. The mediator is stored first because ReplaceClient
    /// binds listeners to its methods, which fails on null.
    /// </summary>
    public void Init(IGameServerMediator extension)
    {
        serverMediator = extension;
        ReplaceClient();
    }

    /// <summary>Starts from a fresh client, so nothing of an earlier connection survives and its loss is not announced.</summary>
    public void Connect()
    {
        if (isDestroyed)
            return;

        // Null when no certificate is stored for this server yet; OnConnection then stores the one
        // the connection reports.
        var knownCertificate = Host.Preferences.Has(CertificateKey) ? Host.Preferences.Get(CertificateKey) : null;
        var endpoint = new ServerEndpoint(serverConfig.ServerName, serverConfig.ServerPort, serverConfig.ZoneName, knownCertificate);
        try
        {
            ReplaceClient().Connect(endpoint);
            dispatcher.Dispatch(CoreEvents.CONNECTING);
            Log.Trace($"->-> Server Connect: {endpoint.Host}:{endpoint.Port}");
        }
        catch (Exception error)
        {
            Log.Trace("Connect Error: " + error.Message);
            Host.Log.Error("Connecting failed", error);
        }
    }

    /// <summary>Drops the request unless connected and, for anything but a login or logout, logged in.</summary>
    public void Send(ClientFrame request)
    {
        // With a link but no user, a chat request is dropped without an error, while a
        // LoginRequest passes; without that exception nobody could log in.
        if (client is not { IsConnected: true } || !(request is LoginRequest or LogoutRequest || IsLogged()))
            return;

        try
        {
            client.Send(request);
            // Reached only when sending did not throw, so a failed request leaves the idle count
            // running towards a keep-alive.
            connectionAliveManager.NotifyRequestSentToServer();
        }
        catch (Exception error)
        {
            Host.Log.Error("A request could not be sent", error);
        }
    }

    /// <summary>Logs the present user out first; of several logins asked for meanwhile, only the last is sent.</summary>
    public void SubmitLogin(ILoginInfo loginInfo)
    {
        // Stored before the logout goes out, because the LogoutEvent that answers it is what sends
        // the stored login. Without a present user there is nothing to wait for, and the login is
        // submitted at once.
        penddingLoginInfo = loginInfo;
        if (MySelf is null)
            SubmitPenddingLogin();
        else
            Send(new LogoutRequest());
    }

    public void Disconnect() => client?.Disconnect();

    /// <summary>
    /// Final, unlike Disconnect, after which Connect can still open a new link.
    /// </summary>
    public void Destroy()
    {
        isDestroyed = true;
        SilenceClient();
    }

    public bool IsConnected() => client is { IsConnected: true };

    public bool IsLogged() => IsConnected() && MySelf is not null;

    public bool amIInARoom() => IsConnected() && RoomManager is { JoinedRooms.Count: > 0 };

    protected override void OnFrame() => client?.ProcessEvents();

    protected override void OnDestroy() => SilenceClient();

    private void SilenceClient()
    {
        // Listeners go first, or the disconnect below could be announced as a lost connection and
        // lead the player to the reconnection scene.
        client?.RemoveAllListeners();
        client?.Disconnect();
    }

    private ServerClient ReplaceClient()
    {
        SilenceClient();
        client = new ServerClient(ClientSettings.Current.Transport, Host.Clock, error => Host.Log.Error("A server message failed", error));
        client.AddListener<ConnectionEvent>(OnConnection);
        client.AddListener<ConnectionLostEvent>(OnConnectionLost);
        client.AddListener<LoginEvent>(OnLogin);
        client.AddListener<LoginErrorEvent>(refusal => Log.Trace("Login error: " + refusal.ErrorMessage));
        client.AddListener<LogoutEvent>(_ => SubmitPenddingLogin());
        client.AddListener<PingPongEvent>(pong => systemStatus.UpdateNetworkLag(pong.LagValue));
        client.AddListener<RoomJoinEvent>(joined => dispatcher.Dispatch(CoreEvents.ON_JOIN_ROOM, joined));
        client.AddListener<UserEnterRoomEvent>(entered => dispatcher.Dispatch(CoreEvents.ON_USER_ENTER_ROOM, entered));
        client.AddListener<UserExitRoomEvent>(left => dispatcher.Dispatch(CoreEvents.ON_USER_EXIT_ROOM, left));
        client.AddListener<ExtensionResponseEvent>(serverMediator.OnExtensionResponse);
        client.AddListener<ObjectMessageEvent>(serverMediator.OnObjectMessage);
        client.AddListener<ModeratorMessageEvent>(
            notice => notificationManager.PushModeratorNotification(new ModeratorNotification(notice.Message)));
        return client;
    }

    private void OnConnection(ConnectionEvent connection)
    {
        // Also restarts SystemStatus's count of silent seconds, so time that passed before this
        // link does not count against it.
        systemStatus.UpdateNetworkLag(AssumedLagMillis);
        // Set before the dispatch below, so handlers of that event can already read the new value.
        ConnectionFailure = connection.Failure;
        // The pin is set once: the transport opens no link with another, and nothing here may replace it.
        if (connection.Certificate is { } certificate && !Host.Preferences.Has(CertificateKey))
            Host.Preferences.Set(CertificateKey, certificate);

        Log.Trace("OnConnection ");
        Log.Trace(connection.Success ? "Connection Success" : "Connection Fail");
        if (!connection.Success)
            Log.Warning($"No connection to {serverConfig.ServerName}:{serverConfig.ServerPort}: {connection.Detail}");
        dispatcher.Dispatch(connection.Success ? CoreEvents.ON_CONNECTION : CoreEvents.ON_CONNECTION_FAIL, connection);
    }

    private void OnConnectionLost(ConnectionLostEvent loss)
    {
        Log.Trace("Connection was lost, Reason: " + loss.Reason);

        // Persistent, or a scene change in this very frame would leave the player on a dead connection.
        MyTimer.setTimeout(() => dispatcher.Dispatch(CoreEvents.ON_CONNECTION_LOST), 0, persistent: true);
    }

    private void OnLogin(LoginEvent login)
    {
        // Enabled at each login because Connect replaces the client, and the monitor of the old
        // one does not carry over.
        client?.EnableLagMonitor(LagInterval, LagSamples);
        dispatcher.Dispatch(CoreEvents.ON_LOGIN, login);
    }

    private void SubmitPenddingLogin()
    {
        if (penddingLoginInfo is not { } login)
            return;

        var parameters = new WireObject
        {
            [LoginInfo.PASSWORD_ALIAS] = encripter.Encode(login.Password),
            [LoginInfo.SESSION_TOKEN_ALIAS] = encripter.Encode(login.SessionToken),
            [LoginInfo.DEVICE_ALIAS] = login.Device.Type,
            [LoginInfo.CLIENT_VERSION] = encripter.Encode(appConfig.AppVersion),
        };
        Send(new LoginRequest(login.Username, login.Password, Zone: "", parameters));
        penddingLoginInfo = null;
    }
}
