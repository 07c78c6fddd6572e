/*
 * Drives the collectibles book through the client: buying the card that unlocks a topic,
 * highlighting a won card, and opening the book with no cards and no coins. SignInWith puts cards
 * into the server's inventory before the client starts, so the book already holds them at login.
 * The tests then page through the book by its visible labels and check the slots and the server's
 * coins.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Store;
using Drovan.Engine.Mvcs;
using Drovan.GameServer.Store;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class CollectibleBookTests : StoreTest
{
    [Fact]
    public void The_twentieth_card_opens_the_fifth_topic()
    {
        // Nineteen cards leave the player one short, so the purchase below is the one that crosses
        // the limit of twenty.
        var ann = SignInWith(Enumerable.Range(1, 19).Select(number => $"collectible|animals|animals-{number:00}"));
        ann.Press("Collectibles").Press("Locked Topic").WaitFor("Just 1 more card to open WILD WEST!");
        Assert.False(ann.CanPress("wild-west"));

        PressIn(ann.Press("space"), "Card 1", "Buy").WaitFor(Terms.Shop.SUCCESS_PURCHASE);

        Assert.Equal(4_500, World.Server.CoinsOf("ann"));
        Assert.False(Shows(ann, "Card 1", "Buy"));
        // The locked topic now shown is the next one, Camping, and its count starts from the
        // twenty cards already held.
        ann.Press("wild-west").WaitFor("Wild West (1/1)").Press("Locked Topic").WaitFor("Collect 20 more cards to open CAMPING.");
        ann.Press("animals").Press("Next").Screenshot("collectibles").Press("Next").WaitFor("Animals (3/3)");
        Assert.False(ann.CanPress("Next"));
    }

    [Fact]
    public void A_won_card_is_celebrated_on_its_page()
    {
        var ann = SignInWith(["collectible|landmarks|landmarks-31"]);
        var card = ann.Get<ApplicationConfiguration>().CollectibleConfiguration.ListByTopic("landmarks")[30];

        ann.Get<IEventDispatcher>().Dispatch(CollectibleViewEvents.OPEN_COLLECTIBLES_BOOK_HIGHLIGHT_COLLECTIBLE, card);

        // Slots count from zero with twelve to a page, so index 30 is 2 × 12 + 6: the third page,
        // Card 6.
        var slot = ann.WaitFor("Landmarks (3/3)").Find("Card 6").Require<CollectibleView>();
        // The slot first looks unowned, with count 0 and a faded icon, although the card is in the
        // inventory. The change to 1 and full opacity is the celebration. Alpha is rounded because
        // it is a float.
        Assert.Equal(("0", CollectibleView.HIDE_ICON_ALPHA), (slot.count.Text, MathF.Round(slot.icon.Alpha, 2)));
        ann.WaitFor(() => slot.count.Text == "1" && slot.icon.Alpha == 1).Screenshot("collectibles-won");
    }

    [Fact]
    public void An_empty_book_waits_for_a_slow_download_leads_to_the_coin_shop_and_closes_with_escape()
    {
        var ann = World.SignIn("ann", coins: 0, options: ClientOptions.NarrowFrench);
        ann.Network.DownloadFrames = 90;

        ann.Press("Collectibles").WaitFor(Terms.MiniSlots.collectibles_play_minislots);
        var toast = ann.WaitFor<Drovan.Client.Shell.ToastNotificationView>();
        // The tip is caught once it has slid below 396, without settling, since it does not stay.
        ann.WaitFor(() => toast.SceneObject.Y < 396).Screenshot("collectibles-tip", settle: false);
        // World Y grows upwards, so a smaller top edge means the tip hangs lower than the bar.
        Assert.True(toast.background.WorldBounds.Top < ann.Host.Screen.Bounds.Top - Drovan.Client.Theme.Cards.TopBarHeight, "The tip covers the top bar.");
        PressIn(ann, "Card 0", "Buy").Press(Terms.Buttons.YES).Settle();
        Assert.True(ann.CanPress("Price"));

        // The first Escape closes the coin shop and uncovers the book; the second closes the book.
        ann.PressEscape().Settle().Screenshot("collectibles-empty").PressEscape().Settle();
        Assert.True(ann.CanPress(Terms.HomeButtons.SHOP));
    }

    private TestClient SignInWith(IEnumerable<string> cards)
    {
        // The account is seeded and filled before the launch, so the cards arrive with the login
        // data.
        var account = World.Server.Seed("ann");
        foreach (var card in cards)
            World.Server.Get<Inventory>().Grant(account.Id, World.Server.Get<PriceList>().Find(card)!);
        return World.LaunchAs("ann").WaitForLobby();
    }
}
