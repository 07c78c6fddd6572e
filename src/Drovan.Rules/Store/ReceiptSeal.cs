using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Drovan.Rules.Store;

/// <summary>Signs and checks the receipts of the pretend app store. Store, client and server must be given the same key.</summary>
public sealed class ReceiptSeal(string key)
{
    /// <summary>The default of the key's setting. It guards no money: whoever has the game has the store that signs with it.</summary>
    public const string DefaultKey = "drovan-pretend-store";

    public const string PackageName = "com.Velmora.Drovan";

    public string Issue(GooglePlayPayload purchase)
    {
        var json = JsonSerializer.Serialize(purchase);
        var payload = JsonSerializer.Serialize(new Payload(json, Convert.ToBase64String(Sign(json))));
        return JsonSerializer.Serialize(new Receipt(Receipt.GooglePlay, purchase.orderId, payload));
    }

    /// <summary>The purchase data of a genuine receipt for a completed purchase in this game; null for any other text.</summary>
    public GooglePlayPayload? Verify(string? receiptText)
    {
        try
        {
            var receipt = JsonSerializer.Deserialize<Receipt>(receiptText ?? "");
            if (receipt is not { Store: Receipt.GooglePlay, SignedPayload: { json: { } json, signature: { } signature } })
                return null;

            var isGenuine = CryptographicOperations.FixedTimeEquals(Sign(json), Convert.FromBase64String(signature));
            return isGenuine && receipt.GooglePlayPayload is { packageName: PackageName, purchaseState: GooglePlayPayload.Purchased } data
                ? data
                : null;
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            return null;
        }
    }

    private byte[] Sign(string json) => HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(json));
}
