/*
 * Plays the slot machine through a test client against a server in the same test world. A test
 * signs a player in, sets meters, owed spins or the jackpot in the server's store, and opens the
 * machine with Open. Next then scripts the server's draws, which must happen before the press that
 * uses them. The test presses controls, waits for a state of the machine, and compares the
 * client's balance and labels with what the server holds.
 */
using System.Numerics;
using Drovan.Client.Kernel;
using Drovan.Client.Minislots;
using Drovan.Client.Players;
using Drovan.Client.Store;
using Drovan.Engine.Scenes;
using Drovan.Client.Shell;
using Drovan.GameServer.MiniSlots;
using Drovan.Engine.Ui;
using Drovan.Rules.Server;
using Drovan.Rules.Store;
using Drovan.Testing;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.Tests.Client.Minislots;

public sealed class MiniSlotsTests : IDisposable
{
    /// <summary>A jackpot draw that no bet wins.</summary>
    private const int NoJackpot = 5_000;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no accounts, meters or scripted
    /// draws pass from one test to another.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_spin_stops_on_what_the_server_paid_and_the_balance_follows_it()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        var machine = Open(ann);
        ann.Screenshot("minislots-idle");
        Assert.Equal("10", machine.betLabel.Text);

        // The draw is scripted before the press, because the server decides the prize when it
        // handles the spin.
        Next(Kind.SYMBOL_3);
        ann.Press("Spin");
        world.Wait(0.3);
        ann.Screenshot("minislots-spinning", settle: false);
        ann.WaitFor(() => machine.showPrize.Active).Screenshot("minislots-win", settle: false);
        ann.WaitFor(() => machine.SpinEnabled());

        // The symbol within half a unit of Y 0 is the one on the pay row, and each reel must have
        // stopped with a 3 there.
        Assert.All(machine.columns, column => Assert.Equal(3, column.symbols.Single(symbol => MathF.Abs(symbol.SceneObject.Y) < 0.5f).typeIndex));
        // The stake of 10 goes off and 250 comes in, so 1,000 becomes 1,240, which the label
        // writes with a dot.
        Assert.Equal(1_000 - 10 + 250, world.Server.CoinsOf("ann"));
        Assert.Equal("1.240", machine.chipsLabel.Text);
    }

    [Fact]
    public void The_bet_climbs_the_ladder_and_owed_spins_hold_it_and_cost_nothing()
    {
        var ann = world.SignIn("ann", coins: 30_000);
        var machine = Open(ann);
        // 30,000 coins start at 250. Three presses then go to 1,000, to 5,000 and round to 10.
        Assert.Equal("250", machine.betLabel.Text);
        ann.Press("Bet");
        ann.Press("Bet");
        ann.Press("Bet");
        Assert.Equal("10", machine.betLabel.Text);

        // Two spins at a bet of 1,000 are owed. They are written straight to the store, so the
        // machine is closed and opened again to pick them up.
        world.Server.Get<MiniSlotStore>().Owe(world.Server.AccountOf("ann").Id, 1_000, 2);
        ann.Press("Close").WaitFor(() => machine.IsDestroyed);
        machine = Open(ann);
        ann.WaitFor(() => machine.betLabel.Text == "1000" && machine.freeSpinsBubble.Active);
        Assert.Equal(Trans.Vars(Trans.MiniSlots.free_spins, ("spins", "2")), machine.freeSpinsBubbleLabel.Text);
        // While spins are owed, a press on Bet brings up a message and leaves the bet at 1,000.
        ann.Press("Bet").WaitFor(Trans.Vars(Trans.MiniSlots.not_change_bet_when_free_spin, ("bet", "1000")));
        Assert.Equal("1000", machine.betLabel.Text);

        Next(Kind.NONE);
        SpinAndWait(ann, machine, "Spin");
        // With one spin left the bubble changes to its singular text; after the last one it goes
        // away.
        Assert.Equal(Trans.MiniSlots.free_spin, machine.freeSpinsBubbleLabel.Text);
        Next(Kind.NONE);
        // The second owed spin is started with the lever, which must do the same as the Spin
        // button.
        SpinAndWait(ann, machine, "Lever Ball");
        Assert.False(machine.freeSpinsBubble.Active);
        // Two losing spins at 1,000 would have cost 2,000, so an unchanged 30,000 shows that
        // neither was charged.
        Assert.Equal((30_000, 30_000), (world.Server.CoinsOf("ann"), ann.Player.Coin.Amount));
    }

    [Fact]
    public void A_free_spin_prize_plays_its_extra_spin_and_leaves_the_meters_alone()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        // The order is bonus, multiplier, red bonus, red multiplier. All four are set to something
        // other than zero so that a change or a reset would show.
        world.Server.Get<MiniSlotStore>().Save(world.Server.AccountOf("ann").Id, new MiniSlotMeters(10, 4f, 3, 1.2f));
        var machine = Open(ann);
        Next(Kind.FREE_SPIN_DOUBLE);
        ann.Press("Spin").WaitFor(() => machine.showNewSpinPrize.Active).Screenshot("minislots-free-spin", settle: false);
        // The extra spin runs without another press: the new-spin plate comes first, and the prize
        // plate follows.
        ann.WaitFor(() => machine.showPrize.Active).WaitFor(() => machine.SpinEnabled());

        // Only one stake is taken for the two spins: 1,000 - 10 + 30 is 1,020.
        Assert.Equal((1_000 - 10 + 30, 1_000 - 10 + 30), (world.Server.CoinsOf("ann"), ann.Player.Coin.Amount));
        var logic = ann.Get<MiniSlotsLogic>();
        Assert.Equal((10, 4f, 3, 1.2f), (logic.bonus, logic.multiplier, logic.redBonus, logic.redMultiplier));
        // A meter of 10 out of 25 steps reads 40 %. The red multiplier is shown without the x.
        Assert.Equal(("40 %", "x4", "1.2"), (machine.bonusPercentage.Text, machine.bonusMultiplier.Text, machine.redBonusMultiplier.Text));
    }

    [Fact]
    public void An_epic_prize_drops_its_own_plate_and_auto_spin_goes_on_until_turned_off()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        var machine = Open(ann);
        Next(Kind.SYMBOL_5);
        // The second result is queued now, because auto spin starts the next spin by itself and
        // leaves no moment to script it.
        Next(Kind.NONE);
        // The plate drops in, so the wait lasts until it is within one unit of its resting place
        // at Y -35.
        ann.Press("Auto Spin").Press("Spin").WaitFor(() => machine.showPrize.Active && MathF.Abs(machine.showPrize.Y + 35) < 1);
        Assert.Equal("prize-epicwin-bg", machine.ChipsPrize.SpriteName);
        ann.Screenshot("minislots-epic-win", settle: false);
        // All three reels moving means the second spin has begun; turning auto spin off now makes
        // it the last.
        ann.WaitFor(() => machine.columnsMoving == 3);
        ann.Press("Auto Spin").WaitFor(() => machine.SpinEnabled());

        // Two stakes of 10 and one prize of 1,000 give 1,980.
        Assert.Equal(1_000 - 20 + 1_000, world.Server.CoinsOf("ann"));
        ann.WaitFor(() => machine.chipsLabel.Text == "1.980");
    }

    [Fact]
    public void A_full_bonus_meter_turns_the_wheel_to_the_sector_the_server_drew_and_pays_it()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        // The meter stands one step short of 25, so a single bonus symbol fills it and opens the
        // wheel.
        world.Server.Get<MiniSlotStore>().Save(world.Server.AccountOf("ann").Id, new MiniSlotMeters(24, 9.6f));
        var machine = Open(ann);
        Next(Kind.BONUS);
        ann.Press("Spin").WaitFor(() => machine.bonusPrize.Active && MathF.Abs(machine.bonusPrize.Y + 35) < 1);
        Assert.Equal(MyUtils.NumberToPoints(10_000), machine.labelRoulette[13].Text);
        ann.Screenshot("minislots-wheel");
        // The wheel has to be played first, so no new spin can start over it.
        Assert.False(ann.CanPress(machine.spinButton));

        // The sector is drawn only when the wheel is turned, so it is scripted here and not
        // together with the spin.
        world.Server.Random.Script(MiniSlotOdds.FirstDrawOfSector(13));
        ann.Press("Spin Wheel").WaitFor(() => machine.showPrize.Active);
        // Brings the angle between the wheel and sector 13 into the range -180 up to 180, so a
        // full turn does not count. A difference of 355 becomes 895, then 175, then -5.
        var off = ((machine.bonusPrizeRoulette.Rotation - (13 * MiniSlots.SectorDegrees)) % 360 + 540) % 360 - 180;
        Assert.InRange(off, -8, 8);
        ann.WaitFor(() => machine.SpinEnabled());

        Assert.Equal(1_000 - 10 + 10_000, world.Server.CoinsOf("ann"));
        // Paying the wheel empties the bonus meter and its multiplier.
        Assert.Equal(("0 %", "x0"), (machine.bonusPercentage.Text, machine.bonusMultiplier.Text));
        ann.WaitFor(() => machine.chipsLabel.Text == "10.990");
    }

    [Fact]
    public void A_full_red_meter_deals_the_cards_and_the_picked_one_is_the_players()
    {
        var ann = world.SignIn("ann", coins: 1_000, options: ClientOptions.NarrowFrench);
        world.Server.Get<MiniSlotStore>().Save(world.Server.AccountOf("ann").Id, new MiniSlotMeters(RedBonus: 24, RedMultiplier: 1));
        var machine = Open(ann);
        Next(Kind.RED_BONUS);
        // The cards fade in, and the test waits until each is fully opaque before it picks one.
        ann.Press("Spin").WaitFor(() => machine.bonusCardContainer.cards.TrueForAll(card => card.SceneObject.Fader().Alpha == 1));
        ann.Screenshot("minislots-cards");

        ann.Press("Card 7").WaitFor(() => machine.bonusCardContainer.IsCloseButtonEnabled(), timeout: 40);
        ann.Screenshot("minislots-cards-revealed");
        var prize = machine.bonusCardContainer.lastRedBonusResult!.prizeProduct!;
        var owned = world.Server.Get<Drovan.GameServer.Store.Inventory>().StockOf(world.Server.AccountOf("ann").Id);
        // The prize shown on the client must also be in the account's stock on the server, where
        // it is keyed by its checkout id.
        Assert.Contains(new ProductIdentifier(prize.family, prize.category, prize.name).CheckoutId, owned.Keys);
        // The cards that were not picked are turned over too, and fifteen of them must show a
        // product.
        Assert.Equal(15, machine.bonusCardContainer.cards.Count(card => card.product is not null && card != machine.bonusCardContainer.selectedCard));

        ann.Press("Close Cards").WaitFor(() => machine.SpinEnabled());
    }

    [Fact]
    public void Closing_at_any_moment_leaves_the_balance_the_servers()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        // The numbers are frames to let pass before closing, so that the spin is cut off at five
        // different moments.
        foreach (var frames in (int[])[5, 70, 100, 160, 260])
        {
            var machine = Open(ann);
            Next(Kind.SYMBOL_1);
            ann.Press("Spin");
            world.Step(frames);
            ann.Press("Close").WaitFor(() => machine.IsDestroyed);
            // Leaves time for anything still under way from the closed machine, so that a prize
            // added twice or lost would show in the balance.
            world.Wait(4);
            Assert.Equal(world.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
        }

        // Each spin costs 10 and pays 50. Five closed spins therefore add 200, whether or not the
        // player saw them end.
        Assert.Equal(1_000 + (5 * 40), world.Server.CoinsOf("ann"));

        var same = Open(ann);
        Next(Kind.SYMBOL_1);
        ann.Press("Spin");
        world.Step(90);
        // The machine is asked to open again straight after Close, before it is gone. The same
        // instance must stay and become playable.
        ann.Press("Close").Get<MiniSlotsViewService>().OpenMiniSlots();
        ann.WaitFor(() => same.SpinEnabled() && same.chipsLabel.Text == MyUtils.NumberToPoints(world.Server.CoinsOf("ann")));
        world.Wait(4);
        Assert.False(same.IsDestroyed);
        Assert.Equal(world.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
    }

    [Fact]
    public void A_refused_spin_stops_the_reels_gives_the_stake_back_and_frees_the_machine()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        var machine = Open(ann);
        // The coins are changed behind the client's back. It still believes it has 1,000 and sends
        // the spin, which the server then refuses for want of 10 coins.
        world.Server.Get<Drovan.GameServer.Storage.Database>().Execute("UPDATE Accounts SET Coins = 5 WHERE Username = 'ann'");

        ann.Press("Spin").WaitFor(() => machine.columnsMoving == 3).WaitFor(() => machine.SpinEnabled());

        // The client ends on the server's 5 and not on its own earlier 1,000.
        Assert.Equal((5, 5), (world.Server.CoinsOf("ann"), ann.Player.Coin.Amount));
        ann.WaitFor(() => machine.chipsLabel.Text == "5");
    }

    [Fact]
    public void The_waiting_room_has_a_machine_of_its_own_and_a_match_that_starts_mid_spin_leaves_the_balance_the_servers()
    {
        var ann = world.SignIn("ann", coins: 30_000, options: ClientOptions.NarrowFrench);
        ann.Press(Terms.HomeButtons.MINI_SLOTS);
        // One press raises the lobby machine's bet from 250 to 1,000, which gives the waiting room
        // something to differ from.
        ann.WaitFor(() => ann.WaitFor<MiniSlots>().SpinEnabled()).Press("Bet");
        ann.Press("Close").WaitFor(() => ann.Host.Scenes.Find<MiniSlots>() is null);

        ann.Press("Play Online").Press("Play Now").WaitForScene(SceneController.LIMBO_SCENE_NAME);
        var machine = Open(ann);
        // The machine in the waiting room starts at 250 again, so it does not share the bet chosen
        // in the lobby.
        Assert.Equal("250", machine.betLabel.Text);
        ann.Screenshot("minislots-limbo-fr");
        Next(Kind.SYMBOL_4);
        ann.Press("Spin").WaitFor(() => machine.showPrize.Active);
        // The match starts by itself and takes the scene away while the prize is still being
        // shown.
        ann.WaitForScene(SceneController.MATCH_SCENE_NAME, 30);
        world.Wait(2);

        Assert.Equal(world.Server.CoinsOf("ann"), ann.Player.Coin.Amount);
    }

    [Fact]
    public void In_the_waiting_room_escape_closes_the_machine_mid_spin_before_it_leaves_the_room()
    {
        var ann = world.SignIn("ann", coins: 30_000);
        ann.Press("Play Online").Press("Play Now").WaitForScene(SceneController.LIMBO_SCENE_NAME);
        var machine = Open(ann);
        Next(Kind.SYMBOL_4);
        ann.Press("Spin");
        world.Wait(0.3);

        ann.PressEscape().WaitFor(() => machine.IsDestroyed);
        Assert.Equal(SceneController.LIMBO_SCENE_NAME, ann.Scene);
        // The first Escape may only close the machine; no request to leave the room may have been
        // sent yet.
        Assert.Equal(0, ann.Network.CountSent(ExtensionRequestTypes.LIMBO_EXIT));
        ann.WaitFor(() => ann.Player.Coin.Amount == world.Server.CoinsOf("ann"));

        ann.PressEscape().WaitForLobby();
        // The second Escape leaves the room, with exactly one request.
        Assert.Equal(1, ann.Network.CountSent(ExtensionRequestTypes.LIMBO_EXIT));
    }

    [Fact]
    public void The_pay_table_opens_over_the_machine_and_closes_with_a_press_anywhere()
    {
        var ann = world.SignIn("ann", coins: 1_000, options: ClientOptions.NarrowFrench);
        var machine = Open(ann);
        ann.Press("Pay Table").WaitFor(() => machine.prizeTable.ActiveInScene).Screenshot("minislots-pay-table-fr");
        ann.Press(machine.closePrizeTableButton).WaitFor(() => !machine.prizeTable.Active);
        // The second time the press lands at a far corner and not on the close button, and the
        // table must close all the same.
        ann.Press("Pay Table").PressAt(new Vector2(-490, -360)).WaitFor(() => !machine.prizeTable.Active);
        ann.Press("Sound").WaitFor(() => !machine.IsSoundEnabled());
        // The button changes the player's sound effects setting in the session, not just the
        // machine's own state.
        Assert.False(ann.Get<ISession>().Settings!.IsFxEnable());
        ann.Press("Sound").WaitFor(() => machine.IsSoundEnabled());
    }

    [Fact]
    public void A_player_short_of_the_bet_is_offered_the_coin_shop_and_the_title_lights_play_their_shows()
    {
        // Nine coins are one short of the lowest bet.
        var ann = world.SignIn("ann", coins: 9);
        var machine = Open(ann);
        Assert.All((SceneObject[])[machine.lightS, machine.lightL, machine.lightO, machine.lightT, machine.lightS2], letter => Assert.True(letter.Active));

        machine.RunShow(0);
        world.Wait(0.14);
        // Show 0 lights the letters one after another, so only the first is on after 0.14 seconds.
        Assert.Equal([true, false, false, false, false], Letters(machine));
        machine.RunShow(1);
        world.Wait(4.1);
        // Show 1 is checked on both sides of a blink: dark after 4.1 seconds and fully lit 0.2
        // seconds later.
        Assert.Equal([false, false, false, false, false], Letters(machine));
        world.Wait(0.2);
        Assert.Equal([true, true, true, true, true], Letters(machine));

        ann.Press("Spin").WaitFor(Terms.MiniSlots.not_enough_money).Press(Terms.Buttons.YES).WaitFor<CoinPanelView>();
        ann.WaitFor(() => machine.IsDestroyed);
        Assert.Equal(9, world.Server.CoinsOf("ann"));
    }

    [Fact]
    public void A_jackpot_pays_what_the_server_paid_and_the_jackpot_starts_again()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        // The store counts in hundredths of a coin: 12,345,640 is 123,456.40 coins, of which the
        // whole 123,456 are paid.
        world.Server.Get<MiniSlotStore>().Save(new Drovan.GameServer.Slots.Jackpot(123_456_50 - 10));
        var machine = Open(ann);
        // Only the jackpot draw is scripted: a 0 wins it, where NoJackpot does not.
        world.Server.Random.Script(0);
        ann.Press("Spin").WaitFor(() => machine.showPrize.Active).WaitFor(() => machine.SpinEnabled());

        Assert.Equal((1_000 - 10 + 123_456, 1_000 - 10 + 123_456), (world.Server.CoinsOf("ann"), ann.Player.Coin.Amount));
        // After the win the jackpot label goes back to 100,000.
        Assert.Equal(MyUtils.NumberToPoints(100_000), machine.jackpotLabel.Text);
    }

    [Fact]
    public void A_refused_wheel_or_card_draw_stops_pays_nothing_and_frees_the_machine()
    {
        var ann = world.SignIn("ann", coins: 1_000);
        var store = world.Server.Get<MiniSlotStore>();
        var id = world.Server.AccountOf("ann").Id;
        // Both meters stand one step short of full, so that the wheel and then the cards can each
        // be reached with one spin.
        store.Save(id, new MiniSlotMeters(24, 9.6f, 24, 1));
        var machine = Open(ann);

        Next(Kind.BONUS);
        ann.Press("Spin").WaitFor(() => machine.bonusPrize.Active && MathF.Abs(machine.bonusPrize.Y + 35) < 1);
        // The bonus meter is emptied on the server while the wheel is open, so the server refuses
        // the turn. The red meter keeps its 24 for the next part.
        store.Save(id, new MiniSlotMeters(0, 0, 24, 1));
        ann.Press("Spin Wheel").WaitFor(() => machine.SpinEnabled() && !machine.bonusPrize.Active);
        Assert.Equal((990, 990), (world.Server.CoinsOf("ann"), ann.Player.Coin.Amount));

        Next(Kind.RED_BONUS);
        ann.Press(machine.spinButton).WaitFor(() => machine.bonusCardContainer.cards.TrueForAll(card => card.SceneObject.Fader().Alpha == 1));
        // The same is done to the red meter once the cards are dealt, so the pick is refused.
        store.Save(id, new MiniSlotMeters());
        ann.Press("Card 2").WaitFor(() => machine.bonusCardContainer.IsCloseButtonEnabled());
        // After a refused pick the machine is free even before the cards are closed.
        Assert.True(machine.SpinEnabled());
        ann.Press("Close Cards").WaitFor(() => !machine.bonusCardContainer.SceneObject.Active);
        Assert.Empty(world.Server.Get<Drovan.GameServer.Store.Inventory>().StockOf(id));
        Assert.False(world.StartGuest().CanPress(Terms.HomeButtons.MINI_SLOTS));
    }

    private static bool[] Letters(MiniSlots machine) =>
        [.. ((SceneObject[])[machine.lightS, machine.lightL, machine.lightO, machine.lightT, machine.lightS2]).Select(letter => letter.Active)];

    private static void SpinAndWait(TestClient client, MiniSlots machine, string control)
    {
        // Waits for the reels to move first. The machine is also ready before a spin begins, so
        // waiting only for SpinEnabled could end too early.
        client.Press(control).WaitFor(() => machine.columnsMoving == 3);
        client.WaitFor(() => machine.SpinEnabled());
    }

    private MiniSlots Open(TestClient client)
    {
        client.Press(Terms.HomeButtons.MINI_SLOTS);
        var machine = client.WaitFor<MiniSlots>();
        // The machine exists before it can be played, so callers get it only once a spin is
        // possible.
        client.WaitFor(() => machine.SpinEnabled());
        return machine;
    }

    /// <summary>
    /// A spin uses two draws in this order: first the jackpot, then the kind of prize. Calls made
    /// in a row queue up for later spins.
    /// </summary>
    private void Next(string kind) => world.Server.Random.Script(NoJackpot, MiniSlotOdds.FirstDrawOf(kind));
}
