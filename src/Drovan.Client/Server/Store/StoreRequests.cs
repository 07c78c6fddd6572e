/*
 * Sends the client's store, purchase and rewarded-video requests to the game server. Each method
 * pairs one request code with its payload, or with none, and returns nothing, so an answer can
 * only arrive separately. Checkouts, payments, new purchases and the product and phrase updates go
 * through SendUnlessGuest, while the virtual store, ads data, video rewards and restored Apple
 * purchases go through SendToZone.
 */
namespace Drovan.Client.Server;

internal partial interface IGameServerMediator
{
    void RequestCheckout(CheckoutRequest request);

    void RequestVirtualStore();

    void RequestUpdateActiveProducts(UpdateActiveProductRequest request);

    void RequestUpdateSortPhrases(UpdateSortPhrasesRequest request);

    void RequestPayment(StartPaymentRequest request);

    void SendAndroidPurchase(AndroidPaymentRequest request);

    void SendApplePurchase(ApplePaymentRequest request);

    void SendAppleRestoredPurchase(ApplePaymentRequest request);

    void RequestUserAdsInfo();

    void SubmitVideoRewarded(VideoRewardedRequest request);
}

internal sealed partial class GameServerMediator
{
    public void RequestCheckout(CheckoutRequest request) => SendUnlessGuest(ExtensionRequestTypes.CHECKOUT_REQUEST, request);

    public void RequestVirtualStore() => SendToZone(ExtensionRequestTypes.VIRTUAL_STORE);

    public void RequestUpdateActiveProducts(UpdateActiveProductRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.UPDATE_ACTIVE_PRODUCT_REQUEST, request);

    public void RequestUpdateSortPhrases(UpdateSortPhrasesRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.UPDATE_SORT_PHRASES_REQUEST, request);

    public void RequestPayment(StartPaymentRequest request) => SendUnlessGuest(ExtensionRequestTypes.START_PAYMENT_REQUEST, request);

    public void SendAndroidPurchase(AndroidPaymentRequest request) =>
        SendUnlessGuest(ExtensionRequestTypes.ANDROID_PURCHASE_REQUEST, request);

    public void SendApplePurchase(ApplePaymentRequest request) => SendUnlessGuest(ExtensionRequestTypes.APPLE_PURCHASE_REQUEST, request);

    /// <summary>
    /// Shares its request type with a new Apple purchase; only the code and the SendToZone route
    /// tell the two apart.
    /// </summary>
    public void SendAppleRestoredPurchase(ApplePaymentRequest request) =>
        SendToZone(ExtensionRequestTypes.APPLE_RESTORED_PURCHASE_REQUEST, request);

    public void RequestUserAdsInfo() => SendToZone(ExtensionRequestTypes.USER_ADS_DATA);

    /// <summary>
    /// The with expression encodes the id in a copy, so the caller's request keeps its plain id.
    /// Callers must not encode it themselves, or it would be encoded twice.
    /// </summary>
    public void SubmitVideoRewarded(VideoRewardedRequest request) =>
        SendToZone(ExtensionRequestTypes.REWARD_ADS_VIDEO_WATCHED, request with { RewardId = encripter.Encode(request.RewardId) });
}

/// <summary>Makes the server's request from a purchase that the app store has reported.</summary>
internal static class AndroidPaymentRequests
{
    extension(AndroidPaymentRequest)
    {
        // The arguments are positional, so their order has to follow the constructor of
        // AndroidPaymentRequest.
        public static AndroidPaymentRequest For(ProcessedPurchase purchase) =>
            new(purchase.product, purchase.receipt, purchase.purchaseToken, purchase.transactionID);
    }
}
