using System.Text.Json.Serialization;

namespace Drovan.Rules.Store;

/// <summary>A product sold for money, as the login result lists it. The discount is a fraction of the base amount.</summary>
public sealed record RealProduct(
    [property: JsonPropertyName("productName")] string ProductName,
    [property: JsonPropertyName("baseAmount")] float BaseAmount,
    [property: JsonPropertyName("discount")] float Discount)
{
    [JsonIgnore]
    public float FinalAmount => BaseAmount * (1f - Discount);
}

/// <summary>The ids of the products sold for money.</summary>
public static class RealProductTypes
{
    public const string COIN_10_K = "coin_10k";
    public const string COIN_40_K = "coin_40k";
    public const string COIN_100_K = "coin_100k";
    public const string COIN_250_K = "coin_250k";
    public const string COIN_1_M = "coin_1M";
    public const string COIN_5_M = "coin_5M";
    public const string VIP_SUBSCRIPTION = "vip_subscription";
    public const string PREMIUM_SUBSCRIPTION = "premium_subscription";
    public const string IOS_VIP_SUBSCRIPTION = "ios_vip_subscription";
}
