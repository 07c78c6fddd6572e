/*
 * Sends the gift and Facebook invitation requests to the server. They go through SendToZone rather
 * than the SendUnlessGuest that chat and challenge requests use, and asking for the invitations
 * needs no data, so it passes the request type alone.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestUserGift(RequestUserGiftRequest request);

    void RequestOpenUserGift(OpenUserGiftRequest request);

    void SubmitFacebookInvite(FacebookInviteRequest request);

    void RequestFacebookInvitations();
}

internal sealed partial class GameServerMediator
{
    public void RequestUserGift(RequestUserGiftRequest request) => SendToZone(ExtensionRequestTypes.REQUEST_USER_GIFT, request);

    public void RequestOpenUserGift(OpenUserGiftRequest request) => SendToZone(ExtensionRequestTypes.OPEN_USER_GIFT, request);

    public void SubmitFacebookInvite(FacebookInviteRequest request) => SendToZone(ExtensionRequestTypes.INVITE_FACEBOOK_REQUEST, request);

    public void RequestFacebookInvitations() => SendToZone(ExtensionRequestTypes.INVITED_FACEBOOK_BY_GAME_REQUEST);
}
