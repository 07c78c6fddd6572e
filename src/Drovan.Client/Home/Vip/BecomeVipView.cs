/*
 * Runs two dialogs that lead to the VIP shop. Each mediator calls Init on registration, which
 * deactivates the object. BecomeVipView then waits for a call to Show, while
 * DailyPointsReachedView looks at DailyPointsFlag by itself after a delay and slides in if a
 * notice is there. Both dispatch BLUR_ON when they render and BLUR_OFF when they hide, so a new
 * way of closing has to go through Hide or the blur stays.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Home;

/// <summary>After an advert: what VIP players get, or that they never see adverts, with the way to the VIP shop.</summary>
internal sealed class BecomeVipView : View
{
    public const string RESOURCES_NAME = "Home/Become Vip Panel";
    public const string VIP_ADVANTAGES = "VIP_ADVANTAGES";

    private const int ShopDelayMillis = 500;

    public SceneObject vipAdvantagesWidget = null!;
    public SceneObject vipAdvantagesPcLabel = null!;
    public SceneObject vipAdvantagesiOSLabel = null!;
    public SceneObject removeAdsWidget = null!;
    /// <summary>
    /// Render compares this with VIP_ADVANTAGES only, so any other value shows the text about
    /// adverts.
    /// </summary>
    public string renderMode = VIP_ADVANTAGES;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public void Init() => SceneObject.Active = false;

    public void Show(string renderMode)
    {
        this.renderMode = renderMode;
        // Activation is deferred, so an Init that runs between this call and the deferred one does
        // not leave the panel hidden.
        MyTimer.Defer(() =>
        {
            SceneObject.Active = true;
            Render();
        });
    }

    public void Render()
    {
        dispatcher.Dispatch(CoreEvents.BLUR_ON);
        var isAdvantages = renderMode == VIP_ADVANTAGES;
        vipAdvantagesWidget.Active = isAdvantages;
        removeAdsWidget.Active = !isAdvantages;
        // In the advantages mode exactly one of the two labels is active: the iOS one on iOS, the
        // PC and Android one elsewhere. In the other mode both are off.
        vipAdvantagesiOSLabel.Active = isAdvantages && platformInfo.IsIos();
        vipAdvantagesPcLabel.Active = isAdvantages && !platformInfo.IsIos();
    }

    public void Hide() => dispatcher.Dispatch(CoreEvents.BLUR_OFF);

    public void Close()
    {
        panelLoader.Back();
        Hide();
    }

    public void BuyVip()
    {
        panelLoader.Back();
        Hide();
        // The shop is requested only after Back has dealt with this panel; the other way round,
        // Back would act on the shop.
        MyTimer.setTimeout(() => panelLoader.Go(new DefaultPanelLoaderModel(ShopPanels.Vip)), ShopDelayMillis, persistent: false);
    }
}

internal sealed class BecomeVipMediator : Mediator<BecomeVipView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>
/// Tells a player that today's points in a venue are all won, with the venue's picture and the way to VIP. It looks for
/// the server's notice once, a moment after its scene began, so a later notice waits for the next scene.
/// </summary>
internal sealed class DailyPointsReachedView : View
{
    private const int LookMillis = 1200;
    private const float ShownY = 43;
    private const float HiddenY = 754;
    private const float ShowSeconds = 0.8f;
    private const float HideSeconds = 0.5f;
    /// <summary>
    /// Must stay longer than HideSeconds: the slide takes 500 ms and the object goes inactive at
    /// 550 ms, so the movement is not cut short.
    /// </summary>
    private const int DeactivateMillis = 550;
    private const int VipShopLayer = 14;

    public Sprite venueSprite = null!;
    public SceneObject modal = null!;
    public MaxDailyPointsReachedResponse? maxDailyPointsReached;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public DailyPointsFlag dailyPointsFlag { get; set; } = null!;

    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public ISceneController sceneController { get; set; } = null!;

    public void Init()
    {
        SceneObject.Active = false;
        MyTimer.setTimeout(() =>
        {
            if (!dailyPointsFlag.HasDailyPointsReached())
                return;
            // The check above is what justifies the null-forgiving operator. Binding also renders,
            // so the dialog starts to slide in before the session is synchronised.
            BindMaxDailyPointsReached(dailyPointsFlag.PullMaxPointsReached()!);
            session.SyncServerSessionPlayer();
        }, LookMillis, persistent: false);
    }

    public void BindMaxDailyPointsReached(MaxDailyPointsReachedResponse notice)
    {
        maxDailyPointsReached = notice;
        Render();
    }

    public void Render()
    {
        // Without a notice there is no venue to picture, so rendering turns into hiding.
        if (maxDailyPointsReached is null)
        {
            Hide();
            return;
        }

        dispatcher.Dispatch(CoreEvents.BLUR_ON);
        Show();
        venueSprite.SpriteName = VenuePicture.Of(maxDailyPointsReached.VenueName);
    }

    public void Show()
    {
        SceneObject.Active = true;
        // Sets the start position on each showing, so that the slide runs from 754 to 43 wherever
        // the object was left before.
        SceneObject.Position = new Vector2(0, HiddenY);
        SceneObject.TweenPosition(new Vector2(0, ShownY), ShowSeconds).Eased(Ease.OutBounce);
    }

    public void Hide()
    {
        dispatcher.Dispatch(CoreEvents.BLUR_OFF);
        SceneObject.TweenPosition(new Vector2(0, HiddenY), HideSeconds).Eased(Ease.InExpo);
        MyTimer.setTimeout(() => SceneObject.Active = false, DeactivateMillis, persistent: false);
    }

    public void Close() => Hide();

    public void BuyVip()
    {
        Hide();
        MyTimer.Defer(() =>
        {
            dispatcher.Dispatch(CoreEvents.BLUR_OFF);
            var shop = panelLoader.Go(new DefaultPanelLoaderModel(ShopPanels.Vip));
            panelLoader.EnableBackButton();
            // During a match the shop and its children are moved to another layer; in other scenes
            // it keeps the layer it came with. When Go returns null there is nothing to move.
            if (shop is not null && sceneController.IsCurrentScene(SceneController.MATCH_SCENE_NAME))
                LayerHelper.SetLayerRecursively(shop, VipShopLayer);
        });
    }
}

internal sealed class DailyPointsReachedMediator : Mediator<DailyPointsReachedView>
{
    protected override void OnRegister() => View.Init();
}
