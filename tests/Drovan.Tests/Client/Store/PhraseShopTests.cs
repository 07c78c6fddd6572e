/*
 * Covers buying, ordering, hiding and switching phrase sets, and the ways a checkout can fail.
 * Most tests open the chat page of the shop and press buttons there; two send a cart straight to
 * the client through Checkout. Results are read from the phrase manager, the visible buttons and
 * the server's coins, and Shown gives the phrases a player would see, in order.
 */
using System.Numerics;
using Drovan.Client.Kernel;
using Drovan.Client.Social;
using Drovan.Client.Store;
using Drovan.Engine.Mvcs;
using Drovan.GameServer.Accounts;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class PhraseShopTests : StoreTest
{
    [Fact]
    public void Bought_sorted_and_hidden_phrases_are_the_same_after_a_login_and_no_other_account_gets_them()
    {
        World.Server.Seed("bob");
        var ann = OpenShop(World.SignIn("ann", options: ClientOptions.NarrowFrench), Terms.Shop.CHAT_TITLE);
        PressIn(ann, "Phrase 1", "Buy").WaitFor(Terms.Shop.SUCCESS_PURCHASE).Screenshot("shop-phrases");
        Assert.Equal(4_900, ann.Player.Coin.Amount);

        ann.Press(Terms.Shop.SORT_PHRASES).Settle();
        // Rows count from zero, so this hides set_0_2. The drag then drops set_0_4 above set_0_1,
        // which gives the order 4, 1, 3 expected after the login.
        PressIn(ann, "Phrase Sort 1", Terms.Shop.HIDE);
        ann.Drag(ann.Find("Phrase Sort 3"), ann.Find("Phrase Sort 0").WorldPosition + new Vector2(0, 36));

        // Closed, and the game gone, before the save's second has passed.
        ann.PressEscape().WaitFor(() => ann.Host.Scenes.Find<PhraseSortPanelView>() is null);
        LogInAgain(ann);

        Assert.Equal(["set_0_4", "set_0_1", "set_0_3"], Shown(ann).Take(3));
        // Two sets of seven phrases make fourteen, less the hidden one.
        Assert.Equal(13, Shown(ann).Count);

        ann.LogOut().Press(Terms.Login.LoginWithEmail).EnterCredentials("bob").WaitForAccount("bob");
        Assert.Equal(Enumerable.Range(1, 7).Select(position => $"set_0_{position}"), Shown(ann));
    }

    [Theory]
    [InlineData(0, Terms.Shop.ONLY_FOR_VIP, "Buy")]
    [InlineData(1, Terms.Shop.USE, "Buy")]
    [InlineData(2, Terms.Shop.USE, Terms.Shop.USE)]
    public void The_button_of_a_set_follows_the_membership(int subscription, string ofVipSet, string ofPricedSet)
    {
        var ann = OpenShop(World.SignIn("ann", subscription: (Subscription)subscription), Terms.Shop.CHAT_TITLE);

        Assert.True(Shows(ann, "Phrase 2", ofVipSet));
        Assert.True(Shows(ann, "Phrase 1", ofPricedSet));
        // This is the only active set, and it stays active: the last one cannot be switched off.
        PressIn(ann, "Phrase 0", Terms.Shop.DEACTIVATE);
        Assert.Equal("set_0", Assert.Single(ann.Get<IPhraseManager>().FindActivedSets()).Name);
    }

    [Fact]
    public void A_set_that_could_not_be_afforded_is_not_switched_on_by_the_next_purchase()
    {
        var ann = OpenShop(World.SignIn("ann", coins: 100), Terms.Shop.CHAT_TITLE);
        PressIn(ann, "Phrase 3", "Buy").WaitFor(Terms.Shop.not_enough_money).Press(Terms.Buttons.YES).WaitFor<CoinPanelView>();

        // This cart holds a card and no phrase set. If the failed purchase had left set 3 waiting
        // to be switched on, this success would activate it.
        Checkout(ann, ann.Get<ApplicationConfiguration>().CollectibleConfiguration.ListByTopic("space")[0]);

        // The card takes all 100 coins, so a balance of 0 shows that the purchase went through
        // before the sets are checked.
        ann.WaitFor(() => ann.Player.Coin.Amount == 0);
        Assert.Equal("set_0", Assert.Single(ann.Get<IPhraseManager>().FindActivedSets()).Name);
    }

    [Fact]
    public void A_checkout_that_the_server_refuses_says_so_and_changes_nothing()
    {
        var ann = OpenShop(World.SignIn("ann", coins: 100), Terms.Shop.CHAT_TITLE);
        // The coin is taken behind the client's back. The client still counts 100 and sends the
        // checkout, but the server has 99 and refuses it.
        World.Server.Get<AccountStore>().TrySpend(ann.Player.UserId, 1);

        PressIn(ann, "Phrase 1", "Buy").WaitFor(Terms.Shop.ERROR_PURCHASE);

        Assert.True(Shows(ann, "Phrase 1", "Buy"));
        Assert.Equal(99, World.Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_vip_product_in_a_cart_leads_to_the_subscriptions_before_coins_are_asked_for()
    {
        var ann = World.SignIn("ann", coins: 0);
        var sets = ann.Get<IPhraseManager>().FindAllSets();

        // With no coins the cart could also fail on money, so the order of the two checks decides
        // which panel opens.
        Checkout(ann, sets[9], sets[2]);

        ann.WaitFor<VipPanelView>();
        Assert.False(ann.Sees(Terms.Shop.not_enough_money));
    }

    /// <summary>
    /// Raises the checkout event directly, which allows carts of several products without going
    /// through the shop's buttons.
    /// </summary>
    private static void Checkout(TestClient client, params List<IProduct> products) =>
        client.Get<IEventDispatcher>().Dispatch(CoreEvents.CHECKOUT_CART, new Cart(products));

    /// <summary>
    /// Hidden phrases are inactive and drop out here; the sorted order is kept.
    /// </summary>
    private static List<string> Shown(TestClient client) =>
        [.. client.Get<IPhraseManager>().GetSortActivePhrases().Where(phrase => phrase.IsActive()).Select(phrase => phrase.Name)];
}
