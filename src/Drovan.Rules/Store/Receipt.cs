using System.Text.Json;
using System.Text.Json.Serialization;

namespace Drovan.Rules.Store;

/// <summary>The app store's receipt of one purchase. Its payload is JSON that in turn holds the signed purchase data as JSON.</summary>
public sealed record Receipt(string? Store, string? TransactionID, string? Payload)
{
    public const string GooglePlay = "GooglePlay";

    /// <summary>The purchase data, unchecked; see <see cref="ReceiptSeal"/>.</summary>
    [JsonIgnore]
    public GooglePlayPayload? GooglePlayPayload =>
        SignedPayload?.json is { Length: > 0 } json ? JsonSerializer.Deserialize<GooglePlayPayload>(json) : null;

    internal Payload? SignedPayload => string.IsNullOrEmpty(Payload) ? null : JsonSerializer.Deserialize<Payload>(Payload);
}

/// <summary>Purchase data with the store's signature over exactly that text.</summary>
public sealed record Payload(string? json, string? signature);

/// <summary>What was bought, in which application and when. The product id is the store's own.</summary>
public sealed record GooglePlayPayload(
    string orderId, string packageName, string productId, long purchaseTime, int purchaseState, string purchaseToken, bool autoRenewing)
{
    public const int Purchased = 0;
}

/// <summary>The error codes in the server's answer to a forwarded receipt.</summary>
public static class PurchaseErrors
{
    /// <summary>The receipt was credited before, so the client may forget it as after a success.</summary>
    public const string AlreadyPurchased = "product_already_purchased";

    public const string InvalidReceipt = "invalid_receipt";

    /// <summary>A VIP receipt is not credited while Premium runs; the client keeps it for a later login.</summary>
    public const string BetterSubscriptionRuns = "better_subscription_runs";
}
