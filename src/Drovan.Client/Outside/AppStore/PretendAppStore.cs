/*
 * Plays an app store inside the client. InitiatePurchase dispatches an offer event, and the
 * offer's Buy leads to Charge, which issues a receipt, saves the purchase in the preferences and
 * hands it to the listener. Initialize has to come first, because it sets the product list and the
 * listener that the other steps use. A purchase stays saved until the listener answers Complete,
 * and Connect delivers whatever is still saved at each start.
 */
namespace Drovan.Client.Outside;

/// <summary>What the pretend outside services are to get wrong, for trying the game against their failures.</summary>
[Flags]
public enum PretendFaults
{
    None = 0,
    StoreStartUp = 1,
    Purchases = 2,
    Adverts = 4,
}

/// <summary>A purchase that waits for the player's yes or no.</summary>
internal sealed record PurchaseOffer(RealProductListing Product, Action Buy, Action Cancel);

/// <summary>An app store that charges nothing. It asks in a dialog, signs its receipts and keeps unfinished purchases.</summary>
internal sealed class PretendAppStore(GameHost host, IEventDispatcher dispatcher, ISerializer serializer) : IAppStore, IStoreController
{
    /// <summary>Carries the <see cref="PurchaseOffer"/> to show.</summary>
    public const string OfferEvent = "PRETEND_STORE_OFFER";

    private const string PendingKey = "pretendStorePending";

    private readonly Dictionary<string, string> receipts = [];
    private IReadOnlyList<ProductDefinition> products = [];
    private IStoreListener listener = null!;

    public IEnumerable<string> Receipts => receipts.Values;

    private static PretendFaults Faults => ClientSettings.Current.PretendFaults;

    /// <summary>
    /// Each read parses the saved text into a new list, so a change counts only once a list is
    /// assigned back. A missing key or a saved null reads as an empty list.
    /// </summary>
    private List<StorePurchase> Pending
    {
        get => host.Preferences.Has(PendingKey) ? serializer.Deserialize<List<StorePurchase>>(host.Preferences.Get(PendingKey)) ?? [] : [];
        set => host.Preferences.Set(PendingKey, serializer.Serialize(value));
    }

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        this.products = products;
        this.listener = listener;
        host.Post(Connect);
    }

    public void InitiatePurchase(string productId, string buyerId)
    {
        // The game's product id is turned into the store's id, which then finds the listing. If
        // either lookup finds nothing, the purchase ends as ProductUnavailable and no dialog is
        // shown.
        var storeId = products.FirstOrDefault(product => product.Id == productId)?.StoreId;
        if (storeId is null || RealProductCatalogue.FindByStoreId(storeId) is not { } listing)
        {
            host.Post(() => listener.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable));
            return;
        }

        dispatcher.Dispatch(OfferEvent, new PurchaseOffer(
            listing,
            Buy: () => Charge(productId, buyerId, listing),
            Cancel: () => listener.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled)));
    }

    private void Connect()
    {
        if (Faults.HasFlag(PretendFaults.StoreStartUp))
        {
            listener.OnInitializeFailed("PurchasingUnavailable");
            return;
        }

        listener.OnInitialized(this);
        // Deliver may save a shorter list during this walk, but the walk runs over the list read
        // here, so no purchase is skipped.
        Pending.ForEach(Deliver);
    }

    private void Charge(string productId, string buyerId, RealProductListing listing)
    {
        // The fault is checked only after the player has said yes, so the dialog still appears and
        // the failure leaves neither a receipt nor a saved purchase.
        if (Faults.HasFlag(PretendFaults.Purchases))
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.PaymentDeclined);
            return;
        }

        // Ids must never repeat, not even for two games whose random source has the same seed.
        var data = new GooglePlayPayload(
            orderId: $"PRETEND.{Guid.NewGuid():N}",
            ReceiptSeal.PackageName,
            listing.StoreId,
            host.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            GooglePlayPayload.Purchased,
            purchaseToken: Guid.NewGuid().ToString("N"),
            autoRenewing: false);
        var receipt = new ReceiptSeal(ClientSettings.Current.StoreKey).Issue(data);
        var purchase = new StorePurchase(productId, buyerId, data.orderId, receipt, listing.Price, RealProductCatalogue.Currency);
        // Saved before delivery, so that a purchase the listener doesn't complete, or whose
        // delivery is cut short, is delivered again at the next start.
        Pending = [.. Pending, purchase];
        Deliver(purchase);
    }

    private void Deliver(StorePurchase purchase)
    {
        // Receipts are kept by product, so a second purchase of the same product replaces the
        // first one's receipt.
        receipts[purchase.ProductId] = purchase.Receipt;
        if (listener.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            Pending = Pending.FindAll(other => other != purchase);
    }
}
