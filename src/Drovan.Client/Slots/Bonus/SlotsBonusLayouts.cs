/*
 * Builds the scene nodes for the bonus bar, the venue-bonus bar and the venue-bonus banner, and
 * hands their parts to the views that animate them. Each method creates its view first, then fills
 * its fields while the node tree is put together, mostly through out arguments. The views work
 * from these references, so a part that is moved or renamed must still reach its field. Positions
 * here also have to agree with the numbers the bonus bar views use for movement.
 */
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>The meters beside the machine: the bonus bar at its left in the venue's own kind, the venue-bonus bar at its right.</summary>
internal static class SlotsBonusLayouts
{
    /// <summary>Beside the machine where the screen is wide, and on the cabinet's rim where it is narrow.</summary>
    private static float LeftX => -Math.Min(452, (ScreenWidth / 2) - 103);

    /// <summary>The middle of the venue-bonus bar.</summary>
    public static float RightX => Math.Min(452, (ScreenWidth / 2) - 64);
    /// <summary>
    /// At five percent an item, twenty cover the meter up to 100; the mine's table of spark
    /// positions has the same length.
    /// </summary>
    private const int Items = 20;
    private const float ItemsY = -160;

    public static ISceneNode BonusBar(SlotVenue venue)
    {
        // Any kind other than Fuse and Reveal gets the bar with dropping items. Reveal switches
        // items on in place, with the fading loop left off.
        SlotsBonusBarView view = venue.BonusBar switch
        {
            BonusBarKind.Fuse => new SlotsBonusBarMineView(),
            BonusBarKind.Reveal => new SlotsBonusBarShowHideView { alphaLoop = false },
            _ => new SlotsBonusBarView(),
        };

        var items = new List<ISceneNode>();
        for (var i = 0; i < Items; i++)
        {
            // The mine and Reveal bars never move their items, so these positions are final for
            // them; the dropping bar's Init moves its items to the starting height. Mine items run
            // from 389 down to 28 and the others from 0 up to 361.
            var sprite = view is SlotsBonusBarMineView
                ? Art.From(SlotsAtlases.Venue, SlotsBonusBarMineView.SPRITE_A + SlotsBonusBarMineView.ItemNumber(i), 76, 18)
                    .At(30, 389 - (i * view.itemsDistance))
                : Art.From(SlotsAtlases.Venue, "bonus-item", 76, 18).At(0, i * view.itemsDistance);
            // The list must keep this order, since the views take an item's index as its step on
            // the meter.
            view.bonusItems.Add(sprite.Named($"Item ({i + 1})"));
            items.Add(sprite);
        }

        if (view is SlotsBonusBarMineView mine)
        {
            items.Add(Art.From(SlotsAtlases.Venue, "bonus-spark-1", 28, 28).Named("Spark").As(out mine.fire));
            items.Add(Art.From(SlotsAtlases.Venue, "bonus-spark-2", 28, 28).Named("Spark 2").As(out mine.fire2));
            items.Add(Art.From(SlotsAtlases.Venue, "bonus-spark-3", 28, 28).Named("Spark 3").As(out mine.fire3));
        }

        // The mine's group is shifted by -30 to cancel the 30 in its items' X, and its sparks
        // shift with it, so Fuse positions line up with the charges.
        var itemsGroup = view is SlotsBonusBarMineView ? Group("Items", items).At(-30, -216) : Group("Items", items).At(0, ItemsY);
        // Clipping hides a waiting item: it starts at 437 - 160 = 277, beyond the 210 that is half
        // the column's height.
        var column = Clipped(96, 420, 10, itemsGroup).Named("Column").At(0, 26);
        // The two labels come out of the With call as out variables, so Set can only pass them to
        // the view after it. LeftX gives -452 on a screen 1280 wide and -347 on one 900 wide.
        return new SceneObject("Bonus Bar").Having(view).With(
            Art.From(SlotsAtlases.Venue, "bonus-column", 104, 470).Named("Frame"),
            column,
            Texts.Term(Terms.Slots.bonus_meter, TextStyles.Badge with { Size = 15 }, 96).At(0, -192),
            Texts.Value(TextStyles.Digits with { Size = 20 }, 90).Named("Bonus Percent").At(0, -214).As(out var percent),
            Cards.Pill(84, 34, Row(2, Texts.Value(TextStyles.Badge with { Size = 18 }, 16, 30, "×"),
                Texts.Value(TextStyles.Digits with { Size = 20 }, 56).Named("Multiplier").As(out var multiplier))).At(0, 262))
            .Scaled(0.75f).At(LeftX, -4).Set(_ => (view.bonusLabel, view.multiplierLabel) = (percent, multiplier));
    }

    public static ISceneNode VenueBonusBar()
    {
        var view = new SlotsVenueBonusBarView();
        // Builds one grade's meter and fills that meter's fields as it goes; grade picks the bar
        // art and symbol the icon.
        SceneObject Meter(SlotsVenueBonusMeter meter, string grade, string particleName, int symbol, float y)
        {
            var label = Texts.Value(TextStyles.Coins with { Size = 20 }, 110).Named("Prize");
            meter.coinLabel = label.SceneObject.Add(new LabelNumberAnimated { allowReverse = true });
            // Pivoted at its left edge and scaled to zero width, the fill starts empty and grows
            // to the right as its X scale rises to 1, from -50 to 50 inside the 104-wide clip.
            var fill = Art.From(SlotsAtlases.Shared, $"venue-bar-fill-{grade}", 100, 16).Pivoted(Pivot.Left).Named("Fill").At(-50, 0);
            fill.SceneObject.Scale = new System.Numerics.Vector2(0, 1);
            return Group($"Meter {grade}",
                Art.From(SlotsAtlases.Venue, $"symbol-{symbol}", 58).Named("Icon").At(0, 26).As(out meter.icon),
                Art.From(SlotsAtlases.Shared, "venue-bar-track", 112, 24).At(0, -14),
                Clipped(104, 16, 8,
                    fill.As(out meter.bar),
                    Art.From(SlotsAtlases.Shared, $"venue-bar-cap-{grade}", 8, 16).Named("Cap").At(-52, 0).Inactive().As(out meter.beginBar),
                    Art.From(SlotsAtlases.Shared, "venue-bar-shine", 24, 16).Named("Shine").At(-60, 0).Inactive().As(out meter.shine),
                    Art.From(SlotsAtlases.Shared, "venue-bar-shine", 24, 16).Named("Shine 2").At(-60, 0).Inactive().As(out meter.shine2))
                    .At(0, -14),
                Row(4, Art.Coin(20).Named("Coin").As(out meter.coinIcon), label).At(0, -40),
                Art.Sparkles(80, 60).Set(sparkles => { sparkles.Duration = 1; sparkles.PerSecond = 30; }).Named(particleName).At(0, 26).As(out meter.particle)).At(0, y);
        }

        var panel = Overlay("Venue Bonus Bar", 2,
            Group("Meters",
                Cards.Box(Surfaces.Raised(Tone.Card, 18), 120, 360).Named("Frame").Faded(0.85f),
                Meter(view.low, "low", "LowParticle", SlotSymbols.VenueBonusLow, 110),
                Meter(view.medium, "med", "MediumParticle", SlotSymbols.VenueBonusMedium, 0),
                Meter(view.high, "high", "HighParticle", SlotSymbols.VenueBonusHigh, -110),
                Group("Coins Target").At(0, 300).AsObject(out view.finalCoinPosition),
                Art.Coin(28).Named("Flying Coin").Inactive().As(out view.animationCoin1),
                Art.Coin(28).Named("Flying Coin 2").Inactive().As(out view.animationCoin2)).Having(view).At(RightX, 0))
            .Having(new StaticPanel());
        // Having attaches the StaticPanel to the finished overlay, so it can only be fetched for
        // the view at this point.
        view.staticPanel = panel.SceneObject.Get<StaticPanel>();
        return panel;
    }

    public static ISceneNode VenueBonusBanner()
    {
        var view = new SlotsVenueBonusBannerView();
        var prize = Texts.Value(TextStyles.Digits with { Size = 46 }, 420).Named("Prize");
        // The animator is added to the label before the label is placed in the tree below, and the
        // view keeps the animator, not the label.
        view.PrizeLabel = prize.SceneObject.Add(new LabelNumberAnimated { animationMillis = 1200 });
        return Overlay("Venue Bonus Banner", 20,
            Cards.Sheet(ScreenWidth + 4, GameScreen.Height + 4, Palette.Shadow).Named("Black").Hittable().As(out view.blackBg),
            Group("Modal",
                Art.Rays(620).Faded(0.5f),
                Art.From(SlotsAtlases.Shared, "banner-venue-bonus", 600, 320),
                Texts.Term(Terms.Slots.venue_bonus_win, TextStyles.Banner with { Size = 50 }, 480).At(0, 64),
                Row(16,
                    Art.From(SlotsAtlases.Venue, $"symbol-{SlotSymbols.VenueBonusLow}", 70).Named("Low").AsObject(out view.bonusLowIcon),
                    Art.From(SlotsAtlases.Venue, $"symbol-{SlotSymbols.VenueBonusMedium}", 70).Named("Medium").AsObject(out view.bonusMediumIcon),
                    Art.From(SlotsAtlases.Venue, $"symbol-{SlotSymbols.VenueBonusHigh}", 70).Named("High").AsObject(out view.bonusHighIcon))
                    .At(0, 176),
                prize.At(0, -46)).AsObject(out view.modal),
            Art.CoinShower(2.5f).At(0, 420).As(out view.coinsParticles)).OnLayer(LayerHelper.NON_BLUR).Having(view);
    }
}
