/*
 * Builds the widget trees for one item cell and for the sliding panel that lists items in a grid
 * of such cells. Each method creates its view object first, fills the view's fields through the
 * out arguments while the widgets are put together, and adds the view to the finished scene object
 * last. The panel's grid calls back into the cell factory, and the shop's cart uses the same
 * factory with the flag set the other way.
 */
namespace Drovan.Client.Avatars;

/// <summary>The item cell, and the panel that lists a category with it.</summary>
internal static class AvatarItemsLayout
{
    /// <summary>
    /// Taken from the panel's grid, so that the cart, which spaces its cells by this value, matches
    /// it.
    /// </summary>
    public static readonly Vector2 CellDistance =
        new(ScrollAvatarometerSelectedItemView.DISTANCE_X, ScrollAvatarometerSelectedItemView.DISTANCE_Y);
    public static readonly Color MiniatureBackdrop = Color.Hex(0xDDE6FB);

    /// <summary>
    /// Cells stand 118 by 148 apart, so a cell of 110 by 140 leaves a gap of 8 in both directions.
    /// </summary>
    private const float CellWidth = 110;
    private const float CellHeight = 140;
    private const float BadgeY = -52;

    public static AvatarSelectedItemsPanelView Panel(AvatarConfiguratorView editor, Widget stage)
    {
        var (width, height) = (AvatarometerLayout.ListWidth, AvatarometerLayout.BodyHeight);
        var view = new AvatarSelectedItemsPanelView { avatarConfiguratorView = editor, avatarDisplayPositionReference = stage };
        var grid = ViewOf<ScrollAvatarometerSelectedItemView>("Items", list =>
        {
            // A factory and not a finished cell, since the list needs a new widget tree for each
            // item it places. The false flag makes a press dispatch the editor's event and not the
            // shop's.
            list.offsetReference = () => Cell(isShopItem: false);
            return
            [
                Lists.Horizontal(width - 16, (3 * CellDistance.Y) + 28, Group("Cells"), withBar: true).As(out list.scrollView),
                Lists.Empty("t-shirt", Terms.Avatarometer.EMPTY_CLOSET, width - 96).AsObject(out list.emptyState),
            ];
        });
        var card = Cards.Card(width, height,
            Texts.Value(TextStyles.Heading, width - 160).At(0, (height / 2) - 34).Named("Items Title").As(out view.title),
            grid.At(0, -20).As(out view.scrollSelectedItems),
            Buttons.Close(view.Hide).At((width / 2) - 36, (height / 2) - 34));
        // The card is moved right by half its width so that the group's origin falls on the card's
        // left edge. The panel's slide positions are reckoned for that edge and would be off by
        // half a card without it.
        return Group("Item Panel", card.Hittable().At(width / 2, 0)).At(0, AvatarometerLayout.BodyY).Add(view);
    }

    public static OffsetScrollItemView Cell(bool isShopItem)
    {
        var view = new OffsetScrollItemView
        {
            isShopItem = isShopItem,
            selectedColor = Color.Bytes(59, 184, 248),
            deselectedColor = Color.White
        };
        // The price and the three tags share one spot at BadgeY, which works because the view
        // shows one of them at a time. A tag 26 high at -52 reaches up to -39, just where the sale
        // strip, 22 high at -28, begins.
        var cell = Area(CellWidth, CellHeight,
            Cards.Box(new BoxStyle(Color.White, 18), CellWidth, CellHeight).As(out view.BackgroundWidget),
            Cards.Box(new BoxStyle(MiniatureBackdrop, 13), 100, 100, Art.From(null, "", 100).As(out view.productMini)).At(0, 15),
            Row(4, Art.Coin(22), Texts.Value(TextStyles.Badge with { Color = Palette.Ink, Size = 20 }).As(out view.priceText))
                .Named("Price").At(0, BadgeY).AsObject(out view.priceWidget),
            Tag(Tone.Go, Terms.Avatarometer.FREE).AsObject(out view.freeWidget),
            Tag(Tone.Violet, Terms.Avatarometer.VIP, "crown").AsObject(out view.VIPWidget),
            Tag(Tone.Blue, Terms.Avatarometer.OWNED, "check-bold").AsObject(out view.ownedWidget),
            Cards.Box(Surfaces.Flat(Tone.Danger, BoxStyle.Round), 76, 22,
                Texts.Value(TextStyles.Badge with { Size = Label.SmallestSize }).As(out view.saleRealAmountText),
                Cards.Sheet(60, 2, Palette.Text)).At(0, -28).AsObject(out view.saleWidget),
            Cards.Disc(26, Palette.Danger).With(Art.Icon("x-bold", 15)).Named("Take Off").At(40, 55).AsObject(out view.CloseWidget));
        view.ButtonWidget = cell;
        return cell.Pressable(view.SelectItem).SceneObject.Add(view);
    }

    private static Box Tag(Tone tone, string term, string? icon = null)
    {
        var content = icon is null ? Row(4) : Row(4, Art.Icon(icon, 16));
        return Cards.Box(Surfaces.Flat(tone, BoxStyle.Round), 92, 26, content.With(Texts.Term(term, TextStyles.Badge))).At(0, BadgeY);
    }
}
