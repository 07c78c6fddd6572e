using Drovan.Rules.Store;

namespace Drovan.GameServer.Store;

/// <summary>What each account owns and has switched on.</summary>
internal sealed class Inventory(Database database, AccountStore accounts, PriceList priceList)
{
    /// <summary>The number of copies held, by checkout id.</summary>
    public Dictionary<string, int> StockOf(string accountId) =>
        database.Query<(string Id, int Stock)>("SELECT ProductId, Stock FROM OwnedProducts WHERE AccountId = @accountId", new { accountId })
            .ToDictionary();

    /// <summary>Gives a product for nothing. Only cards are counted beyond the first.</summary>
    public void Grant(string accountId, Product product) => database.Execute(
        "INSERT INTO OwnedProducts VALUES (@accountId, @CheckoutId, 1) ON CONFLICT DO UPDATE SET Stock = Stock + @extra",
        new { accountId, product.CheckoutId, extra = product.IsCard ? 1 : 0 });

    /// <summary>Buys the whole cart or nothing.</summary>
    public bool TryBuy(Account account, IEnumerable<string> checkoutIds)
    {
        var stock = StockOf(account.Id);
        var lacking = new List<Product>();
        foreach (var checkoutId in checkoutIds.Distinct())
        {
            if (priceList.Find(checkoutId) is not { } product || (product.IsVip && !account.IsVip))
                return false;

            // What costs nothing is lent, not sold: a free VIP item must not outlast the subscription.
            if (!product.IsFree && !stock.ContainsKey(checkoutId))
                lacking.Add(product);
        }

        var price = lacking.Sum(product => (long)ProductRules.PriceToPay(product.Cost, product.SaleCost, isOwned: false));
        return database.TryTransaction(() =>
        {
            lacking.ForEach(product => Grant(account.Id, product));
            return accounts.TrySpend(account.Id, price);
        });
    }

    /// <summary>The account's ownership records as the client reads them.</summary>
    public string OwnedJson(string accountId)
    {
        var stock = StockOf(accountId);
        return JsonSerializer.Serialize(PriceList.Nest(
            priceList.All.Where(product => stock.ContainsKey(product.CheckoutId)),
            product => new ProductDto(product.Id.ProductName, stock[product.CheckoutId]),
            (name, products) => new CategoryProductDto(name, products),
            (name, categories) => new FamilyProductDto(name, categories)));
    }

    /// <summary>Leaves out what the account could once use and no longer may.</summary>
    public List<Product> ActiveOf(Account account) =>
        Usable(account, database.Query<string>("SELECT ProductId FROM ActiveProducts WHERE AccountId = @Id", new { account.Id }));

    /// <summary>Makes those of the products that the account may use its only active ones.</summary>
    public void SetActive(Account account, IEnumerable<string> checkoutIds) => database.Transaction(() =>
    {
        database.Execute("DELETE FROM ActiveProducts WHERE AccountId = @Id", new { account.Id });
        foreach (var product in Usable(account, checkoutIds))
            database.Execute("INSERT INTO ActiveProducts VALUES (@Id, @CheckoutId)", new { account.Id, product.CheckoutId });
    });

    /// <summary>The designs and phrase sets among the ids that pass the activation rule, with one design at most.</summary>
    private List<Product> Usable(Account account, IEnumerable<string> checkoutIds)
    {
        var stock = StockOf(account.Id);
        return
        [
            .. checkoutIds
                .Select(priceList.Find)
                .OfType<Product>()
                .Where(product => product.Id.FamilyName == CatalogueNames.GameFamily && ProductRules.IsActivable(
                    stock.ContainsKey(product.CheckoutId), product.IsFree, product.IsVip, account.IsVip, account.IsPremium))
                .DistinctBy(product => product.Id.CategoryName == CatalogueNames.Design ? CatalogueNames.Design : product.CheckoutId),
        ];
    }
}
