/*
 * Builds the whole avatar scene as a tree of nodes and hands each view the parts it controls.
 * Build nests the top bar, the editor, the menu and the shop in one container, and the helper
 * methods fill the views' fields through out arguments while the tree is being made. A view
 * therefore has to exist before its children, whose buttons take their handlers from it.
 * Horizontal places derive from Left, Right and StageWidth, which follow the window, while the
 * vertical ones are fixed.
 */
namespace Drovan.Client.Avatars;

/// <summary>The avatar scene: the figure at the left, categories or items at the right, colours and the save button below.</summary>
internal static class AvatarometerLayout
{
    /// <summary>
    /// With its centre at -6 the body reaches from 264 down to -276, which leaves the footer row at
    /// -330 below it. A change to either number has to keep clear of that row.
    /// </summary>
    public const float BodyHeight = 540;
    public const float BodyY = -6;

    private const float Gap = AvatarSelectedItemsPanelView.WIDE_POSITION;
    private const float FooterY = -330;
    private const float SaveWidth = 264;
    private const float SwatchSize = 52;

    /// <summary>The room kept free at the left of a narrow window, for the chat tab.</summary>
    private const float SideRoom = 60;

    private const int MenuDepth = 5;

    /// <summary>
    /// What the stage and one gap leave of the span between Left and Right. The category grid picks
    /// its columns from this.
    /// </summary>
    public static float ListWidth => Right - ListLeft;

    public static float ListLeft => Left + StageWidth + Gap;

    /// <summary>
    /// A left edge at -640 gives -580, so the side room is kept; at -700 the result stays at -610,
    /// because the scene grows no wider than 1220.
    /// </summary>
    private static float Left => Math.Max(-610, LeftEdge + SideRoom);

    private static float Right => Math.Min(610, RightEdge - Gap);

    private static float StageWidth => ScreenWidth > 1200 ? 420 : 356;

    public static ISceneNode Build() => SceneRoot.Create<AvatarometerRootView>(root =>
    [
        SceneObject.Create<AvatarAtlasLoaderView>("Miniatures"),
        ViewOf<AvatarShopContainerView>("Avatar Screen", container =>
        [
            TopBar(container),
            ViewOf<AvatarConfiguratorView>("Editor", editor => Editor(editor, container)),
            Options().As(out container.options),
            AvatarShopLayout.Shop(container).As(out container.avatarShop),
        ]).AsObject(out root.panelLoaderObjectBase),
    ]);

    private static Box TopBar(AvatarShopContainerView container)
    {
        // The button views sit on the container's own object and are made first, since the bar
        // below takes their press handlers.
        var exit = container.exitButton = container.SceneObject.Add<ExitButtonView>();
        var options = container.SceneObject.Add<OptionsButtonView>();
        var coins = Cards.Pill(184, 50).Named("Coins").WithView<SessionPlayerCoinsView>(view =>
            [Art.Coin(54).At(-70, 0), Texts.Value(TextStyles.Coins, 124).At(22, 0).As(out view.coinsLabel)]);
        return Page.Bar(
            Terms.Avatarometer.TITLE,
            Buttons.Back(exit.OnPressExit),
            Row(16, coins, Buttons.Icon("list-bold", options.OnPressOptions).Named("Options")));
    }

    /// <summary>
    /// The order of the entries matters: the stage card is captured as it is built, and the item
    /// panel further down needs it.
    /// </summary>
    private static IEnumerable<ISceneNode> Editor(AvatarConfiguratorView editor, AvatarShopContainerView container) =>
    [
        Cards.Card(StageWidth, BodyHeight,
            AvatarLayout.Figure(StageWidth - 20, BodyHeight - 26, 16).Set(display => display.FollowsEditor = true).At(0, 3),
            Offsets(editor).As(out editor.offsetWidget)).Named("Stage").At(Left + (StageWidth / 2), BodyY).As(out var stage),
        Categories().At(ListLeft, BodyY + (BodyHeight / 2)),
        AvatarItemsLayout.Panel(editor, stage).As(out container.avatarSelectedItemsPanel),
        Buttons.Icon("palette", editor.ShowSelectColor, Tone.Blue, 70).Named("Change Colour").At(Left + 35, FooterY)
            .AsObject(out editor.changeColorButton),
        Colors(Left + 82, Right - SaveWidth - 12).As(out editor.colorScroll).AsObject(out container.colorPanel),
        SaveButton(editor).At(Right - (SaveWidth / 2), FooterY),
    ];

    private static AvatarOffsetView Offsets(AvatarConfiguratorView editor)
    {
        // Measured from the middle of the stage. A stage 420 wide gives x = 166 and y = -174, so
        // each side holds two buttons at heights -160 and -220: sideways moves at the left,
        // vertical ones at the right.
        var (x, y) = ((StageWidth / 2) - 44, 96 - (BodyHeight / 2));
        Button Step(string icon, string name, Action move) => Buttons.Round(icon, move, Tone.Blue).Named(name);
        return ViewOf<AvatarOffsetView>("Offsets", view =>
        [
            Step("arrows-out-line-horizontal-bold", "Apart", editor.Thicker).At(-x, y + 14).AsObject(out view.ThickButton),
            Step("arrows-in-line-horizontal-bold", "Together", editor.Thinner).At(-x, y - 46).AsObject(out view.ThinButton),
            Step("arrow-up-bold", "Up", editor.MoveUp).At(x, y + 14).AsObject(out view.UpButton),
            Step("arrow-down-bold", "Down", editor.MoveDown).At(x, y - 46).AsObject(out view.DownButton),
        ]);
    }

    private static ScrollAvatarometerCategoryView Categories()
    {
        const float Air = 8;
        // Both grids must have room for all 21 categories: 6 by 4 holds 24, 5 by 5 holds 25. A
        // longer category list needs these numbers checked again.
        var (columns, rows) = ListWidth > 700 ? (6, 4) : (5, 5);
        // One gap is added before dividing because n tiles have only n - 1 gaps between them. Four
        // rows give 548 / 4 = 137, a tile of 129 and a gap of 8; five rows give 109 after rounding
        // down, a tile of 101.
        var (width, height) = (MathF.Floor((ListWidth + Air) / columns), MathF.Floor((BodyHeight + Air) / rows));
        return ViewOf<ScrollAvatarometerCategoryView>("Categories", view =>
        {
            // One button is made per category, in the same order, because Init later pairs the two
            // lists by position.
            view.offsets = [.. ScrollAvatarometerCategoryView.Categories.Select(_ => Category(width - Air, height - Air))];
            return [Cells(columns, width, height, view.offsets).Pivoted(Pivot.TopLeft).At(-Air / 2, Air / 2)];
        });
    }

    private static OffsetScrollCategoryView Category(float width, float height)
    {
        // The view comes before its tile, which needs onSelect as its handler and fills the view's
        // fields; only then is it attached to the tile's object.
        var view = new OffsetScrollCategoryView();
        var icon = height - 46;
        var tile = Buttons.Tile(Tone.Card, width, height, view.onSelect,
            Cards.Box(Surfaces.RowSelected with { Radius = 27 }, width, height - Surfaces.LipHeight).Inactive()
                .AsObject(out view.selectedMark),
            Clipped(icon, icon, icon / 2, Cards.Disc(icon, AvatarItemsLayout.MiniatureBackdrop), Art.From(Art.Ui, "", icon)
                .As(out view.icon)).At(0, 11),
            Texts.Value(TextStyles.Badge, width - 8).At(0, 19 - (height / 2)).As(out view.caption));
        return tile.SceneObject.Add(view);
    }

    private static ScrollAvatarometerColorView Colors(float left, float right) =>
        Cards.Well(right - left, Buttons.Height).Named("Colours").WithView<ScrollAvatarometerColorView>(view =>
        {
            // Handed over as a factory and not called here: the strip makes swatches when a
            // category needs more than it has.
            view.ColorItemReference = Swatch;
            return [Lists.Horizontal(right - left - 8, Buttons.Height, Row(2), withBar: true).As(out view.scrollView)];
        }).At((left + right) / 2, FooterY);

    private static OffsetScrollColorView Swatch()
    {
        var view = new OffsetScrollColorView();
        // The mark is a disc of 52 under one of 46, which shows as a ring 3 wide. The colour
        // itself is a disc of 40 and stays inside that ring.
        var swatch = Area(SwatchSize, SwatchSize,
            Cards.Disc(SwatchSize, Palette.Text).With(Cards.Disc(SwatchSize - 6, Palette.Well)).Inactive()
                .AsObject(out view.selectedWidget),
            Cards.Disc(SwatchSize - 10, Palette.Quiet).Faded(0.5f),
            Cards.Disc(SwatchSize - 12, Palette.Text).As(out view.background));
        return swatch.Pressable(view.SelectColor).SceneObject.Add(view);
    }

    private static AvatarSaveButtonView SaveButton(AvatarConfiguratorView editor)
    {
        var view = new AvatarSaveButtonView();
        // Both icons share this spot, 38 in from the left edge (-94 for a width of 264), so just
        // one may be active. The button starts out as the saving one, until the view's first
        // Render decides.
        var iconX = 38 - (SaveWidth / 2);
        var button = Buttons.Tile(Tone.Go, SaveWidth, Buttons.Height, editor.Save,
            Art.Icon("floppy-disk").At(iconX, 0).AsObject(out view.saveIcon),
            Art.Icon("shopping-cart").At(iconX, 0).Inactive().AsObject(out view.cartIcon),
            Texts.Term(Terms.Avatarometer.SAVE_AVATAR, TextStyles.Heading, SaveWidth - 80).At(20, 0).As(out view.label));
        return button.Named("Save Button").SceneObject.Add(view);
    }

    private static AvatarOptionsView Options()
    {
        Button Option(string icon, string term, Action action) =>
            Buttons.Text(Tone.Light, term, action, 320, Buttons.SmallHeight + 4, icon);
        // The shield closes the menu on a click outside the card, and the card is made hittable so
        // that it takes its own clicks. The tick starts inactive and is set by Show.
        return Overlay("Options Menu", MenuDepth).WithView<AvatarOptionsView>(view =>
        [
            Shield().Set(shield => shield.Events().Click = view.Hide),
            Cards.Hugging(Surfaces.Dialog with { Radius = 24 }, 16, 16, Column(10,
                Option("t-shirt", Terms.Avatarometer.SELECTED_ITEMS, view.ShowSelectedItems),
                Option("coat-hanger-bold", Terms.Avatarometer.MY_CLOSET, view.ToogleMyCloset).With(
                    Art.Icon("check-bold", 24).Tinted(Palette.Go).At(160 - 26, 0).Named("Wardrobe Tick").Inactive().AsObject(out view.closetMark)),
                Option("arrow-counter-clockwise-bold", Terms.Avatarometer.RESTORE, view.Restore),
                Option("download-simple-bold", Terms.Avatarometer.DOWNLOAD, view.Download),
                Option("share-network", Terms.Avatarometer.SHARE, view.Share))).Hittable().Pivoted(Pivot.TopRight)
                    .At(RightEdge - 24, Top - 94),
        ]);
    }
}
