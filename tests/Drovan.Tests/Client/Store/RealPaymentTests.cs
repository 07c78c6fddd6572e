/*
 * Checks payments with real money from the tile to the credited coins, above all that a purchase
 * is neither lost nor paid out twice. A purchase reported by the store is recorded in the
 * preferences as unconfirmed, sent to the server and removed once it is credited. The tests break
 * that path at different points by silencing the network, killing the client, spoiling the file or
 * forging a receipt, then look at the record through Unconfirmed and at the server's coins. The
 * rest cover the offers for guests, members and each platform.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Outside;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Client.Store;
using Drovan.Engine.Scenes;
using Drovan.Engine.Storage;
using Drovan.GameServer.Accounts;
using Drovan.Protocol;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class RealPaymentTests : StoreTest
{
    [Fact]
    public void Cancelling_costs_nothing_and_buying_credits_the_pack_of_the_tile()
    {
        var ann = World.SignIn("ann", coins: 0).Press("Buy Coins").Screenshot("shop-coins");

        PressIn(ann, "Pack 1", "Price").Screenshot("pretend-store").Press(Terms.Buttons.CANCEL);
        // Starting from 0 coins, a cancelled Pack 1 that was credited after all would spoil the
        // exact total of 1,000,000.
        Buy(ann, "Pack 5").WaitFor(() => ann.Player.Coin.Amount > 0);

        Assert.Equal((1_000_000, 1_000_000), (ann.Player.Coin.Amount, World.Server.CoinsOf("ann")));
        Assert.Empty(Unconfirmed(ann));
        // The shop must take presses again once the purchase is over.
        Assert.True(ann.CanPress("Back"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_is_credited_once_when_its_request_or_its_answer_is_lost(bool reachesTheServer)
    {
        var ann = World.SignIn("ann", coins: 0).Press("Buy Coins");
        // The store takes the payment, but nothing gets through to the server, so the purchase
        // exists only in the client's record.
        ann.Network.IsSilent = true;
        Buy(ann, "Pack 1");
        var purchase = Assert.Single(Unconfirmed(ann));
        ann.Kill();
        // The network returns only after the client is dead, so that nothing can be delivered
        // before the restart.
        ann.Network.IsSilent = false;
        // When true, a raw connection delivers the same purchase first, as if only the answer had
        // been lost. The restarted client then sends it again, and the server must credit the
        // 10,000 coins just once.
        if (reachesTheServer)
            new RawClient(World.Server).LogIn("ann").Send("AndPr", WireRecords.Write(AndroidPaymentRequest.For(purchase)));

        ann.Restart().WaitForLobby().WaitFor(() => Unconfirmed(ann).Count == 0);

        Assert.Equal((10_000, 10_000), (ann.Player.Coin.Amount, World.Server.CoinsOf("ann")));
    }

    [Fact]
    public void An_unconfirmed_purchase_waits_for_its_buyer_while_another_account_uses_the_device()
    {
        World.Server.Seed("bob", coins: 0);
        var device = World.SignIn("ann", coins: 0).Press("Buy Coins");
        device.Network.IsSilent = true;
        Buy(device, "Pack 1");
        // Sending works again before bob logs in, so only the owner stored with the purchase holds
        // it back.
        device.Network.IsSilent = false;

        device.LogOut().Press(Terms.Login.LoginWithEmail).EnterCredentials("bob").WaitForAccount("bob");
        // Leaves time for a wrong delivery to happen before its absence is checked.
        World.Wait(3);

        Assert.Equal(0, World.Server.CoinsOf("bob"));
        Assert.Single(Unconfirmed(device));
    }

    [Fact]
    public void A_purchase_that_cannot_be_recorded_stays_with_the_store_and_names_its_own_product()
    {
        var ann = World.SignIn("ann", coins: 0);
        var file = Path.Combine(ann.ProfileFolder, Preferences.FileName);
        // A folder in place of the preferences file makes saving fail. The file has to go first,
        // because a folder cannot be created under a name already taken by a file.
        File.Delete(file);
        Directory.CreateDirectory(file);
        ann.Log.Expect("could not be saved");
        var receipt =
            new ReceiptSeal(ReceiptSeal.DefaultKey).Issue(new("order", ReceiptSeal.PackageName, "coin_40k", 0, 0, "token", false));

        // Pending leaves the purchase with the store, which matters here because the client has no
        // lasting record of it.
        Assert.Equal(PurchaseProcessingResult.Pending, Report(ann, receipt));

        Assert.Equal(RealProductTypes.COIN_40_K, Assert.Single(Unconfirmed(ann)).product);
    }

    [Fact]
    public void An_invalid_receipt_is_neither_kept_nor_reported_as_a_sale()
    {
        var ann = World.SignIn("ann");
        // A seal made with a different key does not match the client's, so the receipt counts as
        // invalid although its contents are well formed.
        var receipt = new ReceiptSeal("another key").Issue(new("order", ReceiptSeal.PackageName, "coin_40k", 0, 0, "token", false));

        // Complete ends the matter with the store, whereas Pending would keep the invalid purchase
        // open.
        Assert.Equal(PurchaseProcessingResult.Complete, Report(ann, receipt));

        Assert.Empty(Unconfirmed(ann));
        var analytics = Path.Combine(ann.ProfileFolder, LocalAnalytics.FileName);
        // The analytics file may not exist if nothing was logged, which counts as no sale
        // reported.
        Assert.DoesNotContain("transaction", File.Exists(analytics) ? File.ReadAllText(analytics) : "", StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_record_counts_as_empty_and_is_replaced_in_the_stored_format()
    {
        var ann = World.Launch();
        var repository = ann.Get<IProcessedPurchaseRepository>();
        // This text is not valid JSON. Reading it has to yield an empty list instead of throwing,
        // or no later purchase could be stored.
        ann.Host.Preferences.Set("processedPur", "{broken");

        repository.Persist(new ProcessedPurchase("u", "r", "t", "1", "GooglePlay", "coin_1M"));
        // It shares receipt, token and transaction id with the first purchase, so it is not added,
        // even though its user and product differ.
        repository.Persist(new ProcessedPurchase("other", "r", "t", "1", "GooglePlay", "coin_5M"));

        Assert.Equal(
            """[{"userId":"u","receipt":"r","purchaseToken":"t","transactionID":"1","paymentPlatform":"GooglePlay","product":"coin_1M"}]""",
            ann.Host.Preferences.Get("processedPur"));
    }

    /// <summary>
    /// With StoreStartUp the payment dialog never opens; with Purchases it opens and the buying
    /// itself fails. Either way the balance stays at 0 and the shop can still be left.
    /// </summary>
    [Theory]
    [InlineData(PretendFaults.StoreStartUp)]
    [InlineData(PretendFaults.Purchases)]
    public void A_failing_store_grants_nothing_and_blocks_nothing(PretendFaults fault)
    {
        var ann = World.SignIn("ann", coins: 0, options: new() { Settings = new() { PretendFaults = fault } }).Press("Buy Coins");

        PressIn(ann, "Pack 1", "Price").Settle();
        Assert.Equal(fault == PretendFaults.Purchases, ann.Sees(Terms.PretendStore.title));
        if (fault == PretendFaults.Purchases)
            ann.Press(Terms.PretendStore.buy).Settle();

        Assert.Equal(0, World.Server.CoinsOf("ann"));
        ann.Press("Back").WaitUntilGone("Pack 1");
    }

    [Fact]
    public void Tiles_without_a_product_are_hidden()
    {
        var ann = World.SignIn("ann");
        var payments = ann.Get<IPaymentManager>();
        // The list is cut before the shop opens, because the tiles are built from it. Dropping
        // four products leaves two priced tiles.
        payments.SetRealProducts(payments.RealProducts.Skip(4));

        Assert.Equal(2, ann.Press("Buy Coins").Settle().FindAll("Price").Count);
    }

    /// <summary>
    /// Both the coin page and the membership page must stop a guest before the store's dialog
    /// appears, each with its own reason.
    /// </summary>
    [Theory]
    [InlineData(Terms.Shop.COINS_TITLE, "Price", Terms.Login.live_register_to_buy_coins_text)]
    [InlineData(Terms.Shop.VIP_PREMIUM_TITLE, Terms.VIP_Shop.BUY_PREMIUM, Terms.Login.live_register_to_buy_vip_text)]
    public void A_guest_who_tries_to_pay_is_asked_to_register(string panel, string button, string reason)
    {
        var guest = OpenShop(World.StartGuest(), panel);

        guest.Press(button).WaitFor(reason);

        Assert.False(guest.Sees(Terms.PretendStore.title));
    }

    [Fact]
    public void A_player_reads_the_benefits_and_goes_vip_and_then_premium()
    {
        var ann = World.SignIn("ann", coins: 0, options: ClientOptions.NarrowFrench).Press("Membership");
        ann.Press(Terms.VIP_Shop.free_shops).WaitFor(Terms.VIP_Shop.explanation_freeshops).Screenshot("shop-vip");
        // The same button opens and closes the explanation.
        ann.Press(Terms.VIP_Shop.free_shops).WaitUntilGone(Terms.VIP_Shop.explanation_freeshops).Press(Terms.Settings.PrivacyPolicy);
        Assert.Equal("/fr/privacy", Assert.Single(ann.OpenedAddresses).AbsolutePath);

        // Premium is bought on top of VIP, so the membership has to reach the player before the
        // next press.
        ann.Press(Terms.VIP_Shop.BUY_VIP).Press(Terms.PretendStore.buy).WaitFor(() => ann.Player.IsVip());
        Assert.False(ann.Sees(Terms.VIP_Shop.BUY_VIP));
        ann.Press(Terms.VIP_Shop.BUY_PREMIUM).Press(Terms.PretendStore.buy).WaitFor(Terms.VIP_Shop.footer_premium_text);

        Assert.Equal(70_000, ann.Screenshot("shop-premium").Player.Coin.Amount);
    }

    /// <summary>
    /// An iOS player without a subscription gets the iOS offer. Subscription 2 on iOS and 3 on
    /// Android both get the notice in place of an offer, and the general BECOME_VIP text appears in
    /// none of the rows.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Ios, 0, Terms.VIP_Shop.BECOME_VIP_IOS)]
    [InlineData(HostPlatform.Ios, 2, Terms.VIP_Shop.alert_already_ios_description)]
    [InlineData(HostPlatform.Android, 3, Terms.VIP_Shop.alert_already_ios_description)]
    public void Each_platform_offers_only_its_own_subscriptions(HostPlatform platform, int subscription, string shown)
    {
        var ann = World.SignIn("ann", subscription: (Subscription)subscription, options: new() { Platform = platform });

        ann.Press("Membership").WaitFor(shown).Screenshot($"shop-vip-{platform}-{subscription}");

        Assert.False(ann.Sees(Terms.VIP_Shop.BECOME_VIP));
    }

    [Fact]
    public void In_a_browser_a_payment_goes_to_the_page_of_the_servers_token()
    {
        var ann = World.SignIn("ann", options: new() { Platform = HostPlatform.WebGL, Language = "es" }).Press("Buy Coins");
        PressIn(ann, "Pack 2", "Price").WaitFor(Terms.Shop.REDIRECTING);
        // The button to the payment page needs the server's token, so it stays hidden while only
        // the redirect notice is up.
        Assert.False(ann.Sees(Terms.Shop.CLICK_TO_START_PAYMENT));
        var start = Assert.Single(ann.Network.Sent.OfType<ExtensionRequest>(), request => request.Command == "Pyr");
        Assert.Equal(RealProductTypes.COIN_40_K, start.Parameters.GetText("a"));

        var zone = World.Server.Get<Drovan.GameServer.Core.Zone>();
        // The test sends the server's message itself, with the product in a and the token in b.
        // The token becomes the last part of the address opened below, and the language setting
        // becomes the first.
        zone.Find(ann.Player.UserId)!.Send("Pyx", new WireObject { ["a"] = "coin_40k", ["b"] = "abc" });
        ann.Press(Terms.Shop.CLICK_TO_START_PAYMENT).Screenshot("web-payment");

        Assert.Equal("/es/payment/start/abc", Assert.Single(ann.OpenedAddresses).AbsolutePath);
        ann.Press("Close").WaitUntilGone(Terms.Shop.REDIRECTING).Press("Back");
    }

    /// <summary>
    /// Presses the price on the tile and then confirms in the pretend store; it does not wait for
    /// the coins.
    /// </summary>
    private static TestClient Buy(TestClient client, string pack) => PressIn(client, pack, "Price").Press(Terms.PretendStore.buy);

    /// <summary>
    /// Reads the client's own record, where a purchase stays until the server has confirmed it.
    /// </summary>
    private static List<ProcessedPurchase> Unconfirmed(TestClient client) => client.Get<IProcessedPurchaseRepository>().All();

    /// <summary>Reports a purchase for which no order is pending.</summary>
    private static PurchaseProcessingResult Report(TestClient client, string receipt) => ((IStoreListener)client.Get<IPaymentManager>())
        .ProcessPurchase(new StorePurchase(RealProductTypes.COIN_40_K, client.Player.UserId, "order", receipt, 2.99m, "EUR"));
}
