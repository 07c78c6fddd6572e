using Drovan.Protocol;

namespace Drovan.Rules.Store;

/// <summary>Asks for a whole cart, by checkout ids.</summary>
public sealed record CheckoutRequest([property: WireConvert("a")] List<string> productIds)
{
    public CheckoutRequest()
        : this([])
    {
    }
}

/// <summary>How a checkout ended; after a success, the player's record and everything they own, as JSON. A refusal carries only the result.</summary>
public sealed class CheckoutResponse
{
    [WireConvert("A")] public bool Result { get; set; }

    [WireConvert("B")] public string? PlayerData { get; set; }

    [WireConvert("C")] public string? ProductsData { get; set; }

    public bool IsCheckoutOk() => Result;
}

/// <summary>The current offers of every product family, as a JSON list of <see cref="StoreFamilyDto"/>.</summary>
public sealed class VirtualStoreResponse
{
    [WireConvert("store")] public string Offers { get; set; } = "[]";
}

/// <summary>The checkout ids of every active product.</summary>
public sealed record UpdateActiveProductRequest([property: WireConvert("A")] List<string> serializeProducts)
{
    public UpdateActiveProductRequest()
        : this([])
    {
    }
}

/// <summary>The player's phrase order as JSON.</summary>
public sealed record UpdateSortPhrasesRequest([property: WireConvert("A")] string serializePhrases)
{
    public UpdateSortPhrasesRequest()
        : this("")
    {
    }
}

/// <summary>Claims the reward of one video. The id lets the server pay it only once.</summary>
public sealed record VideoRewardedRequest
{
    [WireConvert("A")] public string RewardId { get; init; } = Guid.NewGuid().ToString();
}

/// <summary>A subscription has just paid its monthly bonus.</summary>
public sealed class VipBonusDueSubsriptionResponse
{
    /// <summary>The month of the subscription, not an amount.</summary>
    [WireConvert("A")] public int vipBonus { get; set; }

    [WireConvert("B")] public bool isVip { get; set; }

    [WireConvert("C")] public bool isPremium { get; set; }
}
