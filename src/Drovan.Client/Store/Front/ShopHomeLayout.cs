/*
 * Builds the shop's entrance as two banners and, under them, tiles for designs, phrases and
 * avatars. The lower row is built twice in the same place, with three tiles and with four, and
 * ShopHomeView.Init leaves one of the two active. Design tiles start empty; their out parameters
 * put the picture and title into the view's fields for Init to fill.
 */
namespace Drovan.Client.Store;

/// <summary>Coins and subscriptions on top, and under them what coins buy.</summary>
internal static class ShopHomeLayout
{
    private const float Gap = 24;
    private const float TileHeight = 272;
    /// <summary>
    /// The rows sit at +148 and -148, since (272 + 24) / 2 = 148; their centres are 296 apart, one
    /// tile height plus one gap.
    /// </summary>
    private const float RowY = (TileHeight + Gap) / 2;
    /// <summary>
    /// Three tiles have two gaps between them and four have three, so either row fills the content
    /// width.
    /// </summary>
    private const float ThirdWidth = (Page.ContentWidth - 2 * Gap) / 3;
    private const float QuarterWidth = (Page.ContentWidth - 3 * Gap) / 4;

    public static ShopHomeView Build() => Page.Create<ShopHomeView>(
        Terms.Shop.SHOP_TITLE,
        view =>
        [
            Row(Gap,
                Banner(Tone.Blue, Terms.Shop.COINS_TITLE, Terms.Shop.coins_caption, Art.From(Art.Ui, "coin-pack-5", 250, 162),
                    view.ShowBuyCoins),
                Banner(Tone.Violet, Terms.Shop.VIP_PREMIUM_TITLE, Terms.Shop.vip_caption, Art.Illustration("crown", 140), view.ShowBuyVip))
                .At(0, RowY),
            Row(Gap,
                [
                    DesignTile(ThirdWidth, out view.designDefault, out view.designTitleDefault, view.ShowBuyDesign).Named("Designs"),
                    .. OtherTiles(view, ThirdWidth),
                ]).At(0, -RowY).AsObject(out view.defaultShop),
            Row(Gap,
                [
                    DesignTile(QuarterWidth, out view.designSecondary, out view.designTitleSecondary, view.ShowBuyDesign).Named("Designs"),
                    DesignTile(QuarterWidth, out view.SecondarydesignSecondary, out view.SecondarydesignTitle, view.ShowBuySecondaryDesign),
                    .. OtherTiles(view, QuarterWidth),
                ]).At(0, -RowY).AsObject(out view.secondaryDesignShop),
        ],
        atRight: view => ShopParts.Wallet(view.ShowBuyCoins));

    private static Button Banner(Tone tone, string title, string caption, Sprite picture, Action onClick) =>
        Buttons.Tile(tone, (Page.ContentWidth - Gap) / 2, TileHeight, onClick,
            picture.At(0, 46),
            Texts.Term(title, TextStyles.Title, 420).At(0, -58),
            Texts.Term(caption, TextStyles.Body, 420).At(0, -100)).Named(title);

    /// <summary>
    /// Has no atlas or text until ShopHomeView.Init. The title is 32 narrower than the tile, which
    /// leaves 16 on either side.
    /// </summary>
    private static Button DesignTile(float width, out Sprite picture, out Label title, Action onClick) =>
        Tile(width, picture = Art.From(null, "", 200, 160), title = Texts.Value(TextStyles.Heading, width - 32), onClick);

    /// <summary>
    /// Called once per row, so that both rows own their buttons.
    /// </summary>
    private static IEnumerable<Button> OtherTiles(ShopHomeView view, float width) =>
    [
        Tile(width, Art.From(Art.Ui, "store-front-phrases", 180, 144), Texts.Term(Terms.Shop.CHAT_TITLE, TextStyles.Heading, width - 32),
            view.ShowBuyChat),
        Tile(width, Art.Illustration("t-shirt", 132), Texts.Term(Terms.Shop.AVATAR_TITLE, TextStyles.Heading, width - 32),
            view.GoToAvatarometer),
    ];

    private static Button Tile(float width, Sprite picture, Label title, Action onClick) =>
        Buttons.Tile(Tone.Card, width, TileHeight, onClick, picture.At(0, 32), title.At(0, -88));
}
