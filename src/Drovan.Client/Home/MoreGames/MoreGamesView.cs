/*
 * Loads the cards in the player's language and opens a game's store page when its card is pressed.
 * The mediator calls LoadATlas on registration; this arms a delayed loading panel and requests the
 * package, and OnFixedStep reports progress until OnAssetLoaded puts the atlas in place and
 * removes both loading signs. The root view and context at the end let the same view run as a
 * separate scene.
 */
namespace Drovan.Client.Home;

/// <summary>The family's other games, each leading to its page in the phone's store. The cards come in the player's language.</summary>
internal sealed class MoreGamesView : View
{
    public const string RESOURCES_NAME = HomePanels.MoreGames;

    private const int LoadingDelayMillis = 200;

    /// <summary>The panel's sprites take their pictures from here, once the package of the language is in.</summary>
    public Atlas AtlasRef { get; } = new("More Games Reference");

    public SceneObject Loader = null!;

    private readonly LanguageNormalizer languageNormalizer = new();
    private IAssetsBundleWrapper? assetsBundleWrapper;
    private int loadingTimerId = -1;
    private bool isAssertsLoaded;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public ILoaderPanelLauncher loaderPanelLauncher { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public void Init() => LoadATlas();

    /// <summary>Only Spanish and Portuguese have cards of their own; every other language has the English ones.</summary>
    public void LoadATlas()
    {
        var locale = Locale();
        // Cleared before the request, so that an answer arriving during the call is not
        // overwritten.
        isAssertsLoaded = false;
        var name = "moregames-" + (locale is "es" or "pt" ? locale : "en");
        // The loading panel appears only if the package takes longer than 200 ms. The timer is
        // armed before the request so that its id is known when the answer comes.
        loadingTimerId = MyTimer.setTimeout(loaderPanelLauncher.ShowLoading, LoadingDelayMillis, persistent: false);
        assetsBundleWrapper = assetsBundleManager.LoadAssetBundle(name, appConfig.AppCacheVersion, OnAssetLoaded);
    }

    public void GoToGameQuelta() => GoToGame("qlt");

    public void GoToGameKessor() => GoToGame("ksr");

    public void GoToGameTilvane() => GoToGame("tlv");

    public void GoToGameOmbrel() => GoToGame("omb");

    public void GoToGameHalvick() => GoToGame("hlv");

    public void GoToGameMorrin() => GoToGame("mrn");

    public void GoToGameDrovan() => GoToGame("drv");

    public void GoToGameSunvor() => GoToGame("snv");

    public void GoToGamePardel() => GoToGame("pdl");

    public void GoToGameFenrow() => GoToGame("fnr");

    public void GoToGame(string gameAlias)
    {
        // Off Android and iOS the address stays empty and the press does nothing.
        var page = platformInfo.IsAndroid() ? AndroidGameUrl.GetAppUrl(gameAlias)
            : platformInfo.IsIos() ? IosGameUrl.GetAppUrl(gameAlias)
            : "";
        if (page.Length > 0)
            Host.OpenAddress(page);
    }

    public void Back() => panelLoader.Back();

    protected override void OnFixedStep()
    {
        // Progress is passed on only between the request and its answer; afterwards the flag stops
        // it, though the wrapper is kept.
        if (assetsBundleWrapper is not null && !isAssertsLoaded)
            loaderPanelLauncher.UpdateLoadingProgress(assetsBundleWrapper.Progress());
    }

    private void OnAssetLoaded(IAssetsBundleWrapper wrapper)
    {
        var locale = Locale();
        isAssertsLoaded = true;
        // The atlas is named with a hyphen more than its package: for Spanish, "more-games-es"
        // inside "moregames-es". Setting the replacement gives the cards already built their
        // pictures.
        AtlasRef.Replacement = wrapper.GetAsset<Atlas>("more-games-" + (locale is "es" or "pt" ? locale : "en"));
        // A quick answer cancels the pending loading panel, which would otherwise open after the
        // work is done; HideLoading then covers the case where it is already showing.
        MyTimer.clearTimeout(loadingTimerId);
        Loader.Active = false;
        loaderPanelLauncher.HideLoading();
    }

    /// <summary>
    /// Missing settings count as an empty language, which goes through the normalizer like any
    /// other.
    /// </summary>
    private string Locale() => languageNormalizer.TranslateToLocale(session.Settings?.Language ?? "");
}

internal sealed class MoreGamesMediator : Mediator<MoreGamesView>
{
    protected override void OnRegister() => View.LoadATlas();
}

/// <summary>The games as a scene of their own.</summary>
internal sealed class MoreGamesRootView : ContextViewBase<MoreGamesContext>;

/// <summary>
/// Maps the view to its mediator for the separate scene, where registration again starts the
/// loading.
/// </summary>
internal sealed class MoreGamesContext : MVCSContextBase
{
    private readonly IContextLoader challengeContextLoader = new ChallengeContextLoader();

    protected override IEnumerable<IContextLoader> SetupLoaders() => [challengeContextLoader];

    protected override void MapMediators() => Mediators.Map<MoreGamesView, MoreGamesMediator>();
}
