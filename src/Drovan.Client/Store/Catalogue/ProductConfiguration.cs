/*
 * Holds the shop's goods as families of categories of products and finds them by name, one level
 * at a time. Each lookup builds on the one above it and gives null as soon as a name is unknown,
 * which is how the updates come to skip it. The constructor registers the game and avatar
 * families; another joins through AddFamily.
 */
namespace Drovan.Client.Store;

/// <summary>The catalogue of every virtual good: families of categories of products. Updates skip names it does not hold.</summary>
internal interface IProductConfiguration
{
    IProductConfiguration AddFamily(IFamilyProduct family);

    IFamilyProduct? FindFamily(string familyName);

    ICategoryProduct? FindCategory(string familyName, string categoryName);

    void UpdateProductSaleAmount(string familyName, string categoryName, string productName, int saleAmount);

    void UpdateProductIsVip(string familyName, string categoryName, string productName, bool isVip);

    void SortProducts(string familyName, string categoryName, List<string> sortedProductNames);

    IFamilyProduct GameFamily();

    IFamilyProduct AvatarFamily();

    List<string> GetFamilyNames();

    /// <summary>Every product with the names of its family and category, in catalogue order.</summary>
    IEnumerable<(string Family, string Category, IProduct Product)> Entries();
}

/// <inheritdoc cref="IProductConfiguration"/>
internal sealed class ProductConfiguration : IProductConfiguration
{
    public const string GAME_FAMILY_NAME = CatalogueNames.GameFamily;
    public const string AVATAR_FAMILY_NAME = CatalogueNames.AvatarFamily;
    public const string COLLECTIBLE_FAMILY_NAME = CatalogueNames.CollectibleFamily;

    /// <summary>
    /// Keeps the order of insertion, which GetFamilyNames and Entries pass on; the key is the
    /// family's own Name.
    /// </summary>
    private readonly OrderedDictionary<string, IFamilyProduct> families = [];

    public ProductConfiguration()
    {
        AddFamily(new FamilyProduct(GAME_FAMILY_NAME).AddCategory(new DesignCategory()).AddCategory(new SecondaryDesignCategory()));
        AddFamily(new FamilyProduct(AVATAR_FAMILY_NAME));
    }

    /// <summary>
    /// Throws when a family of that name is already held, leaving the first in place; otherwise
    /// returns this catalogue so that calls can be chained.
    /// </summary>
    public IProductConfiguration AddFamily(IFamilyProduct family) =>
        families.TryAdd(family.Name, family)
            ? this
            : throw new InvalidOperationException($"[ProductConfiguration] Family: {family.Name} already exists");

    public IFamilyProduct? FindFamily(string familyName) => families.GetValueOrDefault(familyName);

    public ICategoryProduct? FindCategory(string familyName, string categoryName) => FindFamily(familyName)?.FindCategory(categoryName);

    public IProduct? FindProduct(string familyName, string categoryName, string productName) =>
        FindCategory(familyName, categoryName)?.FindProduct(productName);

    public void UpdateProductSaleAmount(string familyName, string categoryName, string productName, int saleAmount) =>
        FindProduct(familyName, categoryName, productName)?.UpdateSaleCost(saleAmount);

    public void UpdateProductIsVip(string familyName, string categoryName, string productName, bool isVip) =>
        FindProduct(familyName, categoryName, productName)?.UpdateIsVip(isVip);

    public void SortProducts(string familyName, string categoryName, List<string> sortedProductNames) =>
        FindCategory(familyName, categoryName)?.SortProducts(sortedProductNames);

    /// <summary>
    /// The indexer would throw on a missing key, but the constructor adds this family and nothing
    /// here removes one.
    /// </summary>
    public IFamilyProduct GameFamily() => families[GAME_FAMILY_NAME];

    public IFamilyProduct AvatarFamily() => families[AVATAR_FAMILY_NAME];

    /// <summary>
    /// Null until a family of this name is added, since the constructor does not add it.
    /// </summary>
    public IFamilyProduct? CollectibleFamily() => FindFamily(COLLECTIBLE_FAMILY_NAME);

    public List<string> GetFamilyNames() => [.. families.Keys];

    /// <summary>
    /// A deferred query that walks the catalogue anew on each enumeration. FindCategory is taken as
    /// non-null because the category names come from the same family.
    /// </summary>
    public IEnumerable<(string Family, string Category, IProduct Product)> Entries() =>
        from family in families.Values
        from category in family.GetCategoryNames()
        from product in family.FindCategory(category)!.FindAll()
        select (family.Name, category, product);
}
