/*
 * Drives the lobby as guests, account holders and subscribers see it: which entries can be
 * pressed, how captions fit, how coins and online players are counted and what the escape key
 * closes. Each test signs clients in to a TestWorld of its own, acts through the client and reads
 * back labels, sprites and opened addresses. Tests of timing move the world on with Step or Wait,
 * so their expected numbers depend on those lengths. CoinsOf reads the balance as it is printed,
 * with a dot between thousands.
 */
using Drovan.Client.Home;
using Drovan.Client.Kernel;
using Drovan.Client.Minislots;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Engine.Rendering;
using Drovan.Engine.Ui;
using Drovan.GameServer.Accounts;
using Drovan.Rules.Match;
using Drovan.Rules.Server;
using Drovan.Rules.Store;
using Drovan.Testing;
using System.Globalization;

namespace Drovan.Tests.Client;

public sealed class LobbyTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_guest_is_offered_to_sign_in_where_an_account_has_slots_and_collectibles()
    {
        var guest = world.StartGuest(options: ClientOptions.NarrowFrench).Screenshot("lobby-guest");
        var marina = world.SignIn("marina", coins: 12_450, points: 900).Screenshot("lobby");
        string[] entries = [Terms.HomeButtons.SIGN_IN, Terms.HomeButtons.SLOTS, "Collectibles", Terms.HomeButtons.CONFIRM_ACCOUNT];

        // The answers follow the order of entries: sign in, slots, collectibles, confirm account.
        // Neither client is asked to confirm an account.
        Assert.Equal([true, false, false, false], entries.Select(guest.CanPress));
        Assert.Equal([false, true, true, false], entries.Select(marina.CanPress));
        Assert.Equal(("GUEST", "0"), (guest.TextOf("Username"), CoinsOf(guest)));
        // 900 points make level 3, and 12450 coins are printed as 12.450.
        Assert.Equal(("marina", "3", "12.450"), (marina.TextOf("Username"), marina.TextOf("Level"), CoinsOf(marina)));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("pt")]
    public void Every_language_fits_a_narrow_window_and_has_its_rules_page(string language)
    {
        // Keeps the narrow window of the preset and swaps its language alone.
        var guest = world.StartGuest(options: ClientOptions.NarrowFrench with { Language = language });

        guest.Press(Terms.HomeButtons.RULES);

        var page = Assert.Single(guest.OpenedAddresses).AbsolutePath;
        // English pages have no language prefix: /rules for en, /fr/rules for fr.
        Assert.Equal(language == "en" ? "/rules" : $"/{language}/rules", page);
        // The page is fetched from the test server, so a language whose address is well formed but
        // has no page fails too.
        Assert.NotNull(world.Server.HttpGet(page));
    }

    /// <summary>
    /// A caption too long for one line wraps at the size of its neighbours rather than in smaller type; where a long word must
    /// shrink to fit a narrow tile, the whole row takes its size, never under the smallest type.
    /// </summary>
    [Theory]
    [InlineData(1024, "es", 2)]
    [InlineData(1024, "fr", 2)]
    [InlineData(1024, "pt", 2)]
    [InlineData(1024, "en", 1)]
    [InlineData(1365, "es", 2)]
    [InlineData(1792, "fr", 2)]
    public void The_small_tiles_caption_in_one_size(int width, string language, int freeCoinsLines)
    {
        var ann = world.SignIn("ann", options: new ClientOptions { Size = (width, 768), Language = language }).WaitForLobby().Settle();
        string[] tiles =
        [
            Terms.HomeButtons.SHOP, Terms.HomeButtons.AVATAROMETER, Terms.HomeButtons.RANKING, Terms.HomeButtons.HISTORY,
            Terms.HomeButtons.FREE_COINS, Terms.HomeButtons.MINI_SLOTS,
        ];

        // An object found under a tile's name may have no label, and OfType drops those nulls.
        // Single then insists on exactly one caption for each tile.
        var captions = tiles.Select(tile => ann.FindAll(tile).Select(found => found.Get<Label>()).OfType<Label>().Single()).ToList();
        // Height divided by lines gives the line height, which lets captions of one and two lines
        // be compared: 48 over two lines equals 24 over one. Rounding to a tenth absorbs float
        // noise.
        var lineHeights = captions.Select(caption => MathF.Round(caption.PrintedSize.Y / caption.LineCount, 1)).Distinct().ToList();

        Assert.True(lineHeights.Count == 1, $"The captions stand in {lineHeights.Count} sizes: {string.Join(", ", lineHeights)}");
        // The floor is the smallest type times the line height factor of the style, because the
        // measured value is a line height and not a type size.
        Assert.InRange(lineHeights[0], Label.SmallestSize * captions[0].Style.LineHeight, float.PositiveInfinity);
        // Index 4 is FREE_COINS, so the order of tiles above must be kept.
        Assert.Equal(freeCoinsLines, captions[4].LineCount);
    }

    [Fact]
    public void A_page_that_no_browser_can_show_is_explained_with_its_address_to_copy()
    {
        // Without a browser the address is still recorded in OpenedAddresses, which is where the
        // expected text and clipboard content are taken from.
        var guest = world.StartGuest(options: ClientOptions.NarrowFrench with { HasBrowser = false });

        guest.Press(Terms.HomeButtons.RULES).WaitFor(Terms.Notifications.copy_address).Screenshot("page-not-opened");
        var address = Assert.Single(guest.OpenedAddresses).AbsoluteUri;
        Assert.Contains(guest.Texts, text => text.Contains(address, StringComparison.Ordinal));
        guest.Press(Terms.Notifications.copy_address).WaitFor(Terms.Notifications.address_copied);

        Assert.Equal(address, guest.Host.Environment.Clipboard.Text);
    }

    [Fact]
    public void Coins_won_are_counted_up_and_coins_spent_are_gone_at_once()
    {
        var ann = world.SignIn("ann", coins: 1000);

        ann.Player.AddCoins(new Coin(300));
        // Stops the count about halfway: 1000 + 300 / 2 = 1150, give or take 10. A longer or
        // shorter step needs another range.
        world.Step(76);
        // The label is text such as 1.150, so the dot is removed before parsing.
        Assert.InRange(int.Parse(CoinsOf(ann).Replace(".", "", StringComparison.Ordinal), CultureInfo.InvariantCulture), 1140, 1160);
        ann.WaitFor(() => CoinsOf(ann) == "1.300", timeout: 1.5);

        // Spends the whole 1300. Three steps are too few for a count down, so a zero here means
        // that the label jumped.
        ann.Player.SubstractCoins(new Coin(1300));
        world.Step(3);
        Assert.Equal("0", CoinsOf(ann));
    }

    [Fact]
    public void The_crown_shows_the_kind_of_membership()
    {
        Subscription[] kinds = [Subscription.None, Subscription.Vip, Subscription.Premium];

        // The query is lazy: the three users are signed in one by one while Assert.Equal reads the
        // sprites.
        var crowns = kinds.Select(kind => world.SignIn($"user{kind}", subscription: kind).WaitFor<TopBarView>().vip.SpriteName);

        Assert.Equal(["topbar-vip-off", "topbar-vip-on", "topbar-premium"], crowns);
    }

    [Fact]
    public void The_players_online_are_counted_ever_less_often()
    {
        // Alone in the world, ann sees the singular caption. It turns plural once bob is counted.
        var ann = world.SignIn("ann").WaitFor("player online");

        world.Server.Seed("bob");
        // A bare connection is enough to be counted as online, so bob needs no client with a
        // lobby.
        new RawClient(world.Server).LogIn("bob");
        world.Wait(14);

        Assert.Equal("2", ann.WaitFor("players online").WaitFor<PlayersOnlineWidgetView>().number.Text);
        // Counts the requests sent since sign-in. The exact number ties the test to the 14 seconds
        // above and to the growing pauses between requests, so changing either changes it.
        Assert.Equal(4, ann.Network.CountSent(ExtensionRequestTypes.ONLINE_PLAYER_COUNT_REQUEST));
    }

    [Fact]
    public void Playing_online_asks_a_guest_and_a_guest_account_of_level_five_to_register()
    {
        var guest = world.StartGuest();
        // The form of this name makes the account count as a registered guest.
        var veteran = world.SignIn("G_abcdefghijkl", points: 5_000).Screenshot("lobby-guest-account");
        // Guards the setup: if the level or the kind of account were wrong, the test fails here
        // and not at the press below. A null Player fails the pattern as well.
        Assert.True(veteran.Player is { Score.Level: >= 5 } player && player.IamRegisteredGuest());

        foreach (var client in new[] { guest, veteran })
            client.Press(Terms.HomeButtons.PLAY).WaitFor<GuestLiveRegisterView>();
    }

    [Fact]
    public void An_account_that_could_not_be_recovered_is_offered_to_secure_itself()
    {
        var ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);

        // Without an e-mail address the account cannot be recovered. Saving the changed player
        // brings up the offer in the lobby already open, with no new entry into it.
        ann.Player.ChangeEmail("");
        ann.Get<ISession>().SavePlayer(ann.Player);

        ann.WaitFor(Terms.HomeButtons.CONFIRM_ACCOUNT).Screenshot("lobby-unsecured");
        ann.Press(Terms.HomeButtons.CONFIRM_ACCOUNT).WaitFor<GuestLiveRegisterView>();
    }

    [Fact]
    public void Escape_asks_before_quitting()
    {
        var ann = world.SignIn("ann");

        ann.PressEscape().WaitFor(Trans.HomeButtons.quitApp);
        // The question alone must not quit. The request is made when YES is pressed.
        Assert.False(ann.Host.QuitRequested);

        // Asked again, the back key says no.
        ann.PressEscape().WaitUntilGone(Trans.HomeButtons.quitApp).Settle();
        Assert.False(ann.Host.QuitRequested);

        ann.PressEscape().WaitFor(Trans.HomeButtons.quitApp).Press(Terms.Buttons.YES).WaitFor(() => ann.Host.QuitRequested);
    }

    [Fact]
    public void Escape_first_closes_what_lies_over_the_lobby()
    {
        var ann = world.SignIn("ann");

        ann.Get<RateAppViewService>().OpenAndroidRatePanel();
        var rating = ann.WaitFor<RateAppView>();
        // The panel is only switched off and can still be read, so the test watches its Active
        // flag.
        ann.PressEscape().WaitFor(() => !rating.SceneObject.Active);
        // The blur behind a panel is a separate effect that stays in the scene, so a panel can be
        // gone and the lobby still blurred. Settling first lets the closing finish.
        Assert.False(ann.Settle().Host.Scenes.Find<BlurEffect>()!.Enabled);

        ann.Get<DailyPointsFlag>().PushMaxPointsReached(new MaxDailyPointsReachedResponse { Username = "ann", VenueName = "Turist" });
        // This message is shown on entry into the lobby, so the scene must be entered again after
        // the flag is set.
        ann.Get<ISceneController>().GoToHome();
        var dailyPoints = ann.WaitFor(Terms.DailyCoins.MAX_DAILY_POINTS_REACHED).WaitFor<DailyPointsReachedView>();
        ann.PressEscape().WaitFor(() => !dailyPoints.SceneObject.Active);
        Assert.False(ann.Settle().Host.Scenes.Find<BlurEffect>()!.Enabled);

        var freeCoins = ann.Press(Terms.HomeButtons.FREE_COINS).WaitFor<FreeCoinsView>();
        ann.PressEscape().WaitFor(() => !freeCoins.SceneObject.Active);

        ann.Press(Terms.HomeButtons.MINI_SLOTS);
        var machine = ann.WaitFor<MiniSlots>();
        // The machine must have finished opening, shown by its readiness to spin, before escape is
        // pressed.
        ann.WaitFor(() => machine.SpinEnabled());
        // Unlike the panels above, the machine is destroyed on closing and not just switched off.
        ann.PressEscape().WaitFor(() => machine.IsDestroyed);
        // One press closes one thing: the key that shut the machine must not also ask about
        // quitting. The next press does.
        Assert.False(ann.Sees(Trans.HomeButtons.quitApp));

        ann.PressEscape().WaitFor(Trans.HomeButtons.quitApp);
    }

    private static string CoinsOf(TestClient client) => client.WaitFor<TopBarView>().coinLabel.Text;
}
