/*
 * Runs the steps after an account login in stages. Take applies the login result, replays chat,
 * announces the completed login and publishes the designs; Enter runs deferred, saves the session
 * token and schedules chat, ads and gifts. Last comes the destination: a running match, or the
 * scene that OpenScene picks after the away match report. The steps that Enter schedules check
 * HasSession when they run, since the session may have ended by then.
 */
namespace Drovan.Client.Server;

/// <summary>What follows the login of an account: its services start, and the player returns to where they were or wanted to go.</summary>
internal sealed class AccountRoad(
    IEventDispatcher dispatcher,
    ISession session,
    ILogin login,
    IGameServerMediator server,
    ISceneController sceneController,
    IDesignManager designManager,
    IUserGiftRequestManager gifts,
    IAdsManager adsManager,
    DailyCoinsFlag dailyCoinsFlag,
    UserTracker userTracker,
    LoginChat loginChat,
    IChatManager chatManager,
    AwayMatchReport awayMatchReport)
{
    private const int ActivateChatMillis = 2000;

    public void Take(LoginResult result)
    {
        // Read before the login is announced and handed on as a value, so whatever the event's
        // handlers do to the login state cannot alter this destination.
        var wantedScene = login.NextSceneAfterLogin();
        dailyCoinsFlag.ActiveSlotsFreeCoins(result.canGetSlotsFreeCoins, result.nextSlotsFreeCoins);
        loginChat.Replay(result);
        userTracker.ResetVisitHome();
        dispatcher.Dispatch(CoreEvents.ON_SESSION_LOGIN_COMPLETE);
        MyTimer.Defer(() => Enter(result, wantedScene));

        server.UpdateUserVariable(UserVariables.DESIGN, designManager.GetActiveDesign().Name);
        if (designManager.GetActiveSecondaryDesign() is { } secondary)
            server.UpdateUserVariable(UserVariables.SECONDARY_DESIGN, secondary.Name);
    }

    private void Enter(LoginResult result, string wantedScene)
    {
        session.SaveLastSessionToken(new SessionToken(result.sessionToken));
        MyTimer.setTimeout(
            () => GameHost.Current.Guard("Activating the chat", () =>
            {
                if (session.HasSession())
                    chatManager.ActivateChat();
            }),
            ActivateChatMillis,
            persistent: true);
        OnNextTick(() => adsManager.InitializePlayerAds(session.Player));
        OnNextTick(gifts.RequestPendingGifts);
        // A match in progress takes precedence: the wanted scene and the scene left earlier are
        // then ignored.
        if (result.isPlayingMatch)
            server.RequestEnterMatch();
        else
            awayMatchReport.AfterLogin(() =>
            {
                if (session.HasSession())
                    OpenScene(wantedScene);
            });
    }

    /// <summary>Persistent, since the scene change that follows would cancel an ordinary deferred call.</summary>
    private void OnNextTick(Action step) => MyTimer.setTimeout(
        () =>
        {
            if (session.HasSession())
                step();
        },
        0,
        persistent: true);

    /// <summary>
    /// Of the wanted scenes only the custom venue is honoured here; otherwise the scene left at the
    /// disconnect decides, with home as the fallback.
    /// </summary>
    private void OpenScene(string wantedScene)
    {
        // A name made of SLOTS_SCENE_PREFIX followed by "abc" opens the venue "abc". The exact
        // slots name is tested before the prefix, so it never reaches the venue branch.
        var left = sceneController.SceneBeforeDisconnect;
        if (wantedScene == SceneController.CUSTOM_VENUE_SCENE_NAME)
            sceneController.GoToCustomVenue();
        else if (left == SceneController.SLOTS_SCENE_NAME)
            sceneController.GoToSlots();
        else if (left.StartsWith(SceneController.SLOTS_SCENE_PREFIX, StringComparison.Ordinal))
            sceneController.GoToSlotsVenue(left.Replace(SceneController.SLOTS_SCENE_PREFIX, "", StringComparison.Ordinal));
        else
            sceneController.GoToHome();
    }
}
