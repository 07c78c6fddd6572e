namespace Drovan.Client.Server;

/// <summary>Forwards the app store's receipt of a purchase.</summary>
internal sealed record AndroidPaymentRequest(
    [property: WireConvert("a")] string? ProductName,
    [property: WireConvert("b")] string? Receipt,
    [property: WireConvert("c")] string? GoogleToken,
    [property: WireConvert("d")] string? TransactionID)
{
    public static AndroidPaymentRequest For(ProcessedPurchase purchase) =>
        new(purchase.product, purchase.receipt, purchase.purchaseToken, purchase.transactionID);
}

/// <summary>Forwards the iOS store's receipt of a purchase.</summary>
internal sealed record ApplePaymentRequest(
    [property: WireConvert("a")] string ProductName,
    [property: WireConvert("b")] string Receipt,
    [property: WireConvert("c")] string TransactionId);

/// <summary>Asks for a payment on the server's own page.</summary>
internal sealed record StartPaymentRequest([property: WireConvert("a")] string ProductName);

/// <summary>The token of the page on which a payment is to be made.</summary>
internal sealed class StartPaymentResponse
{
    [WireConvert("a")] public string productName { get; set; } = "";

    [WireConvert("b")] public string token { get; set; } = "";
}

/// <summary>A payment was credited; the player's record, as JSON, has the new balance and membership.</summary>
internal sealed class PaymentCompletedResponse
{
    [WireConvert("a")] public string cartId { get; set; } = "";

    [WireConvert("b")] public string playerData { get; set; } = "";

    [WireConvert("c")] public string cartProductName { get; set; } = "";

    [WireConvert("d")] public float cartAmount { get; set; }
}
