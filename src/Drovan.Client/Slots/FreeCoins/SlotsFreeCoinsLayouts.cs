namespace Drovan.Client.Slots;

/// <summary>The free coins: the lobby's corner with its chest chooser, and the venue's frame that shows what is left of them.</summary>
internal static class SlotsFreeCoinsLayouts
{
    private const float ChestSize = 170;

    /// <summary>The venue's pill at its widest, and the room it keeps from the machine's cabinet and the window's edge.</summary>
    private const float PillWidth = 150;
    private const float PillMargin = 6;

    /// <summary>The corner stands on the lobby's floor, below the row of lights along its top edge, whose foot is 77 units above the screen's.</summary>
    private const float CornerHeight = 60;
    private const float CornerY = -(GameScreen.Height / 2) + 39;

    /// <summary>The corner, in the lobby's lower right, and the chooser it opens.</summary>
    public static ISceneNode[] Home(SlotsHomeView home)
    {
        var view = new SlotsFreeCoinsHomeView();
        home.SlotsFreeCoinsFrame = view;
        var chooser = Chooser(out view.freeCoinsChest);
        var corner = Buttons.Tile(Tone.Violet, 350, CornerHeight, view.RequestFreeCoins,
            Art.From(SlotsAtlases.Lobby, SlotsFreeCoinsChooseChestView.ClosedChest, 56).At(-134, 1),
            Group("Has Free Coins",
                Row(6, Art.Coin(22), Texts.Value(TextStyles.Coins with { Size = 20 }, 140).Left().Named("Free Coins Held").As(out view.coinsLabel))
                    .At(36, 13),
                Texts.Paragraph(Terms.Slots.ONLY_FREE_COINS, 250, TextStyles.Small with { Size = 13 }).At(36, -12))
                .AsObject(out view.hasFreeCoinsContainer),
            Group("Get Free Coins",
                Texts.Term(Terms.Slots.GET_FREE_COINS, TextStyles.Caption with { Size = 20 }, 250).At(36, 10),
                Texts.Term(Terms.Slots.OPEN_CHEST, TextStyles.Small, 250).At(36, -13)).AsObject(out view.getFreeCoinsContainer),
            Group("Next Free Coins",
                Texts.Term(Terms.Slots.NEXT_FREE_COINS, TextStyles.Small, 250).At(36, 12),
                Texts.Value(TextStyles.Digits with { Size = 22 }, 160).Named("Countdown").At(36, -12).As(out view.timerLabel))
                .AsObject(out view.nextFreeCoinsContainer)).Named("Free Coins Corner");
        var node = new SceneObject("Free Coins Home").Having(view).With(corner.AsObject(out view.corner))
            .At(RightEdge - 195, CornerY);
        return [node, chooser];
    }

    private static ISceneNode Chooser(out SlotsFreeCoinsChooseChestView chooser)
    {
        var view = chooser = new SlotsFreeCoinsChooseChestView();
        Action[] choose = [view.ChooseChest1, view.ChooseChest2, view.ChooseChest3];
        ISceneNode Chest(int index)
        {
            var shine = Art.From(SlotsAtlases.Lobby, "free-slot-chips-shine", 300).Named("Shine").Inactive();
            var chest = Art.From(SlotsAtlases.Lobby, SlotsFreeCoinsChooseChestView.ClosedChest, ChestSize).Named($"Chest {index + 1}");
            var select = Art.Sparkles(ChestSize, ChestSize).Set(sparkles => sparkles.Duration = 60);
            var opened = Art.Sparkles(ChestSize + 60, ChestSize + 60).Set(sparkles => { sparkles.Duration = 1.2f; sparkles.PerSecond = 60; });
            view.chests.Add(chest);
            view.shines.Add(shine);
            view.selectChestParticles.Add(select);
            view.selectShineChestParticles.Add(opened);
            return Group($"Chest Place {index + 1}", shine, Area(ChestSize, ChestSize, chest).Pressable(choose[index]).Named($"Chest Button {index + 1}"),
                select, opened).At((index - 1) * 230, 10);
        }

        var coins = Texts.Value(TextStyles.Coins with { Size = 38 }, 260).Named("Won");
        view.coinsLabel = coins.SceneObject.Add(new LabelNumberAnimated { animationMillis = 1500 });
        return Overlay("Chest Chooser", Dialog.PanelDepth + 1,
            Cards.Sheet(ScreenWidth + 4, GameScreen.Height + 4, Palette.Shadow).Named("Black").Hittable().As(out view.bg),
            Group("Modal",
                Cards.Box(Surfaces.Dialog, 780, 460).Named("Card").Hittable(),
                Texts.Term(Terms.Slots.OPEN_CHEST, TextStyles.Title, 700).At(0, 184),
                Chest(0), Chest(1), Chest(2),
                Cards.Pill(300, 64, Row(8, Art.Coin(40), coins)).Named("Won Coins").At(0, -160).As(out view.CoinsBg),
                Art.CoinShower(3).At(0, 380).As(out view.chipsParticle),
                Art.Confetti().At(0, 380).As(out view.confetiParticle)).AsObject(out view.modal)).Having(view);
    }

    /// <summary>
    /// The venue's frame: the free coins large in the middle, then small above the console at the left, beside the cabinet and
    /// clear of it. At 4:3 the room there is narrower than the pill, which narrows to fit.
    /// </summary>
    public static ISceneNode VenueFrame()
    {
        var view = new SlotsFreeCoinsFrameView();
        var room = (ScreenWidth / 2) - SlotsVenueLayout.CabinetRight;
        var pill = Math.Min(PillWidth, room - (2 * PillMargin));
        var panel = Overlay("Free Coins Frame", 18,
            Group("Container",
                Cards.Box(Surfaces.Dialog, 460, 220,
                    Art.From(SlotsAtlases.Shared, "coin-pile", 180, 132).At(0, 40),
                    Texts.Term(Terms.Slots.ONLY_FREE_COINS, TextStyles.Caption, 420).At(0, -44),
                    Row(8, Art.Coin(36), Texts.Value(TextStyles.Coins with { Size = 36 }, 200).Left().Named("Free Coins").As(out view.coinsLabel))
                        .At(0, -84)).Named("Big").As(out view.bigContainer),
                Cards.Pill(pill, 44, Row(6, Art.Coin(28), Texts.Value(TextStyles.Coins with { Size = 22 }, pill - 50).Left().Named("Free Coins Left")
                    .As(out view.smallCoinsLabel))).Named("Small").As(out view.smallContainer)).AsObject(out view.container),
            Group("Final Position").At(-(SlotsVenueLayout.CabinetRight + PillMargin + (pill / 2)), -230).AsObject(out view.finalPositionContainer))
            .Having(new StaticPanel()).Having(view);
        view.panel = panel.SceneObject.Get<StaticPanel>();
        return panel;
    }
}
