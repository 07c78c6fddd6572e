namespace Drovan.Rules.Store;

/// <summary>A product of the app store: its id there, its price in euros and its coins (none for a subscription).</summary>
public sealed record RealProductListing(string Name, string StoreId, decimal Price, int Coins)
{
    public bool IsSubscription => Coins == 0;
}

/// <summary>What the app store sells: the coin packs in the order of their tiles, then the subscriptions.</summary>
public static class RealProductCatalogue
{
    public const string Currency = "EUR";

    public static IReadOnlyList<RealProductListing> All { get; } =
    [
        new(RealProductTypes.COIN_10_K, "coin_10k", 0.99m, 10_000),
        new(RealProductTypes.COIN_40_K, "coin_40k", 2.99m, 40_000),
        new(RealProductTypes.COIN_100_K, "coin_100k", 4.99m, 100_000),
        new(RealProductTypes.COIN_250_K, "coin_250k", 9.99m, 250_000),
        new(RealProductTypes.COIN_1_M, "coin_1m", 29.99m, 1_000_000),
        new(RealProductTypes.COIN_5_M, "coin_5m", 99.99m, 5_000_000),
        new(RealProductTypes.VIP_SUBSCRIPTION, "vip_subscription_notax", 3.99m, 0),
        new(RealProductTypes.PREMIUM_SUBSCRIPTION, "premium_subscription_notax", 7.99m, 0),
    ];

    public static RealProductListing? FindByName(string name) => All.FirstOrDefault(product => product.Name == name);

    public static RealProductListing? FindByStoreId(string storeId) => All.FirstOrDefault(product => product.StoreId == storeId);
}
