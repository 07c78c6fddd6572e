/*
 * Shows which subscriptions the session's player holds and starts the purchase of another. The
 * mediator calls Render once on registering and again on each of two session player events, so
 * Render sets the whole state afresh instead of building on the last one. Each offer is drawn by
 * RenderOffer, while the buy methods all end in Buy, which either launches registration or hands
 * an order to the payment manager. Buy changes nothing on the panel itself; a new subscription
 * appears with the next player event.
 */
namespace Drovan.Client.Store;

/// <summary>Compares and sells the subscriptions.</summary>
internal sealed class VipPanelView : ShopView
{
    public const string RESOURCES_NAME = ShopPanels.Vip;

    public Label day1Text = null!;
    public Label day7Text = null!;
    public Label day10Text = null!;
    public Label regularTitle = null!;
    public Label iosTitle = null!;
    public ExtraInfoVIPView extraInfoView = null!;
    public SceneObject footerVIP = null!;
    public SceneObject footerPremium = null!;
    public SceneObject footerPremiumText = null!;
    public Button headerBuyVIP = null!;
    public Button headerBuyPremium = null!;
    public Button headerBuyIosVIP = null!;
    public SceneObject VIPIcon = null!;
    public SceneObject premiumIcon = null!;
    public SceneObject IosVipIcon = null!;
    public SceneObject androidWebContainer = null!;
    public SceneObject iosContainer = null!;
    public SceneObject iosAlertSubscription = null!;
    public SceneObject restoreApplePurchase = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject] public IPaymentManager paymentManager { get; set; } = null!;

    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;

    public void Render()
    {
        var player = session.Player;
        var isIos = platformInfo.IsIos();
        // A subscription held through the other kind of store hides both offer containers, leaving
        // the alert. An iOS VIP who opens the panel off iOS gets true here, as does a VIP without
        // iOS VIP on iOS.
        var isBoughtElsewhere = isIos ? player.IsVip() && !player.IsIosVip() : player.IsIosVip();
        iosAlertSubscription.Active = isBoughtElsewhere;
        androidWebContainer.Active = !isIos && !isBoughtElsewhere;
        iosContainer.Active = isIos && !isBoughtElsewhere;
        restoreApplePurchase.Active = isIos && player.IamRegisteredGuest();

        day1Text.Text = $"{MembershipBenefits.RegularHistoryDays} {Trans.VIP_Shop.day}";
        day7Text.Text = $"{MembershipBenefits.VipHistoryDays} {Trans.VIP_Shop.days}";
        day10Text.Text = $"{MembershipBenefits.PremiumHistoryDays} {Trans.VIP_Shop.days}";

        footerVIP.Active = !player.IsVip();
        footerPremium.Active = !player.IsPremium();
        footerPremiumText.Active = player.IsPremium();

        RenderOffer(headerBuyVIP, VIPIcon, RealProductTypes.VIP_SUBSCRIPTION, player.IsVip());
        RenderOffer(headerBuyPremium, premiumIcon, RealProductTypes.PREMIUM_SUBSCRIPTION, player.IsPremium());
        RenderOffer(headerBuyIosVIP, IosVipIcon, RealProductTypes.IOS_VIP_SUBSCRIPTION, player.IsIosVip());
    }

    public void BuyVIP() => Buy(RealProductTypes.VIP_SUBSCRIPTION);

    public void BuyPremium() => Buy(RealProductTypes.PREMIUM_SUBSCRIPTION);

    public void BuyIosVip() => BuyVIP();

    public void Back() => panelLoader.Back();

    public void SeePrivayPolicy() => OpenPage(Trans.Settings.UrlPrivacyPolicy);

    public void SeeTermsAndConditions() => OpenPage(Trans.Settings.UrlTermsAndConditions);

    /// <summary>
    /// An owned plan swaps its button for the badge. The caption needs a product from the payment
    /// manager for its monthly price; when none is found it falls back to the plain buy term.
    /// </summary>
    private void RenderOffer(Button buy, SceneObject badge, string productName, bool isOwned)
    {
        badge.Active = isOwned;
        buy.SceneObject.Active = !isOwned;
        buy.Label!.Text = paymentManager.FindRealProductsByName(productName) is { } product
            ? $"{CoinShopPreviewView.PriceText(product.FinalAmount)} {Trans.VIP_Shop._month}"
            : Trans.VIP_Shop.BUY;
    }

    // iOS has a single subscription, whichever was asked for.
    private void Buy(string productName)
    {
        var isIos = platformInfo.IsIos();
        // The guest check comes before the product lookup, so off iOS a guest goes to registration
        // even if no product is loaded. On iOS a guest goes straight to payment. Without a
        // matching product no order is made.
        if (session.Player.IamAnyKindGuest() && !isIos)
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.VIP_REASON);
        else if (paymentManager.FindRealProductsByName(isIos ? RealProductTypes.IOS_VIP_SUBSCRIPTION : productName) is { } product)
            paymentManager.InitPayment(new Order(product));
    }

    private void OpenPage(string address)
    {
        // Elsewhere than on mobile the press has no effect. The translated address holds a site
        // variable, filled from the client settings.
        if (platformInfo.IsMobile())
            Host.OpenAddress(Trans.Vars(address, ("site", ClientSettings.Current.WebSite)));
    }
}

internal sealed class VipPanelMediator : Mediator<VipPanelView>
{
    protected override void OnRegister()
    {
        View.Render();
        Listen(CoreEvents.SESSION_PLAYER_SAVED, View.Render);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, View.Render);
    }
}
