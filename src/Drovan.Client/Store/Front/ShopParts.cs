namespace Drovan.Client.Store;

/// <summary>The pieces that the shop's layouts share.</summary>
internal static class ShopParts
{
    /// <summary>The room that a list keeps above an <see cref="Advice"/> strip, and its middle.</summary>
    public const float ListHeight = 540;
    public const float ListY = 34;
    public const float AdviceY = -282;

    /// <summary>The player's coins, for the bar of a page; with an action, it has a button for getting more.</summary>
    public static PlayerCoinsView Wallet(Action? onMore) => Cards.Pill(232, 48).Named("Wallet").WithView<PlayerCoinsView>(view =>
    [
        Art.Coin(52).At(-94, 0),
        view.coins = Texts.Value(TextStyles.Coins, onMore is null ? 160 : 128).At(onMore is null ? 20 : 0, 0),
        .. onMore is null ? [] : (ISceneNode[])[Buttons.Round("plus-bold", onMore, Tone.Go).Named("More Coins").At(92, 0)],
    ]);

    /// <summary>A strip with a sentence about the subscriptions and the way to them.</summary>
    public static Box Advice(string term, Action onVip, float width = Page.ContentWidth) => Cards.Well(width, 72,
        Art.Illustration("crown", 48).At(-width / 2 + 44, 2),
        Texts.Term(term, TextStyles.Quiet, width - 320, 60).Left().At(-width / 2 + 84, 0),
        Buttons.Small(Tone.Violet, Terms.Shop.VIP_PREMIUM_TITLE, onVip, 208).At(width / 2 - 114, 0)).Named("Advice");

    public static Button PriceButton(out Label price, Action onBuy, float width) =>
        Buttons.Tile(Tone.Go, width, Buttons.SmallHeight, onBuy, Row(6, Art.Coin(28), Texts.Value(TextStyles.Caption).As(out price)))
            .Named("Buy");

    /// <summary>The four buttons of an offer, on one spot. Unless another is given, the last is a mark that cannot be pressed.</summary>
    public static Widget OfferButtons(
        ProductOfferView view, float width, Action onBuy, Action onUse, Action onVip, ISceneNode? selected = null) =>
        Area(width, Buttons.SmallHeight,
            PriceButton(out view.coinAmountLabel, onBuy, width).AsObject(out view.buyButton),
            Buttons.Small(Tone.Blue, Terms.Shop.USE, onUse, width).AsObject(out view.useButton),
            Buttons.Text(Tone.Violet, Terms.Shop.ONLY_FOR_VIP, onVip, width, Buttons.SmallHeight, icon: "crown")
                .AsObject(out view.vipButton),
            (selected ?? Mark(Terms.Shop.SELECTED, width)).AsObject(out view.selectedButton));

    /// <summary>Says that something is the player's already.</summary>
    public static Box Mark(string term, float width) => Cards.Pill(width, 48,
        Row(8, Art.Icon("check-bold", 22).Tinted(Palette.Go), Texts.Term(term, TextStyles.Caption with { Color = Palette.Go })));
}
