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

    public void HideAllButtons()
    {
        foreach (var button in (SceneObject[])[buyButton, useButton, vipButton, selectedButton])
            button.Active = false;
    }

    public void ShowBuyButton(IProduct product)
    {
        buyButton.Active = true;
        coinAmountLabel.Text = MyUtils.NumberToPoints(product.Cost());
    }

    public void ShowUseButton() => useButton.Active = true;

    public void ShowVipButton() => vipButton.Active = true;

    public void ShowSelectedButton() => selectedButton.Active = true;

    /// <summary>The sale price is charged at the checkout but never shown here.</summary>
    protected void ResolveShowButtons(IProduct product, bool isActive)
    {
        HideAllButtons();
        if (isActive)
            ShowSelectedButton();
        else if (session.Player.IsPremium() || (product.IsVipProduct() && session.Player.IsVip()))
            ShowUseButton();
        else if (product.IsVipProduct())
            ShowVipButton();
        else if (!product.IsFree() && !product.IsBuyed())
            ShowBuyButton(product);
        else
            ShowUseButton();
    }
}
