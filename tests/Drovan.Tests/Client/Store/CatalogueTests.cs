/*
 * Checks the store's rules on plain objects, without a server or a client: product order, checkout
 * ids, cart totals, card prices, login bonuses and phrase order. Each test builds its own
 * configuration and changes it only through the products' own methods, so none depends on another.
 */
using Drovan.Client.Social;
using Drovan.Client.Store;
using Drovan.Rules.Store;

namespace Drovan.Tests.Client;

public sealed class CatalogueTests
{
    [Fact]
    public void Named_products_sort_to_the_front_and_the_rest_keep_their_order()
    {
        var category = new CategoryProduct("letters");
        foreach (var name in "abcd")
            category.AddProduct(new Design($"{name}", false, 0, []));

        // The wanted order names x, which the category lacks. It is passed over, c and a move to
        // the front in the order asked for, and b and d follow as they were added.
        category.SortProducts(["c", "x", "a"]);

        Assert.Equal(["c", "a", "b", "d"], category.FindAll().Select(product => product.Name));
        // Names are unique within a category, so a second a is refused.
        Assert.Throws<InvalidOperationException>(() => category.AddProduct(new Design("a", false, 0, [])));
    }

    [Fact]
    public void Products_of_one_name_keep_their_own_checkout_ids()
    {
        var catalogue = new ProductConfiguration();
        var (first, second) = (new Design("x", false, 0, []), new Design("x", false, 0, []));
        catalogue.GameFamily().AddProduct("design", first).AddProduct("secondary_design", second);
        var ids = new ProductCheckoutIdGenerator(catalogue);

        // Both designs are called x, so the id has to come from the category that holds this very
        // object. The third x was never added and gets no such id.
        Assert.Equal("game_family|secondary_design|x", ids.GenerateCheckoutId(second));
        Assert.Equal("", ids.GenerateCheckoutId(new Design("x", false, 0, [])));
        // Only the first three parts count, so the d is dropped; with fewer than three parts,
        // parsing throws.
        Assert.Equal(new ProductIdentifier("a", "b", "c"), ProductIdentifier.CreateFromCheckoutId("a|b|c|d"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProductIdentifier.CreateFromCheckoutId("a|b"));
    }

    /// <summary>
    /// The list price is 5,000. A sale of 3,000 wins, one of 6,000 loses to the list price, and 0
    /// means no sale rather than a free product. An owned product adds nothing.
    /// </summary>
    [Theory]
    [InlineData(3_000, false, 3_000)]
    [InlineData(6_000, false, 5_000)]
    [InlineData(0, false, 5_000)]
    [InlineData(3_000, true, 0)]
    public void A_cart_costs_the_lower_price_of_what_is_not_owned(int sale, bool isOwned, int amount)
    {
        List<IProduct> products =
            [new Design("stone", false, 5_000, []), new Collectible(new Book("core"), new Topic("space"), "card", 5_000)];
        products.ForEach(product => product.UpdateSaleCost(sale));
        if (isOwned)
            products.ForEach(product => product.SetAsBuyed());

        // The cart holds two products of different kinds at the same price, hence the doubling:
        // 6,000 in the first row.
        Assert.Equal(2 * amount, new Cart(products).Amount);
    }

    [Fact]
    public void The_book_has_its_cards_at_their_prices()
    {
        var book = new CollectibleConfiguration();

        Assert.Equal(228, book.ListByBook("core").Count);
        Assert.Equal(
            [671_800, 438_400, 156_100],
            ((string[])["animals", "pirates", "camping"]).Select(topic => book.ListByTopic(topic).Sum(card => card.Cost())));
    }

    [Theory]
    [InlineData(false, false, 1, 500, 0)]
    [InlineData(false, false, 30, 750, 0)]
    [InlineData(true, false, 3, 1_800, 24_000)]
    [InlineData(true, true, 7, 4_500, 70_000)]
    public void Bonuses_climb_to_a_ceiling(bool isVip, bool isPremium, int rung, int daily, int monthly)
    {
        var calculator = CoinCalculators.For(isVip, isPremium);

        Assert.Equal((daily, monthly), (calculator.calculateLoginBonus(rung).Amount, calculator.calculateVipBonus(rung).Amount));
    }

    [Fact]
    public void Saved_phrases_of_active_sets_come_first_and_the_first_set_stands_in_for_none()
    {
        var sets = new PhraseConfiguration().LoadCategory().FindAll().Cast<IPhraseSet>().ToList();
        List<IPhrase> saved = [sets[1].Phrases[1], sets[4].Phrases[0], sets[0].Phrases[4]];
        var sorter = new PhraseSorter();
        // With no set active the first set is returned in its own order; its saved fifth phrase is
        // not moved forward.
        Assert.Equal(sets[0].Phrases, sorter.SortActivePhrases(sets, saved));

        sets[0].Activate();
        sets[1].Activate();

        // Saved phrases lead in the order they were saved, here 1_2 and then 0_5. The one from the
        // fifth set is left out because that set is inactive. The rest follow set by set, and the
        // slice cuts "set_" from each name.
        Assert.Equal(
            "1_2 0_5 0_1 0_2 0_3 0_4 0_6 0_7 1_1 1_3 1_4 1_5 1_6 1_7",
            string.Join(' ', sorter.SortActivePhrases(sets, saved).Select(phrase => phrase.Name[4..])));
    }
}
