namespace Drovan.Rules.Store;

/// <summary>Where a product sits in the catalogue.</summary>
public interface IProductIdentifier
{
    string FamilyName { get; }

    string CategoryName { get; }

    string ProductName { get; }
}

/// <inheritdoc cref="IProductIdentifier"/>
public sealed record ProductIdentifier(string FamilyName, string CategoryName, string ProductName) : IProductIdentifier
{
    private static readonly CheckoutIdGenerator Ids = new();

    public string CheckoutId => Ids.GenerateCheckoutId(FamilyName, CategoryName, ProductName);

    /// <exception cref="ArgumentOutOfRangeException">The id has fewer than three pieces.</exception>
    public static ProductIdentifier CreateFromCheckoutId(string checkoutId)
    {
        var ids = Ids.ExtractIds(checkoutId);
        return new ProductIdentifier(ids[0], ids[1], ids[2]);
    }
}
