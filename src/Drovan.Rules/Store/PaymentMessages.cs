using Drovan.Protocol;

namespace Drovan.Rules.Store;

/// <summary>Forwards the app store's receipt of a purchase.</summary>
public sealed record AndroidPaymentRequest(
    [property: WireConvert("a")] string? ProductName,
    [property: WireConvert("b")] string? Receipt,
    [property: WireConvert("c")] string? GoogleToken,
    [property: WireConvert("d")] string? TransactionID)
{
    public AndroidPaymentRequest()
        : this(null, null, null, null)
    {
    }
}

/// <summary>Whether a forwarded purchase was credited: the transaction, and one of the <c>PurchaseErrors</c> when it was not.</summary>
public sealed class AndroidPaymentResponse
{
    [WireConvert("d")] public string? TransactionID { get; set; }

    [WireConvert("error")] public string? Error { get; set; }
}

/// <summary>Forwards the iOS store's receipt of a purchase.</summary>
public sealed record ApplePaymentRequest(
    [property: WireConvert("a")] string ProductName,
    [property: WireConvert("b")] string Receipt,
    [property: WireConvert("c")] string TransactionId);

/// <summary>Asks for a payment on the server's own page.</summary>
public sealed record StartPaymentRequest([property: WireConvert("a")] string ProductName);

/// <summary>The token of the page on which a payment is to be made.</summary>
public sealed class StartPaymentResponse
{
    [WireConvert("a")] public string productName { get; set; } = "";

    [WireConvert("b")] public string token { get; set; } = "";
}

/// <summary>A payment was credited; the player's record, as JSON, has the new balance and membership.</summary>
public sealed class PaymentCompletedResponse
{
    [WireConvert("a")] public string cartId { get; set; } = "";

    [WireConvert("b")] public string playerData { get; set; } = "";

    [WireConvert("c")] public string cartProductName { get; set; } = "";

    [WireConvert("d")] public float cartAmount { get; set; }
}
