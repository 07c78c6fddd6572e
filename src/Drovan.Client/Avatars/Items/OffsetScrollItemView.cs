/*
 * Shows one product in a cell and keeps its look in step with the avatar, the product and the
 * player. BindProduct stores the product, finds its miniature, shows or hides the cell and then
 * calls Render, which sets the worn colour, the take-off mark and the badge. The mediator calls
 * Render again on later updates, so it works from the stored product alone. A press dispatches
 * that product, and the isShopItem flag picks the event.
 */
namespace Drovan.Client.Avatars;

/// <summary>An item in the editor's list or in the shop's: its miniature, what it takes to have it, and whether it is worn.</summary>
internal sealed class OffsetScrollItemView : ContextEventView
{
    private const string PREFIX = "mini-";

    public bool isShopItem;
    public Sprite productMini = null!;
    public SceneObject priceWidget = null!;
    public SceneObject freeWidget = null!;
    public SceneObject VIPWidget = null!;
    public SceneObject ownedWidget = null!;
    public SceneObject CloseWidget = null!;
    public Widget BackgroundWidget = null!;

    /// <summary>The cell's pressable area.</summary>
    public Widget ButtonWidget = null!;
    public Label priceText = null!;

    /// <summary>The regular price, struck through above a sale price.</summary>
    public Label saleRealAmountText = null!;
    public SceneObject saleWidget = null!;

    public Color selectedColor;
    public Color deselectedColor;

    [Inject] public IAvatarConfigurator avatarConfigurator { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    public IAvatarProduct? product { get; private set; }

    /// <summary>Whether the item has something to show; without, the cell hides.</summary>
    public bool HasProductBinded => productMini.Atlas is not null || product?.Type == AvatarTypes.BACKGROUND;

    public void BindProduct(IAvatarProduct item)
    {
        product = item;
        // The name is set before the atlas, because the search below reads it back. Hair 7 becomes
        // mini-hair-007.
        productMini.SpriteName = PREFIX + AvatarSpriteNameGenerator.Id(item);
        // Null when no atlas holds the miniature; the cell then hides, unless the product is a
        // background.
        productMini.Atlas = AvatarAtlases.Current.Miniatures.FirstOrDefault(atlas => atlas.Has(productMini.SpriteName));
        SceneObject.Active = HasProductBinded;
        Render();
    }

    public void SelectItem() =>
        contextDispatcher.Dispatch(isShopItem ? AvatarometerEvents.ON_SHOP_PRODUCT_SELECT : AvatarometerEvents.ON_PRODUCT_SELECT, product);

    public void Render()
    {
        // Updates can arrive before a product is bound or while the cell is hidden. BindProduct
        // sets Active before it calls Render, so a cell that has just been shown is not skipped
        // here.
        if (product is null || !SceneObject.Active)
            return;

        var isWorn = avatarConfigurator.GetAvatar().IsComponentActived(product.Type, product.Id);
        BackgroundWidget.Color = isWorn ? selectedColor : deselectedColor;
        // In the editor an item of a mandatory category gets no take-off mark even when worn; in
        // the shop being worn is enough.
        CloseWidget.Active = isWorn && (isShopItem || !avatarConfigurator.IsCategoryManadatory(product.Type));
        RenderBadge(product);
    }

    private void RenderBadge(IProduct item)
    {
        // The first match wins. A premium player sees every item as owned, VIP items included, and
        // for others a VIP item keeps its VIP tag even when it is bought.
        var badge = session.Player.IsPremium() ? ownedWidget
            : item.IsVipProduct() ? VIPWidget
            : item.IsBuyed() ? ownedWidget
            : item.IsFree() ? freeWidget
            : priceWidget;
        foreach (var each in (ReadOnlySpan<SceneObject>)[priceWidget, freeWidget, VIPWidget, ownedWidget])
            each.Active = each == badge;

        // With a cost of 500 and a sale cost of 300 the cell shows 300, and 500 in the sale strip.
        // With equal costs, or a higher sale cost, it shows the regular cost and no strip.
        priceText.Text = MyUtils.NumberToPoints(Math.Min(item.Cost(), item.SaleCost()));
        saleRealAmountText.Text = MyUtils.NumberToPoints(item.Cost());
        saleWidget.Active = badge == priceWidget && item.SaleCost() < item.Cost();
    }
}

internal sealed class OffsetScrollItemMediator : Mediator<OffsetScrollItemView>
{
    protected override void OnRegister()
    {
        Listen(CoreEvents.AVATAR_UPDATED, View.Render);
        Listen(CoreEvents.PRODUCTS_STATUS_UPDATED, View.Render);
        Listen(CoreEvents.SESSION_PLAYER_SAVED, View.Render);
    }
}
