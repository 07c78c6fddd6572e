namespace Drovan.Client.Store;

/// <summary>Reads the catalogue and mirrors in it what the server says the signed-in player owns and has switched on.</summary>
internal interface IProductManager
{
    List<IProduct> FindProducts(string familyName, string categoryName);

    /// <summary>Marks the named products as owned; the others keep their state.</summary>
    void UpdateProductBuyStatus(List<FamilyProductDto> families);

    /// <summary>Makes the named products that the player may use the only active ones. Raises no event.</summary>
    void UpdateProductActiveStatus(IEnumerable<IProductIdentifier> productIdentifier);

    string GenerateCheckoutId(IProduct product);

    List<IProduct> FindActiveProducts();

    bool IsProductActivable(IProduct product);

    void ResetAllBuyedProducts();
}
