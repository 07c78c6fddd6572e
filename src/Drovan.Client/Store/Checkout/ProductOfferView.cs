namespace Drovan.Client.Store;

/// <summary>A design or phrase set on offer, with the one of its four buttons that applies to the player.</summary>
internal abstract class ProductOfferView : EventView
{
    public Label title = null!;
    public Label coinAmountLabel = null!;
    public SceneObject buyButton = null!;
    public SceneObject useButton = null!;
    public SceneObject vipButton = null!;
    public SceneObject selectedButton = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IProductManager productManager { get; set; } = null!;

    protected void ResolveShowButtons(IProduct product, bool isActive)
    {
        var shown = ButtonFor(product, isActive);
        foreach (var button in (SceneObject[])[buyButton, useButton, vipButton, selectedButton])
            button.Active = button == shown;
        coinAmountLabel.Text = MyUtils.NumberToPoints(product.Cost());
    }

    private SceneObject ButtonFor(IProduct product, bool isActive)
    {
        if (isActive)
            return selectedButton;
        if (session.Player.IsPremium())
            return useButton;
        if (product.IsVipProduct())
            return session.Player.IsVip() ? useButton : vipButton;
        return product.IsFree() || product.IsBuyed() ? useButton : buyButton;
    }
}
