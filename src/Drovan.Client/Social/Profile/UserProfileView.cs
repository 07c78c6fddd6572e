/*
 * Runs the profile panel: it loads one player's record, ranking and friends, passes them to the
 * section views and carries out the actions of the buttons. Open leads to BindPlayer, which shows
 * the loading state and requests a fresh record; OnPlayerInfoReady stores that record in the
 * player field, draws it, and then asks for ranking and friends one after the other. The actions
 * read the same field and do nothing while it is null. Answers can come after the panel has
 * closed, so the callbacks check IsDestroyed before they touch a view. The mediator redraws the
 * parts that relationship and player events concern.
 */
using Drovan.Client.Matchmaking;

namespace Drovan.Client.Social;

/// <summary>One player's profile: who they are, how they rank, their friends, and what the user can do about them.</summary>
internal sealed class UserProfileView : View
{
    public const string RESOURCES_NAME = HomePanels.UserProfile;

    private const int LoadingDelayMillis = 100;

    public AvatarDisplayView AvatarDisplay = null!;
    public UserProfileRankingView RankingView = null!;
    public UserProfileDataView DataView = null!;
    public UserProfileFriendsSummaryView FriendsView = null!;
    public UserProfileButtonsView ButtonsView = null!;
    public UserProfileFriendsView userProfileFriendsView = null!;

    /// <summary>
    /// Set only by OnPlayerInfoReady, so it holds the record that was received and not the one
    /// passed to BindPlayer.
    /// </summary>
    private IPlayer? player;

    [Inject] public IHighscoreProvider highscoreProvider { get; set; } = null!;
    [Inject] public IRelationshipProvider relationshipProvider { get; set; } = null!;
    [Inject] public IRelationshipManager relationshipManager { get; set; } = null!;
    [Inject] public IPlayerInfoProvider playerInfoProvider { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;
    [Inject] public ILoaderPanelLauncher loaderPanelLauncher { get; set; } = null!;
    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public ICrossContextDispatcher crossContextDispatcher { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public IEventDispatcher dispatcher { get; set; } = null!;
    [Inject] public IChallengeValidator challengeValidator { get; set; } = null!;
    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;

    public IPlayer? Player => player;

    /// <summary>The one way a profile is opened: the panel fades in, and the player is bound on the next frame.</summary>
    public static void Open(IPanelLoader panelLoader, IPlayer player)
    {
        var view = panelLoader.Go<UserProfileView>(new AlphaPanelLoaderModel(RESOURCES_NAME));
        MyTimer.Defer(() =>
        {
            if (!view.IsDestroyed)
                view.BindPlayer(player);
        });
    }

    public void BindPlayer(IPlayer shown)
    {
        RenderLoading();
        MyTimer.setTimeout(() =>
        {
            // Only the UserId of the given player is used; everything on display comes from the
            // answer.
            if (!IsDestroyed)
                playerInfoProvider.RequestPlayerInfoList([shown.UserId], OnPlayerInfoReady, dataDurationInSeconds: 0);
        }, LoadingDelayMillis, persistent: false);
    }

    public void RenderLoading()
    {
        AvatarDisplay.Hide();
        RankingView.RenderLoading();
        DataView.RenderLoading();
        FriendsView.RenderLoading();
        ButtonsView.HideAll();
    }

    /// <summary>
    /// Draws just what the player's record holds. Ranking and friends have their own answers and
    /// are left as they are.
    /// </summary>
    public void Render()
    {
        if (player is null)
            return;
        AvatarDisplay.BindAvatar(player.Avatar);
        AvatarDisplay.Show();
        DataView.Render(player);
        ButtonsView.Render(player);
    }

    public bool ShowsSessionPlayer() => player is not null && session.Player.IsMe(player);

    public void AddOrRemoveFriend()
    {
        // The order matters: without a player nothing happens, and only then may a guest be sent
        // to registration, which ends the action.
        if (player is not { } shown || SendGuestToRegister(LiveRegisterLauncher.GENERIC_REASON))
            return;
        if (session.Player.IsFriend(shown))
            relationshipManager.RemoveFriendsToSessionPlayer([shown]);
        else
            relationshipManager.AddFriendsToSessionPlayer([shown]);
        // Render asks the session again whether the two are friends, so the label, icon and colour
        // follow the change just requested.
        ButtonsView.Render(shown);
    }

    public void BlockOrUnblockPlayer()
    {
        if (player is not { } shown || SendGuestToRegister(LiveRegisterLauncher.GENERIC_REASON))
            return;
        if (session.Player.IsBlocked(shown))
        {
            relationshipManager.UnblockPlayersToSessionPlayer([shown]);
        }
        else
        {
            List<IPlayer> players = [shown];
            // Blocking also ends the friendship. Unblocking does not bring it back.
            relationshipManager.BlockPlayersToSessionPlayer(players);
            relationshipManager.RemoveFriendsToSessionPlayer(players);
        }
        ButtonsView.Render(shown);
    }

    public void StartChat()
    {
        if (player is { } shown && !SendGuestToRegister(LiveRegisterLauncher.CHAT_REASON))
            chatManager.StartPrivateChat(shown);
    }

    public void Challenge()
    {
        if (player is { } shown)
            dispatcher.Dispatch(ChallengeEvents.START_CHALLENGE_PLAYER, shown);
    }

    public void ShowReportPlayer()
    {
        if (player is null || SendGuestToRegister(LiveRegisterLauncher.GENERIC_REASON))
            return;
        notificationPanelLauncher.Message(Trans.UserProfile.denounce_title, OnReportAccepted);
    }

    public void OnReportAccepted(string reason)
    {
        // The reason arrives later from the message panel; an empty one sends no report.
        if (reason == "" || player is null)
            return;
        crossContextDispatcher.Dispatch(CoreEvents.REQUEST_REPORT_PLAYER, new ReportPlayer(player, reason));
    }

    public void ShowBlockedPlayers()
    {
        loaderPanelLauncher.Show();
        playerInfoProvider.RequestPlayerInfoList([.. session.Player.BlockedIds], blocked =>
        {
            // Comes before the IsDestroyed check, because the loader has to go away even when the
            // profile was closed during the request.
            loaderPanelLauncher.Hide();
            if (!IsDestroyed)
                userProfileFriendsView.ShowBlocked(blocked);
        });
    }

    public void UpgradeToVIP() => panelLoader.Go(new DefaultPanelLoaderModel(ShopPanels.Vip));

    public void ShowHistoryMatches() => panelLoader.Go<MatchesListView>(new DefaultPanelLoaderModel(HomePanels.Matches)).SetAsHistory();

    /// <summary>Refreshes the own profile's friends after the user changed them here or elsewhere.</summary>
    public void UpdateFriends()
    {
        if (!ShowsSessionPlayer())
            return;
        FriendsView.Render(session.Player.UserFriends, () =>
        {
            if (userProfileFriendsView.isFriendsType())
                userProfileFriendsView.ShowFriends(FriendsView.Friends);
        });
    }

    public void UpdateBlocked()
    {
        if (ShowsSessionPlayer() && !userProfileFriendsView.isFriendsType())
            ShowBlockedPlayers();
    }

    public void UpdatePlayerInfo(IPlayer updated)
    {
        if (player is not null && updated.Equals(player))
            Render();
    }

    private void OnPlayerInfoReady(List<IPlayer> players)
    {
        // An empty answer leaves the panel loading, as does a panel that has been closed meanwhile.
        if (IsDestroyed || players.Count == 0)
            return;
        // The local copy ties both later requests to this player, even if the field has changed by
        // the time they run.
        var shown = player = players[0];
        Render();
        // The requests are staggered by nested deferrals, so the record is drawn first, then the
        // ranking is asked for, and the friends after that. Each step checks again whether the
        // panel is still there.
        MyTimer.Defer(() =>
        {
            if (IsDestroyed)
                return;
            highscoreProvider.RequestRanking(shown, OnUserRanking);
            MyTimer.Defer(() =>
            {
                if (!IsDestroyed)
                    relationshipProvider.RequestPlayerFriendIds(shown, OnUserFriends);
            });
        });
    }

    private void OnUserRanking(IUserRanking ranking)
    {
        if (!IsDestroyed)
            RankingView.Render(ranking);
    }

    private void OnUserFriends(IUserFriends userFriends)
    {
        if (!IsDestroyed)
            FriendsView.Render(userFriends);
    }

    /// <summary>
    /// Returns true when it has opened registration for a guest, and the caller must then stop. For
    /// a registered user it does nothing and returns false.
    /// </summary>
    private bool SendGuestToRegister(string reason)
    {
        if (!session.Player.IamAnyKindGuest())
            return false;
        liveRegisterLauncher.LaunchLiveRegister(reason);
        return true;
    }
}

/// <summary>Follows the changes that the profile shows while it is open.</summary>
internal sealed class UserProfileMediator : Mediator<UserProfileView>
{
    protected override void OnRegister()
    {
        Listen(CoreEvents.REQUEST_ADD_FRIENDS, View.UpdateFriends);
        Listen(CoreEvents.REQUEST_REMOVE_FRIENDS, View.UpdateFriends);
        Listen(CoreEvents.REQUEST_BLOCK_PLAYER, View.UpdateBlocked);
        Listen(CoreEvents.REQUEST_UNBLOCK_PLAYER, View.UpdateBlocked);
        // The redraw is deferred, so the view may be gone when it runs. An exception from it is
        // logged here and goes no further.
        Listen<IPlayer>(CoreEvents.PLAYER_INFO_UPDATED, updated => MyTimer.Defer(() =>
        {
            if (View.IsDestroyed)
                return;
            try
            {
                View.UpdatePlayerInfo(updated);
            }
            catch (Exception error)
            {
                Log.Error($"The profile could not be redrawn: {error.Message}");
            }
        }));
        // Puts the sections into the loading state until BindPlayer brings a player.
        View.RenderLoading();
    }
}
