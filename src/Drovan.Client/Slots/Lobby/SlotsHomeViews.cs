/*
 * Runs the slots lobby: its context, its screen, its venue buttons and the loading of its art and
 * music. SlotsContext maps the services, mediators and commands, and the mediators at the end
 * start the views by calling Init. SlotsHomeView fetches the first status of the venues one by one
 * and then lets each button poll for itself, while the buttons also follow tournaments and
 * download or enter their venue. SlotsHomeAtlasLoaderView works alongside, keeping the curtain
 * closed until the lobby's atlases are in place. The buttons redraw from their own fields, so a
 * change of state is followed by a call to Render or one of its parts.
 */
namespace Drovan.Client.Slots;

/// <summary>The root of the slots lobby.</summary>
internal sealed class SlotsRootView : ContextViewBase<SlotsContext>;

/// <summary>The slots lobby: the venues' buttons, the top bar, the shop's panels and the challenges that come meanwhile.</summary>
internal sealed class SlotsContext : MVCSContextBase
{
    private EventGenerator eventGenerator = new();

    /// <summary>
    /// Gives names from the same generator that MapCommands bound the commands with, once
    /// MapCommands has run.
    /// </summary>
    public string GenerateExtensionEvent(string eventName) => eventGenerator.GenerateExtensionEvent(eventName);

    protected override IEnumerable<IContextLoader> SetupLoaders() =>
        [new SettingsContextLoader(), new CoinPanelContextLoader(), new VipPanelContextLoader(), new ChallengeContextLoader()];

    protected override void MapServices()
    {
        // Singletons, so the SlotsManager injected into the lobby's screen is the one the venue
        // buttons use too.
        Services.Singleton<SlotsAssetsNameGenerator>();
        Services.Singleton<SlotsManager>();
        Services.Singleton<SlotsUserStatus>();
        Services.Singleton<SlotsSharedStatus>();
        Services.Singleton<SlotsConsoleStatus>();
        Services.Singleton<SlotsLevelCalculator>();
    }

    protected override void MapMediators()
    {
        Mediators.Map<SlotsHomeView, SlotsHomeMediator>();
        Mediators.Map<SlotsHomeAtlasLoaderView, SlotsHomeAtlasLoaderMediator>();
        Mediators.Map<SlotsVenueHomeButtonView, SlotsVenueHomeButtonMediator>();
        Mediators.Map<StandardSlotsVenueTopBarView, StandardSlotsVenueTopBarMediator>();
        Mediators.Map<AvatarDisplayView, AvatarDisplayMediator>();
        Mediators.Map<SlotsDigitalLabelBackgroundView, SlotsDigitalLabelBackgroundMediator>();
        Mediators.Map<SlotsFreeCoinsHomeView, SlotsFreeCoinsHomeMediator>();
        Mediators.Map<SlotsFreeCoinsChooseChestView, SlotsFreeCoinsChooseChestMediator>();
    }

    protected override void MapCommands()
    {
        // Replaced before the first Bind, so that all the bindings below take their names from one
        // generator.
        eventGenerator = new EventGenerator();
        Commands.Bind<SuperSlotsStatusCommand>(eventGenerator.GenerateExtensionEvent(ExtensionRequestTypes.SUPERSLOTS_STATUS));
        Commands.Bind<SuperSlotsStatusGetFreeCoinsCommand>(
            eventGenerator.GenerateExtensionEvent(ExtensionRequestTypes.GET_FREE_COINS_SUPERSLOTS_REQUEST));
        Commands.Bind<SuperSlotsTournamentStatusCommand>(eventGenerator.GenerateExtensionEvent(ExtensionRequestTypes.SUPERSLOTS_TOURNAMENT_STATUS));
        Commands.Bind<SuperSlotsTournamentFinishedCommand>(
            eventGenerator.GenerateExtensionEvent(ExtensionRequestTypes.SUPERSLOTS_TOURNAMENT_FINISHED));
    }
}

/// <summary>The lobby's screen. It asks for each venue's first status in turn, and leads to the other scenes and panels.</summary>
internal sealed class SlotsHomeView : View
{
    public const string SlotsOnlyZone = "slm";

    public SceneObject? HomeButton;
    public List<SlotsVenueHomeButtonView> HomeButtons = [];
    public Slider? scrollBar;
    public SlotsFreeCoinsHomeView? SlotsFreeCoinsFrame;

    /// <summary>
    /// Index of the button whose first status is being awaited. It moves on in the Done handler,
    /// after the answer has been bound.
    /// </summary>
    private int nextVenueIndexToLoaded;
    /// <summary>
    /// Set once the free-coins frame has received a user status, so later venues' answers do not
    /// bind it again.
    /// </summary>
    private bool isUserBindedToFreeCoins;

    [Inject] public ISceneController sceneController { get; set; } = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public SlotsManager SlotsManager { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    private bool IsSlotsOnly => serverConfig.ZoneName == SlotsOnlyZone;

    public void Init()
    {
        Render();
        // LoadVenues reads each button's SlotsVenue(), which is the no-venue placeholder until
        // that button's own Init has run, so the first request is deferred instead of made here.
        MyTimer.Defer(LoadVenues);
        LoadBaseObject();
        scrollBar?.SceneObject.Active = false;
    }

    /// <summary>
    /// Without a HomeButton the assignment is skipped.
    /// </summary>
    public void Render() => HomeButton?.Active = !IsSlotsOnly;

    /// <summary>
    /// Makes the lobby the base that panels open over, and routes the back button to OnBack while
    /// it is enabled.
    /// </summary>
    public void LoadBaseObject()
    {
        panelLoader.SetBaseSceneObject(SceneObject);
        panelLoader.SetCallback(OnBack);
        panelLoader.EnableBackButton();
    }

    /// <summary>One venue after the other, each when the one before has answered.</summary>
    public void LoadVenues()
    {
        // Ends the chain: with three buttons the index goes 0, 1, 2, and the call at 3 returns.
        if (nextVenueIndexToLoaded >= HomeButtons.Count)
            return;
        var button = HomeButtons[nextVenueIndexToLoaded];
        SlotsManager.GetVenueStatus(button.SlotsVenue()).Done(status =>
        {
            button.BindVenueStatus(status);
            // The user's status comes with a venue's, so the first answer that finds a frame
            // serves it. With no frame the flag stays false and the next answer tries again.
            if (!isUserBindedToFreeCoins && SlotsFreeCoinsFrame is { } frame)
            {
                frame.BindUserStatus(status.UserStatus);
                isUserBindedToFreeCoins = true;
            }

            // The button's polling starts here, after its first status, so polls do not compete
            // with the first request for the same venue.
            button.RequestVenueStatus();
            nextVenueIndexToLoaded++;
            LoadVenues();
        });
    }

    public void GoToGameHome()
    {
        // The slots-only zone has no game home to go to, so the call does nothing there, even if
        // the button were still shown.
        if (!IsSlotsOnly)
            sceneController.GoToHome();
    }

    public void OpenSettings() => Open(HomePanels.Settings);

    public void OpenBuyVip() => Open(ShopPanels.Vip);

    public void OpenBuyCoins() => Open(ShopPanels.Coins);

    public void GotoAvatarometer() => sceneController.GoToAvatarometer();

    /// <summary>
    /// In the slots-only zone the lobby is the outermost screen, so going back means quitting, and
    /// the player is asked first.
    /// </summary>
    private void OnBack()
    {
        if (IsSlotsOnly)
            notificationPanelLauncher.Confirm(Trans.HomeButtons.quitApp, Host.Quit);
        else
            sceneController.GoToHome();
    }

    private void Open(string panel) => panelLoader.Go(new DefaultPanelLoaderModel(panel), blockMe: false);
}

/// <summary>
/// One venue in the lobby: its logo, whether its package is here (with a bar while it downloads) and its jackpot, polled every
/// few seconds. A press downloads the venue, or enters it.
/// </summary>
internal sealed class SlotsVenueHomeButtonView : View
{
    public const int UPDATE_STATUS_MILLIS = 5000;
    public const string NoVenue = "no-venue";
    public const string SelectSound = "slots-home-select-venue";
    public const int EnterMillis = 600;

    /// <summary>
    /// Must be set before Init, which builds slotsVenue from it; it also names the logo and filters
    /// incoming statuses.
    /// </summary>
    public string venueName = NoVenue;
    public Slider DowsloadSlider = null!;
    public SceneObject? LevelLock;

    /// <summary>The lock's text. No venue is locked in this game, so it stays as the layout left it.</summary>
    public Label? LevelLockLabel;
    public SceneObject DownloadIcon = null!;
    public Widget JackpotWidget = null!;
    public LabelNumberAnimated JackpotLabel = null!;
    public Sprite venueIcon = null!;
    public SceneObject DowsloadBarWidget = null!;
    /// <summary>
    /// When true, Render leaves the icon's sprite as it is; shade and greyscale are still set.
    /// </summary>
    public bool cancelRenderIcon;
    public SceneObject TournamentWidget = null!;
    public Sprite TournamentProgress = null!;
    public SlotsTournamentStatus? tournamentStatus;

    private Random rnd = new();
    private SlotsVenue slotsVenue = new(NoVenue);
    /// <summary>
    /// True from StartLoadVenue until OnVenueLoaded. It blocks a second download and chooses the
    /// bar over the download mark.
    /// </summary>
    private bool isLoadingVenue;
    /// <summary>
    /// The sound package's wrapper, which supplies the bar's progress.
    /// </summary>
    private IAssetsBundleWrapper? assetBundleWrapper;
    /// <summary>
    /// Copied from the configuration in Init, so cache checks and downloads by this button use the
    /// same version.
    /// </summary>
    private int AppCacheVersion;
    /// <summary>
    /// Null until the first status is bound, which keeps the jackpot invisible.
    /// </summary>
    private SlotVenueStatus? slotsvenueStatus;

    [Inject] public ISceneController sceneController { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public SlotsAssetsNameGenerator slotsAssetsNameGenerator { get; set; } = null!;

    [Inject] public SlotsManager SlotsManager { get; set; } = null!;

    [Inject] public IFXManager FxManager { get; set; } = null!;

    public bool IsLoadingVenue => isLoadingVenue;

    public SlotVenueStatus? VenueStatus => slotsvenueStatus;

    public void Init()
    {
        if (venueName == NoVenue)
            Log.Error($"{SceneObject.Name} has no venue name");
        rnd = new Random((int)(GameHost.Current.Clock.GetUtcNow().Ticks & 0xFFFFFFFF));
        AppCacheVersion = appConfig.AppCacheVersion;
        // Set before the requests and Render below, since both the tournament calls and the
        // package names are made from it.
        slotsVenue = new SlotsVenue(venueName);
        SlotsManager.GetTournamentStatus(slotsVenue).Done(UpdateTournamentStatus);
        // These repeated requests have no handler here. Later statuses reach
        // UpdateTournamentStatus through the events that SlotsVenueHomeButtonMediator listens to.
        MyTimer.setInterval(() => SlotsManager.GetTournamentStatus(slotsVenue), UPDATE_STATUS_MILLIS, persistent: false);
        Render();
    }

    public void UpdateTournamentStatus(SlotsTournamentStatus status)
    {
        // The events go to the buttons of all venues, so a status that does not include this one
        // is dropped and the last one kept.
        if (!status.HasVenue(venueName))
            return;
        tournamentStatus = status;
        RenderTournament();
    }

    /// <summary>Full while the tournament waits, emptying as it runs, gone once it has ended.</summary>
    public void RenderTournament()
    {
        // Hidden first, so the early return for a missing, finished or pre-finished tournament
        // leaves it hidden.
        TournamentWidget.Active = false;
        if (tournamentStatus is not { } status || status.IsTournamentFinished() || status.IsTournamentPreFinished())
            return;
        TournamentWidget.Active = true;
        // With 90 of 360 seconds left the bar is filled to 0.25; the cast to float keeps the
        // fraction. A length of zero would divide by zero, so it shows full instead.
        TournamentProgress.FillAmount = status.IsTournamentRunning() && status.tournamentSeconds > 0
            ? status.SecondsToEndTournament() / (float)status.tournamentSeconds
            : 1;
    }

    public SlotsVenue SlotsVenue() => slotsVenue;

    public void BindVenueStatus(SlotVenueStatus status)
    {
        slotsvenueStatus = status;
        Render();
    }

    /// <summary>A status now and then, each poll 5.2 to 7.2 seconds after the one before, whether answered or not.</summary>
    public void RequestVenueStatus() => MyTimer.setTimeout(() =>
    {
        SlotsManager.GetVenueStatus(slotsVenue).Done(status =>
        {
            // An answer for another venue is ignored, so this button keeps its own jackpot.
            if (status.SharedStatus.Venue == venueName)
                BindVenueStatus(status);
        });
        // Going through RequestVenueStatus again draws a new random delay of 0 to 1999 ms for the
        // next round.
        MyTimer.setTimeout(RequestVenueStatus, 200, persistent: false);
    }, UPDATE_STATUS_MILLIS + rnd.Next(2000), persistent: false);

    public string AssetsBundleName() => slotsAssetsNameGenerator.generate(slotsVenue);

    public string AssetsBundleSoundName() => slotsAssetsNameGenerator.generateSound(slotsVenue);

    /// <summary>
    /// Redraws the whole button from its fields and the package cache. The marks are switched off
    /// first, then one of two branches turns on what applies, so it can be called at any state
    /// change.
    /// </summary>
    public void Render()
    {
        if (!cancelRenderIcon)
            venueIcon.SpriteName = $"slots-logo-{venueName}";
        DowsloadBarWidget.Active = false;
        LevelLock?.Active = false;
        DownloadIcon.Active = false;
        if (assetsBundleManager.isCached(AssetsBundleName(), AppCacheVersion))
            RenderVenueLoaded();
        else
            RenderVenuePending();

        RenderJackpot();
    }

    public void RenderVenueLoaded()
    {
        venueIcon.Greyscale = false;
        venueIcon.Shade = Color.White;
        DowsloadBarWidget.Active = false;
        LevelLock?.Active = false;
        DownloadIcon.Active = false;
    }

    /// <summary>Grey, with the download's progress while it runs and the download mark before.</summary>
    public void RenderVenuePending()
    {
        venueIcon.Greyscale = true;
        venueIcon.Shade = new Color(0.5f, 0.5f, 0.5f);
        // The bar and the download mark exclude each other; both depend on isLoadingVenue alone.
        DowsloadBarWidget.Active = isLoadingVenue;
        DownloadIcon.Active = !isLoadingVenue;
        // Zero is shown while there is no wrapper yet to ask.
        if (isLoadingVenue)
            DowsloadSlider.Value = assetBundleWrapper?.Progress() ?? 0;
    }

    public void RenderJackpot()
    {
        if (slotsvenueStatus is null)
        {
            JackpotWidget.Alpha = 0;
            return;
        }

        // An empty label means no jackpot has been shown yet, so the plate fades in. This has to
        // be tested before UpdateValue gives the label its number.
        if (JackpotLabel.TextValue().Length == 0)
            Tween.Fade(JackpotWidget, 1, 0.3f);
        JackpotLabel.UpdateValue(slotsvenueStatus.SharedStatus.Jackpot);
    }

    public void OnPressButton() => MyTimer.Defer(DoPressButton);

    public void DoPressButton()
    {
        // The cache is asked again at the press, so the choice does not rest on what was last
        // drawn. A press during a download falls through both branches and does nothing.
        if (assetsBundleManager.isCached(AssetsBundleName(), AppCacheVersion))
        {
            FxManager.Play(SelectSound, 1);
            SlotsManager.EnterVenue(slotsVenue);
            // The scene changes 600 ms after the press, which leaves time for the select sound to
            // be heard.
            MyTimer.setTimeout(() => sceneController.GoToSlotsVenue(venueName), EnterMillis, persistent: false);
        }
        else if (!isLoadingVenue)
        {
            StartLoadVenue();
        }
    }

    public void StartLoadVenue()
    {
        // Set before the requests: if a package were delivered during the call, setting it
        // afterwards would undo OnVenueLoaded and leave the button loading.
        isLoadingVenue = true;
        assetsBundleManager.LoadAssetBundle(AssetsBundleName(), AppCacheVersion, null);
        // The second request, for the sound package, carries the callback and the progress; the
        // first is sent without a callback.
        assetBundleWrapper = assetsBundleManager.LoadAssetBundle(AssetsBundleSoundName(), AppCacheVersion, OnVenueLoaded);
        Render();
    }

    public void OnVenueLoaded(IAssetsBundleWrapper wrapper)
    {
        isLoadingVenue = false;
        // Looks in the cache again, so the button turns to its loaded look if the venue's main
        // package is there, and otherwise back to the download mark.
        Render();
    }

    /// <summary>
    /// The download bar needs a full redraw as it advances, but just while loading. The tournament
    /// bar is redrawn at every step, so it empties between polls.
    /// </summary>
    protected override void OnFixedStep()
    {
        if (isLoadingVenue)
            Render();
        RenderTournament();
    }
}

/// <summary>Points the lobby's atlases at its package, opens the curtain, and then plays the lobby's music.</summary>
internal sealed class SlotsHomeAtlasLoaderView : View
{
    public const string AudioAsset = "slots-home-audio";

    /// <summary>
    /// Order matters: the atlas at index 0 is replaced by the asset slots-home-1, index 1 by
    /// slots-home-2, and so on.
    /// </summary>
    public List<Atlas> refAtlases = [];

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    [Inject] public SceneTransitionService sceneTransitionService { get; set; } = null!;

    public IAssetsBundleWrapper? wrapper { get; private set; }

    /// <summary>
    /// Closes the curtain and asks for the lobby's art. A package can arrive late, after a retry or a change of the cache version,
    /// so each handler first checks that the lobby still stands: the next scene's curtain and music are not the lobby's to touch.
    /// </summary>
    public void Init()
    {
        sceneTransitionService.ClosePosition();
        MyTimer.Defer(sceneTransitionService.ClosePosition);
        wrapper = assetsBundleManager.LoadAssetBundle(SlotsHomeAssetLoader.Package, appConfig.AppCacheVersion, OnAssetsLoaded);
    }

    public void OnAssetsLoaded(IAssetsBundleWrapper loaded)
    {
        if (IsStale(loaded))
            return;
        loaded.GetAssetNames().ForEach(Log.Trace);
        for (var index = 0; index < refAtlases.Count; index++)
        {
            // A missing atlas is logged and its reference left unreplaced; the loop goes on and
            // the curtain still opens.
            if (loaded.GetAsset<Atlas>($"slots-home-{index + 1}") is { } atlas)
                refAtlases[index].Replacement = atlas;
            else
                Log.Error($"{loaded.Id} holds no slots-home-{index + 1}");
        }

        // Comes after the replacements, so the lobby is not revealed before its art has been
        // assigned.
        MyTimer.Defer(sceneTransitionService.OpenAnimation);
        // Asked for after the art, and the curtain does not wait for it, so slow music does not
        // hold the lobby back.
        assetsBundleManager.LoadAssetBundle(SlotsHomeAssetLoader.SoundPackage, appConfig.AppCacheVersion, OnSoundAssetsLoaded);
    }

    public void OnSoundAssetsLoaded(IAssetsBundleWrapper loaded)
    {
        if (IsStale(loaded))
            return;
        // A missing bank becomes an empty list, so that case and a bank without music share the
        // check below, which protects music[0].
        var music = loaded.GetAsset<SoundBank>(AudioAsset) is { } bank ? new AssetAudioContainer(bank).music : [];
        if (music.Count == 0)
        {
            Log.Trace("ERROR OnSoundAssetsLoaded");
            return;
        }

        fxManager.PlayMusic(music[0], 1, stopOnNewScene: true);
    }

    /// <summary>
    /// Tells whether the view was destroyed before the package came, and traces it if so; the
    /// handlers then return without touching anything.
    /// </summary>
    private bool IsStale(IAssetsBundleWrapper loaded)
    {
        if (!IsDestroyed)
            return false;
        Log.Trace($"{loaded.Id} arrived after the slots lobby was left");
        return true;
    }
}

internal sealed class SlotsHomeMediator : Mediator<SlotsHomeView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsVenueHomeButtonMediator : Mediator<SlotsVenueHomeButtonView>
{
    protected override void OnRegister()
    {
        // Init runs before the listeners are added, so the button is set up and drawn before an
        // event can change it.
        View.Init();
        Listen<SlotsTournamentStatus>(SlotsVenueEvents.TOURNAMENT_STATUS_UPDATED, View.UpdateTournamentStatus);
        // A finished tournament takes the same path as an update: the new status is stored and
        // RenderTournament hides the mark.
        Listen<SlotsTournamentStatus>(SlotsVenueEvents.TOURNAMENT_FINISHED, View.UpdateTournamentStatus);
    }
}

internal sealed class SlotsHomeAtlasLoaderMediator : Mediator<SlotsHomeAtlasLoaderView>
{
    protected override void OnRegister() => View.Init();
}
