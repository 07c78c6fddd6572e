/*
 * Turns the lobby's buttons into navigation and closes the overlays that lie above the menu. The
 * mediator prepares the chat, subscribes to the two session events and then calls Init, which
 * makes this view the panel loader's base, hands over Back as its callback and draws the buttons.
 * Later session events reach Refresh through a deferred call. Panels are opened by name through
 * the panel loader, whereas the injected-by-layout fields such as the free coins and the rating
 * card are shown and hidden directly, so Back has to test them one after another.
 */
namespace Drovan.Client.Home;

/// <summary>The lobby's menu: the way to every feature, and the bottom of the panel stack.</summary>
internal sealed class HomeView : View
{
    /// <summary>From this level on, a guest account must choose a nickname before playing online.</summary>
    private const int ForcedRegistrationLevel = 5;

    private const int AvatarometerDelayMillis = 50;

    public TopBarView topBar = null!;
    public SceneObject loginButton = null!;
    public SceneObject confirmAccountButton = null!;
    public SceneObject superSlotsButton = null!;
    public FreeCoinsView freeCoins = null!;
    public SlotsFreeCoinsView slotsFreeCoins = null!;
    public CollectibleBookView collectibleBook = null!;
    public SceneObject miniSlotsParent = null!;
    public RateAppView rateApp = null!;
    public DailyPointsReachedView dailyPointsReached = null!;

    [Inject]
    public ISceneController sceneController { get; set; } = null!;

    [Inject]
    public ISession session { get; set; } = null!;

    [Inject]
    public IPanelLoader panelLoader { get; set; } = null!;

    [Inject]
    public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    [Inject]
    public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject]
    public IServerConfig serverConfig { get; set; } = null!;

    [Inject]
    public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;

    [Inject]
    public IGameServerMediator serverMediator { get; set; } = null!;

    [Inject]
    public IEventDispatcher contextDispatcher { get; set; } = null!;

    private ISessionPlayer Player => session.Player;

    public void Init()
    {
        panelLoader.SetBaseSceneObject(this);
        panelLoader.SetCallback(Back);
        Refresh();
    }

    public void Refresh()
    {
        // Without a session there is no player to read, so the buttons keep their state until a
        // session event brings the next refresh.
        if (!session.HasSession())
            return;

        // A guest sees the login button alone. A signed-in player sees the super slots, and the
        // confirm button beside them until at least one credential is validated.
        loginButton.Active = Player.IamGuest();
        superSlotsButton.Active = !Player.IamGuest();
        confirmAccountButton.Active = !Player.IamGuest() && !Player.HasAnyCredentialsValidated;
    }

    public void GoToCustomVenue()
    {
        // The order matters: a plain guest is sent to registration whatever the level, and only
        // then is the level of a registered guest looked at. At level 4 such a player still goes
        // to the venue; at level 5 the nickname is demanded first.
        if (Player.IamGuest())
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.PLAY_REASON);
        else if (Player.IamRegisteredGuest() && Player.Score.Level >= ForcedRegistrationLevel)
            liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.FORCE_REGISTERED_GUEST_REASON);
        else
            sceneController.GoToCustomVenue();
    }

    public void GoToCustomMatchOffline() => sceneController.GoToCustomMatchOffline();

    public void GoToSlots() => sceneController.GoToSlots();

    public void GoToAvatarometer()
    {
        // Only a signed-in player is asked for the missing choice; a guest passes straight on. The
        // method returns after asking, so the scene is not opened by this press.
        if (!Player.IamGuest() && Player.Sex is UndefinedSex)
        {
            liveRegisterLauncher.LaunchDefineAvatarGender();
            return;
        }

        // The store is requested before the scene change, and the timer gives that request a head
        // start of 50 ms. The change does not wait for an answer.
        serverMediator.RequestVirtualStore();
        MyTimer.setTimeout(sceneController.GoToAvatarometer, AvatarometerDelayMillis, persistent: false);
    }

    public void GoToLogin() => liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.GENERIC_REASON);

    public void ShowConfirmAccount() => GoToLogin();

    public void GoToUserProfile()
    {
        if (!Player.IamGuest())
            UserProfileView.Open(panelLoader, Player);
    }

    public void GoToHighscores() => FadeIn(HomePanels.Highscores);

    public void ShowUsersOnline() => FadeIn(HomePanels.UsersOnline);

    /// <summary>
    /// The same panel serves this list and the player's history; the call made on the view once it
    /// is open decides which of the two it shows.
    /// </summary>
    public void ShowMatchesOnline() => panelLoader.Go<MatchesListView>(new DefaultPanelLoaderModel(HomePanels.Matches)).SetAsCurrent();

    public void ShowHistoryMatches()
    {
        if (Player.IamGuest())
            GoToLogin();
        else
            panelLoader.Go<MatchesListView>(new DefaultPanelLoaderModel(HomePanels.Matches)).SetAsHistory();
    }

    public void GoToShop() => Open(ShopPanels.Home);

    public void ShowVIPFeatures() => Open(ShopPanels.Vip);

    public void ShowChipsShop() => Open(ShopPanels.Coins);

    public void ShowFreeCoins() => freeCoins.Show();

    public void OpenCollectibles() => contextDispatcher.Dispatch(CollectibleViewEvents.OPEN_COLLECTIBLES_BOOK, true);

    public void ShowSettings() => Open(HomePanels.Settings);

    public void GoToMoreGames() => Open(HomePanels.MoreGames);

    public void GoToInstructions()
    {
        // Nothing happens off mobile, nor in a zone for which RulesLink has no entry, because the
        // address is then null.
        if (platformInfo.IsMobile() && RulesLink.getInstructionUrl(serverConfig) is { } url)
            Host.OpenAddress(url);
    }

    /// <summary>Closes what lies over the lobby without being on the panel stack; with nothing there, asks about quitting.</summary>
    private void Back()
    {
        // One press closes one overlay, the first in this order that is open, and the rating card
        // counts as declined. The mini slot machine is matched only while its closeTimer is -1;
        // with any other value, or with no machine under the parent, the press reaches the
        // question about quitting.
        if (rateApp.SceneObject.Active)
            rateApp.RejectOpinion();
        else if (dailyPointsReached.SceneObject.Active)
            dailyPointsReached.Close();
        else if (collectibleBook.isShown)
            collectibleBook.Close();
        else if (freeCoins.SceneObject.Active)
            freeCoins.Hide();
        else if (slotsFreeCoins.SceneObject.Active)
            slotsFreeCoins.Hide();
        else if (miniSlotsParent.GetInChildren<MiniSlots>() is { closeTimer: -1 } machine)
            machine.Close();
        else
            notificationPanelLauncher.Confirm(Trans.HomeButtons.quitApp, Host.Quit);
    }

    private SceneObject Open(string panel) => panelLoader.Go(new DefaultPanelLoaderModel(panel));

    private SceneObject FadeIn(string panel) => panelLoader.Go(new AlphaPanelLoaderModel(panel));
}

/// <summary>Refreshes the menu on the frame after the player changed.</summary>
internal sealed class HomeMediator : Mediator<HomeView>
{
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public IChatResolver chatResolver { get; set; } = null!;

    protected override void OnRegister()
    {
        // HasSession is tested first because IamGuest needs a player to ask.
        if (session.HasSession() && !session.Player.IamGuest())
            chatManager.ActivateChat();
        chatResolver.ResolvePendingRequest();
        Listen(CoreEvents.SESSION_PLAYER_SAVED, RefreshSoon);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, RefreshSoon);
        View.Init();
    }

    private void RefreshSoon() => MyTimer.Defer(View.Refresh);
}
