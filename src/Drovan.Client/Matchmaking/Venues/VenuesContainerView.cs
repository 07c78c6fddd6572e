/*
 * Lets the player choose a venue and turns the two buttons into events that carry it. Init lays
 * out the cards, selects the first venue by name, and then either plays at once or preselects a
 * card by level and coins. After that OnCenter follows the carousel and keeps selectedVenue and
 * selectedVenueView in step. PlayNow and CustomMatch read both fields, and send a player with too
 * few coins to the shop offer.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>The carousel of venues with its two buttons. The card in the middle is the one played.</summary>
internal sealed class VenuesContainerView : ContextEventView
{
    public const float VENUE_DISTANCE = 600.0f;

    private const string FirstVenue = "Passport";
    private const float OutOfView = 5000;
    private const float TitleY = 195;

    /// <summary>Zones that start every player at the first venue.</summary>
    private static readonly string[] FirstVenueZones = ["mrn", "drv"];

    public VenueSelectorView[] Venues = [];
    public SceneObject ButtonsContainer = null!;
    public SceneObject PlayNowButton = null!;
    public SceneObject CustomMatchButton = null!;
    public HomeButtonView homeButton = null!;
    public Slider scrollBar = null!;
    public ScrollView ScrollVenues = null!;
    public SceneObject title = null!;
    public SceneObject firstVenue = null!;
    public SceneObject background = null!;

    private IVenue? selectedVenue;
    /// <summary>
    /// OnCenter alone fills this. After a selection by name it is still null, and the buttons then
    /// go by the coins only.
    /// </summary>
    private VenueSelectorView? selectedVenueView;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;
    [Inject] public ISceneController sceneController { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;
    [Inject] public AssetContainer assetContainer { get; set; } = null!;
    [Inject] public SceneTransitionService sceneTransitionService { get; set; } = null!;
    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    private ISessionPlayer Player => session.Player;

    public void Init()
    {
        panelLoader.SetCallback(homeButton.OnPressHome);
        panelLoader.SetBaseSceneObject(SceneObject);
        LayOut();
        Select(FirstVenue);
        MyTimer.Defer(() => ButtonsContainer.TweenAlpha(1, 0.8f));
        // The bar is moved far aside rather than switched off.
        scrollBar.SceneObject.X = OutOfView;
        MyTimer.setTimeout(() => MySprite.TweenXY(title, title.X, TitleY, 0.7f, animationMethod: Ease.OutExpo), 500, persistent: false);

        // A registered guest without score skips PreSelect, so CenterChanged is not hooked and the
        // first venue is still selected when PlayNow runs.
        if (Player.IamRegisteredGuest() && Player.Score.Amount == 0)
            PlayAtOnce();
        else
            PreSelect();
    }

    /// <summary>Plays the centred venue; a card that the player may not play only lifts the curtain again.</summary>
    public void PlayNow()
    {
        if (selectedVenueView is { } shown && !shown.IsPlayable())
        {
            sceneTransitionService.OpenAnimation();
            return;
        }
        if (selectedVenue is not { } venue)
            return;
        // Coins equal to the bet are enough: 500 coins pay for a bet of 500.
        if (Player.Coin.Amount >= venue.Bet)
        {
            contextDispatcher.Dispatch(CustomVenueEvents.ON_PLAY_NOW_VENUE_SELECTED, venue);
            return;
        }
        OfferCoins();
        // PlayAtOnce may have closed the curtain before this call, so a refusal has to open it
        // again.
        sceneTransitionService.OpenAnimation();
    }

    /// <summary>
    /// Makes the same checks as PlayNow but raises a different event, and leaves the curtain alone
    /// because PlayAtOnce does not come through here.
    /// </summary>
    public void CustomMatch()
    {
        if ((selectedVenueView is { } shown && !shown.IsPlayable()) || selectedVenue is not { } venue)
            return;
        if (Player.Coin.Amount < venue.Bet)
            OfferCoins();
        else
            contextDispatcher.Dispatch(CustomVenueEvents.ON_VENUE_SELECTED, venue);
    }

    /// <summary>A press on a card that is not in the middle brings it there.</summary>
    public void Centre(VenueSelectorView card) => ScrollVenues.CenterOn(card);

    /// <summary>
    /// The buttons start invisible; the fade in Init brings them in.
    /// </summary>
    protected override void OnStart() => ButtonsContainer.Fader().Alpha = 0;

    private void LayOut()
    {
        var shown = 0;
        foreach (var card in Venues)
        {
            if (card.GetVenue() is null)
                continue;
            // Counts only cards that have a venue, so a skipped one leaves no gap: three shown
            // cards stand at 0, 600 and 1200.
            card.SceneObject.X = shown++ * VENUE_DISTANCE;
        }
        // Without settings to choose there is no custom match, and the play button takes the
        // middle alone.
        if (!appConfig.HasMatchSettingsToConfig())
        {
            CustomMatchButton.Active = false;
            PlayNowButton.X = 0;
        }
    }

    /// <summary>
    /// Later steps override earlier ones, so the highest venue reached wins. Level 12 with 7000
    /// coins passes Turist and ends at Priority; level 25 with 2000 coins stays at Turist. With
    /// 5999 coins Priority is still out of reach, with 6000 it is not.
    /// </summary>
    private void PreSelect()
    {
        if (!FirstVenueZones.Contains(serverConfig.ZoneName))
        {
            var (level, coins) = (Player.Score.Level, Player.Coin.Amount);
            if (level > 4 && coins >= 1500)
                CentreOn("Turist");
            if (level > 9 && coins > 5999)
                CentreOn("Priority");
            if (level >= 20 && coins >= 30000)
                CentreOn("Business");
        }
        Log.Trace(selectedVenue?.Name ?? "");
        // Hooked 20 ms late, so a centring reported before then does not reach OnCenter and leaves
        // the selection made above as it is.
        MyTimer.setTimeout(() => ScrollVenues.CenterChanged = OnCenter, 20, persistent: false);
    }

    /// <summary>A new player goes straight on to the waiting room, behind the curtain, unless play now cannot go.</summary>
    private void PlayAtOnce()
    {
        foreach (var delay in (int[])[0, 2, 5])
            MyTimer.setTimeout(sceneTransitionService.CloseAnimation, delay, persistent: false);
        // Runs after the last closing call at 5 ms, so that a refusal in PlayNow opens the curtain
        // after it was told to close.
        MyTimer.setTimeout(PlayNow, 50, persistent: false);
    }

    /// <summary>
    /// The venue is selected even when no card carries it; the carousel then stays where it is. The
    /// jump is not animated, as the player has not asked for it.
    /// </summary>
    private void CentreOn(string venueName)
    {
        Select(venueName);
        if (Array.Find(Venues, card => card.GetVenue()?.Name == venueName) is { } card)
            ScrollVenues.CenterOn(card, animated: false);
    }

    private void Select(string venueName) => selectedVenue = appConfig.VenueConfiguration.Find(venueName);

    private void OnCenter(SceneObject centred)
    {
        // Coming to rest on the venue already selected changes nothing and starts no new fade.
        if (centred.Get<VenueSelectorView>() is not { } card || card.GetVenue() is not { } venue || venue == selectedVenue)
            return;
        (selectedVenueView, selectedVenue) = (card, venue);
        Log.Trace("SetOnCenterCallback: " + venue.Name);
        // Coins play no part here: a card that is allowed but too dear keeps its buttons, and
        // pressing one leads to OfferCoins.
        ButtonsContainer.TweenAlpha(card.IsPlayable() ? 1 : 0, 0.3f);
    }

    private void OfferCoins() => notificationPanelLauncher.Confirm(
        Trans.CustomVenue.NotEnoughChips, () => panelLoader.Go(new DefaultPanelLoaderModel(ShopPanels.Coins)));
}

/// <summary>The carousel's mediator.</summary>
internal sealed class VenuesContainerContainer : Mediator<VenuesContainerView>
{
    protected override void OnRegister() => View.Init();
}
