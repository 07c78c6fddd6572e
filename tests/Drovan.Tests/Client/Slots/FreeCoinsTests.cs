/*
 * Follows free coins from the chest in the slots lobby to the machine. Opening a chest stores an
 * amount on the server, the lobby and the venue's frame show it, and spins draw on it before
 * touching the player's own coins. The first test uses the whole amount up and returns to the
 * lobby's countdown, while the second looks at the spin button before the machine is ready.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Client.Slots;
using Drovan.Client.Slots.CoreNS.States;
using Drovan.GameServer.Slots;
using Drovan.Testing;

namespace Drovan.Tests.Client;

public sealed class FreeCoinsTests : SlotsTest
{
    [Theory]
    [InlineData(1024, "fr")]
    [InlineData(1365, "en")]
    public void A_chest_opens_to_free_coins_that_pay_for_spins_first_and_the_corner_counts_down_to_the_next(int width, string language)
    {
        var ann = World.SignIn("ann", coins: 20_000, options: ClientOptions.NarrowFrench with { Size = (width, 768), Language = language });
        OpenSlots(ann).WaitFor(Terms.Slots.GET_FREE_COINS);
        ann.Screenshot($"slots-free-coins-corner-{width}-{language}");

        ann.Press("Free Coins Corner");
        var chooser = ann.WaitFor<SlotsFreeCoinsChooseChestView>();
        // The presses wait until the chooser has slid into place at height 0.
        ann.WaitFor(() => chooser.modal.Y == 0);
        // The first chest pressed is the one chosen. Button names count from 1 and the array from
        // 0, so "Chest Button 2" is chests[1]; chests[2] has to stay closed.
        ann.Press("Chest Button 2").Press("Chest Button 3");
        Assert.Same(chooser.chests[1], chooser.choosedChest);
        ann.WaitFor(() => chooser.chests[1].SpriteName == SlotsFreeCoinsChooseChestView.OpenChest);
        World.Wait(2);
        ann.Screenshot($"slots-free-coins-chest-{width}-{language}", settle: false);
        // The amount is read from the server's store, so the label is checked against what was
        // really granted.
        var content = World.Server.Get<Chests>().Of(World.Server.AccountOf("ann").Id).FreeCoins;
        Assert.Equal(1_500, content);
        Assert.Equal(MyUtils.NumberToPoints(content), chooser.coinsLabel.TextValue());
        Assert.Equal(SlotsFreeCoinsChooseChestView.ClosedChest, chooser.chests[2].SpriteName);

        ann.WaitFor(() => !chooser.SceneObject.Active);
        ann.WaitFor(() => ann.Find("Free Coins Held").ActiveInScene);
        Assert.Equal(MyUtils.NumberToPoints(content), ann.TextOf("Free Coins Held"));

        EnterVenue(ann, "galaxy");
        var frame = ann.WaitFor<SlotsFreeCoinsFrameView>();
        Assert.Equal(MyUtils.NumberToPoints(content), frame.smallCoinsLabel.PlainText);
        ann.Screenshot($"slots-free-coins-venue-{width}-{language}");
        // At 300 a spin, 1,500 free coins last for five spins. The frame falls through 1,200, 900,
        // 600 and 300 to 0, while the player's own 20,000 stay as they are.
        for (var spin = 0; spin < content / 300; spin++)
        {
            World.Server.NextSpinLoses();
            SpinByHand(ann);
            Assert.Equal(20_000, World.Server.CoinsOf("ann"));
            Assert.Equal(MyUtils.NumberToPoints(content - ((spin + 1) * 300)), frame.smallCoinsLabel.PlainText);
        }

        // The empty frame takes a moment to disappear; after that the next losing spin is paid
        // from the purse, leaving 19,700.
        World.Wait(2.5);
        Assert.False(frame.SceneObject.ActiveInScene);
        World.Server.NextSpinLoses();
        SpinByHand(ann);
        World.Wait(1);
        Assert.Equal(20_000 - 300, World.Server.CoinsOf("ann"));
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));

        ann.Press("Back").Press(Terms.Slots.leave).WaitForScene(SceneController.SLOTS_SCENE_NAME).WaitFor(Terms.Slots.NEXT_FREE_COINS);
        // Compares just the beginning, because the countdown keeps running while the test plays.
        Assert.StartsWith("03:5", ann.TextOf("Countdown"), StringComparison.Ordinal);
        ann.Press("Free Coins Corner");
        Assert.True(ann.WaitFor<SlotsFreeCoinsChooseChestView>().SceneObject.Active);
    }

    [Fact]
    public void The_spin_button_shows_itself_disabled_until_the_free_coins_have_come_in_and_the_machine_is_ready()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        GiveFreeCoins("ann", 1_500);

        // WalkIn returns while the venue is still setting itself up, which lets the test see the
        // initializing state; the wait for idle comes later.
        var frame = WalkIn(OpenSlots(ann), "50sdinner").WaitFor<SlotsFreeCoinsFrameView>();
        var spin = ann.WaitFor<SlotsSpinButtonView>();
        ann.WaitFor(() => frame.SceneObject.ActiveInScene).Screenshot("slots-venue-not-ready");
        Assert.True(StateOf(ann).isOnState(SlotsStates.INITLIALIZING));
        // Both the picture and the behaviour are checked: a button that looked disabled but took a
        // press would start a spin too early.
        Assert.Equal("button-spin-disabled", spin.sprite.SpriteName);
        Assert.False(ann.CanPress("Spin"));

        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.IDLE));
        Assert.Equal("button-spin-normal", spin.sprite.SpriteName);
        World.Server.NextSpinLoses();
        SpinByHand(ann);
        // The frame has gone down from 1,500 by one stake of 300, so the spin was paid with free
        // coins.
        Assert.Equal("1.200", frame.smallCoinsLabel.PlainText);
    }
}
