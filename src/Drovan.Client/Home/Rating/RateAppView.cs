/*
 * Walks the player from picking stars to one of the endings, with currentRate as the state that
 * the steps share. The mediator calls Init once and then lets either store's event call Show,
 * which reports the rating before a star is picked. A star click goes through Rate, which stores
 * the number and redraws, and SendRate later branches on it. The number itself is not handed to
 * the rate manager; of the player's input, just the typed opinion is sent.
 */
namespace Drovan.Client.Home;

/// <summary>
/// Asks for one to five stars after a won online match. Few stars ask what to improve, three thank, more invite to the
/// store. Opening the panel counts as rating, so that the question never comes back for that store.
/// </summary>
internal sealed class RateAppView : View
{
    public const string EMPTY_STAR = "profile-free";
    public const string FULL_STAR = "profile-vip";

    private const float FadeSeconds = 0.25f;

    public List<Sprite> stars = [];
    public SceneObject rateModal = null!;
    public SceneObject howToImproveModal = null!;
    public SceneObject rateOnGooglePlayModal = null!;
    public TextInput textarea = null!;
    public SceneObject titleRateGooglePlay = null!;
    public SceneObject titleRateiTunes = null!;

    /// <summary>The words for the chosen number of stars.</summary>
    public Label rateCaption = null!;

    /// <summary>
    /// Holds -1 until a star is picked, then the star's number counted from 1.
    /// </summary>
    public int currentRate = -1;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject] public IBlurManager blurManager { get; set; } = null!;

    [Inject] public IRateManager rateManager { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationLauncher { get; set; } = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    /// <summary>
    /// One term per star, in star order. A sixth star without a sixth term would make RenderStars
    /// read past the end.
    /// </summary>
    private static readonly string[] Captions =
        [Terms.HomeButtons.rate_1_star, Terms.HomeButtons.rate_2_star, Terms.HomeButtons.rate_3_star, Terms.HomeButtons.rate_4_star, Terms.HomeButtons.rate_5_star];

    public void Init()
    {
        for (var index = 0; index < stars.Count; index++)
        {
            // A copy made in each turn gives each handler its own number. Capturing index would
            // leave them sharing its final value, so with five stars each would rate 6.
            var rate = index + 1;
            stars[index].SceneObject.Get<Button>()!.Click = () => Rate(rate);
        }

        this.Fader().Alpha = 0;
        howToImproveModal.Active = false;
        rateOnGooglePlayModal.Active = false;
        SceneObject.Active = false;
    }

    public void rate1Star(SceneObject clicked) => Rate(1);

    public void rate2Star(SceneObject clicked) => Rate(2);

    public void rate3Star(SceneObject clicked) => Rate(3);

    public void rate4Star(SceneObject clicked) => Rate(4);

    public void rate5Star(SceneObject clicked) => Rate(5);

    public void Show()
    {
        SceneObject.Active = true;
        RenderStars();
        // The platform decides which store is recorded, not the event that opened the panel, since
        // both events lead here.
        if (platformInfo.IsAndroid())
            rateManager.RateOnAndroid();
        else
            rateManager.RateOnIos();
        blurManager.blurOn();
        MyTimer.Defer(() => SceneObject.TweenAlpha(1, FadeSeconds));
    }

    public void SendRate()
    {
        switch (currentRate)
        {
            case -1:
                notificationLauncher.Toast(Trans.HomeButtons.select_a_start_rate);
                break;
            case 1 or 2:
                howToImproveModal.Active = true;
                rateModal.Active = false;
                break;
            case 3:
                Thank();
                break;
            // Four and five stars land here; the title of the store that is not the player's is
            // hidden.
            default:
                rateModal.Active = false;
                rateOnGooglePlayModal.Active = true;
                (platformInfo.IsAndroid() ? titleRateiTunes : titleRateGooglePlay).Active = false;
                break;
        }
    }

    public void SendBadOpinion()
    {
        // The text is read and the panel closed before sending, so a send that throws is only
        // logged and cannot keep the panel open.
        var opinion = textarea.Value;
        Hide();
        try
        {
            rateManager.SendBadAppOpinion(opinion);
        }
        catch (Exception error)
        {
            Log.Error($"The opinion could not be sent: {error.Message}");
        }
    }

    public void ShareOnGooglePlay()
    {
        var page = platformInfo.IsAndroid() ? AndroidGameUrl.GetAppUrl(serverConfig.ZoneName) : IosGameUrl.GetAppUrl(serverConfig.ZoneName);
        Thank();
        Host.OpenAddress(page);
    }

    public void RejectOpinion() => Hide();

    public void Hide()
    {
        blurManager.blurOff();
        SceneObject.Active = false;
    }

    private void Thank()
    {
        notificationLauncher.Toast(Trans.HomeButtons.thanks_for_your_opinion);
        Hide();
    }

    private void Rate(int rate)
    {
        currentRate = rate;
        RenderStars();
    }

    private void RenderStars()
    {
        // With currentRate 3, indexes 0 to 2 are full, 3 and 4 are empty and the caption is
        // Captions[2]. With -1 no star is full and the caption asks for a choice.
        for (var index = 0; index < stars.Count; index++)
            stars[index].SpriteName = index < currentRate ? FULL_STAR : EMPTY_STAR;
        rateCaption.Term = currentRate > 0 ? Captions[currentRate - 1] : Terms.HomeButtons.select_a_start_rate;
    }
}

/// <summary>Opens the panel when the lobby's greeting asks for a rating.</summary>
internal sealed class RateAppMediator : Mediator<RateAppView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen(HomeEvents.OPEN_RATE_ANDROID, View.Show);
        Listen(HomeEvents.OPEN_RATE_IOS, View.Show);
    }
}
