/*
 * Builds the machine's node tree and wires it to the MiniSlots view. Build passes the view to one
 * helper per region, and the helpers store the labels, buttons, sprites and animators they create
 * in the view's fields, which the spin cycle then reads and changes. Buttons call the view's
 * methods directly. The lever and the flying icons move by themselves through animators that react
 * to a flag or number set by the view. Positions are relative to the parent's centre with Y
 * upwards, and several helpers share numbers that have to change together.
 */
using Drovan.Rules.MiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>
/// The machine: a cabinet with the title, the jackpot, three reels, two meters and a console, the lever at its right and the
/// side buttons at its left; over it, when called for, the prize plate, the free-spin pop-up, the wheel, the cards and the pay table.
/// </summary>
internal static class MiniSlotsLayout
{
    /// <summary>Over the lobby and its panels of the same level, under the collectibles book that the machine opens.</summary>
    public const int Depth = 80;

    /// <summary>
    /// Used both to place the reels and as the height from which a bonus icon takes off.
    /// </summary>
    public const float ReelsY = 8;
    /// <summary>
    /// A reel is 132 wide, which leaves a gap of 14. Icon uses the same pitch to start its flight
    /// over the right reel.
    /// </summary>
    public const float ReelPitch = 146;
    /// <summary>
    /// Meter places its parts from half this width and Icon works out its landing point from it, so
    /// a new width moves both.
    /// </summary>
    public const float MeterWidth = 280;

    private const float ConsoleY = -300;
    /// <summary>
    /// Captions sit 44 above their controls; the free-spin badge in Console repeats this height as
    /// a plain number.
    /// </summary>
    private const float CaptionY = -256;
    /// <summary>
    /// The cabinet is 600 wide, so its edge is at 300 and the lever stands outside it, as the side
    /// buttons do at the left.
    /// </summary>
    private const float LeverX = 338;
    private const float SideX = -336;
    private const float IconFlightSeconds = 0.8f;

    private static Atlas Machine => Art.BuiltIn("minislots");

    /// <summary>
    /// The view's fields are filled while this list is evaluated, so code that uses them has to
    /// wait until the view is built. The heights -168 and -210 appear twice, for a meter and for
    /// the icon that flies to it, and have to stay equal in pairs. The wheel, prize plate, pop-up
    /// and pay table start inactive and wait for the view to show them.
    /// </summary>
    public static ISceneNode Build() => Overlay(MiniSlotsButtonView.RESOURCE_NAME, Depth).WithView<MiniSlots>(view =>
    [
        Scrim.Dim(),
        Shield(),
        Art.From(Machine, "cabinet", 600, 740),
        Title(view).At(0, 275),
        DigitalDisplay.Create("Jackpot", 236, 9, withDots: true, out view.jackpotLabel, 42).At(0, 190),
        Texts.Term(Terms.MiniSlots.jackpot, TextStyles.Badge with { Size = 16, Color = Palette.Coins }, 200).At(0, 224),
        Reels(view).At(0, ReelsY),
        Meter(view, "meter-fill-bonus", 7, out view.bonusBar, out view.bonusPercentage, out view.bonusMultiplier).At(-4, -168),
        Meter(view, "meter-fill-red", 9, out view.redBonusBar, out view.redBonusPercentage, out view.redBonusMultiplier).At(-4, -210),
        Console(view),
        Lever(view).At(LeverX, 40),
        Column(12,
            Buttons.Icon("info", view.ShowPrizeTable, Tone.Light, 52).Named("Pay Table").As(out view.infoButton),
            Buttons.Icon("book-open", view.ShowCollectibles, Tone.Violet, 52).Named("Collectibles").As(out view.collectiblesButton),
            PictureButton(MiniSlots.MUSIC_ON, 52, 52, view.MusicToogle, out view.musicPicture).Named("Music").As(out view.musicButton),
            PictureButton(MiniSlots.SOUND_ON, 52, 52, view.SoundToogle, out view.soundPicture).Named("Sound").As(out view.soundButton)).At(SideX, 40),
        Buttons.Close(view.Close).At(276, 318).As(out view.closeButton),
        Icon(view, "Bonus Icon", 7, -168, out view.bonusIconAnimator),
        Icon(view, "Red Bonus Icon", 9, -210, out view.redBonusIconAnimator),
        FreeSpinPopUp().AsObject(out view.showNewSpinPrize),
        PrizePlate(view),
        Group("Coin Shower", Art.CoinShower(3).At(0, 300)).AsObject(out view.chipsParticlesContainer).Inactive(),
        Group("Particles").AsObject(out view.particleCamera),
        Roulette(view).AsObject(out view.bonusPrize).Inactive(),
        MiniSlotsCardsLayout.Build(view).As(out view.bonusCardContainer),
        PayTable(view).AsObject(out view.prizeTable),
    ]);

    private static SceneObject Title(MiniSlots view)
    {
        // The lit picture lies over the unlit one at the same size, so switching the returned
        // object on and off makes the letter blink without touching the picture below.
        SceneObject Letter(char letter, float x, out SceneObject light) => Group($"Letter {letter}",
            Art.From(Machine, $"title-{letter}-off", 76, 92),
            Art.From(Machine, $"title-{letter}-on", 76, 92).AsObject(out light)).At(x, 0);
        return Group("Title",
            Letter('S', -150, out view.lightS), Letter('L', -75, out view.lightL), Letter('O', 0, out view.lightO),
            Letter('T', 75, out view.lightT), Letter('S', 150, out view.lightS2));
    }

    private static SceneObject Reels(MiniSlots view)
    {
        // ToArray runs the query once. Left lazy, it would build new reels each time it is read,
        // and the view would hold others than those on the screen. The offsets come out as -146, 0
        // and 146.
        var reels = Enumerable.Range(0, 3).Select(index => ViewOf<ColumnMiniSlots>($"Reel {index}", column =>
        [
            Art.From(Machine, "reel", 132, 276).Stretched(),
            Clipped(132, 272, 12, column.symbols = [.. Enumerable.Range(0, 3).Select(place => Symbol(index, place))]),
            Art.From(Machine, "reel-shade", 132, 276).Stretched(),
        ]).At((index - 1) * ReelPitch, 0)).ToArray();
        view.columns = reels;
        // The outer reels end at 146 + 66 = 212, so arrows 30 wide at 232 stand just clear of
        // them. They mark the middle row, at height 0.
        return Group("Reels",
            [.. reels, Art.From(Machine, "payline", 30, 30).At(-232, 0), Art.From(Machine, "payline", 30, 30).Set(arrow => arrow.FlipX = true).At(232, 0)]);
    }

    /// <summary>
    /// Places count from top to bottom: 0 lies one DISTANCE above the centre, 1 on the pay row and
    /// 2 one DISTANCE below. ResultLine uses another order, with the pay row first, so its indexes
    /// cannot be used as places directly.
    /// </summary>
    private static SymbolMiniSlots Symbol(int column, int place) => ViewOf<SymbolMiniSlots>($"Symbol {place}", symbol =>
    [
        Art.From(Machine, "symbol-1", 86, 86).As(out symbol.sprite),
    ]).Set(symbol => (symbol.columnIndex, symbol.symbolIndex) = (column, place)).At(0, ColumnMiniSlots.DISTANCE * (1 - place));

    /// <summary>
    /// The fill starts with a width of 0 and is pivoted at its left end, so that widening it makes
    /// the bar grow to the right from a fixed point 12 units inside the frame.
    /// </summary>
    private static SceneObject Meter(MiniSlots view, string fill, int symbol, out Sprite bar, out Label percentage, out Label multiplier)
    {
        var left = -MeterWidth / 2;
        return Group($"Meter {symbol}",
            Art.From(Machine, $"symbol-{symbol}", 44, 44).At(left - 30, 0),
            Art.From(Machine, "meter-frame", MeterWidth, 32).Stretched(),
            Art.From(Machine, fill, 0, 20).Stretched().Pivoted(Pivot.Left).At(left + 12, 0).As(out bar),
            Texts.Value(TextStyles.Badge with { Size = 16 }, 120, 24).At(0, 0).As(out percentage),
            Texts.Value(TextStyles.Caption with { Size = 20, Color = Palette.Coins }, 72, 28).Left().At((MeterWidth / 2) + 10, 0).As(out multiplier));
    }

    /// <summary>
    /// A control and its caption are matched by the same X: -185 for the bet, 88 for auto-spin and
    /// 196 for the coins. Moving one means moving the other. The spin button carries its own text
    /// and has the free-spin badge above it instead.
    /// </summary>
    private static SceneObject Console(MiniSlots view) => Group("Console",
        Texts.Term(Terms.MiniSlots.bet, TextStyles.Badge with { Size = 16, Color = Palette.Quiet }, 120).At(-185, CaptionY),
        Buttons.Tile(Tone.Light, 136, 52, view.ChangeBet,
            DigitalDisplay.Create("Bet", 92, 4, withDots: false, out view.betLabel, 40).At(-16, 0),
            Art.From(Machine, "icon-plus", 22, 22).At(48, 0)).Silent().Named("Bet").At(-185, ConsoleY).As(out view.betButton),
        Buttons.Tile(Tone.Go, 150, 64, view.Spin, Texts.Term(Terms.MiniSlots.spin, TextStyles.Heading with { Size = 30 }, 130)).Silent()
            .Named("Spin").At(-30, ConsoleY).As(out view.spinButton),
        Cards.Badge(Tone.Danger, Texts.Value(TextStyles.Badge with { Size = 16 }).As(out view.freeSpinsBubbleLabel))
            .At(-30, -256).AsObject(out view.freeSpinsBubble),
        PictureButton(MiniSlots.AUTO_SPIN_NORMAL, 76, 48, view.AutoSpin, out view.autoSpinPicture).Named("Auto Spin").At(88, ConsoleY)
            .As(out view.autoSpinButton),
        Texts.Term(Terms.MiniSlots.auto, TextStyles.Badge with { Size = 16, Color = Palette.Quiet }, 80).At(88, CaptionY),
        Texts.Term(Terms.MiniSlots.coins, TextStyles.Badge with { Size = 16, Color = Palette.Quiet }, 120).At(196, CaptionY),
        DigitalDisplay.Create("Coins", 124, 9, withDots: true, out view.chipsLabel, 40).At(196, ConsoleY));

    /// <summary>A button whose look is a picture that the view changes.</summary>
    private static Button PictureButton(string sprite, float width, float height, Action onClick, out Sprite picture) =>
        Art.From(Machine, sprite, width, height).As(out picture).Pressable(onClick);

    /// <summary>Pulled, the arm folds down past its pivot and the ball follows it.</summary>
    private static SceneObject Lever(MiniSlots view)
    {
        const float Length = 190;
        // The share of the length that the arm reaches when pulled. Being negative it points below
        // the pivot: the ball ends at 190 * -0.45 = -85.5.
        const float Pulled = -0.45f;
        // The picture is raised by half its length inside the group, so the group's origin is the
        // foot of the arm and scaling folds it around that point.
        var arm = Group("Arm", Art.From(Machine, "lever-arm", 20, Length).At(0, Length / 2));
        var ball = Art.From(Machine, "lever-ball", 68, 68).Pressable(view.Spin).Silent().Named("Lever Ball").At(0, Length).As(out view.leverBallButton);
        // The arm is scaled but the ball is moved, because scaling would flatten the ball. This is
        // why the two are siblings in the returned group and not parent and child.
        void Pose(float reach)
        {
            arm.Scale = new Vector2(1, reach);
            ball.SceneObject.Y = Length * reach;
        }

        // Pull takes the reach from 1 to -0.45 and Return brings it back, each starting where the
        // other ends, so the lever does not jump. Return waits for both the end of Pull and the
        // lowered flag, which lets StartReels decide how long the lever stays down.
        view.leverAnimator = new Animator(
            [
                new AnimationState("Rest", 0, _ => Pose(1)),
                new AnimationState("Pull", 0.12f, t => Pose(1 + ((Pulled - 1) * Ease.InQuad(t)))),
                new AnimationState("Return", 0.35f, t => Pose(Pulled + ((1 - Pulled) * Ease.OutCubic(t)))),
            ],
            [
                new Transition("Rest", "Pull") { When = animator => animator.GetFlag(MiniSlots.LEVER_TRIGGER) },
                new Transition("Pull", "Return") { When = animator => !animator.GetFlag(MiniSlots.LEVER_TRIGGER), AtEnd = true },
                new Transition("Return", "Rest") { AtEnd = true },
            ]);
        return Group("Lever", Art.From(Machine, "lever-base", 60, 130), arm, ball).Having(view.leverAnimator);
    }

    /// <summary>
    /// Makes the symbol that flies from a reel to its meter. Setting the animator's number to 1, 2
    /// or 3 starts the flight from that reel, and 0 means rest. The two icons use the same trigger
    /// name but have an animator each, so they fly independently.
    /// </summary>
    private static SceneObject Icon(MiniSlots view, string name, int symbol, float meterY, out Animator animator)
    {
        var icon = Art.From(Machine, $"symbol-{symbol}", 86, 86).Named("Flying").Inactive();
        // Created before the animator because the flight's end event refers to it; it receives the
        // animator further down, once that exists.
        var holder = new MiniSlotsAnimator();
        // Lands on the symbol beside the meter: that picture is 30 left of the frame's edge in a
        // meter moved by -4, and -140 - 34 gives the same -174.
        var target = new Vector2((-MeterWidth / 2) - 34, meterY);
        AnimationState Fly(int column) => new($"Fly {column}", IconFlightSeconds, t =>
        {
            // Hides the icon on arrival, where the meter's own symbol takes its place.
            icon.SceneObject.Active = t < 1;
            var from = new Vector2((column - 2) * ReelPitch, ReelsY);
            // The sine lifts the straight path by up to 60 halfway. From reel 3 the icon goes from
            // (146, 8) to (-174, -168) and passes (-14, -20) at half time.
            icon.SceneObject.Position = Vector2.Lerp(from, target, Ease.InOutQuad(t)) + new Vector2(0, 60 * MathF.Sin(t * MathF.PI));
            // Shrinks to half size, from 86 to 43, close to the 44 of the meter's symbol.
            icon.SceneObject.Scale = new Vector2(1 - (0.5f * t));
        })
        { Events = [(1f, holder.EndAnimation)] };
        // A flight can begin from Idle alone, so the end event has to reset the number to 0.
        // Without that the icon would stay in its last Fly state and the next bonus would start no
        // flight.
        animator = new Animator(
            [new AnimationState("Idle", 0, _ => icon.SceneObject.Active = false), Fly(1), Fly(2), Fly(3)],
            [
                .. Enumerable.Range(1, 3).Select(column =>
                    new Transition("Idle", $"Fly {column}") { When = each => each.GetNumber(MiniSlots.BONUS_ICON_TRIGGER) == column }),
                new Transition(null, "Idle") { When = each => each.GetNumber(MiniSlots.BONUS_ICON_TRIGGER) == 0 },
            ]);
        holder.animator = animator;
        return Group(name, icon).Having(animator).Having(holder);
    }

    /// <summary>
    /// Starts hidden; the view's PopUp sets its height and scale each time before it grows into
    /// sight.
    /// </summary>
    private static SceneObject FreeSpinPopUp() => Group("Free Spin",
        Art.From(Machine, "free-spin-plate", 320, 160),
        Texts.Term(Terms.MiniSlots.free_spin_won, TextStyles.Title with { Size = 34 }, 290).At(0, -40)).Inactive();

    /// <summary>
    /// The picture behind the texts is handed to the view as ChipsPrize, apart from the plate as a
    /// whole, which is showPrize and starts hidden.
    /// </summary>
    private static SceneObject PrizePlate(MiniSlots view) => Group("Prize",
        Art.From(Machine, "prize-bg").As(out view.ChipsPrize),
        Texts.Value(TextStyles.Title with { Size = 30 }, 320, 40).At(0, 48).As(out view.prizeCaption),
        Texts.Value(TextStyles.Display with { Size = 50, Color = Palette.Coins }, 330, 64).As(out view.showPrizeText),
        Group("Stars", view.starsWin = [.. Enumerable.Range(0, 3).Select(Star)])).AsObject(out view.showPrize).Inactive();

    /// <summary>
    /// The seeds are 11, 22 and 33, so the three stars do not share one.
    /// </summary>
    private static StarWinMiniSlots Star(int index) =>
        ViewOf<StarWinMiniSlots>($"Star {index}", star => [Art.From(Machine, "star-win", 48, 48)]).Set(star => star.seed = 11 * (index + 1));

    private static SceneObject Roulette(MiniSlots view)
    {
        // The labels are children of the wheel and therefore turn with it. The hub and the pointer
        // are added beside the wheel and stay still.
        var wheel = Group("Wheel", Art.From(Machine, "wheel", 460, 460), Group("Values", view.labelRoulette = [.. Enumerable.Range(0, MiniSlotsPayTable.Sectors).Select(SectorLabel)]));
        view.bonusPrizeRoulette = wheel;
        // The wheel has a radius of 230 around height 30, so its rim reaches 260 and the pointer
        // at 262 sits on it. Moving the wheel means moving the hub and the pointer by the same
        // amount.
        return Group("Roulette",
            Cards.Card(560, 690).At(0, 0),
            Texts.Term(Terms.MiniSlots.roulette_title, TextStyles.Title with { Size = 32 }, 500).At(0, 306),
            wheel.At(0, 30),
            Art.From(Machine, "wheel-hub", 96, 96).At(0, 30),
            Art.From(Machine, "wheel-pointer", 52, 68).At(0, 262),
            Buttons.Tile(Tone.Go, 200, 64, view.BonusPrizeSpin, Texts.Term(Terms.MiniSlots.spin, TextStyles.Heading with { Size = 30 }, 180)).Silent()
                .Named("Spin Wheel").At(0, -266).As(out view.bonusPrizeSpinButton));
    }

    /// <summary>Sector i lies i steps clockwise from the top, its value read outwards along the radius.</summary>
    private static Label SectorLabel(int sector)
    {
        var degrees = sector * MiniSlots.SectorDegrees;
        // Sine gives X and cosine gives Y, which puts angle 0 at the top and runs clockwise. At 90
        // degrees the label is at (150, 0) and unrotated; at 0 degrees it is at (0, 150) and
        // turned by 90, reading upwards.
        var (x, y) = (150 * MathF.Sin(float.DegreesToRadians(degrees)), 150 * MathF.Cos(float.DegreesToRadians(degrees)));
        return Texts.Value(TextStyles.Caption with { Size = 22 }, 110, 30).Named($"Sector {sector}").At(x, y).Rotated(90 - degrees);
    }

    /// <summary>What each line pays, at the left; what the special symbols do, at the right.</summary>
    private static SceneObject PayTable(MiniSlots view)
    {
        // The area has a fixed width whatever the count, so the texts beside it line up. Three
        // symbols of 40 with a spacing of -4 take 112 of the 130 units.
        Widget Symbols(int symbol, int count, float width) =>
            Area(width, 44, Row(-4, [.. Enumerable.Range(0, count).Select(_ => Art.From(Machine, $"symbol-{symbol}", 40, 40))]));
        // The factor is read from the pay table by kind, so a changed factor shows here without an
        // edit; the kind has to be a key of Factors. The count is part of the row's name because
        // symbol 1 has three rows.
        ISceneNode Pays(int symbol, int count, string kind) => Row(8,
            Symbols(symbol, count, 130),
            Texts.Value(TextStyles.Caption with { Size = 20, Color = Palette.Coins }, 70, 30, "x" + MiniSlotsPayTable.Factors[kind]).Left())
            .Named($"Pays {symbol} {count}");
        ISceneNode Does(int symbol, int count, string term) => Row(8,
            Symbols(symbol, count, 130),
            Texts.Term(term, TextStyles.Body with { Size = 18 }, 290, 48).Left()).Named($"Does {symbol}");
        // The shield lies behind the card and closes the table when pressed, so a click beside the
        // card does the same as the close button.
        return Group("Pay Table",
            Shield().Pressable(view.HidePrizeTable).Silent().As(out view.hiddenClosePrizeTableButtonInfo),
            Dialog.Card(Terms.MiniSlots.pay_table, 660, Buttons.Close(view.HidePrizeTable).As(out view.closePrizeTableButton),
                Row(32,
                    Column(2,
                        Pays(1, 1, PrizeTypesMiniSlots.SIMPLE),
                        Pays(1, 2, PrizeTypesMiniSlots.DOUBLE),
                        Pays(1, 3, PrizeTypesMiniSlots.SYMBOL_1),
                        Pays(2, 3, PrizeTypesMiniSlots.SYMBOL_2),
                        Pays(3, 3, PrizeTypesMiniSlots.SYMBOL_3),
                        Pays(4, 3, PrizeTypesMiniSlots.SYMBOL_4),
                        Pays(5, 3, PrizeTypesMiniSlots.SYMBOL_5),
                        Pays(6, 3, PrizeTypesMiniSlots.SYMBOL_6),
                        Pays(7, 3, PrizeTypesMiniSlots.SYMBOL_7)),
                    Column(24,
                        Does(8, 3, Terms.MiniSlots.pay_jackpot),
                        Does(2, 1, Terms.MiniSlots.pay_free_spin),
                        Does(7, 1, Terms.MiniSlots.pay_bonus),
                        Does(9, 1, Terms.MiniSlots.pay_red_bonus))))).Inactive();
    }
}
