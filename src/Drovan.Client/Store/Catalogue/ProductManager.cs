/*
 * Applies the player's purchases and active items to the products of the catalogue, and answers
 * queries about them. The state lives in the products themselves, not in this class. Names that
 * the catalogue lacks give null or an empty list, and the updates pass over them.
 */
namespace Drovan.Client.Store;

/// <inheritdoc cref="IProductManager"/>
internal sealed class ProductManager(ApplicationConfiguration appConfig, ISession session, IEventDispatcher dispatcher) : IProductManager
{
    private IProductConfiguration Catalogue => appConfig.ProductConfiguration;

    private IEnumerable<IProduct> AllProducts => Catalogue.Entries().Select(entry => entry.Product);

    public List<IProduct> FindProducts(string familyName, string categoryName) =>
        Catalogue.FindCategory(familyName, categoryName)?.FindAll() ?? [];

    public IProduct? FindProduct(string familyName, string categoryName, string productName) =>
        Catalogue.FindCategory(familyName, categoryName)?.FindProduct(productName);

    public void UpdateProductBuyStatus(List<FamilyProductDto> families)
    {
        var records = from family in families
                      from category in family.categories
                      from owned in category.products
                      select (Product: FindProduct(family.name, category.name, owned.name), owned.stock);
        foreach (var (product, stock) in records)
        {
            // Must come before SetStock: a card with no copies gets a stock of 1 here, and the
            // count in the record then replaces it. In the other order a record with stock 0 would
            // end as 1.
            product?.SetAsBuyed();
            product?.SetStock(stock);
        }

        dispatcher.Dispatch(CoreEvents.PRODUCTS_STATUS_UPDATED);
    }

    public void UpdateProductActiveStatus(IEnumerable<IProductIdentifier> productIdentifier)
    {
        // Everything is switched off before productIdentifier is read, so pass a finished list: a
        // lazy query over the active products would come out empty.
        FindActiveProducts().ForEach(product => product.Deactivate());
        foreach (var id in productIdentifier)
        {
            if (FindProduct(id.FamilyName, id.CategoryName, id.ProductName) is { } product && IsProductActivable(product))
                product.Activate();
        }
    }

    public string GenerateCheckoutId(IProduct product) => new ProductCheckoutIdGenerator(Catalogue).GenerateCheckoutId(product);

    public List<IProduct> FindActiveProducts() => [.. AllProducts.Where(product => product.IsActived())];

    public bool IsProductActivable(IProduct product) => ProductRules.IsActivable(
        product.IsBuyed(), product.IsFree(), product.IsVipProduct(), session.Player.IsVip(), session.Player.IsPremium());

    public void ResetAllBuyedProducts()
    {
        foreach (var product in AllProducts)
            product.ResetBuyStatus();
    }
}
