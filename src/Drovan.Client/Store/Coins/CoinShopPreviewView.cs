/*
 * Shows one coin pack on a tile and starts its purchase. CoinPanelView hands over the product
 * through BindRealProduct, which stores it and draws coins, price and discount; the mediator has
 * them drawn again when the session's player is saved or changed. A press runs InitPayment, which
 * leads to registration or to the payment manager.
 */
using System.Globalization;

namespace Drovan.Client.Store;

/// <summary>One coin pack with its price.</summary>
internal sealed class CoinShopPreviewView : EventView
{
    public Label coinsLabel = null!;
    public Label amountLabel = null!;
    public Label discountLabel = null!;
    public SceneObject discountSprite = null!;

    private RealProduct? realProduct;

    [Inject] public IPaymentManager paymentManager { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    /// <summary>
    /// Gives 0 for a product the catalogue does not know, which makes CoinPanelView leave it out of
    /// the shop.
    /// </summary>
    public static int CoinsIn(RealProduct product) => RealProductCatalogue.FindByName(product.ProductName)?.Coins ?? 0;

    public static string PriceText(float euros) => $"{euros.ToString(CultureInfo.CurrentCulture)} €";

    public void BindRealProduct(RealProduct product)
    {
        realProduct = product;
        Render();
    }

    /// <summary>
    /// The discount is a fraction: 0.25 gives -25 %. Halves round to the even number, so 0.125
    /// gives -12 %.
    /// </summary>
    public static string DiscountText(float discount) => $"-{MathF.Round(discount * 100).ToString(CultureInfo.CurrentCulture)} %";

    public void Render()
    {
        // A player event can reach a tile that has no pack; RenderAmount and RenderDiscount need
        // one.
        if (realProduct is null)
            return;
        coinsLabel.Text = MyUtils.NumberToPoints(CoinsIn(realProduct));
        RenderAmount();
        RenderDiscount();
    }

    public void RenderAmount() => amountLabel.Text = PriceText(realProduct!.FinalAmount);

    /// <summary>A pack on sale wears its reduction; the price shown is already the reduced one.</summary>
    public void RenderDiscount()
    {
        discountSprite.Active = realProduct!.Discount > 0;
        discountLabel.Text = discountSprite.Active ? DiscountText(realProduct.Discount) : "";
    }

    public void InitPayment()
    {
        Log.Trace("Init Payment");
        // Guests must register before they pay, except on iOS, where they go straight to the
        // payment.
        if (session.Player.IamAnyKindGuest() && !platformInfo.IsIos())
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.COIN_REASON);
        else if (realProduct is not null)
            paymentManager.InitPayment(new Order(realProduct));
    }
}

internal sealed class CoinShopPreviewMediator : Mediator<CoinShopPreviewView>
{
    protected override void OnRegister()
    {
        Listen(CoreEvents.SESSION_PLAYER_SAVED, View.Render);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, View.Render);
    }
}
