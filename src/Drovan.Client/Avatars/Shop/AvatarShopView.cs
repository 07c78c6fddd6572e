/*
 * Turns the products that the avatar configurator reports as new into a shopping list and an
 * order. The shop opens when a save is rejected as invalid, and the mediator routes the other
 * events to the view. The list and the cart are both read afresh from the configurator on each
 * render, so neither holds a selection of its own that could fall out of step. Checkout hands a
 * new cart to the dispatcher.
 */
namespace Drovan.Client.Avatars;

/// <summary>Offers the items that keep an avatar from being saved.</summary>
internal sealed class AvatarShopView : ContextEventView
{
    public ScrollAvatarShopItemView scrollView = null!;
    public AvatarResumeOrderView resumeOrder = null!;
    public PurchaseCompletePanelView purchaseCompletePanel = null!;

    [Inject] public IAvatarConfigurator avatarConfigurator { get; set; } = null!;

    [Inject] public ILoaderPanelLauncher loaderPanelLauncher { get; set; } = null!;

    public bool IsShown() => SceneObject.Active;

    public void Show()
    {
        MySprite.Activate(this);
        Render();
    }

    public void Hide() => MySprite.Deactivate(this);

    public void Exit()
    {
        // Hides the loader panel as well, which Hide alone leaves as it is.
        Hide();
        loaderPanelLauncher.Hide();
    }

    public void Render()
    {
        scrollView.Refresh();
        RenderOrder();
    }

    public void RenderOrder() => resumeOrder.Render(CreateCart());

    public void RemoveProduct(IAvatarProduct product)
    {
        // The product must be restored before rendering, because the list and the cart are both
        // rebuilt from the configurator.
        avatarConfigurator.RestoreComponent(product);
        Render();
    }

    public void Checkout() => ExecuteCheckout(CreateCart());

    public void ExitForSuccessPurchase() => purchaseCompletePanel.Show();

    private Cart CreateCart() => Cart.Create(avatarConfigurator.GetNewActiveProducts());

    private void ExecuteCheckout(ICart cart) => contextDispatcher.Dispatch(CoreEvents.CHECKOUT_CART, cart);
}

internal sealed class AvatarShopMediator : Mediator<AvatarShopView>
{
    private const int CompleteDelayMillis = 500;

    protected override void OnRegister()
    {
        Listen(CoreEvents.AVATAR_INVALID_SAVE, View.Show);
        Listen<IAvatarProduct>(AvatarometerEvents.ON_SHOP_PRODUCT_SELECT, View.RemoveProduct);
        // The success panel waits half a second after the purchase is confirmed.
        Listen(CoreEvents.VALID_VIRTUAL_PURCHASE,
            () => MyTimer.setTimeout(View.ExitForSuccessPurchase, CompleteDelayMillis, persistent: false));

        // Coins or a membership can be bought while the shop waits underneath.
        Listen(CoreEvents.SESSION_PLAYER_SAVED, View.RenderOrder);
    }
}

/// <summary>The items in the cart.</summary>
internal sealed class ScrollAvatarShopItemView() : AvatarItemListView("Scroll Shop Item View")
{
    /// <summary>One for each category of the strip: the cart holds at most one item of each.</summary>
    public const int CELLS = 21;

    public SceneObject emptyNotice = null!;

    /// <summary>
    /// Has to run before the first Refresh, which fills the cells made here; the mediator calls it
    /// on registering.
    /// </summary>
    public void Init() => MakeCells(CELLS);

    public void Refresh()
    {
        products = avatarConfigurator.GetNewActiveProducts();
        // An empty list is a normal state, reached for instance when the last product is removed.
        emptyNotice.Active = products.Count == 0;
        Render();
    }
}

internal sealed class ScrollAvatarShopItemMediator : Mediator<ScrollAvatarShopItemView>
{
    protected override void OnRegister() => View.Init();
}
