/*
 * Wires a venue's scene together and holds its curtain shut until status and art are both in. The
 * context hands its loaders to the base class, and the slot loader registers services,
 * view-mediator pairs and commands. On START the start command records the venue and picks lines
 * and bet, then requests the status in a deferred callback, ending in InitializeData. Meanwhile
 * the atlas loader view, started by its mediator, requests three packages and ends in
 * InitializeAssets. Both paths meet in the singleton SlotsVenueInitializer, whose two flags decide
 * when to open. The atlas loader reads the venue from SlotsConsoleStatus, so that must be set
 * before its Init runs.
 */
using static Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Client.Slots;

/// <summary>The root of a venue's scene.</summary>
internal sealed class SlotsVenueRootView : ContextViewBase<SlotsVenueContext>;

/// <summary>A venue: its own services, views and answers, with the shop's panels.</summary>
internal sealed class SlotsVenueContext : MVCSContextBase
{
    /// <summary>
    /// Kept in a field because two callers need the same instance: SetupLoaders hands it over for
    /// binding, and GenerateExtensionEvent asks it for names. With a second loader the names would
    /// come from a generator that bound nothing.
    /// </summary>
    private readonly SlotsVenueContextLoader slotsVenueContextLoader = new();

    public string GenerateExtensionEvent(string eventName) => slotsVenueContextLoader.GenerateExtensionEvent(eventName);

    protected override IEnumerable<IContextLoader> SetupLoaders() =>
    [
        slotsVenueContextLoader,
        new SettingsContextLoader(),
        new CoinPanelContextLoader(),
        new VipPanelContextLoader(),
    ];
}

/// <summary>Everything a venue's scene binds of the slot machine.</summary>
internal sealed class SlotsVenueContextLoader : IContextLoader
{
    /// <summary>
    /// LoadCommands replaces this generator before it binds anything. From then on
    /// GenerateExtensionEvent answers from the generator that named the bound commands, whereas a
    /// name requested earlier comes from the initial one.
    /// </summary>
    private EventGenerator eventGenerator = new();

    public string GenerateExtensionEvent(string eventName) => eventGenerator.GenerateExtensionEvent(eventName);

    public void LoadServices(Context context)
    {
        // These are singletons because the venue's parts talk through shared state: the start
        // command writes the venue into SlotsConsoleStatus and the atlas loader reads it back to
        // name its packages and to recognise late arrivals.
        var services = context.Services;
        services.Singleton<SlotsConsoleStatus>();
        services.Singleton<SlotsManager>();
        services.Singleton<SlotsStateMachine>();
        services.Singleton<SlotsViewContainer>();
        services.Singleton<SlotsController>();
        services.Singleton<SlotsModals>();
        services.Singleton<SlotsUserStatus>();
        services.Singleton<SlotsSharedStatus>();
        services.Singleton<SlotsPrizeCalculator>();
        services.Singleton<SlotsLineExtractor>();
        services.Singleton<SlotsLineAnalizer>();
        services.Singleton<SlotsPrizeAnimator>();
        services.Singleton<SlotsLevelCalculator>();
        services.Singleton<SlotsSoundManager>();
        // Has to be one shared instance: the start command reports the data to it and the atlas
        // loader reports the assets. With two instances each would see just one flag set and the
        // curtain would stay closed.
        services.Singleton<SlotsVenueInitializer>();
    }

    public void LoadMediators(Context context)
    {
        var mediators = context.Mediators;
        mediators.Map<AvatarDisplayView, AvatarDisplayMediator>();
        mediators.Map<SlotsVenueView, SlotsVenueMediator>();
        mediators.Map<StandardSlotsVenueTopBarView, StandardSlotsVenueTopBarMediator>();
        mediators.Map<SlotsSymbolFrameView, SlotsSymbolFrameMediator>();
        mediators.Map<SlotsSymbolColumnView, SlotsSymbolColumnMediator>();
        mediators.Map<SlotsSymbolCellView, SlotsSymbolCellMediator>();
        mediators.Map<DefaultSlotsConsoleView, DefaultSlotsConsoleMediator>();
        // This pairing is what starts the downloads, since the atlas loader view requests nothing
        // until its mediator calls Init.
        mediators.Map<SlotsVenueAtlasLoaderView, SlotsVenueAtlasLoaderMediator>();
        mediators.Map<SlotsPrizeTableView, SlotsPrizeTableMediator>();
        mediators.Map<SlotsLinesContainerView, SlotsLinesContainerMediator>();
        mediators.Map<SlotsLineMarkView, SlotsLineMarkMediator>();
        mediators.Map<SlotsPrizeBannerView, SlotsPrizeBannerMediator>();
        mediators.Map<SlotsLevelUpBannerView, SlotsLevelUpBannerMediator>();
        mediators.Map<SlotsDigitalLabelBackgroundView, SlotsDigitalLabelBackgroundMediator>();
        mediators.Map<ButtonLabelView, ButtonLabelMediator>();
        mediators.Map<SlotsScoreEffectView, SlotsScoreEffectMediator>();
        mediators.Map<SlotsSpinButtonView, SlotsSpinButtonMediator>();
        mediators.Map<SlotsConfirmExitBannerView, SlotsConfirmExitBannerMediator>();
        mediators.Map<SlotsBonusBarView, SlotsBonusBarMediator>();
        mediators.Map<SlotsBonusBarShowHideView, SlotsBonusBarShowHideMediator>();
        mediators.Map<SlotsBonusBarMineView, SlotsBonusBarMineMediator>();
        mediators.Map<SlotsVenueBonusBarView, SlotsVenueBonusBarMediator>();
        mediators.Map<SlotsBonusCardContainerView, SlotsBonusCardContainerMediator>();
        mediators.Map<SlotsBonusCardView, SlotsBonusCardMediator>();
        mediators.Map<SlotsFreeCoinsFrameView, SlotsFreeCoinsFrameMediator>();
        mediators.Map<SlotsTournamentView, SlotsTournamentMediator>();
        mediators.Map<SlotsTournamentCloseView, SlotsTournamentCloseMediator>();
        mediators.Map<SlotsTournamentOpenView, SlotsTournamentOpenMediator>();
        mediators.Map<SlotsTournamentOpenUserView, SlotsTournamentOpenUserMediator>();
        mediators.Map<SlotsTournamentPrizeModalView, SlotsTournamentPrizeModalMediator>();
        mediators.Map<SlotsTournamentPrizeUserView, SlotsTournamentPrizeUserMediator>();
        mediators.Map<SlotsTournamentFinishModalView, SlotsTournamentFinishModalMediator>();
        mediators.Map<SlotsVenueBonusBannerView, SlotsVenueBonusBannerMediator>();
    }

    public void LoadCommands(Context context)
    {
        // Must come before the Bind calls below, because they take their event names from this
        // generator. Replacing it after them would leave the commands bound under names from the
        // previous one.
        eventGenerator = new EventGenerator();
        context.Commands.Bind<OnSlotsVenueStartCommand>(ContextEvent.START).Once();
        Bind<SuperSlotsSpinResponseCommand>(context, BET_ON_SUPERSLOTS_REQUEST);
        Bind<SuperSlotsActionErrorCommand>(context, BET_ON_SUPERSLOTS_ERROR);
        Bind<ExchangeSuperSlotsBonusCommand>(context, EXCHANGE_SUPERSLOTS_BONUS_REQUEST);
        Bind<ExchangeSuperSlotsBonusErrorCommand>(context, EXCHANGE_SUPERSLOTS_BONUS_ERROR);
        Bind<SuperSlotsStatusCommand>(context, SUPERSLOTS_STATUS);
        Bind<SuperSlotsTournamentStatusCommand>(context, SUPERSLOTS_TOURNAMENT_STATUS);
        Bind<SuperSlotsTournamentFinishedCommand>(context, SUPERSLOTS_TOURNAMENT_FINISHED);
    }

    /// <summary>
    /// Turns a server code into the event name under which the command is bound. Whoever dispatches
    /// a server answer must obtain the name through GenerateExtensionEvent too, as the bare code is
    /// not what is bound here. START is a context event and bypasses this step.
    /// </summary>
    private void Bind<TCommand>(Context context, string code) where TCommand : Command =>
        context.Commands.Bind<TCommand>(eventGenerator.GenerateExtensionEvent(code));
}

/// <summary>Opens the venue's curtain once both its status and its art have arrived, in whichever order.</summary>
internal sealed class SlotsVenueInitializer(SceneTransitionService sceneTransitionService)
{
    /// <summary>
    /// Set by InitializeData once the status has been copied into the user and shared statuses, and
    /// not cleared in this class.
    /// </summary>
    public bool isVenueDataInitialized { get; private set; }

    public bool isVenueAssetsInitialized { get; set; }

    public void InitializeData()
    {
        isVenueDataInitialized = true;
        TryInitializeVenue();
    }

    public void InitializeAssets()
    {
        isVenueAssetsInitialized = true;
        TryInitializeVenue();
    }

    /// <summary>
    /// Runs after either half arrives. If the status comes first, the assets flag is still false
    /// and the call returns; the later InitializeAssets call then finds both flags set and goes on.
    /// The flags stay set afterwards, so a further call would run the opening again.
    /// </summary>
    public void TryInitializeVenue()
    {
        if (!isVenueDataInitialized || !isVenueAssetsInitialized)
            return;
        Trans.CurrentLanguage = Trans.CurrentLanguage;
        SpriteLocationManager.UpdateAll();
        // The opening waits for a deferred callback, while the first sprite update above runs at
        // once. Inside, the texts are localized before the second UpdateAll, so that update sees
        // the scene with its localized texts.
        MyTimer.Defer(() =>
        {
            sceneTransitionService.OpenAnimation();
            GameHost.Current.Localizer.LocalizeAll();
            SpriteLocationManager.UpdateAll();
        });
    }
}

/// <summary>Enters the venue, chooses the starting lines and bet by the player's coins, and asks for the venue's status.</summary>
internal sealed class OnSlotsVenueStartCommand(
    SlotsConsoleStatus consoleStatus,
    ISession session,
    SlotsManager slotsManager,
    SlotsUserStatus userStatus,
    SlotsSharedStatus sharedStatus,
    SlotsController slotsController,
    SceneTransitionService sceneTransitionService,
    SlotsVenueInitializer venueInitializer,
    GameHost host) : RawCommand
{
    /// <summary>
    /// Coin thresholds for the starting bet, each worth one IncreaseBet. The comparison is strict:
    /// 600,000 coins pass the first three and raise the bet three times, while exactly 50,000 pass
    /// none.
    /// </summary>
    private static readonly int[] BetSteps = [50_000, 200_000, 500_000, 2_000_000];

    protected override void Run()
    {
        var coins = session.Player.Coin.Amount;
        var venue = SlotsVenue.OfScene(host.Scenes.Current);
        sceneTransitionService.ClosePosition();
        // Set before the status request and needed by the atlas loader, which builds its package
        // names from this venue and compares against it when a package arrives.
        consoleStatus.Venue = venue;
        slotsManager.EnterVenue(venue);

        // Later calls override earlier ones, so the order from few lines to many matters. With
        // 5,000 coins the lines go to 3 and then 10; with 9,001 they go on to 30. Exactly 3,000
        // stays at 3 and exactly 9,000 at 10.
        consoleStatus.UpdateLines(3);
        if (coins > 3000)
            consoleStatus.UpdateLines(10);
        if (coins > 9000)
            consoleStatus.UpdateLines(30);
        // Comes after the coin rules so that it wins over them: in a venue with fixed lines a
        // player with 500 coins still starts on 30.
        if (venue.hasFixed30Lines())
            consoleStatus.UpdateLines(30);
        Log.Trace($"{venue.Name} {consoleStatus.Lines}");

        // The threshold's value is not used in the loop; the number of thresholds passed is what
        // counts, so their order in the array makes no difference.
        foreach (var _ in BetSteps.Where(step => coins > step))
            consoleStatus.IncreaseBet();

        MyTimer.Defer(() =>
        {
            sceneTransitionService.ClosePosition();
            // The answer is stored before anything acts on it: user status and jackpot first, then
            // the controller, and InitializeData last. That last call may open the curtain
            // straight away if the art is already in, so work the player must not see belongs
            // above it.
            slotsManager.GetVenueStatus(venue).Done(status =>
            {
                var received = status.UserStatus;
                userStatus.Update(received.Bonus, received.BonusMultiplier, received.FreeCoins, received.VenueBonus);
                sharedStatus.UpdateJackpot(status.SharedStatus.Jackpot);
                slotsController.Initialize();
                venueInitializer.InitializeData();
            });
            Log.Trace($"Load Venue: {venue.Name}");
        });
    }
}

/// <summary>Points the venue's atlases at its packages, gives the sounds to the sound manager, and tells the initializer when all three are in.</summary>
internal sealed class SlotsVenueAtlasLoaderView : View
{
    public const string SharedPackage = "slots-shared-venue";
    public const string AudioAsset = "slots-venue-audio";

    /// <summary>
    /// Order matters here: the atlas at index 0 is filled from the asset ending in -1, the next
    /// from -2. The shared atlases are instead looked up by their own names, so their order is
    /// free.
    /// </summary>
    public List<Atlas> refAtlases = [];
    public List<Atlas> refSharedAtlases = [];

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject] public SlotsConsoleStatus ConsoleStatus { get; set; } = null!;

    [Inject] public SlotsSoundManager SoundManager { get; set; } = null!;

    [Inject] public SlotsVenueInitializer VenueInitializer { get; set; } = null!;

    public AssetAudioContainer? audioContainer { get; private set; }

    public bool venueAssetsLoaded { get; private set; }

    public bool sharedAssetsLoaded { get; private set; }

    public bool soundsAssetsLoaded { get; private set; }

    /// <summary>The venue whose packages this loader asked for, in lower case; noted when it starts.</summary>
    private string venueName = "";

    /// <summary>
    /// Lets go of the previous venue's atlases and asks for this venue's packages. A package can arrive late, after a retry or a
    /// change of the cache version, so its handler first checks that this scene still stands and still shows the same venue.
    /// </summary>
    public void Init()
    {
        // Noted before the requests, because the handlers use it to detect stale packages and to
        // build asset names. Invariant lower-casing keeps the names the same under every system
        // language; a venue called Island would ask for slots-island and slots-island-sound.
        venueName = ConsoleStatus.Venue.Name.ToLowerInvariant();
        // Clears just the venue's own atlases, whose content differs from venue to venue. The
        // shared ones keep their replacements, since their package name does not depend on the
        // venue.
        foreach (var reference in refAtlases)
            reference.Replacement = null;
        var package = $"slots-{venueName}";
        assetsBundleManager.LoadAssetBundle(package, appConfig.AppCacheVersion, OnAssetsLoaded);
        assetsBundleManager.LoadAssetBundle($"{package}-sound", appConfig.AppCacheVersion, OnSoundAssetsLoaded);
        assetsBundleManager.LoadAssetBundle(SharedPackage, appConfig.AppCacheVersion, OnSharedAssetsLoaded);
    }

    public void OnAssetsLoaded(IAssetsBundleWrapper wrapper)
    {
        // Returning here also leaves the loaded flag false, so a stale package does not count
        // towards the three that open the venue. The other two handlers follow the same rule.
        if (IsStale(wrapper))
            return;
        for (var index = 0; index < refAtlases.Count; index++)
            Replace(refAtlases[index], wrapper, $"{venueName}-{index + 1}");
        venueAssetsLoaded = true;
        NewAssetLoaded();
    }

    public void OnSoundAssetsLoaded(IAssetsBundleWrapper wrapper)
    {
        if (IsStale(wrapper))
            return;
        if (wrapper.GetAsset<SoundBank>(AudioAsset) is { } bank)
        {
            audioContainer = new AssetAudioContainer(bank);
            SoundManager.Initialize(audioContainer);
        }
        else
        {
            Log.Error($"{wrapper.Id} holds no {AudioAsset}");
        }

        // Set even when the sound bank was missing and logged, so a venue without sound still
        // opens. Missing atlases are treated alike in the other handlers.
        soundsAssetsLoaded = true;
        NewAssetLoaded();
    }

    public void OnSharedAssetsLoaded(IAssetsBundleWrapper wrapper)
    {
        if (IsStale(wrapper))
            return;
        foreach (var reference in refSharedAtlases)
            Replace(reference, wrapper, reference.Name);
        sharedAssetsLoaded = true;
        NewAssetLoaded();
    }

    /// <summary>A package that arrives once this scene is gone, or for a venue other than the one shown, is left alone.</summary>
    private bool IsStale(IAssetsBundleWrapper wrapper)
    {
        // Both conditions are needed: the scene may be destroyed while the console status still
        // names the same venue, or the status may already name another venue.
        if (!IsDestroyed && ConsoleStatus.Venue.Name.ToLowerInvariant() == venueName)
            return false;
        Log.Trace($"{wrapper.Id} arrived after the {venueName} venue was left");
        return true;
    }

    /// <summary>
    /// Each handler calls this after setting its own flag, so the packages may arrive in any order
    /// and the last of the three passes the test.
    /// </summary>
    public void NewAssetLoaded()
    {
        if (venueAssetsLoaded && sharedAssetsLoaded && soundsAssetsLoaded)
            VenueInitializer.InitializeAssets();
    }

    /// <summary>A package without the atlas is logged; the reference then keeps drawing nothing.</summary>
    private static void Replace(Atlas reference, IAssetsBundleWrapper wrapper, string asset)
    {
        if (wrapper.GetAsset<Atlas>(asset) is { } atlas)
            reference.Replacement = atlas;
        else
            Log.Error($"{wrapper.Id} holds no {asset}");
    }
}

internal sealed class SlotsVenueAtlasLoaderMediator : Mediator<SlotsVenueAtlasLoaderView>
{
    protected override void OnRegister() => View.Init();
}
