/*
 * Builds the catalogue of goods sold for coins once, from the design, phrase, avatar and
 * collectible catalogues and the sale prices in the settings. The constructor adds each listing
 * under its checkout id, then serialises the whole list for clients. Insertion order is display
 * order, so moving one of the Add calls changes what players see. Purchases look products up by
 * the same ids through Find.
 */
using Drovan.Rules.Avatars;
using Drovan.Rules.Store;

namespace Drovan.GameServer.Store;

/// <summary>A virtual good on sale.</summary>
internal sealed record Product(ProductIdentifier Id, int Cost, int SaleCost, bool IsVip)
{
    /// <summary>
    /// Worked out once at construction, so a copy made using "with" and another Id would keep the
    /// old checkout id.
    /// </summary>
    public string CheckoutId { get; } = Id.CheckoutId;

    /// <summary>
    /// Judged by the full cost; a sale cannot make a product free, since a sale price of 0 counts
    /// as no sale.
    /// </summary>
    public bool IsFree => Cost == 0;

    public bool IsCard => Id.FamilyName == CatalogueNames.CollectibleFamily;
}

/// <summary>Everything that coins can buy in this game, in display order.</summary>
internal sealed class PriceList
{
    /// <summary>
    /// Keeps insertion order as well as finding by key. Adding a checkout id twice throws, so a
    /// duplicate listing stops construction.
    /// </summary>
    private readonly OrderedDictionary<string, Product> products = [];

    public PriceList(StoreSettings settings)
    {
        // Follows the order of the offered names, and throws if one of them has no primary design.
        var designs = DesignCatalogue.Offered.Select(name => DesignCatalogue.Primary.First(design => design.Name == name));
        Add(CatalogueNames.GameFamily, CatalogueNames.Design, designs);
        Add(CatalogueNames.GameFamily, CatalogueNames.Phrase, PhraseCatalogue.Sets);
        foreach (var category in AvatarCatalogue.Categories)
            Add(CatalogueNames.AvatarFamily, category.Type, category.Items.Select(item => new Listing(item.Id, item.Cost, item.IsVip)));
        foreach (var topic in CollectibleCatalogue.Topics)
            Add(CatalogueNames.CollectibleFamily, topic.Name, topic.Cards);

        // Must come after the last Add, since the text is made once and not refreshed. Only the
        // price to pay is sent, not the full cost beside it.
        OffersJson = JsonSerializer.Serialize(Nest(
            All,
            product => new StoreProductDto(product.Id.ProductName, product.SaleCost, product.IsVip),
            (name, offers) => new StoreCategoryDto(name, offers),
            (name, categories) => new StoreFamilyDto(name, categories)));

        void Add(string family, string category, IEnumerable<Listing> listings)
        {
            foreach (var listing in listings)
            {
                var id = new ProductIdentifier(family, category, listing.Name);
                // A product without a sale reads as 0 and keeps its cost: a cost of 500 with a
                // sale of 300 sells at 300, and with no sale at 500.
                var sale = settings.Sales.GetValueOrDefault(id.CheckoutId);
                products.Add(id.CheckoutId, new Product(id, listing.Cost, sale > 0 ? sale : listing.Cost, listing.IsVip));
            }
        }
    }

    public IReadOnlyList<Product> All => products.Values;

    /// <summary>The prices, VIP flags and order as the clients read them.</summary>
    public string OffersJson { get; }

    /// <summary>
    /// A dictionary throws on a null key, so a null id is answered here as an unknown product.
    /// </summary>
    public Product? Find(string? checkoutId) => checkoutId is null ? null : products.GetValueOrDefault(checkoutId);

    /// <summary>Groups products into the families and categories of a JSON answer, keeping their order.</summary>
    public static List<TFamily> Nest<TProduct, TCategory, TFamily>(
        IEnumerable<Product> products,
        Func<Product, TProduct> product,
        Func<string, List<TProduct>, TCategory> category,
        Func<string, List<TCategory>, TFamily> family) =>
        [
            .. products.GroupBy(each => each.Id.FamilyName, (familyName, ofFamily) => family(
                familyName,
                [.. ofFamily.GroupBy(each => each.Id.CategoryName, (name, group) => category(name, [.. group.Select(product)]))])),
        ];
}
