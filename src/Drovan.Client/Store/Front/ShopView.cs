namespace Drovan.Client.Store;

/// <summary>A panel of the shop. Each can lead on to the coin packs and to the subscriptions.</summary>
internal abstract class ShopView : ContextEventView
{
    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    public void ShowBuyCoins() => Open(ShopPanels.Coins);

    public void ShowBuyVip() => Open(ShopPanels.Vip);

    protected virtual void Open(string panel) => panelLoader.Go(new DefaultPanelLoaderModel(panel));
}
