/*
 * Sends confirmations of Facebook purchases and subscriptions, each under its own command code, by
 * way of SendUnlessGuest, so a guest's confirmation is dropped and the caller gets no sign of it.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestConfirmFacebookPayment(FacebookPurchaseRequest request);

    void RequestConfirmFacebookSubscriptionPayment(FacebookSubscriptionPayment request);
}

internal sealed partial class GameServerMediator
{
    public void RequestConfirmFacebookPayment(FacebookPurchaseRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.CONFIRM_FACEBOOK_PURCHASE_REQUEST, request);

    public void RequestConfirmFacebookSubscriptionPayment(FacebookSubscriptionPayment request) =>
        SendUnlessGuest(ExtensionRequestTypes.CONFIRM_FACEBOOK_SUBSCRIPTION_PURCHASE_REQUEST, request);
}
