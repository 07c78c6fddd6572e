/*
 * Builds the page of the coin shop and hands its parts to the views as it goes: the lambdas store
 * tiles, labels and buttons in the fields of CoinPanelView and CoinShopPreviewView. Those views
 * later fill the parts with packs, prices and discounts, so a field left unassigned here would be
 * null when they run.
 */
namespace Drovan.Client.Store;

/// <summary>Six packs, each a bigger heap than the one before.</summary>
internal static class CoinPanelLayout
{
    private const int Packs = 6;

    /// <summary>
    /// The wallet and the restore button are both built at the right; CoinPanelView.Init leaves one
    /// of them visible.
    /// </summary>
    public static CoinPanelView Build() => Page.Create<CoinPanelView>(
        Terms.Shop.COINS_TITLE,
        view =>
        [
            Cells(3, 332, 258, view.coinPreviews = [.. Enumerable.Range(1, Packs).Select(Tile)]).Pivoted(Pivot.Top).At(0, 306),
            Texts.Term(Terms.Shop.about_taxes_android_ios, TextStyles.Small, Page.ContentWidth).At(0, -226),
            ShopParts.Advice(Terms.Shop.vip_advice, view.ShowBuyVip).At(0, ShopParts.AdviceY),
        ],
        atRight: view => Row(0,
            ShopParts.Wallet(onMore: null).AsObject(out view.coinsBar),
            Buttons.Small(Tone.Light, Terms.Shop.restore_apple_purchase, null, 240).AsObject(out view.restoreApplePurchase)));

    /// <summary>
    /// The size, 1 to 6, picks the picture, coin-pack-1 to coin-pack-6. Picture and price button
    /// both start the payment.
    /// </summary>
    private static CoinShopPreviewView Tile(int size) => Cards.Card(312, 240).Named($"Pack {size}").WithView<CoinShopPreviewView>(view =>
    [
        Area(312, 170, Art.From(Art.Ui, $"coin-pack-{size}", 200, 130).At(0, 16)).At(0, 35).Pressable(view.InitPayment),
        view.coinsLabel = Texts.Value(TextStyles.Coins with { Size = 32 }, 260).At(0, -26),
        Buttons.Small(Tone.Go, null, view.InitPayment, 200).Named("Price").At(0, -76).Set(button => view.amountLabel = button.Label!),
        Cards.Box(Surfaces.Raised(Tone.Danger, BoxStyle.Round), 104, 40, view.discountLabel = Texts.Value(TextStyles.Caption, 92))
            .Rotated(12).Named("Discount").At(112, 96).AsObject(out view.discountSprite),
    ]);
}
