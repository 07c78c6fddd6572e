/*
 * Fills the order summary from the cart and the session's player. Render reads both afresh and
 * keeps nothing, so it has to be called again whenever the cart or the player changes. Until the
 * first call, Clear keeps the VIP warning hidden and the checkout button disabled.
 */
namespace Drovan.Client.Avatars;

/// <summary>What the cart costs, beside what the player has.</summary>
internal sealed class AvatarResumeOrderView : View
{
    public const string PREMIUM_ON_NAME = TopBarView.PREMIUM_SPRITE;
    public const string VIP_ON_NAME = TopBarView.VIP_SPRITE;
    public const string VIP_OFF_NAME = TopBarView.VIP_OFF_SPRITE;

    public Label myCoins = null!;
    public Label totalAmount = null!;
    public Sprite vipStatus = null!;
    public SceneObject vipAlertText = null!;
    public SceneObject vipAlertIcon = null!;
    public Button checkoutButton = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IPlatformInfo platfomInfo { get; set; } = null!;

    public void Render(ICart cart)
    {
        var player = session.Player;
        myCoins.Text = MyUtils.NumberToPoints(player.Coin.Amount);
        totalAmount.Text = MyUtils.NumberToPoints(cart.Amount);
        // The order matters: premium is tested first, but not on iOS, where such a player falls
        // through to the VIP tests. The iOS form of VIP counts on that platform alone.
        vipStatus.SpriteName = player.IsPremium() && !platfomInfo.IsIos() ? PREMIUM_ON_NAME
            : player.IsVip() || (platfomInfo.IsIos() && player.IsIosVip()) ? VIP_ON_NAME
            : VIP_OFF_NAME;
        vipAlertText.Active = vipAlertIcon.Active = cart.RequiresVip() && !player.IsVip();
        // An empty cart cannot be checked out.
        checkoutButton.Interactable = cart.Products.Count > 0;
    }

    /// <summary>Nothing is due before the shop first opens.</summary>
    public void Clear()
    {
        vipAlertText.Active = vipAlertIcon.Active = false;
        checkoutButton.Interactable = false;
    }
}

/// <summary>The shop renders the summary; this only clears it at the start.</summary>
internal sealed class AvatarResumeOrderMediator : Mediator<AvatarResumeOrderView>
{
    protected override void OnRegister() => View.Clear();
}
