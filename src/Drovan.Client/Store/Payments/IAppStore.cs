namespace Drovan.Client.Store;

/// <summary>The device's app store. It answers through the listener, on a later frame.</summary>
internal interface IAppStore
{
    /// <summary>Once ready, the store reports again every purchase that was left pending.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}

/// <summary>A store that is ready.</summary>
internal interface IStoreController
{
    /// <summary>The latest receipt of each product bought in this run.</summary>
    IEnumerable<string> Receipts { get; }

    /// <param name="buyerId">Comes back with the purchase, however much later that is.</param>
    void InitiatePurchase(string productId, string buyerId);
}

/// <summary>What the store tells the game.</summary>
internal interface IStoreListener
{
    void OnInitializeFailed(string reason);

    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller);
}

/// <summary>A product under the game's id and under the store's.</summary>
internal sealed record ProductDefinition(string Id, string StoreId, bool IsSubscription);

/// <summary>A paid purchase. The product id is the game's.</summary>
internal sealed record StorePurchase(
    string ProductId, string BuyerId, string TransactionId, string Receipt, decimal Price, string Currency);

/// <summary>Complete lets the store forget a purchase; Pending has it reported again at the next start.</summary>
internal enum PurchaseProcessingResult { Complete, Pending }

internal enum PurchaseFailureReason { UserCancelled, ProductUnavailable, PaymentDeclined }
