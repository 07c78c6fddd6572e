namespace Drovan.Client.Store;

/// <summary>Starts purchases for money. The server grants what was bought; the client never does.</summary>
internal interface IPaymentManager : IPaymentConfigurable
{
    List<RealProduct> RealProducts { get; }

    RealProduct? FindRealProductsByName(string name);

    void InitPayment(IOrder order);
}

/// <summary>Takes the product list that arrives with every login.</summary>
internal interface IPaymentConfigurable
{
    void SetRealProducts(IEnumerable<RealProduct> products);
}

/// <summary>The wish to buy one product for money.</summary>
internal interface IOrder
{
    RealProduct RealProduct { get; }
}

/// <inheritdoc cref="IOrder"/>
internal sealed record Order(RealProduct RealProduct) : IOrder;

/// <summary>The steps of a payment.</summary>
internal static class PaymentEvent
{
    public const string PAYMENT_STARTED = "PAYMENT_STARTED";
    public const string PAYMENT_START_VALIDATED = "PAYMENT_START_VALIDATED";
    public const string PAYMENT_COMPLETED = "PAYMENT_COMPLETED";
}
