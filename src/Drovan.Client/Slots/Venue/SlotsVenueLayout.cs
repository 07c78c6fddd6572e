/*
 * Builds the scene tree of a venue and connects its parts to the views that drive them. Build
 * creates the atlas loader and the venue view, and the helpers below receive that view so buttons
 * can call its methods and it can keep references to the reels, console and exit banner. Art is
 * created before the packages arrive, drawing from Atlas references that the loader fills later.
 * Reels, paylines and marks are laid out around the machine's centre in unscaled units, then
 * scaled and moved together, while the console is placed directly on the screen.
 */
using System.Globalization;
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>
/// A venue's scene: its backdrop and cabinet, five reels behind a window of three rows, the thirty paylines with their marks, the
/// console at the bottom and the banners over everything.
/// </summary>
internal static class SlotsVenueLayout
{
    /// <summary>
    /// Also the spacing of reels and separators and, times the number of reels, the width of the
    /// window, glass and line prize position. With five reels the window is 750 wide.
    /// </summary>
    public const float ReelWidth = 150;
    /// <summary>
    /// Applies to the whole machine group, so positions inside it shrink on screen: a mark at 418
    /// appears 334.4 from the middle. CabinetRight applies the same factor, giving 480 * 0.8 = 384.
    /// </summary>
    public const float MachineScale = 0.8f;
    /// <summary>
    /// Shared with the score effect, whose stars start at this height to leave from the middle of
    /// the reels. Moving the machine through this constant keeps the two together.
    /// </summary>
    public const float MachineY = -12;
    /// <summary>
    /// Distance of the line marks from the machine's centre. The payline art is drawn twice this
    /// wide, so its ends meet the centres of the marks; a mark 46 wide starts at 395, outside the
    /// window's edge at 375.
    /// </summary>
    public const float MarkX = 418;
    public const float CabinetWidth = 960;

    private const float WindowWidth = ReelWidth * Paylines.Reels;

    /// <summary>The cabinet's right edge, from the middle of the screen.</summary>
    public static float CabinetRight => CabinetWidth / 2 * MachineScale;
    private const float WindowHeight = SlotsSymbolColumnView.RowHeight * Paylines.Rows;
    /// <summary>
    /// Leaves 7 units free on each side of a symbol within a reel of 150.
    /// </summary>
    private const float SymbolSize = 136;
    private const float ConsoleY = -326;
    private const float ConsoleHeight = 104;

    /// <summary>The line-prize marker stands just inside the window's right edge, clear of the line marks beside it.</summary>
    private const float LinePrizeInset = 74;

    public static ISceneNode Build(SlotVenue venue) => SceneRoot.Create<SlotsVenueRootView>(_ =>
    [
        SceneObject.Create<SlotsVenueAtlasLoaderView>("Atlas Loader").Set(loader =>
        {
            // Must be filled before the loader's Init runs, because Init and the package handlers
            // walk these lists. They hold the very references the layouts draw from, which is how
            // art built here gets its pictures later.
            loader.refAtlases = [SlotsAtlases.Venue];
            loader.refSharedAtlases = [.. SlotsAtlases.OfSharedPackage];
        }),
        ViewOf<SlotsVenueView>("Venue", view =>
        [
            // Scaled to cover the window at its own proportions: a wide window loses a little sky and ground, a narrow one the sides.
            Art.From(SlotsAtlases.Venue, "backdrop", ScreenWidth + 4, GameScreen.Height + 4).Set(backdrop => backdrop.Fit = Fit.Cover).Named("Backdrop"),
            Machine(view, venue),
            SlotsBonusLayouts.BonusBar(venue),
            SlotsBonusLayouts.VenueBonusBar(),
            SlotsTournamentLayout.Build(),
            Console(view, venue),
            SlotsTopBarLayout.Build(view.GoToSlotsHome, view.OpenBuyCoins, view.OpenBuyVip, view.OpenSettings, avatar: null,
                withJackpot: true),
            ScoreEffect(),
            SlotsFreeCoinsLayouts.VenueFrame(),
            SlotsBonusCardsLayout.Build(),
            SlotsBannerLayouts.PrizeBanner(),
            SlotsBannerLayouts.LevelUpBanner(),
            SlotsBonusLayouts.VenueBonusBanner(),
            SlotsBannerLayouts.PayTablePanel(),
            SlotsBannerLayouts.ConfirmExit().Set(banner => view.ConfirmExitBanner = banner),
        ]),
    ]);

    /// <summary>Stars that leave the middle of the reels for the level bar of the top bar.</summary>
    private static Panel ScoreEffect()
    {
        // The stars sit in a container that starts on the same point as the initial position
        // marker, and the view is given both end points. The emitter's duration is the view's own
        // animation length, so emission and flight stay in step if that constant changes.
        var view = new SlotsScoreEffectView();
        var stars = SceneObject.Create("Particle", new ParticleEmitter
        {
            Atlas = Art.Ui,
            SpriteNames = ["sparkle"],
            Colors = [Palette.Coins, Palette.Text],
            PerSecond = 36,
            Duration = SlotsScoreEffectView.ANIMATION_SECONDS,
            Speed = (20, 90),
            Lifetime = (0.4f, 0.9f),
            ParticleSize = (14, 30),
            Spin = (-120, 120),
        }).Sized(48, 48);
        view.particle = stars;
        var panel = Overlay("Score Effect", 2,
            Group("Initial Position").At(0, MachineY).AsObject(out view.initialPosition),
            Group("Final Position").At(SlotsTopBarLayout.LevelBarX, SlotsTopBarLayout.LevelBarY).AsObject(out view.finalPosition),
            Group("Particle Container", stars).At(0, MachineY).AsObject(out view.particleContainer)).Having(new StaticPanel()).Having(view);
        // Read back from the finished panel, since the StaticPanel is attached in the chain above
        // and does not exist before it.
        view.staticPanel = panel.SceneObject.Get<StaticPanel>();
        return panel;
    }

    private static SceneObject Machine(SlotsVenueView view, SlotVenue venue)
    {
        // Created ahead of the tree because two branches need the same instance: Lines attaches it
        // and gives it the line objects, and each mark keeps a reference to it.
        var linesView = new SlotsLinesContainerView();
        return Group("Machine",
            Art.From(SlotsAtlases.Venue, "cabinet", CabinetWidth, 640).Named("Cabinet").At(0, 20),
            Clipped(WindowWidth, WindowHeight, 18, view.SlotsSymbolFrame = ViewOf<SlotsSymbolFrameView>("Reels", Reels)).Named("Window"),
            Art.From(SlotsAtlases.Shared, "reel-glass", WindowWidth, WindowHeight).Stretched().Named("Glass"),
            Lines(linesView),
            Marks(linesView, venue),
            Art.From(SlotsAtlases.Venue, "logo", 420, 110).Named("Logo").At(0, 292),
            Texts.Term($"Slots/venue_{venue.Name}", TextStyles.Banner with { Size = 46 }, 280).At(0, 296)).Scaled(MachineScale).At(0, MachineY);
    }

    /// <summary>
    /// Runs lazily, adding each column to the frame as it is yielded. It must be enumerated once,
    /// as a second pass would create new columns and append them to the same list. The frame's
    /// columns end up ordered from left to right.
    /// </summary>
    private static IEnumerable<ISceneNode> Reels(SlotsSymbolFrameView frame)
    {
        for (var reel = 0; reel < Paylines.Reels; reel++)
        {
            // Centres five reels on zero: indexes 0 to 4 give -300, -150, 0, 150 and 300. The 2 is
            // the index of the middle reel and has to change if the number of reels does.
            var column = ViewOf<SlotsSymbolColumnView>($"Reel ({reel + 1})", _ => Enumerable.Range(1, SlotsSymbolColumnView.Cells).Select(Cell))
                .At((reel - 2) * ReelWidth, 0);
            frame.columns.Add(column);
            yield return column;
        }

        // One separator per gap between neighbouring reels: gaps 1 to 4 land at -225, -75, 75 and
        // 225, halfway between reel centres. The outer edges get none.
        yield return Group("Separators", Enumerable.Range(1, Paylines.Reels - 1).Select(gap =>
            Art.From(SlotsAtlases.Shared, "reel-separator", 12, WindowHeight).Stretched().At((gap - 2.5f) * ReelWidth, 0)));
    }

    /// <summary>
    /// Each cell holds a sprite for every symbol, all inactive, so showing a symbol means
    /// activating one child instead of changing art. Symbols are numbered from 1, in the child
    /// names as well as in the atlas.
    /// </summary>
    private static SlotsSymbolCellView Cell(int number) => ViewOf<SlotsSymbolCellView>($"Symbol Cell ({number})", _ =>
        Enumerable.Range(1, SlotsSymbol.Count).Select(symbol =>
            Art.From(SlotsAtlases.Venue, $"symbol-{symbol}", SymbolSize).Named($"Symbol ({symbol})").Inactive()));

    private static SceneObject Lines(SlotsLinesContainerView view)
    {
        var lines = Enumerable.Range(1, Paylines.Count)
            .Select(line => Art.From(SlotsAtlases.OfLine(line), $"line-{line}", 2 * MarkX, WindowHeight).Stretched().Named($"Line ({line})"))
            .ToList();
        view.lines = [.. lines.Select(line => line.SceneObject)];
        // With the window's edge at 375 and the inset of 74 the marker is centred at 301. Being
        // 132 wide it ends at 367, 8 units inside the window.
        var marker = Cards.Pill(132, 44,
            Texts.Value(TextStyles.Digits with { Size = 20 }, 116).Named("Line Prize").As(out view.rightLinePrizeLabel))
            .Named("Line Prize Marker").At(WindowWidth / 2 - LinePrizeInset, 0);
        view.rightLinePrize = marker.SceneObject;
        return new SceneObject("Paylines").Having(view).With([.. lines, marker]);
    }

    /// <summary>Lines 1 to 15 beside the left edge, 16 to 30 beside the right, each beside the row in which its line meets that edge.</summary>
    private static SceneObject Marks(SlotsLinesContainerView linesView, SlotVenue venue) =>
        Group("Line Marks", Enumerable.Range(1, Paylines.Count).Select(line => Mark(line, linesView, venue)
            .At(Paylines.IsMarkedOnTheLeft(line) ? -MarkX : MarkX, Paylines.MarkHeight(line) * SlotsSymbolColumnView.RowHeight)));

    private static Sprite Mark(int line, SlotsLinesContainerView linesView, SlotVenue venue)
    {
        var sprite = Art.From(SlotsAtlases.Shared, $"mark-{line:00}", 46, 28).Named($"Mark ({line})");
        var mark = new SlotsLineMarkView { LinesContainerView = linesView, lineNumber = line, sprite = sprite, pressable = !venue.HasFixedLines };
        // Made hittable under the same condition that sets the mark's pressable flag, so in a
        // venue with fixed lines a mark is mere decoration.
        if (!venue.HasFixedLines)
            sprite.Hittable();
        return sprite.Having(mark);
    }

    private static ISceneNode Console(SlotsVenueView view, SlotVenue venue)
    {
        var console = new DefaultSlotsConsoleView();
        view.ConsoleView = console;
        // Leaves 4 units at each side on a narrow screen and stops growing at 1016: a screen 1000
        // wide gives a console of 992.
        var width = Math.Min(1016, ScreenWidth - 8);
        var bar = Cards.Box(Surfaces.Raised(Tone.Card, 26), width, ConsoleHeight).Named("Console").At(0, ConsoleY).Having(console);
        var panel = Overlay("Console Panel", 1, bar).Having(new StaticPanel());
        console.containerPanel = panel.SceneObject.Get<StaticPanel>();

        // Controls are measured from the left edge and the spin button from the right, so both
        // ends keep their margins when the width changes. At full width the left edge is at -508,
        // which puts the lines setting at -412.
        var left = -width / 2;
        // Lines get no arrows in a venue with fixed lines, while the bet keeps its arrows
        // everywhere. The out arguments hand the labels to the console view, which needs them to
        // show new figures.
        bar.With(
            Setting("Lines", Terms.Slots.lines, out console.linesLabel, venue.HasFixedLines ? null : (view.DecreaseLine, view.IncreaseLine))
                .At(left + 96, 0),
            Setting("Bet", Terms.Slots.bet, out var betPerLine, (view.DecreaseBet, view.IncreaseBet)).At(left + 280, 0),
            Display(Terms.Slots.total_bet, 132, 7, out console.betLabel).At(left + 438, 0),
            Display(Terms.Slots.win, 160, 9, out console.lastPrizeLabel).At(left + 598, 0),
            Switch("button-autospin-normal", Terms.Slots.auto, view.ToogleAutoSpin, out console.autospinButton, out _).At(left + 718, 2),
            Switch("button-fastgame-normal", Terms.Slots.fast, view.ToogleFastSpin, out console.fastGameButton, out var fastCaption)
                .At(left + 798, 2),
            Buttons.Round("info", view.OpenPayTable, Tone.Blue, 48).Named("Pay Table").At(left + 864, 0),
            SpinButton().At((width / 2) - 68, 14));
        console.betPerLineLabel = betPerLine;
        console.fastGameLabel = fastCaption;
        return panel;
    }

    /// <summary>A figure with its caption above, and arrows at its sides where the player may change it.</summary>
    private static Widget Setting(string name, string caption, out Label value, (Action Less, Action More)? steps)
    {
        // The parts fill the area of 172 exactly: the display reaches 42 to each side, and the
        // arrows of 40 centred at 66 span 46 to 86.
        var display = DigitalDisplay.Create("Value", 84, 4, withDots: false, out value, height: 46).At(0, -12);
        List<ISceneNode> parts = [Texts.Term(caption, TextStyles.Badge with { Size = 16 }, 164).At(0, 32), display];
        if (steps is { } arrows)
        {
            parts.Add(Buttons.Round("minus-bold", arrows.Less, Tone.Blue, 40).Named("Less").At(-66, -12));
            parts.Add(Buttons.Round("plus-bold", arrows.More, Tone.Blue, 40).Named("More").At(66, -12));
        }

        return Area(172, 96, parts).Named(name);
    }

    private static Widget Display(string caption, float width, int digits, out Label value) => Area(width, 96,
        Texts.Term(caption, TextStyles.Badge with { Size = 16 }, width).At(0, 32),
        DigitalDisplay.Create("Value", width, digits, withDots: true, out value, height: 46).At(0, -12)).Named(caption);

    /// <summary>
    /// Hands back the face and the caption so the caller can keep what it has to change later; the
    /// console keeps both for the fast switch but discards the caption of the automatic one.
    /// Pressing runs the given action, and no on or off look is set here.
    /// </summary>
    private static Button Switch(string sprite, string caption, Action toggle, out Sprite face, out SceneObject label)
    {
        var button = Art.From(SlotsAtlases.Shared, sprite, 76, 76).Named(caption).As(out face)
            .With(Texts.Term(caption, TextStyles.Badge with { Size = 16 }, 66).AsObject(out label).At(0, -2))
            .Pressable(toggle);
        return button;
    }

    /// <summary>
    /// Unlike the other buttons it is given no action here; SlotsSpinButtonView is attached to
    /// handle it. The circular hit area keeps the corners of the square sprite from reacting.
    /// </summary>
    private static Sprite SpinButton()
    {
        var spin = new SlotsSpinButtonView();
        var sprite = Art.From(SlotsAtlases.Shared, "button-spin-normal", 128, 128).Named("Spin");
        spin.sprite = sprite;
        return sprite.With(Texts.Term(Terms.Slots.spin, TextStyles.Heading with { Size = 26 }, 104).At(0, 2))
            .Having(new CircleHitArea()).Having(spin);
    }
}
