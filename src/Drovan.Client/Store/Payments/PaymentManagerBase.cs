/*
 * Holds the product list, replaced whole by each SetRealProducts call, and answers name lookups
 * from it, leaving InitPayment to each way of paying.
 */
namespace Drovan.Client.Store;

/// <summary>The product list that every way of paying shares.</summary>
internal abstract class PaymentManagerBase : IPaymentManager
{
    public List<RealProduct> RealProducts { get; private set; } = [];

    public RealProduct? FindRealProductsByName(string name) => RealProducts.Find(product => product.ProductName == name);

    public void SetRealProducts(IEnumerable<RealProduct> products) => RealProducts = [.. products];

    public abstract void InitPayment(IOrder order);

    /// <summary>
    /// False for the iOS VIP subscription alone; the test goes by product name.
    /// </summary>
    protected static bool IsValid(IOrder order) => order.RealProduct.ProductName != RealProductTypes.IOS_VIP_SUBSCRIPTION;
}
