namespace Drovan.Client.Server;

/// <summary>Asks for a whole cart, by checkout ids.</summary>
internal sealed record CheckoutRequest([property: WireConvert("a")] List<string> productIds);

/// <summary>How a checkout ended; after a success, the player's record and everything they own, as JSON.</summary>
internal sealed class CheckoutResponse
{
    [WireConvert("A")] public bool Result { get; set; }

    [WireConvert("B")] public string PlayerData { get; set; } = "";

    [WireConvert("C")] public string ProductsData { get; set; } = "";

    public bool IsCheckoutOk() => Result;
}

/// <summary>The checkout ids of every active product.</summary>
internal sealed record UpdateActiveProductRequest([property: WireConvert("A")] List<string> serializeProducts);

/// <summary>The player's phrase order as JSON.</summary>
internal sealed record UpdateSortPhrasesRequest([property: WireConvert("A")] string serializePhrases);

/// <summary>Claims the reward of one video. The id lets the server pay it only once.</summary>
internal sealed record VideoRewardedRequest
{
    [WireConvert("A")] public string RewardId { get; init; } = Guid.NewGuid().ToString();
}

/// <summary>A subscription has just paid its monthly bonus.</summary>
internal sealed class VipBonusDueSubsriptionResponse
{
    /// <summary>The month of the subscription, not an amount.</summary>
    [WireConvert("A")] public int vipBonus { get; set; }

    [WireConvert("B")] public bool isVip { get; set; }

    [WireConvert("C")] public bool isPremium { get; set; }
}
