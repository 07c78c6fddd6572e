/*
 * Checks what real-money receipts and watched videos bring a player. Receipts are made by Purchase
 * and sealed by Seal with the server's default key, then sent by Redeem, which returns the error
 * or null on success. The product sealed in the receipt decides what is credited, and its order id
 * can be used once on the whole server. Subscriptions and video rewards also depend on time, so
 * those tests move the clock between requests.
 */
using System.Text.Json;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Store;
using Drovan.Protocol;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed class PaymentTests : ServerTest
{
    private static readonly ReceiptSeal Seal = new(ReceiptSeal.DefaultKey);

    /// <summary>
    /// Each entry breaks the receipt in a different way: the product changed after sealing, another
    /// key, another package, another purchaseState, a product that is not sold. The rest hold no
    /// sealed purchase. All must give the same error and no coins.
    /// </summary>
    public static TheoryData<string> Forgeries =>
    [
        Seal.Issue(Purchase("coin_10k")).Replace("coin_10k", "coin_5m", StringComparison.Ordinal),
        new ReceiptSeal("another key").Issue(Purchase("coin_10k")),
        Seal.Issue(Purchase("coin_10k") with { packageName = "com.Velmora.Kessor" }),
        Seal.Issue(Purchase("coin_10k") with { purchaseState = 1 }),
        Seal.Issue(Purchase("coin_7")),
        """{"Store":"GooglePlay","Payload":"{\"json\":\"{}\",\"signature\":\"?\"}"}""",
        "null",
        "",
    ];

    [Fact]
    public void Guests_are_told_the_coin_packs_first()
    {
        var products = LogIn().Result["realProducts"].Deserialize<List<RealProduct>>()!;

        // The comparison is by position: coin packs by rising size, then the subscriptions.
        Assert.Equal(
            ["coin_10k", "coin_40k", "coin_100k", "coin_250k", "coin_1M", "coin_5M", "vip_subscription", "premium_subscription"],
            products.Select(product => product.ProductName));
    }

    [Fact]
    public void The_product_in_the_receipt_is_credited_once_whoever_sends_it_again()
    {
        var (ann, bob) = (NewPlayer("ann", coins: 0), NewPlayer("bob", coins: 0));
        var receipt = Seal.Issue(Purchase("coin_1m"));

        Assert.Null(Redeem(ann, receipt));
        // The receipt's pack is announced under its catalogue name, coin_1M for the store's
        // coin_1m, and not the coin_5M that Redeem claims.
        Assert.Equal("coin_1M", Assert.Single(ann.Take("Pycx")).GetText("c"));
        Assert.Equal("product_already_purchased", Redeem(ann, receipt));
        // Redeem takes a new transaction id each time, so it is the order in the receipt that is
        // spent, for bob as well as for ann.
        Assert.Equal("product_already_purchased", Redeem(bob, receipt));

        Assert.Equal((1_000_000, 0), (Server.CoinsOf("ann"), Server.CoinsOf("bob")));
        // The first Take emptied the list, so this shows that the refused attempts announced
        // nothing.
        Assert.Empty(ann.Take("Pycx"));
        Assert.Equal(1, ann.Ask("Uadts", null, "Uadts").GetInt("realPaymentsInThreeMonths"));
    }

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_forged_receipt_is_refused(string receipt)
    {
        Assert.Equal(PurchaseErrors.InvalidReceipt, Redeem(NewPlayer("ann", coins: 0), receipt));
        Assert.Equal(0, Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_subscription_pays_its_bonus_at_once_ends_after_thirty_days_and_can_be_taken_up_again()
    {
        var ann = NewPlayer("ann", coins: 0);
        Redeem(ann, Seal.Issue(Purchase("vip_subscription_notax")));
        Assert.Equal(1, Assert.Single(ann.Take("VBsux")).GetInt("A"));
        Assert.Equal(20_000, Server.CoinsOf("ann"));

        // At 29.9 days the subscription still runs; at exactly 30.0 it is over, so the end itself
        // no longer counts.
        Server.Time.Advance(TimeSpan.FromDays(29.9));
        Assert.False((bool)LogIn("ann").Result["hasVipBonus"]!);
        Assert.True(Server.AccountOf("ann").IsVip);
        Server.Time.Advance(TimeSpan.FromDays(0.1));
        Assert.False(Server.AccountOf("ann").IsVip);

        ann = LogIn("ann");
        // Read only after the new login, so that the difference below is the bonus alone.
        var coins = Server.CoinsOf("ann");
        // Purchase always uses the order id "first", which is spent by now, so the renewal needs
        // its own. The second bonus is 22,000 where the first was 20,000.
        Redeem(ann, Seal.Issue(Purchase("vip_subscription_notax") with { orderId = "second" }));
        Assert.Equal(2, Assert.Single(ann.Take("VBsux")).GetInt("A"));
        Assert.Equal(coins + 22_000, Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_late_vip_receipt_does_not_end_premium()
    {
        var ann = NewPlayer("ann", subscription: Subscription.Premium);

        // The receipt is genuine but would replace premium by less, so it is refused with its own
        // error.
        Assert.Equal(PurchaseErrors.BetterSubscriptionRuns, Redeem(ann, Seal.Issue(Purchase("vip_subscription_notax"))));
        Assert.True(Server.AccountOf("ann").IsPremium);
    }

    [Fact]
    public void A_video_pays_once_an_id_and_not_faster_or_more_often_than_allowed()
    {
        Server.Get<StoreSettings>().VideoRewardsPerDay = 2;
        var ann = NewPlayer("ann", coins: 0);
        var first = Guid.NewGuid();

        // A video pays 250. One second later a new id comes too soon, and at seven seconds the
        // first id is a repeat. A new id in that same moment pays, so a refused try does not start
        // the wait afresh. The last one exceeds the two a day.
        Assert.Equal(250, CoinsAfter(0, first));
        Assert.Equal(250, CoinsAfter(1, Guid.NewGuid()));
        Assert.Equal(250, CoinsAfter(6, first));
        Assert.Equal(500, CoinsAfter(0, Guid.NewGuid()));
        Assert.Equal(500, CoinsAfter(6, Guid.NewGuid()));

        int CoinsAfter(int seconds, Guid id)
        {
            Wait(seconds);
            ann.Send("Srwdv", new WireObject { ["A"] = RawClient.Scrambler.Encode(id.ToString()) });
            return Server.CoinsOf("ann");
        }
    }

    private static GooglePlayPayload Purchase(string storeId) => new("first", ReceiptSeal.PackageName, storeId, 0, 0, "token", false);

    /// <summary>Claims the dearest pack under a new transaction id, neither of which may count.</summary>
    private static string? Redeem(RawClient client, string receipt)
    {
        var transaction = Guid.NewGuid().ToString();
        var answer =
            client.Ask("AndPr", new WireObject { ["a"] = "coin_5M", ["b"] = receipt, ["c"] = "token", ["d"] = transaction }, "AndPx");
        // The answer must carry the transaction id that was sent, so that a client can match it to
        // its purchase.
        Assert.Equal(transaction, answer.GetText("d"));
        return answer.GetText("error");
    }
}
