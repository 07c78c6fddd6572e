/*
 * Fills the tiles of the coin shop when its mediator registers. Init takes the real products that
 * contain coins, in the payment manager's order, and gives each tile the one at its own position.
 */
namespace Drovan.Client.Store;

/// <summary>Sells the coin packs.</summary>
internal sealed class CoinPanelView : ShopView
{
    public const string RESOURCES_NAME = ShopPanels.Coins;

    public List<CoinShopPreviewView> coinPreviews = [];
    public SceneObject restoreApplePurchase = null!;
    public SceneObject coinsBar = null!;

    [Inject] public IPaymentManager paymentManager { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public void Init()
    {
        restoreApplePurchase.Active = platformInfo.IsIos() && session.Player.IamRegisteredGuest();
        coinsBar.Active = !restoreApplePurchase.Active;
        var packs = paymentManager.RealProducts.FindAll(product => CoinShopPreviewView.CoinsIn(product) > 0);
        // With 4 packs the first 4 tiles are bound and the rest hidden; packs beyond the last tile
        // are not shown.
        foreach (var (index, tile) in coinPreviews.Index())
        {
            tile.SceneObject.Active = index < packs.Count;
            if (tile.SceneObject.Active)
                tile.BindRealProduct(packs[index]);
        }
    }
}

internal sealed class CoinPanelMediator : Mediator<CoinPanelView>
{
    protected override void OnRegister() => View.Init();
}
