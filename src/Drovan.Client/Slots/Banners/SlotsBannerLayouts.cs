/*
 * Builds the object trees of the venue's overlays and wires them to their views. Each public
 * method creates its view first, so that the widgets can be stored in its fields and the buttons
 * bound to its methods while the tree is built, and then attaches it to the overlay with Having.
 * The pay table's multipliers come from the rules' PayTable, so a change there reaches the pages
 * without an edit here.
 */
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>The venue's overlays: the win banner, the level-up banner, the pay table and the question before leaving.</summary>
internal static class SlotsBannerLayouts
{
    /// <summary>
    /// The base of three depths: the prize banner takes 20, the level-up banner 21 and the question
    /// before leaving 22.
    /// </summary>
    private const int BannerDepth = 20;
    private const float PageWidth = 860;

    /// <summary>Between the prizes of two runs on a line of the pay table.</summary>
    public const string PaysApart = "   ";

    public static ISceneNode PrizeBanner()
    {
        var view = new SlotsPrizeBannerView();
        // The three win banners differ only in name, art and title; the prize label comes back
        // through the out parameter, so that each lands in a field of its own.
        SceneObject Body(string name, string art, string title, out Label prize) =>
            Group(name,
                Art.Rays(620).Faded(0.5f),
                Art.From(SlotsAtlases.Shared, art, 600, 320),
                Texts.Term(title, TextStyles.Banner with { Size = 58 }, 500).At(0, 64),
                Texts.Value(TextStyles.Digits with { Size = 46 }, 420).Named("Prize").At(0, -46).As(out prize));

        // The arguments are built before Having runs, so the view is attached with its fields
        // filled. The coin piles start a full screen width to either side of the centre, which is
        // outside the picture, and the dark sheet is 4 units larger than the screen both ways so
        // that no edge shows.
        return Overlay("Prize Banner", BannerDepth,
            Cards.Sheet(ScreenWidth + 4, GameScreen.Height + 4, Palette.Shadow).Named("Black").Hittable().As(out view.blackBg),
            Art.From(SlotsAtlases.Shared, "coin-pile", 300, 220).Named("Left Coins").At(-ScreenWidth, -270).As(out view.leftCoins),
            Art.From(SlotsAtlases.Shared, "coin-pile", 300, 220).Named("Right Coins").At(ScreenWidth, -270)
                .Set(pile => pile.FlipX = true).As(out view.rightCoins),
            Body("Win", "banner-win", Terms.Slots.big_win, out view.winPrizeLabel).AsObject(out view.winContainer),
            Body("Epic Win", "banner-epic", Terms.Slots.epic_win, out view.EpicPrizeLabel).AsObject(out view.epicWinContainer),
            Body("Jackpot", "banner-jackpot", Terms.Slots.jackpot_win, out view.jackpotPrizeLabel).AsObject(out view.jackpotContainer),
            Art.CoinShower(2.5f).At(0, 420).As(out view.coinsParticles)).OnLayer(LayerHelper.NON_BLUR).Having(view);
    }

    public static ISceneNode LevelUpBanner()
    {
        var view = new SlotsLevelUpBannerView();
        Sprite Digit(string name, float x) => Art.From(SlotsAtlases.Shared, "level-number-1", 76, 100).Named(name).At(x, 0);
        var prize = Texts.Value(TextStyles.Digits with { Size = 40 }, 300).Named("Prize");
        // The label is made ahead of the tree because the number animation has to be added to its
        // object and kept in the view; the same label is then placed beside the coin below.
        view.prizeWin = prize.SceneObject.Add(new LabelNumberAnimated { animationMillis = 1200 });

        // The six digit sprites are three overlapping sets, at 0, at -30 and 30, and at -56, 0 and
        // 56, so that a level of one, two or three figures can stand centred. Unlike the other
        // fields, blackBg is set after the view has been attached.
        return Overlay("Level Up Banner", BannerDepth + 1,
            Cards.Sheet(ScreenWidth + 4, GameScreen.Height + 4, Palette.Shadow).Named("Black").Hittable().As(out var black),
            Group("Panel",
                Art.Rays(720).Named("Rays").AsObject(out view.rays),
                Cards.Box(Surfaces.Dialog, 520, 420,
                    Texts.Term(Terms.Slots.level_up, TextStyles.Banner with { Size = 54 }, 480).At(0, 150),
                    Art.From(SlotsAtlases.Shared, "level-star", 220, 210).At(0, 36),
                    Group("Digits",
                        Digit("One", 0).As(out view.number_1_1),
                        Digit("Two A", -30).As(out view.number_2_1),
                        Digit("Two B", 30).As(out view.number_2_2),
                        Digit("Three A", -56).As(out view.number_3_1),
                        Digit("Three B", 0).As(out view.number_3_2),
                        Digit("Three C", 56).As(out view.number_3_3)).At(0, 30).Scaled(0.8f),
                    Texts.Value(TextStyles.Caption, 460).Named("Message").At(0, -92).As(out view.PrizeWinMessage),
                    Row(8, Art.Coin(40), prize).At(0, -140)).Named("Card"),
                Buttons.Close(view.Close).At(230, 182).AsObject(out view.closeButton),
                Art.CoinShower(2).At(0, 300).As(out view.chipsParticles)).AsObject(out view.layerContainer),
            Art.Confetti().At(0, 420).As(out view.confetiParticles)).Having(view).Set(_ => view.blackBg = black);
    }

    /// <summary>The pages are written from the pay table itself: what the server pays is what they say.</summary>
    public static ISceneNode PayTablePanel()
    {
        var view = new SlotsPrizeTableView();
        List<SceneObject> pages =
        [
            SymbolPage([8, 7, 6, 5]),
            SymbolPage([4, 3, 2, 1]),
            SpecialPage(view),
            LinesPage(1),
            LinesPage(16),
        ];
        view.pages = pages;

        // The card is 908 wide, so its right edge lies at 454 and the close button, at 424, sits
        // 30 inside it.
        return Overlay("Pay Table", Dialog.PanelDepth + 2,
            Scrim.Dim(),
            Cards.Box(Surfaces.Dialog, PageWidth + 48, 600,
                Texts.Term(Terms.Slots.pay_table, TextStyles.Title, 600).At(0, 256),
                Group("Pages", pages).At(0, -4),
                Buttons.Round("caret-left-bold", view.PrevPage, Tone.Blue, 52).Named("Previous").At(-110, -258),
                Texts.Value(TextStyles.Heading, 120).Named("Page").At(0, -258).As(out view.pageLabel),
                Buttons.Round("caret-right-bold", view.NextPage, Tone.Blue, 52).Named("Next").At(110, -258),
                Buttons.Close(view.Close).At((PageWidth / 2) - 6, 252)).Named("Card").Hittable()).Having(view);
    }

    /// <summary>
    /// Returns the view where the other builders return the node, so the caller holds the object
    /// that the two buttons call: staying runs Close and leaving runs DoConfirm.
    /// </summary>
    public static SlotsConfirmExitBannerView ConfirmExit()
    {
        var view = new SlotsConfirmExitBannerView();
        Overlay("Confirm Exit", BannerDepth + 2,
            Scrim.Dim(),
            Cards.Box(Surfaces.Dialog, 560, 300,
                Art.Illustration("slot-machine", 96).At(0, 82),
                Texts.Term(Terms.Slots.leave_question, TextStyles.Title with { Size = 34 }, 500).At(0, -4),
                Row(24,
                    Buttons.Secondary(Terms.Slots.stay, view.Close, 220),
                    Buttons.Danger(Terms.Slots.leave, view.DoConfirm, 220)).At(0, -90)).Named("Card").Hittable()).Having(view);
        return view;
    }

    /// <summary>
    /// Needs at least one symbol, since the first one names the page. Two columns turn four symbols
    /// into two rows, and cells of 420 by 206 around wells of 404 by 192 leave gaps of 16 and 14.
    /// </summary>
    private static SceneObject SymbolPage(int[] symbols) => Group($"Symbols {symbols[0]}",
        Cells(2, 420, 206, symbols.Select(SymbolPrizes)).At(0, 30),
        Texts.Term(Terms.Slots.times_bet, TextStyles.Quiet, PageWidth - 40).At(0, -200));

    /// <summary>
    /// Lists three runs, the longest on top: were the shortest 3, the rows would read 5, 4, 3. The
    /// count is fixed here, whereas Pays below follows the number of reels.
    /// </summary>
    private static Box SymbolPrizes(int symbol) => Cards.Well(404, 192,
        Art.From(SlotsAtlases.Venue, $"symbol-{symbol}", 150).At(-112, 0),
        Column(4, Enumerable.Range(Drovan.Rules.Slots.PayTable.ShortestRun, 3).Reverse().Select(run => Prize(run, Drovan.Rules.Slots.PayTable.Multiplier(symbol, run))))
            .At(84, 0));

    private static Table Prize(int run, int multiplier) => Row(12,
        Texts.Value(TextStyles.Heading, 40, 40, $"{run}").Named("Run"),
        Texts.Value(TextStyles.Coins with { Size = 28 }, 150, 40, $"×{multiplier}").Left().Named("Pays"));

    /// <summary>
    /// Also fills the view's jackpotLabel, because the jackpot's rule carries a single value label
    /// where the wild and the scatter have a table of multipliers.
    /// </summary>
    private static SceneObject SpecialPage(SlotsPrizeTableView view)
    {
        Box Rule(int symbol, string rule, ISceneNode? extra = null) => Cards.Well(404, 192,
            Art.From(SlotsAtlases.Venue, $"symbol-{symbol}", 130).At(-126, 8),
            Column(6, extra is null ? [Texts.Paragraph(rule, 230)] : [Texts.Paragraph(rule, 230), extra]).At(70, 0));

        // Each run that pays, as "run: ×multiplier", at most three to a line and the lines as even as they can be.
        static Table Pays(string name, int shortest, Func<int, int> multiplier)
        {
            // The + 1 makes the range include a run over all reels: with five reels and a shortest
            // run of 2 it gives 2, 3, 4 and 5. The shortest run must not exceed the reels, or
            // there would be nothing to divide into lines.
            var pays = Enumerable.Range(shortest, Paylines.Reels + 1 - shortest).Select(run => $"{run}: ×{multiplier(run)}").ToList();
            // The inner division finds how many lines are needed at three to a line, the outer one
            // spreads the runs over them: four runs need two lines and go 2 and 2, not 3 and 1,
            // while three runs stay on one line.
            var perLine = (int)Math.Ceiling(pays.Count / Math.Ceiling(pays.Count / 3.0));
            var lines = pays.Chunk(perLine).Select(line =>
                Texts.Value(TextStyles.Coins with { Size = 20 }, 230, 28, string.Join(PaysApart, line)));
            return Column(2, lines).Named(name);
        }

        var jackpot = Texts.Value(TextStyles.Digits with { Size = 22 }, 220, 34).Named("Jackpot").As(out var jackpotLabel);
        view.jackpotLabel = jackpotLabel;
        // ScatterMultiplier depends on the run alone and is passed as it is; the wild's multiplier
        // also needs its symbol, which the lambda supplies.
        return Group("Specials", Cells(2, 420, 206,
            Rule(SlotSymbols.Wild, Terms.Slots.wild_rule,
                Pays("Wild Pays", PayTable.ShortestWildRun, run => PayTable.Multiplier(SlotSymbols.Wild, run))),
            Rule(SlotSymbols.Scatter, Terms.Slots.scatter_rule, Pays("Scatter Pays", PayTable.ShortestRun, PayTable.ScatterMultiplier)),
            Rule(SlotSymbols.Jackpot, Terms.Slots.jackpot_rule, jackpot),
            Rule(SlotSymbols.Bonus, Terms.Slots.bonus_rule)).At(0, 12));
    }

    /// <summary>
    /// Shows fifteen lines from the given one, in three rows of five, and the atlas must have a
    /// "payline-" picture for each number. Five cells of 164 make 820, which fits the page width of
    /// 860.
    /// </summary>
    private static SceneObject LinesPage(int first) => Group($"Lines {first}",
        Texts.Term(Terms.Slots.paylines, TextStyles.Heading, 400).At(0, 196),
        Cells(5, 164, 120, Enumerable.Range(first, 15).Select(line => Cards.Well(152, 108,
            Art.From(SlotsAtlases.Shared, $"payline-{line}", 120, 72).At(0, 10),
            Texts.Value(TextStyles.Badge, 60, 24, $"{line}").At(0, -40)))).At(0, -34));
}
