/*
 * Registers one callback for the back action and decides from the state of the other views what it
 * closes. The shop, the options and the item panel are tried in that order, and the exit button is
 * used when none of them is open.
 */
namespace Drovan.Client.Avatars;

/// <summary>Owns the scene's back action, which closes what is open before it leaves.</summary>
internal sealed class AvatarShopContainerView : View
{
    public SceneObject colorPanel = null!;
    public AvatarOptionsView options = null!;
    public ExitButtonView exitButton = null!;
    public AvatarShopView avatarShop = null!;
    public AvatarSelectedItemsPanelView avatarSelectedItemsPanel = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    public void Init() => panelLoader.SetCallback(Back);

    /// <summary>
    /// Called by the Continue button of the purchase panel; it closes the panel and the shop
    /// together.
    /// </summary>
    public void ClosePurchase()
    {
        avatarShop.purchaseCompletePanel.Hide();
        avatarShop.Exit();
    }

    /// <summary>
    /// The colour panel and the purchase panel close without ending the step, so one press over a
    /// finished purchase also leaves the shop behind it.
    /// </summary>
    private void Back()
    {
        colorPanel.Active = false;
        if (avatarShop.purchaseCompletePanel.IsShown())
            avatarShop.purchaseCompletePanel.Hide();

        if (avatarShop.IsShown())
            avatarShop.Exit();
        else if (options.IsRunning)
            options.Hide();
        else if (avatarSelectedItemsPanel.IsRunning)
            avatarSelectedItemsPanel.Hide();
        else
            exitButton.OnPressExit();
    }
}

internal sealed class AvatarShopContainerMediator : Mediator<AvatarShopContainerView>
{
    protected override void OnRegister() => View.Init();
}
