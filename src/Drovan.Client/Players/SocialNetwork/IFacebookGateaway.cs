namespace Drovan.Client.Players;

/// <summary>Signing in, inviting and sharing through the social network. What an identity means is for the server to say.</summary>
internal interface IFacebookGateaway
{
    void Init();

    void Login();

    void BindFacebookAccount(ISessionPlayer sessionPlayer);

    void InitWebCanvasPayment(RealProduct product);

    void FinalizeWebCanvasSubscriptionPayment(FacebookSubscriptionPayment payment);

    Promise<List<FacebookInvitableFriend>> GetInvitableFriends();

    Promise<FacebookInviteRequest> InviteFriends(List<string> friendsIds);

    /// <summary>Rejects the promise of the previous call.</summary>
    Promise<FacebookInvitedUsers> InvitedFriends();

    /// <summary>Rejects the promise of the previous call; a share that is cancelled or fails is rejected too.</summary>
    Promise<FacebookShareResult> Share(FacebookShareAction action);

    void AddInvitedUsers(FacebookInvitedUsers invitedUsers);
}

/// <summary>The promise of a request of which only the latest counts.</summary>
internal sealed class LatestPromise<T>
{
    private Deferred<T>? pending;

    /// <summary>Starts a new promise; the one before is rejected unless told otherwise.</summary>
    public Promise<T> Renew(bool rejectPrevious = true)
    {
        if (rejectPrevious)
            Reject();
        pending = new Deferred<T>();
        return pending.Promise;
    }

    public void Resolve(T value) => pending?.Resolve(value);

    public void Reject(string reason = "") => pending?.Reject(reason);
}
