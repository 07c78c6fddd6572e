/*
 * Turns a signed store receipt into coins or a subscription, and adds the list of real-money
 * products to login results. Redeem leads the way: it verifies the receipt and looks up its
 * product, asks RefusalOf whether anything stands against it, and only then has Credit store the
 * payment and hand over the goods in one transaction. Answers are sent after that transaction has
 * returned, so a client is not told of a purchase that was rolled back. The Payments rows are what
 * mark an order as used.
 */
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
    /// <summary>A store's order ids are a few dozen characters; each is kept for good, so a longer one is no receipt of a store.</summary>
    private const int MaxOrderIdLength = 200;

    private readonly ReceiptSeal seal = new(settings.ReceiptKey);

    public void Register(Routes routes, Hooks hooks)
    {
        // The client keeps a receipt that was not credited, and sends it again at its next login.
        routes.ForAccounts<AndroidPaymentRequest>(
            Codes.ANDROID_PURCHASE_REQUEST,
            Redeem,
            whenFull: (user, request) => user.Send(
                Codes.ANDROID_PURCHASE_RESPONSE,
                new AndroidPaymentResponse { TransactionID = request.TransactionID ?? "", Error = PurchaseErrors.BetterSubscriptionRuns }));
        // The user is ignored here, so the product list goes into the result whether or not the
        // user has an account.
        hooks.LoginResult += (_, result) => result["realProducts"] = JsonSerializer.SerializeToNode(
            RealProductCatalogue.All.Select(product => new RealProduct(product.Name, (float)product.Price, Discount: 0)));
    }

    private void Redeem(SignedInUser user, AndroidPaymentRequest request)
    {
        var answer = new AndroidPaymentResponse { TransactionID = request.TransactionID ?? "" };
        // The product and order id are taken from the verified payload, not from the request's
        // other fields. The length pattern also turns away a null or empty order id, which could
        // not tell one purchase from another.
        if (seal.Verify(request.Receipt) is not { } purchase
            || purchase.orderId is not { Length: > 0 and <= MaxOrderIdLength }
            || RealProductCatalogue.FindByStoreId(purchase.productId) is not { } product)
        {
            answer.Error = PurchaseErrors.InvalidReceipt;
            user.Send(Codes.ANDROID_PURCHASE_RESPONSE, answer);
            return;
        }

        answer.Error = RefusalOf(user.Account, purchase, product);
        if (answer.Error is not null)
        {
            user.Send(Codes.ANDROID_PURCHASE_RESPONSE, answer);
            return;
        }

        var paidBonus = Credit(user.Account, purchase.orderId, product);
        // Read only after Credit has returned, so the answers below are built from what
        // user.Account gives once the purchase is kept.
        var account = user.Account;
        user.Send(Codes.ANDROID_PURCHASE_RESPONSE, answer);
        user.Send(Codes.PAYMENT_COMPLETED_RESPONSE, new PaymentCompletedResponse
        {
            cartId = purchase.orderId,
            playerData = records.JsonOf(account),
            cartProductName = product.Name,
            cartAmount = (float)product.Price,
        });
        if (paidBonus)
        {
            user.Send(
                Codes.VIP_BONUS_DUE_SUBSCRIPTION_UPDATE,
                new VipBonusDueSubsriptionResponse { vipBonus = account.VipMonth, isVip = account.IsVip, isPremium = account.IsPremium });
        }
    }

    /// <summary>
    /// Returns null when the purchase may go ahead. The order id is checked first, so a receipt
    /// sent again after it was credited is reported as already purchased even if a premium
    /// subscription now runs. With no matching row, First gives false.
    /// </summary>
    private string? RefusalOf(Account account, GooglePlayPayload purchase, RealProductListing product)
    {
        if (database.First<bool>("SELECT 1 FROM Payments WHERE OrderId = @orderId", new { purchase.orderId }))
            return PurchaseErrors.AlreadyPurchased;

        return product.Name == RealProductTypes.VIP_SUBSCRIPTION && account.IsPremium ? PurchaseErrors.BetterSubscriptionRuns : null;
    }

    /// <returns>Whether a subscription's monthly bonus was paid with it.</returns>
    private bool Credit(Account account, string orderId, RealProductListing product)
    {
        // Set from inside the transaction's lambda, and left at 0 for a coin purchase, which makes
        // the method return false.
        var bonus = 0;
        // If any step throws, the payment row goes with the rest, so the order id stays unused and
        // the same receipt can be redeemed later.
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

    /// <summary>
    /// Renewing the same kind adds to its stored end, while another kind starts from now. With 30
    /// subscription days and 10 left, a renewal ends 40 days from now, but a change of kind ends in
    /// 30 and the 10 are not carried over. The bonus is asked for after the new subscription is
    /// stored, and within the transaction that Credit opened.
    /// </summary>
    private int Subscribe(Account account, Subscription kind)
    {
        var start = account.Subscription == kind ? DateTimeOffset.FromUnixTimeMilliseconds(account.SubscriptionEndsAt) : time.GetUtcNow();
        accounts.Subscribe(account.Id, kind, start.AddDays(accountSettings.SubscriptionDays));
        return bonuses.PayMonthlyIfDue(account.Id);
    }
}
