/*
 * Turns a request for a scene into a staged change. GO stores any data for the next scene, updates
 * the scene record and calls ChangeScene, which sends PRE_EXIT_SCENE at once but leaves the load
 * to a timer. Login, UpgradeApp and CompleteRegister load at the next tick; the other targets wait
 * a further 200 ms. Both paths end in LoadSyncScene, which sends EXIT_SCENE, clears the scene's
 * timers and loads. They share timeoutId and nextTickLoadPending, which settle which of several
 * overlapping requests wins.
 */
namespace Drovan.Client.Shell;

/// <summary>Knows the scenes by name and changes between them: it announces the change, lets the curtain close, and loads.</summary>
internal sealed class SceneController(
    GameHost host,
    IEventDispatcher dispatcher,
    ApplicationConfiguration appConfig,
    IMatchSessionConfigurator matchConfigurator,
    IAssetsLoaderResolver assetsLoaderResolver,
    ICrossSceneData crossSceneData,
    ILimboSession limboSession) : ISceneController
{
    public const string PRELOAD_SCENE_NAME = "Preload";
    public const string LOGIN_SCENE_NAME = "Login";
    public const string UPGRADE_APPLICATION_NAME = "UpgradeApp";
    public const string COMPLETE_REGISTER = "CompleteRegister";
    public const string HOME_SCENE_NAME = "Home";
    public const string RESYNCRONIZER_SCENE_NAME = "Resyncronizer";
    public const string RESCONNECTION_SCENE_NAME = "ReconnectionScene";
    public const string TRANSITION_SCENE_NAME = "TransitionScene";
    public const string MATCH_SCENE_NAME = "Match";
    public const string MATCH_DEBUG_SCENE_NAME = "DebugMatch";
    public const string MATCH_CHANGE_ROUND_SCENE_NAME = "ChangeRound";
    public const string CUSTOM_PLAYERS_SCENE_NAME = "CustomPlayers";
    public const string CUSTOM_VENUE_SCENE_NAME = "CustomVenue";
    public const string CUSTOM_MATCH_SCENE_NAME = "CustomMatch";
    public const string LIMBO_SCENE_NAME = "Limbo";
    public const string MOREGAMES_SCENE_NAME = "MoreGames";
    public const string AVATAROMETER_SCENE_NAME = "Avatarometer";
    public const string USERLIST_SCENE_NAME = "UsersList";
    public const string SETATLAS_SCENE_NAME = "SetAtlas";
    public const string SLOTS_SCENE_NAME = "SlotsHome";
    public const string SLOTS_SCENE_PREFIX = "Slots";

    /// <summary>Milliseconds; just longer than the curtain takes to close.</summary>
    private const int ASYNC_LOAD_SCENE_TIME = 200;

    /// <summary>
    /// The latest timer scheduled, be it the deferred step or the 200 ms wait; -1 until the first
    /// change.
    /// </summary>
    private int timeoutId = -1;

    /// <summary>A load asked for at the next tick has not yet run.</summary>
    private bool nextTickLoadPending;

    public ISceneChangeInfo SceneChangeInfo { get; } = new SceneChangeInfo();

    public string SceneBeforeDisconnect { get; private set; } = "";

    /// <summary>
    /// Raises only the first letter, so "paris" gives "SlotsParis". The name needs at least one
    /// character, because the first is read by index.
    /// </summary>
    public static string SlotsVenueScene(string venueName) => SLOTS_SCENE_PREFIX + char.ToUpperInvariant(venueName[0]) + venueName[1..];

    /// <summary>
    /// Compares with the target, not with what is loaded: on the way to Match it is already true
    /// for "Match" while TransitionScene is showing.
    /// </summary>
    public bool IsCurrentScene(string? sceneName) => sceneName == SceneChangeInfo.NextScene;

    public void GoToLogin() => GO(LOGIN_SCENE_NAME, asyncLoad: false);

    public void GoToUpgradeApplication() => GO(UPGRADE_APPLICATION_NAME, asyncLoad: false);

    public void GoToCompleteRegister() => GO(COMPLETE_REGISTER, asyncLoad: false);

    public void GoToHome(object? data = null) => GO(HOME_SCENE_NAME, data: data);

    public void GoToReconnecting()
    {
        // A repeated loss of connection finds the reconnection scene open, and storing that would
        // overwrite the scene to remember. The transition scene is skipped too, so the earlier
        // value stays.
        if (host.Scenes.Current is not (RESCONNECTION_SCENE_NAME or TRANSITION_SCENE_NAME))
            SceneBeforeDisconnect = host.Scenes.Current;
        GO(RESCONNECTION_SCENE_NAME);
    }

    public void GoToResyncronizer() => GO(RESYNCRONIZER_SCENE_NAME);

    public void GoToMatch() => GO(MATCH_SCENE_NAME);

    public void GoToDebugMatch() => GO(MATCH_DEBUG_SCENE_NAME);

    public void GoToMatchChangeRound() => GO(MATCH_CHANGE_ROUND_SCENE_NAME);

    public void GoToCustomPlayers(IConfigDefinition config)
    {
        matchConfigurator.SetMatchConfig(config);
        GoToCustomPlayers();
    }

    public void GoToCustomPlayers() => GO(CUSTOM_PLAYERS_SCENE_NAME);

    public void GoToCustomMatchOnline()
    {
        if (appConfig.IsThereOptionsToConfig())
            GoToCustomMatch();
        else
            GoToLimbo();
    }

    public void GoToCustomVenue()
    {
        matchConfigurator.SetUpPreOnlineMatch();
        GO(CUSTOM_VENUE_SCENE_NAME);
    }

    public void GoToCustomMatchOffline()
    {
        // Set up before the branch, because both the mode choice and the player choice follow from
        // an offline match.
        matchConfigurator.SetUpOfflineMatch();
        if (appConfig.IsThereOptionsToConfig())
            GoToCustomMatch();
        else
            GoToCustomPlayers();
    }

    /// <summary>The game-mode choice, for a game that has modes to choose.</summary>
    private void GoToCustomMatch() => GO(CUSTOM_MATCH_SCENE_NAME);

    public void GoToUsersList(MyObject? obj = null) => GO(USERLIST_SCENE_NAME);

    public void GoToLimbo() => GO(LIMBO_SCENE_NAME);

    public void GoToLimbo(IConfigGame config)
    {
        limboSession.SaveConfiguration(config);
        GoToLimbo();
    }

    public void GoToMoreGames() => GO(MOREGAMES_SCENE_NAME);

    public void GoToAvatarometer() => GO(AVATAROMETER_SCENE_NAME);

    public void GoToSetAtlas() => GO(SETATLAS_SCENE_NAME);

    public void GoToSlots() => GO(SLOTS_SCENE_NAME);

    public void GoToSlotsVenue(string venueName) => GO(SlotsVenueScene(venueName));

    /// <summary>
    /// GO has already recorded the target, so neither the record nor PRE_EXIT_SCENE is touched
    /// again; the 200 ms wait and EXIT_SCENE still apply.
    /// </summary>
    public void ForceChangeScene(string sceneName) => LoadAsyncScene(sceneName);

    private void GO(string sceneName, bool asyncLoad = true, object? data = null)
    {
        // The box holds one object: a new one replaces any not yet popped, while null leaves the
        // content as it is.
        if (data is not null)
            crossSceneData.PushData(data);
        // Comes before ChangeScene, whose listeners receive this record: going from Home to Match,
        // they must read LastScene "Home" and NextScene "Match".
        SceneChangeInfo.UpdateNextScene(sceneName);
        ChangeScene(sceneName, asyncLoad);
    }

    private void ChangeScene(string sceneName, bool asyncLoad)
    {
        dispatcher.Dispatch(CoreEvents.PRE_EXIT_SCENE, SceneChangeInfo);
        // When assets must be resolved first, only the scene to load is swapped; the record keeps
        // the real target.
        var first = assetsLoaderResolver.HasToResolveScene(sceneName) ? TRANSITION_SCENE_NAME : sceneName;

        // Must precede both branches, since each overwrites timeoutId and the older timer could
        // then no longer be cancelled.
        CancelPendingLoad();
        if (asyncLoad)
        {
            timeoutId = MyTimer.Defer(() => LoadAsyncScene(first));
            return;
        }
        nextTickLoadPending = true;
        timeoutId = MyTimer.Defer(() => LoadAtNextTick(sceneName, first));
    }

    /// <summary>
    /// With GoToLogin and then GoToHome in one frame, NextScene is "Home" when this runs, so it is
    /// set back to "Login". The comparison uses the target, as completeSceneName may be the
    /// transition scene.
    /// </summary>
    private void LoadAtNextTick(string sceneName, string completeSceneName)
    {
        // A change asked for after this one in the same frame is dropped by this load, so the record names the scene shown.
        if (SceneChangeInfo.NextScene != sceneName)
            SceneChangeInfo.UpdateNextScene(sceneName);
        LoadSyncScene(completeSceneName);
    }

    /// <summary>
    /// A delayed change still under way would clear the timers as it loads, and a newer one with them, so the newer one replaces
    /// it. A load due at the next tick is never replaced: it goes first, and its clearing ends whatever came after it.
    /// </summary>
    private void CancelPendingLoad()
    {
        if (!nextTickLoadPending)
            MyTimer.clearTimeout(timeoutId);
    }

    private void LoadAsyncScene(string completeSceneName)
    {
        CancelPendingLoad();
        // Not persistent, so a load that runs first clears it. Within the 200 ms a newer request
        // can still cancel it through timeoutId.
        timeoutId = MyTimer.setTimeout(() => LoadSyncScene(completeSceneName), ASYNC_LOAD_SCENE_TIME, persistent: false);
    }

    private void LoadSyncScene(string completeSceneName)
    {
        // Left true, this would keep CancelPendingLoad from ever cancelling a timer again.
        // Clearing the timers before the load spares those that the new scene starts while
        // loading.
        nextTickLoadPending = false;
        dispatcher.Dispatch(CoreEvents.EXIT_SCENE);
        MyTimer.ClearScene();
        host.Scenes.Load(completeSceneName);
    }
}
