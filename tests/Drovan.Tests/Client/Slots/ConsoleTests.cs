/*
 * Covers the controls around the reels: lines and bet, pay table, auto spin, the way out, settings
 * and the coin shop. A test enters a venue from the slots lobby, presses the controls as a player
 * would and compares the client's status and texts with the server's balance. Where an outcome
 * matters it is fixed on the server before the spin, and some tests write to the database directly
 * to make client and server disagree.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Client.Home;
using Drovan.Client.Slots;
using Drovan.Client.Players;
using Drovan.Client.Store;
using Drovan.Engine.Ui;
using Drovan.GameServer.Storage;
using Drovan.GameServer.Accounts;
using Drovan.Rules.Slots;
using Drovan.Testing;
using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Tests.Client;

public sealed class ConsoleTests : SlotsTest
{
    [Fact]
    public void Where_lines_are_free_the_marks_and_arrows_choose_them_and_the_bet_steps_along_its_ladder()
    {
        var ann = World.SignIn("ann", coins: 5_000, options: ClientOptions.NarrowFrench);
        EnterVenue(OpenSlots(ann), "galaxy").Screenshot("slots-free-lines-1024-fr");
        var console = ann.Get<SlotsConsoleStatus>();
        // The starting point for the steps below: 10 lines at a bet of 10 each.
        Assert.Equal((10, 10), (console.Lines, console.Bet));

        ann.Press("Mark (12)");
        Assert.Equal(12, console.Lines);
        Assert.Equal(12, ann.WaitFor<SlotsLinesContainerView>().lines.Count(line => line.ActiveInScene));
        // One press on each arrow moves the lines from 12 to 13 and the bet from 10 to 25, the
        // next step of its ladder. The label shows the product, 13 × 25 = 325.
        ann.Press(ann.Find("Lines").FindNamed("More")!).Press(ann.Find("Bet").FindNamed("More")!);
        Assert.Equal((13, 25), (console.Lines, console.Bet));
        Assert.Equal("325", ann.WaitFor<DefaultSlotsConsoleView>().betLabel.PlainText);

        World.Server.NextSpinLoses();
        SpinByHand(ann);
        World.Wait(2);
        // A losing spin costs exactly the total bet, so 5,000 becomes 4,675, on the server first
        // and then in the coins shown.
        Assert.Equal(5_000 - 325, World.Server.CoinsOf("ann"));
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
    }

    [Fact]
    public void Venues_with_fixed_lines_offer_no_line_controls()
    {
        // The 30 lines are set by the venue, even for a player with as little as 100 coins.
        var ann = World.SignIn("ann", coins: 100);
        EnterVenue(OpenSlots(ann), "mine");

        Assert.Equal(30, ann.Get<SlotsConsoleStatus>().Lines);
        // The mark cannot be pressed, and the arrow is not merely disabled but missing from the
        // line display.
        Assert.False(ann.CanPress("Mark (12)"));
        Assert.Null(ann.Find("Lines").FindNamed("More"));
    }

    [Theory]
    [InlineData(1024, "fr")]
    [InlineData(1365, "en")]
    public void The_pay_table_pages_through_what_the_machine_pays(int width, string language)
    {
        var options = ClientOptions.NarrowFrench with { Size = (width, 768), Language = language };
        var ann = World.SignIn("ann", coins: 20_000, options: options);
        OpenSlots(ann).Screenshot($"slots-lobby-{width}-{language}");
        EnterVenue(ann, "50sdinner").Screenshot($"slots-venue-{width}-{language}");

        ann.Press("Pay Table");
        var table = ann.WaitFor<SlotsPrizeTableView>();
        ann.Screenshot($"slots-pay-table-{width}-{language}");
        Assert.Equal("1/5", table.pageLabel.PlainText);
        Assert.Contains("×1000", ann.Texts);
        // Paging wraps round: back from page 1 leads to 5, and three steps forward from there pass
        // 1 and 2 to reach 3, the page with the wilds and scatters.
        ann.Press("Previous");
        Assert.Equal("5/5", table.pageLabel.PlainText);
        ann.Press("Next").Press("Next").Press("Next");
        Assert.Equal("3/5", table.pageLabel.PlainText);
        ann.Screenshot($"slots-pay-table-specials-{width}-{language}");
        var wilds = Enumerable.Range(PayTable.ShortestWildRun, 4).Select(run => $"{run}: ×{PayTable.Multiplier(SlotSymbols.Wild, run)}");
        var scatters = Enumerable.Range(PayTable.ShortestRun, 3).Select(run => $"{run}: ×{PayTable.ScatterMultiplier(run)}");
        // Spells out the wild prizes in figures, so that a change in the pay table fails here
        // rather than altering both the screen and the expectation unnoticed.
        Assert.Equal(["2: ×10", "3: ×100", "4: ×1000", "5: ×10000"], wilds);
        // One label can hold several prizes, so the texts are split at their separator before each
        // "run: ×multiplier" is looked for.
        Assert.All([.. wilds, .. scatters], pays => Assert.Contains(pays, ann.Texts.SelectMany(text => text.Split(SlotsBannerLayouts.PaysApart))));
        Assert.Equal(MyUtils.NumberToPoints(ann.Get<SlotsSharedStatus>().Jackpot), table.jackpotLabel!.PlainText);
    }

    [Fact]
    public void Auto_spin_waits_while_the_pay_table_is_open()
    {
        var ann = World.SignIn("ann", coins: 100_000);
        EnterVenue(OpenSlots(ann), "mine");
        ann.Press(Terms.Slots.auto).WaitFor(() => StateOf(ann).isOnState(SlotsStates.SPIN));

        ann.Press("Pay Table").WaitFor(Terms.Slots.times_bet);
        // The spin already under way may finish with the table open. The balance is read after it,
        // because a prize or stake still on its way would upset the comparison.
        ann.WaitFor(() => !StateOf(ann).isOnState(SlotsStates.SPIN));
        var coins = World.Server.CoinsOf("ann");
        // Six seconds without a change in the balance show that no automatic spin has begun;
        // closing the table must start one within five.
        World.Wait(6);
        Assert.Equal(coins, World.Server.CoinsOf("ann"));

        ann.Press("Pay Table/Card/Close").WaitUntilGone(Terms.Slots.times_bet);
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SPIN), timeout: 5);
    }

    [Fact]
    public void A_refused_spin_takes_the_servers_balance_and_a_restart_shows_the_same()
    {
        var ann = World.SignIn("ann", coins: 1_000);
        EnterVenue(OpenSlots(ann), "atlantis");
        var id = World.Server.AccountOf("ann").Id;
        // Written behind the client's back: it still believes in 1,000 coins and lets the player
        // press Spin, while the server has too few for the stake of 300.
        World.Server.Get<Database>().Execute("UPDATE Accounts SET Coins = 100 WHERE Id = @id", new { id });

        ann.Press("Spin");
        World.WaitFor(() => ann.Player.Coin.Amount == 100);
        // The long wait gives a late update the chance to put the old balance back on the display,
        // which must stay at 100.
        World.Wait(25);
        Assert.Equal(100, CoinsShown(ann));

        World.Server.Get<AccountStore>().AddCoins(id, 10_000);
        ann.Restart().WaitForLobby();
        EnterVenue(OpenSlots(ann), "atlantis");
        World.Server.NextSpinLoses();
        SpinByHand(ann);
        World.Wait(2);
        // The 10,000 added come on top of the 100 left, and one losing spin takes 300: 9,800
        // remain.
        Assert.Equal(10_100 - 300, World.Server.CoinsOf("ann"));
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
    }

    [Fact]
    public void The_leave_button_asks_first_and_tells_the_server()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        EnterVenue(OpenSlots(ann), "egypt");

        // Staying closes the question and keeps the venue's scene; the second press on Back then
        // answers with leave.
        ann.Press("Back").WaitFor(Terms.Slots.leave_question).Press(Terms.Slots.stay).WaitUntilGone(Terms.Slots.leave_question);
        Assert.Equal(SceneController.SlotsVenueScene("egypt"), ann.Host.Scenes.Current);
        // The curtain must be open before Back is pressed again, or the press would come during
        // the change of scene.
        ann.Press("Back").Press(Terms.Slots.leave).WaitForScene(SceneController.SLOTS_SCENE_NAME).WaitFor(() => ann.IsCurtainOpen);
        ann.Press("Back").WaitForLobby();
    }

    [Fact]
    public void Leaving_while_the_reels_turn_leaves_the_servers_balance_on_screen()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        EnterVenue(OpenSlots(ann), "egypt");

        // Back is pressed straight after Spin, with no wait for the result, so the venue is left
        // while the spin is unfinished.
        ann.Press("Spin").Press("Back").Press(Terms.Slots.leave).WaitForScene(SceneController.SLOTS_SCENE_NAME);
        World.Wait(3);

        // No stake is missing: both balances read the full 20,000 three seconds later.
        Assert.Equal(20_000, World.Server.CoinsOf("ann"));
        Assert.Equal(20_000, CoinsShown(ann));
    }

    [Fact]
    public void The_settings_panel_and_the_coin_shop_open_over_the_lobby_and_the_machine()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        OpenSlots(ann).Press("Settings").WaitFor(Terms.Settings.SETTINGS).Settle();
        ann.PressEscape().WaitUntilGone(Terms.Settings.SETTINGS);
        // The same panel is opened a second time inside a venue, and Escape has to close the panel
        // there without leaving the machine, since the next press needs it.
        EnterVenue(ann, "mine").Press("Settings").WaitFor(Terms.Settings.SETTINGS).Settle();
        ann.PressEscape().WaitUntilGone(Terms.Settings.SETTINGS);

        ann.Press("Membership").WaitFor<CoinPanelView>();
    }

    [Fact]
    public void A_guest_who_reaches_the_slots_and_tries_to_buy_coins_is_asked_to_register()
    {
        var guest = World.SignInAsGuestAccount();
        // The guest is sent to the slots through the scene controller instead of a button on the
        // home screen.
        guest.Get<ISceneController>().GoToSlots();
        guest.WaitForScene(SceneController.SLOTS_SCENE_NAME).WaitFor(() => guest.IsCurtainOpen);

        guest.Press("Buy Coins").WaitFor<CoinPanelView>();
        guest.Press(guest.FindAll("Price")[0]).WaitFor(Terms.Login.live_register_to_buy_coins_text);

        // Going to the slots again from the open shop gives the second half a fresh lobby, from
        // which the same purchase is tried inside a venue.
        guest.Get<ISceneController>().GoToSlots();
        guest.WaitForScene(SceneController.SLOTS_SCENE_NAME).WaitFor(() => guest.IsCurtainOpen);
        EnterVenue(guest, "mine").Press("Buy Coins").WaitFor<CoinPanelView>();
        guest.Press(guest.FindAll("Price")[0]).WaitFor(Terms.Login.live_register_to_buy_coins_text);
        guest.Screenshot("slots-venue-guest-register");
    }

    [Fact]
    public void Empty_purses_and_emptied_displays_read_nought()
    {
        var ann = World.SignIn("ann", coins: 900);
        EnterVenue(OpenSlots(ann), "egypt");
        var win = ann.WaitFor<DefaultSlotsConsoleView>().lastPrizeLabel;
        // The win display is made of two labels: the lit digits and, beside them under the same
        // parent, the unlit zeros behind.
        var unlit = win.SceneObject.Parent!.FindNamed("Unlit")!.Get<Label>()!;

        World.Server.NextSpinPays(20, 59);
        SpinByHand(ann);
        // Waits until a win is shown and both labels end in the same character, which means that
        // the two texts line up at the right.
        World.WaitFor(() => win.PlainText.Length > 0 && unlit.PlainText.EndsWith(win.PlainText[^1]));
        World.Server.NextSpinLoses();
        // A new spin clears the win: the lit label is empty and the unlit one shows all nine
        // zeros.
        ann.Press("Spin").WaitFor(() => win.PlainText == "" && unlit.PlainText == "000.000.000");

        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
        var id = World.Server.AccountOf("ann").Id;
        World.Server.Get<Database>().Execute("UPDATE Accounts SET Coins = 0 WHERE Id = @id", new { id });
        // The database was changed directly, so the client learns of the empty purse by asking the
        // server. The label must then read "0" and not stay blank.
        ann.Get<ISession>().SyncServerSessionPlayer();
        ann.WaitFor(() => ann.TextOf("Coins") == "0");
    }
}
