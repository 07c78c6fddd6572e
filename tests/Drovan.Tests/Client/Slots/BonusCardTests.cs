/*
 * Plays the card game that opens when the bonus meter fills. OpenCardGame sets the meter one short
 * on the server, brings the last bonus with a spin and returns the cards once they have slid into
 * place. The tests then pick a card and follow the machine back to idle, either by itself or after
 * an early close, comparing the meter and the coins shown with the server's.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Rules.Slots;
using Drovan.Client.Slots;
using Drovan.Testing;
using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Tests.Client;

public sealed class BonusCardTests : SlotsTest
{
    /// <summary>Fills the meter with the next spin, which pays nothing else, and waits for the cards to slide up.</summary>
    private SlotsBonusCardContainerView OpenCardGame(TestClient ann, string venue, int width = 1365, string language = "en")
    {
        // One short of full, so the single bonus of the next spin starts the game. This must be
        // set before entering, as the venue shows the meter it finds.
        World.Server.SetSlotMeter("ann", venue, SlotSymbols.Bonus, PayTable.BonusMeterSize - 1);
        EnterVenue(OpenSlots(ann), venue);
        World.Server.NextSpinBringsOneBonus();
        SpinByHand(ann);
        var cards = ann.WaitFor<SlotsBonusCardContainerView>();
        // isShown alone is not enough: the container must also have reached height 0, or a press
        // could meet a card that is still moving.
        ann.WaitFor(() => cards.isShown && cards.bonusContainer.Y == 0);
        World.Wait(0.3);
        ann.Screenshot($"slots-cards-{venue}-{width}-{language}");
        return cards;
    }

    [Theory]
    [InlineData(1024, "fr")]
    [InlineData(1365, "en")]
    public void A_picked_card_turns_to_the_servers_prize_the_others_show_the_rest_and_the_machine_comes_back(int width, string language)
    {
        var ann = World.SignIn("ann", coins: 20_000, options: ClientOptions.NarrowFrench with { Size = (width, 768), Language = language });
        var cards = OpenCardGame(ann, "egypt", width, language);
        Assert.True(StateOf(ann).isOnState(SlotsStates.SHOW_BONUS));
        // Read after the spin's stake has gone and before a card is picked, so the prize is the
        // whole difference checked further down.
        var before = World.Server.CoinsOf("ann");

        // Two cards are pressed in a row, and the first one counts: the fourth card is the
        // selected one and the ninth press changes nothing.
        ann.Press(cards.cards[3].backCard);
        ann.Press(cards.cards[8].backCard);
        ann.WaitFor(() => cards.closeButton.ActiveInScene);
        World.Wait(1);
        ann.Screenshot($"slots-cards-dealt-{width}-{language}", settle: false);

        var result = cards.lastsResult!;
        Assert.Same(cards.cards[3], cards.selectedCard);
        Assert.Equal("+" + MyUtils.NumberToPoints(result.BonusPrize.Amount), cards.cards[3].frontDescriptionTitle.PlainText);
        // Both lists are sorted, so the prizes may lie on the other cards in any order. The filter
        // drops every prize equal to the one won, so the comparison needs that amount to occur
        // once among them.
        var others = cards.cards.Where(card => card != cards.selectedCard).Select(card => card.bonusResult!.BonusPrize.Amount).Order();
        Assert.Equal(result.AllPrizes.Where(prize => prize != result.BonusPrize.Amount).Order(), others);
        Assert.Equal(before + result.BonusPrize.Amount, World.Server.CoinsOf("ann"));

        // Nothing is pressed here: the machine must find its own way back to idle within 15
        // seconds.
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.IDLE), timeout: 15);
        World.Wait(1);
        Assert.False(cards.SceneObject.Active);
        Assert.Equal(0, ann.Get<SlotsUserStatus>().Bonus);
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
    }

    [Fact]
    public void Closing_early_reads_the_meter_again_and_leaves_the_next_spin_alone()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        var cards = OpenCardGame(ann, "galaxy");
        ann.Press(cards.cards[0].backCard);
        ann.WaitFor(() => cards.closeButton.ActiveInScene);

        // Pressing the face of the turned card closes the game before its time runs out.
        ann.Press(cards.cards[0].frontCardBg);
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.IDLE));
        World.Server.NextSpinLoses();
        ann.Press("Spin");
        World.Wait(1);
        Assert.True(StateOf(ann).isOnState(SlotsStates.SPIN));
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
        // Six seconds give any timer left over from the closed card game the chance to disturb the
        // new spin. The state must still be the spin's result, with no big win shown.
        World.Wait(6);

        Assert.True(StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
        Assert.False(ann.Sees(Terms.Slots.big_win));
        Assert.Equal(0, ann.Get<SlotsUserStatus>().Bonus);
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
    }
}
