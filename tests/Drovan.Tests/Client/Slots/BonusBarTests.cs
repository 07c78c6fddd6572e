/*
 * Checks the meters beside the reels: the bonus bar in its different venue forms, the mine's fuse,
 * and the three-part venue bonus bar. Each test writes a meter's value on the server before the
 * player enters, so that the first reading shows what the client loads, and then, where needed,
 * fixes the next spin's outcome to move the meter by one. The waits are part of the checks,
 * because several assertions catch an animation halfway and would fail a little earlier or later.
 */
using System.Numerics;
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Rules.Slots;
using Drovan.Client.Slots;
using Drovan.Testing;
using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Tests.Client;

public sealed class BonusBarTests : SlotsTest
{
    /// <summary>
    /// Counts items by whether their scene object is active. The mine's bar marks its charges by
    /// sprite name instead, so its test counts in another way.
    /// </summary>
    private static int LitItems(SlotsBonusBarView bar) => bar.bonusItems.Count(item => item.SceneObject.Active);

    [Theory]
    [InlineData(1024, "fr", "50sdinner")]
    [InlineData(1365, "en", "egypt")]
    public void The_meter_shows_at_once_on_entering_and_drops_the_next_item_after_a_spin(int width, string language, string venue)
    {
        var ann = World.SignIn("ann", coins: 20_000, options: ClientOptions.NarrowFrench with { Size = (width, 768), Language = language });
        // The full meter holds 20, as the labels show: 7 of 20 reads 35% and, after one more
        // bonus, 8 of 20 reads 40%.
        World.Server.SetSlotMeter("ann", venue, SlotSymbols.Bonus, 7);
        EnterVenue(OpenSlots(ann), venue);
        var bar = ann.WaitFor<SlotsBonusBarView>();
        World.Wait(0.3);
        ann.Screenshot($"slots-bonus-bar-{venue}-{width}-{language}");

        Assert.Equal(7, LitItems(bar));
        Assert.Equal("35%", bar.bonusLabel!.PlainText);
        // Items stack upwards 19 apart from zero, so the seven lit ones rest at 0, 19, 38 and so
        // on up to 114, give or take half a unit.
        Assert.All(bar.bonusItems.Take(7).Select((item, i) => (item, i)), each => Assert.Equal(each.i * 19, each.item.SceneObject.Y, 0.5f));

        World.Server.NextSpinBringsOneBonus();
        SpinByHand(ann);
        World.Wait(0.3);

        Assert.Equal(8, LitItems(bar));
        Assert.Equal("40%", bar.bonusLabel!.PlainText);
        // The show-and-hide form puts the new item straight in its place. In the other forms it is
        // still falling at this moment, more than 5 above its resting height of 133, and needs
        // another second to land.
        if (bar is not SlotsBonusBarShowHideView)
        {
            Assert.True(bar.bonusItems[7].SceneObject.Y > 7 * 19 + 5);
            World.Wait(1);
        }

        Assert.Equal(7 * 19, bar.bonusItems[7].SceneObject.Y, 0.5f);
    }

    /// <summary>
    /// Each case gives the meter's count, the charges lit, the first spark's position and the
    /// number of sparks. One spark burns at 0, two at 18 and three at 19.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 53, 408, 1)]
    [InlineData(18, 18, 13, 61, 2)]
    [InlineData(19, 19, 7, 43, 3)]
    public void The_mine_lights_its_charges_and_moves_its_sparks_along_the_fuse(int count, int lit, float x, float y, int sparks)
    {
        var ann = World.SignIn("ann", coins: 20_000);
        World.Server.SetSlotMeter("ann", "mine", SlotSymbols.Bonus, count);
        EnterVenue(OpenSlots(ann), "mine");
        var bar = (SlotsBonusBarMineView)ann.WaitFor<SlotsBonusBarView>();
        World.Wait(0.3);
        if (count == 18)
            ann.Screenshot("slots-bonus-bar-mine");

        // A lit charge is known by the start of its sprite's name, so counting active objects
        // would not tell lit from unlit here.
        Assert.Equal(lit, bar.bonusItems.Count(item => item.SpriteName.StartsWith(SlotsBonusBarMineView.SPRITE_B, StringComparison.Ordinal)));
        Assert.Equal(new Vector2(x, y), bar.fire.SceneObject.Position);
        Assert.Equal(sparks, new[] { bar.fire, bar.fire2, bar.fire3 }.Count(spark => spark.SceneObject.Active));
        // The further sparks sit at the same height to the right of the first. With 18 charges
        // they are at x 13 and 43.
        if (sparks == 2)
            Assert.Equal(new Vector2(x + 30, y), bar.fire2.SceneObject.Position);
        // With 19 charges the three sparks are at x 7, 24 and 42.
        if (sparks == 3)
            Assert.Equal((new Vector2(x + 17, y), new Vector2(x + 35, y)), (bar.fire2.SceneObject.Position, bar.fire3.SceneObject.Position));
    }

    [Fact]
    public void A_full_venue_meter_sweeps_empties_and_its_banner_shows_the_prize_paid()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        // The low meter starts one short of full so that a single symbol completes it. The bars
        // scale with the share filled: 0.9 for the low one and 0.3 for the high one, which puts
        // the meter's size at 10.
        World.Server.SetSlotMeter("ann", "atlantis", SlotSymbols.VenueBonusLow, PayTable.VenueMeterSize - 1);
        World.Server.SetSlotMeter("ann", "atlantis", SlotSymbols.VenueBonusHigh, 3);
        EnterVenue(OpenSlots(ann), "atlantis");
        var bar = ann.WaitFor<SlotsVenueBonusBarView>();
        World.Wait(1);
        Assert.Equal((0.9f, 0.3f), (bar.low.bar.SceneObject.Scale.X, bar.high.bar.SceneObject.Scale.X));
        // No value was set for the medium meter, so it is empty and even the beginning of its bar
        // stays hidden.
        Assert.False(bar.medium.beginBar.SceneObject.Active);
        Assert.NotEqual("0", bar.low.coinLabel.TextValue());

        // The chosen outcome has one low venue symbol, no line prize and no other bonus symbol.
        // The balance can then change by nothing but the stake and the venue prize, which the sum
        // below relies on.
        World.Server.NextSpin(outcome => outcome.CountOf(SlotSymbols.VenueBonusLow) == 1 && outcome.Multiplier == 0
            && outcome.CountOf(SlotSymbols.Bonus) + outcome.CountOf(SlotSymbols.VenueBonusMedium) + outcome.CountOf(SlotSymbols.VenueBonusHigh) == 0);
        var before = World.Server.CoinsOf("ann");
        SpinByHand(ann);
        // This moment falls inside the sweep: the bar has grown to nearly its full length and
        // shines, but has not been emptied yet.
        World.Wait(0.7);
        Assert.True(bar.isRendering);
        Assert.True(bar.low.shine.SceneObject.Active);
        Assert.Equal(1, bar.low.bar.SceneObject.Scale.X, 0.05f);

        ann.WaitFor(Terms.Slots.venue_bonus_win);
        World.Wait(2.4);
        // Taken without settling, because waiting for movement to end could let the banner go
        // before it is checked.
        ann.Screenshot("slots-venue-bonus-banner", settle: false);
        var banner = ann.WaitFor<SlotsVenueBonusBannerView>();
        var paid = ann.Get<SlotsController>().lastSpinResult!.VenueBonus.LowBonusPrize;
        Assert.Equal((true, false, false), (banner.bonusLowIcon.Active, banner.bonusMediumIcon.Active, banner.bonusHighIcon.Active));
        Assert.Equal(MyUtils.NumberToPoints(paid), banner.PrizeLabel.TextValue());
        // The stake of 300 leaves the balance and the venue prize comes in. The prize is read from
        // the client's last result, so this also ties what the banner shows to what the server
        // paid.
        Assert.Equal(before - 300 + paid, World.Server.CoinsOf("ann"));

        ann.WaitUntilGone(Terms.Slots.venue_bonus_win);
        // The meter empties after the banner has gone, so the zero readings need this further
        // wait.
        World.Wait(2);
        Assert.Equal(0, bar.low.bar.SceneObject.Scale.X);
        Assert.Equal("0", bar.low.coinLabel.TextValue());
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
        Assert.True(StateOf(ann).isOnState(SlotsStates.SHOW_SPIN_RESULT));
    }
}
