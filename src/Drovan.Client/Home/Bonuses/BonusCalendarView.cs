namespace Drovan.Client.Home;

/// <summary>
/// What the daily and the monthly bonus calendars share: six cells, rays and a shower of coins; it drops in over the blur,
/// and leaves again when the player accepts. The coins were credited by the server at login; a calendar only shows them.
/// </summary>
internal abstract class BonusCalendarView : View
{
    public const string LOGIN_ON_MOBILE_GIFT = "login_on_mobile";

    protected const float ParkedY = 9999;
    protected const float EnteringY = 750;
    private const float LeftY = 1000;
    private const int BlurDelayMillis = 300;
    private const int DropDelayMillis = 100;
    private const float DropDelaySeconds = 0.5f;
    private const float DropSeconds = 1;
    private const int GrowMillis = 1200;
    private const float GrowSeconds = 0.4f;
    private const float RaysStartScale = 0.1f;
    private const float HalfTurnDegrees = 179.99f;
    private const float HalfTurnSeconds = 4;
    private const int CelebrationMillis = 1800;
    private const float CelebrationVolume = 0.2f;
    private const float ShrinkSeconds = 0.5f;
    private const int LeaveDelayMillis = 300;
    private const float LeaveSeconds = 0.8f;
    private const int BlurOffMillis = 500;
    protected const int FollowUpMillis = 600;

    public DailyCoinsDayItemView itemDay1 = null!;
    public DailyCoinsDayItemView itemDay2 = null!;
    public DailyCoinsDayItemView itemDay3 = null!;
    public DailyCoinsDayItemView itemDay4 = null!;
    public DailyCoinsDayItemView itemDay5 = null!;
    public DailyCoinsDayItemView itemDay6 = null!;
    public SceneObject rays = null!;
    public SceneObject colliderProtector = null!;
    public SceneObject acceptButton = null!;
    public TopBarView topbar = null!;
    public Label secondText = null!;
    public SceneObject particles = null!;
    public SceneObject parentPanel = null!;
    public HomeView home = null!;
    public List<DailyCoinsDayItemView> items = [];

    [Inject] public IEventDispatcher contextDispatcher { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public DailyCoinsFlag dailyCoinsFlag { get; set; } = null!;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject] public IUserGiftRequestManager userGiftRequestManager { get; set; } = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    protected ISessionPlayer Player => session.Player;

    /// <summary>Where the calendar comes to rest.</summary>
    protected virtual float ShownY => 0;

    public abstract void Accept();

    public void HideAndShowVip()
    {
        panelLoader.EnableBackButton();
        HideAnimation();
        MyTimer.setTimeout(home.ShowVIPFeatures, BlurOffMillis, persistent: false);
    }

    public void StartAnimation()
    {
        SceneObject.TweenPosition(new Vector2(0, ShownY), DropSeconds).Eased(Ease.OutBounce).Delayed(DropDelaySeconds);
        MyTimer.setTimeout(() =>
        {
            Grow(rays);
            Grow(acceptButton);
            SpinRays();
        }, GrowMillis, persistent: false);
        MyTimer.setTimeout(() =>
        {
            particles.Active = true;
            fxManager.Play(FXConst.COLLECTING_CHIPS, CelebrationVolume, unique: true);
        }, CelebrationMillis, persistent: false);
    }

    public void HideAnimation()
    {
        particles.Active = false;
        rays.TweenScale(Vector2.Zero, ShrinkSeconds);
        MyTimer.setTimeout(
            () => SceneObject.TweenPosition(new Vector2(0, LeftY), LeaveSeconds).Eased(Ease.OutCubic).OnComplete(Hide),
            LeaveDelayMillis, persistent: false);
        MyTimer.setTimeout(() => contextDispatcher.Dispatch(CoreEvents.BLUR_OFF), BlurOffMillis, persistent: false);
    }

    public void Hide() => parentPanel.Active = false;

    /// <summary>The top bar counts up to the coins that the bonus brought.</summary>
    public void RestoreTopBar() => topbar.RenderCoinLabel(Player.Coin.Amount);

    public bool HasToOpenLoginMobileGift() =>
        platformInfo.IsMobile() && userGiftRequestManager.IsGiftPending(LOGIN_ON_MOBILE_GIFT, serverConfig.ZoneName);

    public void OpenLoginMobileGift()
    {
        if (!platformInfo.IsMobile())
            return;
        userGiftRequestManager.OpenGift(LOGIN_ON_MOBILE_GIFT, serverConfig.ZoneName);
        notificationPanelLauncher.GoodNews(
            Trans.Marketing.login_mobile_gift_opened_title, Trans.Marketing.login_mobile_gift_opened_text, session.SyncServerSessionPlayer);
    }

    /// <summary>Parks the calendar out of sight, with nothing to press.</summary>
    protected void Park()
    {
        SceneObject.Position = new Vector2(0, ParkedY);
        acceptButton.Active = false;
        colliderProtector.Active = false;
    }

    /// <summary>Blurs the lobby, lays the cells out for <paramref name="today"/>, and drops the calendar in.</summary>
    protected void Present(int today, Action render)
    {
        MyTimer.setTimeout(() => contextDispatcher.Dispatch(CoreEvents.BLUR_ON, () =>
        {
            items = [itemDay1, itemDay2, itemDay3, itemDay4, itemDay5, itemDay6];
            MarkDays(today);
            render();
            MyTimer.setTimeout(() =>
            {
                SceneObject.Position = new Vector2(0, EnteringY);
                StartAnimation();
            }, DropDelayMillis, persistent: false);
        }), BlurDelayMillis, persistent: false);
    }

    /// <summary>A bonus day is shown within the six cells, the last standing for every later day.</summary>
    protected static int CellOf(int bonusDay) => Math.Clamp(bonusDay, 1, 6);

    private void MarkDays(int today)
    {
        for (var day = 1; day <= items.Count; day++)
        {
            if (day < today)
                items[day - 1].SetActive();
            else if (day == today)
                items[day - 1].SetToday();
            else
                items[day - 1].SetInactive();
        }
    }

    private static void Grow(SceneObject item)
    {
        item.Scale = new Vector2(RaysStartScale);
        item.Active = true;
        item.TweenScale(Vector2.One, GrowSeconds);
    }

    /// <summary>Half a turn, a jump back to the other side, the second half, and again, for as long as the calendar is shown.</summary>
    private void SpinRays() => Tween.Rotate(rays, HalfTurnDegrees, HalfTurnSeconds).OnComplete(() =>
    {
        rays.Rotation = -HalfTurnDegrees;
        Tween.Rotate(rays, 0, HalfTurnSeconds).OnComplete(() =>
        {
            if (parentPanel.Active)
                SpinRays();
        });
    });
}
