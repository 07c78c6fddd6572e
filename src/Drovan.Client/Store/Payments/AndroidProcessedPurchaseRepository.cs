using System.Text.Json;

namespace Drovan.Client.Store;

/// <summary>A paid purchase that the server has not confirmed yet. The names and their order are the stored format.</summary>
internal sealed record ProcessedPurchase(
    string? userId, string? receipt, string? purchaseToken, string? transactionID, string? paymentPlatform, string? product);

/// <summary>Keeps unconfirmed purchases across lost connections and restarts.</summary>
internal interface IProcessedPurchaseRepository
{
    /// <summary>Empty when the stored text is damaged.</summary>
    List<ProcessedPurchase> All();

    void Remove(string? transactionID);

    /// <summary>Keeps the first record of a transaction. False when the record will not survive a restart.</summary>
    bool Persist(ProcessedPurchase purchase);
}

/// <inheritdoc cref="IProcessedPurchaseRepository"/>
internal sealed class AndroidProcessedPurchaseRepository(GameHost host, ISerializer serializer) : IProcessedPurchaseRepository
{
    public const string PROCESSED_PURCHASE_KEY = "processedPur";

    public List<ProcessedPurchase> All()
    {
        if (!host.Preferences.Has(PROCESSED_PURCHASE_KEY))
            Write([]);

        try
        {
            var stored = serializer.Deserialize<List<ProcessedPurchase?>>(host.Preferences.Get(PROCESSED_PURCHASE_KEY));
            return [.. stored?.OfType<ProcessedPurchase>() ?? []];
        }
        catch (JsonException error)
        {
            Log.Warning($"The unconfirmed purchases cannot be read: {error.Message}");
            return [];
        }
    }

    public void Remove(string? transactionID) => Write(All().FindAll(purchase => purchase.transactionID != transactionID));

    public bool Persist(ProcessedPurchase purchase)
    {
        var all = All();
        if (!all.Exists(stored => stored.transactionID == purchase.transactionID))
            Write([.. all, purchase]);
        return !host.Preferences.HasUnsavedChanges;
    }

    private void Write(List<ProcessedPurchase> purchases) => host.Preferences.Set(PROCESSED_PURCHASE_KEY, serializer.Serialize(purchases));
}
