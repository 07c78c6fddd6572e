/*
 * Presents one catalogue entry as a store product: the base class takes VIP status and cost, while
 * the members here answer which sex may wear the item and which categories it excludes. A sex
 * value other than Man, Woman or Both makes it available to neither.
 */
namespace Drovan.Client.Avatars;

internal interface IAvatarProduct : IProduct, IAvatarItem
{
    bool IsManAvailable();

    bool IsWomanAvailable();

    bool IsCategoryCompatible(string category);

    IReadOnlyList<string> GetIncompatibleCategories();
}

/// <summary>An avatar item as a product of the store.</summary>
internal sealed class AvatarProduct(
    string type, string id, bool isVipProduct, int cost, string sexAvailability, IReadOnlyList<string> categoryIncompatibilies)
    : AbstractNotStockableProduct(isVipProduct, cost), IAvatarProduct
{
    public override string Name => id;

    public string Id => id;

    public string Type => type;

    public bool IsManAvailable() => sexAvailability is AvatarItem.Man or AvatarItem.Both;

    public bool IsWomanAvailable() => sexAvailability is AvatarItem.Woman or AvatarItem.Both;

    /// <summary>
    /// One-sided: only this item's own list is read, so ask the item that excludes, not the
    /// excluded one.
    /// </summary>
    public bool IsCategoryCompatible(string category) => !categoryIncompatibilies.Contains(category);

    public IReadOnlyList<string> GetIncompatibleCategories() => categoryIncompatibilies;
}
