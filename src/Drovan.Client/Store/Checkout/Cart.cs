namespace Drovan.Client.Store;

/// <summary>The products of one checkout.</summary>
internal interface ICart
{
    int Amount { get; }

    List<IProduct> Products { get; }

    /// <summary>Whether the checkout sent this cart to the server, so that an answer will follow.</summary>
    bool IsSent { get; }

    bool RequiresVip();

    void MarkSent();
}

/// <inheritdoc cref="ICart"/>
internal sealed class Cart(List<IProduct> products) : ICart
{
    public int Amount => CalculateTotalRealCost();

    public List<IProduct> Products => products;

    public bool IsSent { get; private set; }

    public static Cart Create<T>(List<T> products)
        where T : IProduct => new([.. products.Cast<IProduct>()]);

    public bool RequiresVip() => products.Exists(product => product.IsVipProduct());

    public void MarkSent() => IsSent = true;

    private static int CalculateProductRealCost(IProduct product) =>
        ProductRules.PriceToPay(product.Cost(), product.SaleCost(), product.IsBuyed());

    private int CalculateTotalRealCost() => products.Sum(CalculateProductRealCost);
}
