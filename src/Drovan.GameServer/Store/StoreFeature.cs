/*
 * Registers the store with the server in one call: its schema, its settings, single instances of
 * the price list and the inventory, and its four groups of handlers.
 */
namespace Drovan.GameServer.Store;

/// <summary>The store: goods for coins, coins and subscriptions for money, and coins for videos.</summary>
internal static class StoreFeature
{
    /// <summary>
    /// Stock must stay above zero, so using up the last unit has to delete the row: an update from
    /// 1 to 0 fails the check. The primary keys on OrderId and RewardId let an order or a reward be
    /// recorded only once, whichever account it is for. Both indexes lead with the account, which
    /// suits finding one account's rows by time.
    /// </summary>
    private const string Tables = """
        CREATE TABLE OwnedProducts (
            AccountId TEXT NOT NULL REFERENCES Accounts,
            ProductId TEXT NOT NULL,
            Stock INTEGER NOT NULL CHECK (Stock > 0),
            PRIMARY KEY (AccountId, ProductId));
        CREATE TABLE ActiveProducts (
            AccountId TEXT NOT NULL REFERENCES Accounts,
            ProductId TEXT NOT NULL,
            PRIMARY KEY (AccountId, ProductId));
        CREATE TABLE PhraseOrders (AccountId TEXT PRIMARY KEY REFERENCES Accounts, Phrases TEXT NOT NULL);
        CREATE TABLE Payments (
            OrderId TEXT PRIMARY KEY,
            AccountId TEXT NOT NULL REFERENCES Accounts,
            Product TEXT NOT NULL,
            CreatedAt INTEGER NOT NULL);
        CREATE INDEX PaymentsByAccount ON Payments (AccountId, CreatedAt);
        CREATE TABLE VideoRewards (RewardId TEXT PRIMARY KEY, AccountId TEXT NOT NULL REFERENCES Accounts, CreatedAt INTEGER NOT NULL);
        CREATE INDEX VideoRewardsByAccount ON VideoRewards (AccountId, CreatedAt);
        """;

    public static void AddStore(this IServiceCollection services) => services
        .AddSchema("store", Tables)
        .AddSettings<StoreSettings>("Store")
        .AddSingleton<PriceList>()
        .AddSingleton<Inventory>()
        .AddHandlers<ProductHandlers>()
        .AddHandlers<PhraseOrderHandlers>()
        .AddHandlers<PaymentHandlers>()
        .AddHandlers<AdvertHandlers>();
}
