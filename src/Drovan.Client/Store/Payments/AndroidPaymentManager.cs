using System.Text.Json;

namespace Drovan.Client.Store;

/// <summary>Pays through the app store: checks each receipt, keeps it on the device and forwards it to the server.</summary>
internal sealed class AndroidPaymentManager(
    IAppStore appStore,
    IGameServerMediator serverMediator,
    ILoaderPanelLauncher loaderPanelLauncher,
    IProcessedPurchaseRepository processedPurchaseRepository,
    ISession session,
    ISerializer serializer,
    IAnalyticsManager analyticsManager) : PaymentManagerBase, IStoreListener
{
    private IStoreController? storeController;

    public bool isInitialized => storeController is not null;

    /// <summary>The order the store was last asked for. A purchase is never taken to be this order: it names its own product.</summary>
    public IOrder? lastPurchaseOrder { get; private set; }

    [PostConstruct]
    public void InitializeStore()
    {
        if (isInitialized)
            return;

        Log.Trace(nameof(InitializeStore));
        try
        {
            var products =
                RealProductCatalogue.All.Select(product => new ProductDefinition(product.Name, product.StoreId, product.IsSubscription));
            appStore.Initialize([.. products], this);
        }
        catch (Exception error)
        {
            Log.Trace($"[ERROR] {error.Message}");
            Log.Warning($"The app store could not be started: {error.Message}");
        }
    }

    public override void InitPayment(IOrder order)
    {
        Log.Trace($"[PaymentManager][1] {isInitialized}");
        Log.Trace($"[PaymentManager][2] {IsValid(order)}");
        if (storeController is null || !IsValid(order))
            return;

        lastPurchaseOrder = order;
        storeController.InitiatePurchase(order.RealProduct.ProductName, session.Player.UserId);
    }

    public void OnInitialized(IStoreController controller)
    {
        storeController = controller;
        Log.Trace("OnInitialized Android purchase");
    }

    public void OnInitializeFailed(string reason)
    {
        storeController = null;
        Log.Trace(reason);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) => lastPurchaseOrder = null;

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        Log.Trace("ProcessPurchase [1] ");
        if (new ReceiptSeal(ClientSettings.Current.StoreKey).Verify(purchase.Receipt) is not { } data)
        {
            Log.Trace("[ERROR] Invalid receipt, not unlocking content");
            return PurchaseProcessingResult.Complete;
        }

        Log.Trace($"ProcessPurchase: {purchase.ProductId}");
        Log.Trace("ProcessPurchase [2] ");
        var record = new ProcessedPurchase(
            purchase.BuyerId, purchase.Receipt, data.purchaseToken, purchase.TransactionId, Receipt.GooglePlay, purchase.ProductId);
        var isRecorded = processedPurchaseRepository.Persist(record);

        // A purchase left over from an earlier run waits in the record for its buyer's next login.
        if (session.HasSession() && session.Player.UserId == purchase.BuyerId)
        {
            serverMediator.SendAndroidPurchase(AndroidPaymentRequest.For(record));
            Log.Trace("ProcessPurchase [3] ");
            loaderPanelLauncher.Show();
            Log.Trace("ProcessPurchase [4] ");
        }

        // Until the record is safe, the store's own copy is all that proves the payment.
        if (!isRecorded)
            return PurchaseProcessingResult.Pending;

        analyticsManager.SendTransaction(purchase.ProductId, purchase.Price, purchase.Currency);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>Reads every receipt the store holds; it changes nothing.</summary>
    public void ValidateAllPurchasedProducts()
    {
        foreach (var receipt in storeController?.Receipts ?? [])
        {
            try
            {
                _ = serializer.Deserialize<Receipt>(receipt)?.GooglePlayPayload;
            }
            catch (JsonException error)
            {
                Log.Warning($"The app store holds an unreadable receipt: {error.Message}");
            }
        }
    }
}
