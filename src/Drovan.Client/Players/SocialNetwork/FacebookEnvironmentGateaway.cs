namespace Drovan.Client.Players;

/// <summary>The gateway that talks to the social network itself, logging in first where an operation needs it.</summary>
internal sealed class FacebookEnvironmentGateaway(
    ISocialNetwork network,
    ISerializer serializer,
    ILogin login,
    IRegister register,
    IServerConfig serverConfig,
    ISession session,
    IGameServerMediator server,
    IPlatformInfo platform,
    WebFacebookGateaway webGateaway) : IFacebookGateaway
{
    public const string ProfileQuery = "/me?fields=name,id,email,gender,locale,age_range";
    public const string InvitableFriendsQuery = "/me/invitable_friends?fields=name,id,picture.height(200).width(200)";

    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    private readonly LatestPromise<FacebookInvitedUsers> invitedUsers = new();
    private readonly LatestPromise<FacebookShareResult> share = new();

    public void Init()
    {
        Log.Trace($"Facebook {network.GraphApiVersion}");
        if (network.IsInitialized)
            Activate();
        else
            network.Initialize(Activate);
    }

    public void Login()
    {
        Log.Trace("Facebook Login [1]");
        Log.Trace("Facebook Login [2]");
        network.LogIn(ReadPermissions, result =>
        {
            Log.Trace($"Facebook Login [3] {network.IsLoggedIn}");
            if (!network.IsLoggedIn)
            {
                Log.Trace(result.Error);
                return;
            }
            ReadProfile(profile =>
            {
                Log.Trace("Facebook Login [4] ");
                login.RequestFacebookLogin(profile);
            });
        });
    }

    public void BindFacebookAccount(ISessionPlayer sessionPlayer) => network.LogIn(ReadPermissions, _ =>
    {
        if (network.IsLoggedIn)
            ReadProfile(profile => register.SubmitBindFacebookAccount(profile.accessToken!));
    });

    public void InitWebCanvasPayment(RealProduct product)
    {
        if (product.ProductName.Contains("subscription", StringComparison.Ordinal))
            return;
        var address = $"https://{serverConfig.ServerName}/payment/facebook-product/{product.ProductName}";
        network.Pay(address, "purchaseitem", quantity: 1, result =>
        {
            if (Read<FacebookPurchaseApiResponse>(result) is not { response: var purchase })
                return;
            purchase.productName = product.ProductName;
            server.RequestConfirmFacebookPayment(purchase);
        });
    }

    public void FinalizeWebCanvasSubscriptionPayment(FacebookSubscriptionPayment payment) =>
        server.RequestConfirmFacebookSubscriptionPayment(payment);

    public Promise<List<FacebookInvitableFriend>> GetInvitableFriends()
    {
        if (platform.IsWebNotFacebookIframe())
            return webGateaway.GetInviteFriends();
        var friends = new Deferred<List<FacebookInvitableFriend>>();
        WhenLoggedIn(() => network.Query(InvitableFriendsQuery, result =>
        {
            if (Read<FriendsPage>(result) is { data: { } list })
                friends.Resolve(list);
            else
                friends.Reject(result.Error);
        }));
        return friends.Promise;
    }

    public Promise<FacebookInviteRequest> InviteFriends(List<string> friendsIds)
    {
        var invitation = new Deferred<FacebookInviteRequest>();
        WhenLoggedIn(() => SendInvitation(friendsIds, invitation));
        return invitation.Promise;
    }

    public Promise<FacebookInvitedUsers> InvitedFriends()
    {
        var promise = invitedUsers.Renew();
        server.RequestFacebookInvitations();
        return promise;
    }

    public void AddInvitedUsers(FacebookInvitedUsers invitedUsers) => this.invitedUsers.Resolve(invitedUsers);

    public Promise<FacebookShareResult> Share(FacebookShareAction action)
    {
        var promise = share.Renew();
        var game = FacebookShareGameUrl.GetAppUrl(serverConfig.ZoneName, session.Settings?.Language ?? Trans.CurrentLanguage);
        WhenLoggedIn(() => network.ShareLink($"{game}/{action.Action}", OnShared), refused: share.Reject);
        return promise;
    }

    private void OnShared(SocialResult result)
    {
        if (result.Succeeded)
            share.Resolve(new FacebookShareResult());
        else
            share.Reject(result.Error);
    }

    private void Activate()
    {
        if (network.IsInitialized)
            network.ActivateApp();
        else
            Log.Trace("Failed to Initialize the Facebook SDK");
    }

    private void WhenLoggedIn(Action next, Action<string>? refused = null)
    {
        if (network.IsLoggedIn)
        {
            next();
            return;
        }
        network.LogIn(ReadPermissions, result =>
        {
            if (result.Succeeded)
                next();
            else
                refused?.Invoke(result.Error);
        });
    }

    private void ReadProfile(Action<FacebookBrowserLogin> next) => network.Query(ProfileQuery, result =>
    {
        if (Read<Profile>(result) is not { id: { Length: > 0 } id } profile)
            return;
        next(new FacebookBrowserLogin
        {
            id = id,
            name = profile.name ?? "",
            email = profile.email ?? $"{Guid.NewGuid()}@{GuestAccount.GUEST_EMAIL_DOMAIN}",
            accessToken = network.AccessToken,
        });
    });

    private void SendInvitation(List<string> friendsIds, Deferred<FacebookInviteRequest> invitation)
    {
        if (platform.IsWebNotFacebookIframe())
            return;
        var text = Trans.Marketing.facebook_invite_friends_title;
        network.SendAppRequest(text, text, friendsIds, result =>
        {
            if (Read<AppRequest>(result) is { request: { } id, to: { } recipients })
                invitation.Resolve(new FacebookInviteRequest { requestId = id, ids = recipients, game = serverConfig.ZoneName });
            else
                invitation.Reject(result.Error);
        });
    }

    /// <summary>None for a call that was cancelled or failed.</summary>
    private T? Read<T>(SocialResult result) where T : class
    {
        if (result.Error != "")
            Log.Trace($"[ERROR] {result.Error}");
        return result.Succeeded ? serializer.Deserialize<T>(result.Json) : null;
    }

    private sealed record Profile(string? id, string? name, string? email);

    private sealed record FriendsPage(List<FacebookInvitableFriend>? data);

    private sealed record AppRequest(string? request, List<string>? to);
}
