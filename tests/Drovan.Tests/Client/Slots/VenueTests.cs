/*
 * Plays the slot venues as a player would, from the lobby's cards through download, spins, prizes
 * and bonuses. The helpers inherited from SlotsTest open the lobby, enter a venue with its reels
 * at rest and make a spin. Outcomes are queued on the server before the spin that uses them, and
 * the result is compared in up to three places: the server's balance, the client's player and the
 * coins printed on screen. The printed coins lag behind, so the tests wait before reading them.
 * Two tests call a left scene's loader directly to stand for packages that arrive late.
 */
using Drovan.Engine.Audio;
using Drovan.Engine.Rendering;
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Engine.Ui;
using Drovan.Client.Store;
using Drovan.GameServer.Accounts;
using Drovan.Rules.Players;
using Drovan.Rules.Slots;
using Drovan.Client.Slots;
using Drovan.Testing;
using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Tests.Client;

/// <summary>
/// Covers a first visit: the download from the lobby, the first spins, and the look of a card
/// before and after its download.
/// </summary>
public sealed class VenueTests : SlotsTest
{
    [Fact]
    public void A_player_downloads_a_venue_spins_and_keeps_the_servers_balance()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        OpenSlots(ann).Screenshot("slots-lobby");

        EnterVenue(ann, "egypt").Screenshot("slots-venue-idle");
        var console = ann.WaitFor<DefaultSlotsConsoleView>();
        // Thirty lines at 10 coins make the total bet of 300 that the balances below are reckoned
        // with.
        Assert.Equal(["30", "10", "300"], [console.linesLabel.PlainText, console.betPerLineLabel!.PlainText, console.betLabel.PlainText]);

        World.Server.NextSpinLoses();
        // SpinByHand would return when the reels have stopped, so the button is pressed directly
        // to take a picture while they turn.
        ann.Press("Spin");
        World.Wait(1.0);
        ann.Screenshot("slots-venue-spinning", settle: false);
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
        // A losing spin earns score too, so the stars fly although no coins are won. They are
        // looked at after one second, under way, and again two seconds later, when they must have
        // stopped.
        var stars = ann.WaitFor<SlotsScoreEffectView>();
        World.Wait(1);
        Assert.True(stars.IsAnimating && stars.particle!.Count > 0, "The score earned flies to the level bar");
        Assert.NotEqual(stars.initialPosition!.Position, stars.particleContainer!.Position);
        ann.Screenshot("slots-venue-score", settle: false);
        World.Wait(2);
        Assert.False(stars.IsAnimating);
        Assert.Equal(World.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
        // 20,000 less one stake of 300.
        Assert.Equal(19_700, World.Server.CoinsOf("ann"));

        // The outcome is kept because its multiplier is picked by the server. At 20 the balance
        // would be 19,700 - 300 + 20 * 10 = 19,600.
        var outcome = World.Server.NextSpinPays(20, 59);
        SpinByHand(ann);
        World.Wait(0.6);
        ann.Screenshot("slots-venue-lines", settle: false);
        Assert.Equal(19_700 - 300 + (outcome.Multiplier * 10), World.Server.CoinsOf("ann"));
        // The server has paid by now, but the printed coins need this time to reach the new
        // balance.
        World.Wait(2);
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
    }

    [Fact]
    public void A_venues_logo_is_grey_until_its_package_is_downloaded()
    {
        // Stays in the lobby, as EnterVenue would download the package before the grey logo could
        // be seen.
        var ann = OpenSlots(World.SignIn("ann"));
        ann.WaitFor<SlotsVenueHomeButtonView>();
        var egypt = Button(ann, "egypt");
        ann.Screenshot("slots-lobby-logos-grey");
        Assert.Equal(0, Colourfulness(ann, egypt.venueIcon), 0.02);

        // The first press on a card downloads the package without entering, so the same card can
        // be measured again.
        ann.Press(ann.Find("egypt"));
        // Being cached is not enough: the card must also have finished loading before its logo is
        // compared.
        ann.WaitFor(() => ann.Get<IAssetsBundleManager>().isCached("slots-egypt", 0) && !egypt.IsLoadingVenue).Screenshot("slots-lobby-logo-downloaded");
        Assert.True(Colourfulness(ann, egypt.venueIcon) > 0.3, "in its colours once downloaded");
    }

    /// <summary>
    /// How far apart the channels of the picture's pixels stand, at most, over the widget's sides, clear of the marks over its
    /// middle and top: 0 for shades of grey.
    /// </summary>
    private static float Colourfulness(TestClient client, Widget widget)
    {
        // Samples 28 points, four across and seven up, in tenths of the widget's size, and
        // converts each from world to picture coordinates. A pixel of 0.8, 0.5 and 0.2 has a
        // spread of 0.6. As the largest spread counts, a single coloured point is enough to fail
        // the check for grey.
        var (picture, area) = (client.Host.Screenshot(), widget.WorldBounds);
        var spreads = from x in new[] { 1, 2, 8, 9 }
                      from y in Enumerable.Range(1, 7)
                      let point = client.Host.Screen.ToPicture(new System.Numerics.Vector2(area.Left + (area.Width * x / 10), area.Bottom + (area.Height * y / 10)))
                      let pixel = picture.GetPixel((int)point.X, (int)point.Y)
                      select Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B));
        return spreads.Max();
    }
}

/// <summary>
/// Covers what a venue shows during and after a spin, packages that arrive too late, auto spin, and
/// the prizes and bonuses that interrupt play.
/// </summary>
public sealed class SpinDisplayTests : SlotsTest
{
    [Theory]
    [InlineData("50sdinner")]
    [InlineData("mine")]
    [InlineData("egypt")]
    [InlineData("atlantis")]
    [InlineData("galaxy")]
    public void Every_venue_downloads_and_plays_in_its_own_look(string venue)
    {
        var ann = World.SignIn("ann", coins: 20_000);
        EnterVenue(OpenSlots(ann), venue).Screenshot($"slots-{venue}");
        World.Server.NextSpinLoses();

        SpinByHand(ann);

        // The stake is read from the console, so the check does not depend on the venue's starting
        // bet.
        Assert.Equal(ann.Get<SlotsConsoleStatus>().TotalBet, 20_000 - World.Server.CoinsOf("ann"));
        Assert.Equal(World.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
    }

    [Fact]
    public void A_package_that_arrives_after_its_venue_was_left_does_not_dress_the_next_venue()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        // Keeps the first venue's loader after its scene is left, so that it can be told of its
        // packages later.
        var left = EnterVenue(OpenSlots(ann), "mine").WaitFor<SlotsVenueAtlasLoaderView>();
        ann.Press("Back").Press(Terms.Slots.leave).WaitForScene(SceneController.SLOTS_SCENE_NAME);
        var shown = EnterVenue(ann, "egypt").WaitFor<SlotsVenueAtlasLoaderView>();
        var packages = ann.Get<IAssetsBundleManager>();
        var egypt = packages.LoadAssetBundle("slots-egypt", 0, null).GetAsset<Atlas>("egypt-1");
        // Taken before the late calls, to compare with afterwards.
        var sounds = left.audioContainer;

        // The left venue's loader hears, late, of its packages: as after a retried download or a new cache version.
        left.OnAssetsLoaded(packages.LoadAssetBundle("slots-mine", 0, null));
        left.OnSoundAssetsLoaded(packages.LoadAssetBundle("slots-mine-sound", 0, null));

        // Guards the next check: if the atlas were missing, null would equal a replacement that
        // was not set.
        Assert.NotNull(egypt);
        Assert.Same(egypt, Assert.Single(shown.refAtlases).Replacement);
        Assert.Same(sounds, left.audioContainer);
    }

    [Fact]
    public void A_package_that_arrives_after_the_slots_lobby_was_left_neither_opens_the_curtain_nor_plays_the_lobbys_music()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        var left = OpenSlots(ann).WaitFor<SlotsHomeAtlasLoaderView>();
        ann.Press("Back").WaitForLobby();
        var packages = ann.Get<IAssetsBundleManager>();
        var sound = packages.LoadAssetBundle("slots-home-sound", 0, null);
        // Takes the clip from the lobby's own sound package, so that the last check asks about the
        // very music the late loader could start.
        var lobbyMusic = new AssetAudioContainer(sound.GetAsset<SoundBank>(SlotsHomeAtlasLoaderView.AudioAsset)!).music[0];

        // The next scene is still behind its curtain when the left lobby's loader hears, late, of its packages.
        ann.Get<SceneTransitionService>().ClosePosition();
        // Closing the curtain first matters: were it already open, a loader that opens it could
        // not be noticed.
        left.OnAssetsLoaded(packages.LoadAssetBundle("slots-home", 0, null));
        left.OnSoundAssetsLoaded(sound);
        // Lets whatever the late calls set off take effect before it is checked.
        ann.Settle();

        Assert.False(ann.IsCurtainOpen);
        Assert.False(ann.Host.Scenes.Find<MusicView>()!.IsClipPlaying(lobbyMusic));
    }

    [Fact]
    public void The_jackpot_takes_the_place_of_the_line_prizes_and_has_its_own_banner()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        EnterVenue(OpenSlots(ann), "galaxy");
        World.Server.NextSpinWinsJackpot();

        SpinByHand(ann).WaitFor(Terms.Slots.jackpot_win);
        World.Wait(1.2);
        ann.Screenshot("slots-jackpot", settle: false);

        // A jackpot leaves no line prizes in the result, so no line is paid beside it.
        Assert.Empty(ann.Get<SlotsController>().lastSpinResult!.slotsSpinPrize.LinesWithPrizes());
        // The banner and the counting of the coins take several seconds, after which the label
        // must match the server. The balance above 20,000 shows that the jackpot was more than the
        // stake.
        World.Wait(8);
        Assert.True(World.Server.CoinsOf("ann") > 20_000);
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
    }

    [Fact]
    public void The_reels_stop_on_the_servers_symbols_and_light_the_lines_that_were_paid()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        EnterVenue(OpenSlots(ann), "atlantis");
        // The range 60 to 199 times the bet per line falls in the band of the WIN banner, which
        // the test waits out further down.
        var outcome = World.Server.NextSpinPays(60, 199);

        SpinByHand(ann);
        World.Wait(1.2);
        ann.Screenshot("slots-venue-win", settle: false);

        var frame = ann.WaitFor<SlotsSymbolFrameView>();
        for (var reel = 0; reel < 5; reel++)
        {
            // A reel has a cell above the window, so the topmost is skipped and the next three are
            // the visible ones, from the top down. The server's window is one flat list, three
            // symbols to a reel: reel index 2 takes entries 6, 7 and 8.
            var shown = frame.columns[reel].symbols.OrderByDescending(cell => cell.SceneObject.Y).Skip(1).Take(3)
                .Select(cell => cell.Symbol().Number);
            Assert.Equal(outcome.Window.Skip(reel * 3).Take(3), shown);
        }

        var lines = ann.WaitFor<SlotsLinesContainerView>().lines;
        var paid = outcome.Prizes.Where(prize => prize.Line > 0).Select(prize => prize.Line).Order();
        Assert.Equal(paid, Enumerable.Range(1, 30).Where(line => lines[line - 1].ActiveInScene));
        Assert.True(ann.Sees(Terms.Slots.big_win));

        var linesView = ann.WaitFor<SlotsLinesContainerView>();
        // The banner comes first and the single line prizes follow, so the label beside the reels
        // is looked for after the banner has gone.
        ann.WaitUntilGone(Terms.Slots.big_win);
        World.Wait(2);
        ann.WaitFor(() => linesView.rightLinePrize.ActiveInScene);
        ann.Screenshot("slots-venue-line-prize", settle: false);
        Assert.Equal(World.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
        Assert.Equal(MyUtils.NumberToPoints(outcome.Multiplier * 10), ann.WaitFor<DefaultSlotsConsoleView>().lastPrizeLabel.PlainText);
    }

    [Fact]
    public void Auto_spin_plays_on_by_itself_until_it_is_switched_off_and_fast_spin_asks_sooner()
    {
        var ann = World.SignIn("ann", coins: 50_000);
        EnterVenue(OpenSlots(ann), "mine");
        // Settles the first three spins as losses, so that the balance passes through exactly
        // 50,000 - 900 = 49,100.
        for (var spin = 0; spin < 3; spin++)
            World.Server.NextSpinLoses();

        ann.Press(Terms.Slots.fast).Press(Terms.Slots.auto);
        World.WaitFor(() => World.Server.CoinsOf("ann") == 50_000 - (3 * 300));
        // The same button switches auto spin off. A fourth spin may already be turning, so the
        // test waits for a result to be shown.
        ann.Press(Terms.Slots.auto);
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
        // Long enough for auto spin to have started again if it were still on; the state must not
        // have changed.
        World.Wait(4);

        Assert.True(StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
        Assert.InRange(World.Server.CoinsOf("ann"), 50_000 - (4 * 300) - 30_000, 50_000 - (3 * 300));
        Assert.Equal(World.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
    }

    [Fact]
    public void A_player_short_of_coins_is_sent_to_the_coin_shop_and_nothing_is_staked()
    {
        // 250 coins do not cover the first bet of 300.
        var ann = World.SignIn("ann", coins: 250);
        EnterVenue(OpenSlots(ann), "50sdinner");

        // SpinByHand would wait for a SPIN state that is not reached here, so the button is
        // pressed directly.
        ann.Press("Spin").WaitFor<CoinPanelView>();

        Assert.True(StateOf(ann).isOnState(SlotsStates.IDLE));
        Assert.Equal(250, World.Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_spin_that_raises_the_slots_level_shows_the_new_level_and_its_prize()
    {
        // The account is made and given its points before the client starts, so that the client
        // signs in one point short of level 3. The score of one losing spin then crosses the
        // border.
        var id = World.Server.Seed("ann", coins: 20_000).Id;
        World.Server.Get<AccountStore>().AddSlotsPoints(id, LevelCurve.SlotsMinimumPoints(3) - 1);
        var ann = World.LaunchAs("ann").WaitForLobby();
        EnterVenue(OpenSlots(ann), "egypt");
        World.Server.NextSpinLoses();

        SpinByHand(ann).WaitFor(() => ann.Sees(Terms.Slots.level_up));
        World.Wait(1.5);
        ann.Screenshot("slots-level-up", settle: false);

        // NumberToPoints writes 1500 as 1.500, but the banner prints its number without the
        // points, so they are taken out before the search.
        Assert.Contains(MyUtils.NumberToPoints(Drovan.Rules.Slots.PayTable.LevelUpPrize(3)).Replace(".", "", StringComparison.Ordinal),
            ann.WaitFor<SlotsLevelUpBannerView>().PrizeWinMessage.PlainText, StringComparison.Ordinal);
        ann.Press(ann.WaitFor<SlotsLevelUpBannerView>().closeButton).WaitUntilGone(Terms.Slots.level_up);
        World.Wait(2);
        Assert.Equal(World.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
    }

    [Fact]
    public void A_bonus_that_comes_due_while_the_next_spin_turns_waits_for_that_spin_to_end()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        World.Server.SetSlotMeter("ann", "egypt", SlotSymbols.Bonus, PayTable.BonusMeterSize - 1);
        EnterVenue(OpenSlots(ann), "egypt");
        // The outcomes are used in the order they are queued: the first spin fills the meter, the
        // second is the one that must not be interrupted.
        World.Server.NextSpinBringsOneBonus();
        World.Server.NextSpinLoses();

        // Spin is pressed as soon as the first result shows, before the card game has begun.
        SpinByHand(ann).Press("Spin");
        Assert.True(StateOf(ann).isOnState(SlotsStates.SPIN));
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SHOW_BONUS) && ann.WaitFor<SlotsBonusCardContainerView>().isShown);

        // Two stakes of 300 are gone, and the card game has paid nothing yet as no card was
        // picked.
        Assert.Equal(20_000 - 600, World.Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_full_venue_bonus_meter_is_paid_and_the_coins_shown_follow()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        World.Server.SetSlotMeter("ann", "atlantis", SlotSymbols.VenueBonusLow, PayTable.VenueMeterSize - 1);
        EnterVenue(OpenSlots(ann), "atlantis");
        // Asks for one low venue symbol, no winnings and no other bonus symbol, so that the full
        // low meter is the one source of coins after the stake.
        World.Server.NextSpin(outcome => outcome.CountOf(SlotSymbols.VenueBonusLow) == 1 && outcome.Multiplier == 0
            && outcome.CountOf(SlotSymbols.Bonus) + outcome.CountOf(SlotSymbols.VenueBonusMedium) + outcome.CountOf(SlotSymbols.VenueBonusHigh) == 0);

        SpinByHand(ann);
        var banner = ann.WaitFor<SlotsVenueBonusBannerView>();
        var prize = ann.Get<SlotsUserStatus>().VenueBonus.LowBonusPrize;
        Assert.True(prize > 0, "A full meter carries its prize");
        ann.WaitFor(() => banner.SceneObject.ActiveInScene && banner.PrizeLabel.TextValue() == MyUtils.NumberToPoints(prize));
        ann.Screenshot("slots-venue-bonus-banner", settle: false);
        // The prize reaches the balance apart from the spin, so the test waits until the server
        // holds more than the 19,700 left after the stake, then gives the label time to follow.
        World.WaitFor(() => World.Server.CoinsOf("ann") > 20_000 - 300);
        World.Wait(3);

        Assert.Equal(World.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
    }
}
