/*
 * Checks what coins buy in the store and which of the products a player may have active. Buy sends
 * a cart and Owned turns the returned product tree back into the names used in carts, while
 * ActiveAtLogin reads the active products from a new login. Expected coins follow from the prices
 * of a few known products, and designs can also depend on the subscription, so the player's coins
 * and subscription set up each case.
 */
using System.Text.Json;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Store;
using Drovan.Protocol;
using Drovan.Rules.Store;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed class CheckoutTests : ServerTest
{
    /// <summary>
    /// A product is named family|category|product, as carts and Owned have it. The cases below rest
    /// on these prices: stone 5,000, candy 10,000, the phrases 100 and the card 500.
    /// </summary>
    private const string Stone = "game_family|design|stone";
    private const string Candy = "game_family|design|candy";
    private const string Neon = "game_family|design|neon";
    private const string Manners = "game_family|phrase|set_1";
    private const string Card = "collectible|space|space-02";

    /// <summary>
    /// Stone and the phrases cost 5,100, so one coin less buys neither. Stone named twice is paid
    /// for once: 6,000 - 5,000 = 1,000. One product that cannot be bought spoils the whole cart,
    /// however many coins there are: neon without a subscription, fruits or an unknown name.
    /// </summary>
    [Theory]
    [InlineData(5_100, true, 0, Stone, Manners)]
    [InlineData(5_099, false, 5_099, Stone, Manners)]
    [InlineData(6_000, true, 1_000, Stone, Stone)]
    [InlineData(6_000, false, 6_000, Manners, Neon)]
    [InlineData(90_000, false, 90_000, Manners, "game_family|design|fruits")]
    [InlineData(6_000, false, 6_000, Manners, "nonsense")]
    public void A_cart_is_bought_whole_or_not_at_all(int coins, bool isBought, int coinsLeft, params string[] cart)
    {
        var answer = Buy(NewPlayer("ann", coins), cart);

        Assert.Equal(isBought, answer.GetBool("A"));
        Assert.Equal(coinsLeft, Server.CoinsOf("ann"));
        // Ownership is read from a new login, and a refused cart must leave nothing behind, not
        // even the affordable part.
        Assert.Equal(isBought ? cart.Distinct().Order() : [], Owned((string)LogIn("ann").Result["products"]!).Keys.Order());
    }

    [Fact]
    public void A_held_card_is_neither_paid_for_again_nor_copied()
    {
        var ann = NewPlayer("ann", coins: 1_000);

        Buy(ann, Card);
        var again = Buy(ann, Card);

        Assert.Equal(1, Owned(again.GetText("C")!)[Card]);
        Assert.Equal(500, Server.CoinsOf("ann"));
    }

    [Fact]
    public void Only_a_lower_sale_price_is_charged_and_guests_see_it()
    {
        Server.Get<StoreSettings>().Sales = new() { [Stone] = 3_000, [Candy] = 12_000 };
        Server.Restart();

        Buy(NewPlayer("ann", coins: 20_000), Stone, Candy);

        // Stone goes for 3,000 instead of 5,000, but candy stays at 10,000 because its "sale" of
        // 12,000 is dearer: 20,000 - 13,000 = 7,000.
        Assert.Equal(7_000, Server.CoinsOf("ann"));
        var offers = JsonSerializer.Deserialize<List<StoreFamilyDto>>(LogIn().Ask("VrtSt", null, "VrtSt").GetText("store")!)!;
        var designs = offers[0].categories[0].products;
        Assert.Equal(DesignCatalogue.Offered, designs.Select(design => design.name));
        Assert.Contains(new StoreProductDto("stone", 3_000, false), designs);
    }

    [Theory]
    [InlineData(0, "game_family|design|classic")]
    [InlineData(1, Neon)]
    [InlineData(2, Candy, Manners)]
    public void Only_what_a_player_may_use_is_kept_active(int subscription, params string[] kept)
    {
        var ann = NewPlayer("ann", subscription: (Subscription)subscription);

        // Of several designs one stays active, the first in the order sent that the player may
        // use: candy at level 2, else neon at level 1, else classic. The phrases stay only at
        // level 2. The collectible and the unknown name are dropped in every case.
        ann.Send("Par", new WireObject { ["A"] = new[] { Candy, Neon, "game_family|design|classic", Manners, Card, "nonsense" } });

        Assert.Equal(kept, ActiveAtLogin());
    }

    [Fact]
    public void A_vip_design_goes_with_the_subscription_even_after_a_checkout()
    {
        var ann = NewPlayer("ann", subscription: Subscription.Vip);
        Assert.True(Buy(ann, Neon).GetBool("A"));
        ann.Send("Par", new WireObject { ["A"] = new[] { Neon } });
        ann.Disconnect();

        // 400 days outlast the subscription. Having checked neon out does not make it usable
        // without one.
        Server.Time.Advance(TimeSpan.FromDays(400));

        Assert.Empty(ActiveAtLogin());
    }

    [Fact]
    public void A_phrase_order_comes_back_without_what_is_no_phrase()
    {
        NewPlayer("ann").Send("Spr", new WireObject { ["A"] = """[{"n":"set_0_5","a":0},null,{"n":"set_0_9"},{"n":"set_0_1","a":1}]""" });

        // The null and the set_0_9 entry are left out; the others keep their order and their
        // fields.
        Assert.Equal("""[{"n":"set_0_5","a":0},{"n":"set_0_1","a":1}]""", (string)LogIn("ann").Result["sortPhrases"]!);
    }

    private static WireObject Buy(RawClient client, params string[] cart) => client.Ask("Cr", new WireObject { ["a"] = cart }, "Cx");

    /// <summary>
    /// Maps each product's full name to its stock. ToDictionary throws on a repeated key, so a
    /// product listed twice fails the test too.
    /// </summary>
    private static Dictionary<string, int> Owned(string json) => (
        from family in JsonSerializer.Deserialize<List<FamilyProductDto>>(json)
        from category in family.categories
        from product in category.products
        select ($"{family.name}|{category.name}|{product.name}", product.stock)).ToDictionary();

    private string[] ActiveAtLogin() => LogIn("ann").Result["activeProducts"].Deserialize<string[]>()!;
}
