using Drovan.Rules.Store;

namespace Drovan.GameServer.Store;

/// <summary>Credits purchases made in the app store. Only the signed receipt says what was bought, and each is good once.</summary>
internal sealed class PaymentHandlers(
    StoreSettings settings,
    AccountSettings accountSettings,
    AccountStore accounts,
    Bonuses bonuses,
    PlayerRecords records,
    Database database,
    TimeProvider time) : IHandlers
{
    private readonly ReceiptSeal seal = new(settings.ReceiptKey);

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAccounts(Codes.ANDROID_PURCHASE_REQUEST, Redeem);
        hooks.LoginResult += (_, result) => result["realProducts"] = JsonSerializer.SerializeToNode(
            RealProductCatalogue.All.Select(product => new RealProduct(product.Name, (float)product.Price, Discount: 0)));
    }

    private void Redeem(SignedInUser user, WireObject request)
    {
        var answer = new WireObject { ["d"] = request.GetText("d") ?? "" };
        if (seal.Verify(request.GetText("b")) is not { } purchase
            || RealProductCatalogue.FindByStoreId(purchase.productId) is not { } product)
        {
            user.Send(Codes.ANDROID_PURCHASE_RESPONSE, answer.Put("error", PurchaseErrors.InvalidReceipt));
            return;
        }

        if (RefusalOf(user.Account, purchase, product) is { } error)
        {
            user.Send(Codes.ANDROID_PURCHASE_RESPONSE, answer.Put("error", error));
            return;
        }

        var paidBonus = Credit(user.Account, purchase.orderId, product);
        var account = user.Account;
        user.Send(Codes.ANDROID_PURCHASE_RESPONSE, answer);
        user.Send(Codes.PAYMENT_COMPLETED_RESPONSE, new WireObject
        {
            ["a"] = purchase.orderId,
            ["b"] = records.JsonOf(account),
            ["c"] = product.Name,
            ["d"] = (float)product.Price,
        });
        if (paidBonus)
        {
            user.Send(
                Codes.VIP_BONUS_DUE_SUBSCRIPTION_UPDATE,
                new WireObject { ["A"] = account.VipMonth, ["B"] = account.IsVip, ["C"] = account.IsPremium });
        }
    }

    private string? RefusalOf(Account account, GooglePlayPayload purchase, RealProductListing product)
    {
        if (database.First<bool>("SELECT 1 FROM Payments WHERE OrderId = @orderId", new { purchase.orderId }))
            return PurchaseErrors.AlreadyPurchased;

        return product.Name == RealProductTypes.VIP_SUBSCRIPTION && account.IsPremium ? PurchaseErrors.BetterSubscriptionRuns : null;
    }

    /// <returns>Whether a subscription's monthly bonus was paid with it.</returns>
    private bool Credit(Account account, string orderId, RealProductListing product)
    {
        var bonus = 0;
        database.Transaction(() =>
        {
            database.Execute(
                "INSERT INTO Payments VALUES (@orderId, @Id, @Name, @now)",
                new { orderId, account.Id, product.Name, now = time.NowMillis() });
            if (product.IsSubscription)
                bonus = Subscribe(account, product.Name == RealProductTypes.PREMIUM_SUBSCRIPTION ? Subscription.Premium : Subscription.Vip);
            else
                accounts.AddCoins(account.Id, product.Coins);
        });
        return bonus > 0;
    }

    private int Subscribe(Account account, Subscription kind)
    {
        var start = account.Subscription == kind ? DateTimeOffset.FromUnixTimeMilliseconds(account.SubscriptionEndsAt) : time.GetUtcNow();
        accounts.Subscribe(account.Id, kind, start.AddDays(accountSettings.SubscriptionDays));
        return bonuses.PayMonthlyIfDue(account.Id);
    }
}
