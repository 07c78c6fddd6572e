namespace Drovan.Client.Store;

/// <summary>Names a product to the server.</summary>
internal interface IProductCheckoutIdGenerator
{
    /// <summary>The empty text when the catalogue does not hold this very object.</summary>
    string GenerateCheckoutId(IProduct product);
}

/// <inheritdoc cref="IProductCheckoutIdGenerator"/>
internal sealed class ProductCheckoutIdGenerator(IProductConfiguration prodConfig) : IProductCheckoutIdGenerator
{
    private readonly CheckoutIdGenerator checkoutIdGenerator = new();

    public string GenerateCheckoutId(IProduct product) =>
        prodConfig.Entries()
            .Where(entry => ReferenceEquals(entry.Product, product))
            .Select(entry => checkoutIdGenerator.GenerateCheckoutId(entry.Family, entry.Category, product.Name))
            .FirstOrDefault("");
}
