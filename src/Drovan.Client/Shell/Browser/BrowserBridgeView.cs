namespace Drovan.Client.Shell;

/// <summary>What a web page that hosts the game can call. Each text is JSON.</summary>
public interface IBrowserBridge
{
    void LoginFacebook(string json);

    void OnInviteFriends(string json);

    void OnGetInvitableFriends(string json);

    void OnSubscriptionFacebookPayment(string json);

    void BindAccountAuthCallback(string json);

    void OnMouseDown();

    void GetChat(string json);
}

/// <summary>Hands what the hosting page sends to the service that waits for it. On other platforms nothing calls it.</summary>
internal sealed class BrowserBridgeView : ContextEventView, IBrowserBridge
{
    [Inject] public ISerializer serializer { get; set; } = null!;

    [Inject] public ILogin login { get; set; } = null!;

    [Inject] public IRegister register { get; set; } = null!;

    [Inject] public IPlatformInfo platform { get; set; } = null!;

    [Inject] public WebFacebookGateaway webFacebookGateaway { get; set; } = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public IChatContainerRepository ChatContainerRepository { get; set; } = null!;

    public void LoginFacebook(string json) => login.RequestFacebookLogin(Read<FacebookBrowserLogin>(json));

    public void OnInviteFriends(string json)
    {
        var request = Read<FacebookInviteRequest>(json);
        request.game = serverConfig.ZoneName;
        webFacebookGateaway.OnInviteFriends(request);
    }

    public void OnGetInvitableFriends(string json) => webFacebookGateaway.OnGetInvitableFriends(Read<List<FacebookInvitableFriend>>(json));

    public void OnSubscriptionFacebookPayment(string json)
    {
        if (platform.IsFacebookIframe())
            webFacebookGateaway.FinalizeWebCanvasSubscriptionPayment(Read<FacebookSubscriptionPayment>(json));
    }

    public void BindAccountAuthCallback(string json) => register.SubmitBindFacebookAccount(Read<FacebookBrowserLogin>(json).accessToken!);

    public void OnMouseDown() => contextDispatcher.Dispatch(CoreEvents.ON_BROWSER_MOUSE_DOWN);

    /// <summary>The stored chat history, for a game whose conversations the page keeps.</summary>
    public void GetChat(string json)
    {
        if (ChatContainerRepository is not ChatContainerWebGLRepository web)
            return;
        try
        {
            web.addSerializedChatContainer(json);
        }
        catch (Exception)
        {
            // A history the page cannot give leaves the login with the server's messages only.
        }
    }

    private T Read<T>(string json) =>
        serializer.Deserialize<T>(json) ?? throw new InvalidDataException($"The page sent no {typeof(T).Name}.");
}
