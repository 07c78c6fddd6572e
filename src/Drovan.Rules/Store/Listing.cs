namespace Drovan.Rules.Store;

/// <summary>A virtual good as the price list states it.</summary>
public record Listing(string Name, int Cost, bool IsVip);

/// <summary>The family and category names that, with a product's own name, make up its checkout id.</summary>
public static class CatalogueNames
{
    public const string GameFamily = "game_family";
    public const string AvatarFamily = "avatar_family";
    public const string CollectibleFamily = "collectible";
    public const string Design = "design";
    public const string SecondaryDesign = "secondary_design";
    public const string Phrase = "phrase";
}

/// <summary>The price and activation rules that the client predicts and the server enforces.</summary>
public static class ProductRules
{
    /// <summary>A sale price only counts when it is lower, and what is owned is not paid for again.</summary>
    public static int PriceToPay(int cost, int saleCost, bool isOwned) => isOwned ? 0 : Math.Min(cost, saleCost);

    public static bool IsActivable(bool isOwned, bool isFree, bool isVipProduct, bool playerIsVip, bool playerIsPremium) =>
        isOwned || playerIsPremium || (isFree && (!isVipProduct || playerIsVip));
}
