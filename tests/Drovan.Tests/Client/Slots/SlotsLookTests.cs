using Drovan.Client.Kernel;
using Drovan.Engine.Ui;
using Drovan.Engine.Rendering;
using Drovan.Pack.Art;
using Drovan.Client.Shell;
using Drovan.Client.Slots;
using Drovan.Rules.Slots;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class SlotsLookTests : SlotsTest
{
    /// <summary>
    /// Walks the lobby, every venue, its pay table and its leave question in a window and a language; a text that is cut or has no
    /// translation fails the walk, and the pictures are left to be looked at.
    /// </summary>
    [Theory]
    [InlineData(1024, "fr")]
    [InlineData(1365, "es")]
    [InlineData(1792, "pt")]
    public void The_lobby_and_every_venue_fit_the_window_in_the_players_language(int width, string language)
    {
        // A long name, as guests get, shows whether the name keeps clear of the jackpot.
        var ann = World.SignIn("G_hm4uy4nkrudy", coins: 20_000, options: ClientOptions.NarrowFrench with { Size = (width, 768), Language = language });
        OpenSlots(ann).Screenshot($"look-lobby-{width}-{language}");

        foreach (var venue in SlotVenues.All.Select(venue => venue.Name))
        {
            EnterVenue(ann, venue).Screenshot($"look-{venue}-{width}-{language}");
            ann.Press("Pay Table").WaitFor(Terms.Slots.times_bet).Screenshot($"look-{venue}-paytable-{width}-{language}");
            for (var page = 1; page < ann.WaitFor<SlotsPrizeTableView>().pages.Count; page++)
                ann.Press("Next");
            ann.Screenshot($"look-{venue}-paytable-last-{width}-{language}");
            ann.Press("Pay Table/Card/Close").WaitUntilGone(Terms.Slots.times_bet);
            ann.Press("Back").WaitFor(Terms.Slots.leave_question).Screenshot($"look-{venue}-leave-{width}-{language}");
            ann.Press(Terms.Slots.leave).WaitForScene(SceneController.SLOTS_SCENE_NAME);
        }
    }

    /// <summary>The free-coins corner stands on the floor, below its row of lights, and keeps clear of every venue's card.</summary>
    [Theory]
    [InlineData(1024, "fr")]
    [InlineData(1365, "en")]
    public void The_free_coins_corner_stands_below_the_lights_and_clear_of_the_cards(int width, string language)
    {
        var ann = World.SignIn("ann", options: ClientOptions.NarrowFrench with { Size = (width, 768), Language = language });
        OpenSlots(ann).WaitFor(Terms.Slots.GET_FREE_COINS);
        Rect Bounds(string name) => ann.Find(name).Require<Element>().WorldBounds;

        var corner = Bounds("Free Coins Corner");
        var lights = Bounds("Slots Home/Backdrop").Bottom + SlotsArt.LobbyLights - SlotsArt.LobbyBulb;
        Assert.True(corner.Top < lights, $"The corner reaches {corner.Top}, over the lights that end at {lights}");
        Assert.True(corner.Bottom > ann.Host.Screen.Bounds.Bottom, $"The corner goes below the window, to {corner.Bottom}");
        Assert.All(SlotVenues.All, venue => Assert.False(corner.Overlaps(Bounds(venue.Name)), $"The corner covers {venue.Name}"));
    }

    /// <summary>In a venue the free coins left stand at the machine's lower left, clear of its cabinet, its bonus bar and the console.</summary>
    [Theory]
    [InlineData(1024, "fr")]
    [InlineData(1365, "en")]
    public void A_venues_free_coins_stand_clear_of_the_machine(int width, string language)
    {
        var ann = World.SignIn("ann", coins: 20_000, options: ClientOptions.NarrowFrench with { Size = (width, 768), Language = language });
        GiveFreeCoins("ann", 1_500);
        EnterVenue(OpenSlots(ann), "50sdinner").Screenshot($"look-free-coins-venue-{width}-{language}");
        Rect Bounds(string name) => ann.Find(name).Require<Element>().WorldBounds;

        var pill = Bounds("Free Coins Frame/Container/Small");
        Assert.All(["Machine/Cabinet", "Bonus Bar/Frame", "Console"], part => Assert.False(pill.Overlaps(Bounds(part)), $"The free coins cover {part}"));
        Assert.Equal(pill, pill.Intersection(ann.Host.Screen.Bounds));
        Assert.Equal("1.500", ann.TextOf("Free Coins Left"));
        Assert.Empty(ann.Misfits());
    }
}
