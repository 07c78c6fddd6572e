namespace Drovan.Client.Store;

/// <summary>The products of one checkout.</summary>
internal interface ICart
{
    int Amount { get; }

    List<IProduct> Products { get; }

    bool RequiresVip();
}

/// <inheritdoc cref="ICart"/>
internal sealed class Cart(List<IProduct> products) : ICart
{
    public int Amount => CalculateTotalRealCost();

    public List<IProduct> Products => products;

    public static Cart Create<T>(List<T> products)
        where T : IProduct => new([.. products.Cast<IProduct>()]);

    public bool RequiresVip() => products.Exists(product => product.IsVipProduct());

    private static int CalculateProductRealCost(IProduct product) =>
        ProductRules.PriceToPay(product.Cost(), product.SaleCost(), product.IsBuyed());

    private int CalculateTotalRealCost() => products.Sum(CalculateProductRealCost);
}
