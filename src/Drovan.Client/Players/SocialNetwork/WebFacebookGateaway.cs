/*
 * Hands out promises for social-network requests and settles them when the answers are passed back
 * in. Each kind of request has one LatestPromise field, which the request renews and the matching
 * callback resolves, so an answer reaches only the newest promise of its kind. The two ways of
 * asking for invitable friends share one such field.
 */
namespace Drovan.Client.Players;

/// <summary>The gateway of a browser build: the hosting page talks to the social network and settles the promises made here.</summary>
internal sealed class WebFacebookGateaway(IGameServerMediator server) : IFacebookGateaway
{
    private readonly LatestPromise<List<FacebookInvitableFriend>> invitableFriends = new();
    private readonly LatestPromise<FacebookInviteRequest> invitation = new();
    private readonly LatestPromise<FacebookInvitedUsers> invitedUsers = new();
    private readonly LatestPromise<FacebookShareResult> share = new();

    public void Init() { }

    public void Login() { }

    public void BindFacebookAccount(ISessionPlayer sessionPlayer) { }

    public void InitWebCanvasPayment(RealProduct product) { }

    public void FinalizeWebCanvasSubscriptionPayment(FacebookSubscriptionPayment payment) { }

    /// <summary>
    /// Replaces the pending promise without rejecting it, so an earlier caller hears nothing more;
    /// GetInviteFriends renews the same field but does reject.
    /// </summary>
    public Promise<List<FacebookInvitableFriend>> GetInvitableFriends() => invitableFriends.Renew(rejectPrevious: false);

    public Promise<List<FacebookInvitableFriend>> GetInviteFriends() => invitableFriends.Renew();

    public Promise<FacebookInviteRequest> InviteFriends(List<string> friendsIds) => new Deferred<FacebookInviteRequest>().Promise;

    public Promise<FacebookInviteRequest> InviteFriends(List<string> friendsIds, string messageOriginal, string titleOriginal) =>
        invitation.Renew();

    public Promise<FacebookInvitedUsers> InvitedFriends()
    {
        // Renewed before the request goes out, so that even an immediate answer settles this
        // promise and not the previous one.
        var promise = invitedUsers.Renew();
        server.RequestFacebookInvitations();
        return promise;
    }

    public Promise<FacebookShareResult> Share(FacebookShareAction action) => share.Renew();

    /// <summary>
    /// Completes the promise from InvitedFriends; if that was never called, there is no promise and
    /// the value is dropped.
    /// </summary>
    public void AddInvitedUsers(FacebookInvitedUsers invitedUsers) => this.invitedUsers.Resolve(invitedUsers);

    public void OnGetInvitableFriends(List<FacebookInvitableFriend> friendList) => invitableFriends.Resolve(friendList);

    public void OnInviteFriends(FacebookInviteRequest inviteRequest) => invitation.Resolve(inviteRequest);
}
