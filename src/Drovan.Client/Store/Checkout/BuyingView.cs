namespace Drovan.Client.Store;

/// <summary>A panel that sells products for coins, one at a time.</summary>
internal abstract class BuyingView : ShopView
{
    [Inject] public ILoaderPanelLauncher loaderPanelLauncher { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    public abstract void OnPurchaseSuccess();

    public abstract void OnPurchaseError();

    /// <summary>The product when its checkout went to the server; none when it stopped short and no answer will come.</summary>
    protected T? Checkout<T>(T product) where T : class, IProduct
    {
        var cart = Cart.Create([product]);
        contextDispatcher.Dispatch(CoreEvents.CHECKOUT_CART, cart);
        return cart.IsSent ? product : null;
    }

    protected void EndPurchase(string message)
    {
        loaderPanelLauncher.Hide();
        notificationPanelLauncher.Toast(message);
    }
}

/// <summary>Tells a selling panel how checkouts end.</summary>
internal abstract class BuyingMediator<TView> : Mediator<TView> where TView : BuyingView
{
    protected override void OnRegister()
    {
        Listen(CoreEvents.VALID_VIRTUAL_PURCHASE, View.OnPurchaseSuccess);
        Listen(CoreEvents.ERROR_VIRTUAL_PURCHASE, View.OnPurchaseError);
    }
}
