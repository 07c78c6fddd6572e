/*
 * Runs the matches panel: the chosen list, its pages and the bar of actions on a player.
 * SetAsCurrent or SetAsHistory has to be called before the deferred Start, which requests the ids;
 * OnIds stores them and calls ShowPage. ShowPage asks for the server time and the page's records
 * side by side, and Poll draws the grid once both are in. The paging state is shared by these
 * steps, with pageRequest marking the page asked for last. The bar's handlers work on
 * activePlayer, which stays set until the bar has slid out.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>
/// The running matches, or the signed-in player's history, ten to a page. Tapping another player's avatar opens a bar of
/// actions on that player; a row opens the match's details.
/// </summary>
internal sealed class MatchesListView : ContextEventView
{
    public const string RESOURCES_NAME = HomePanels.Matches;
    public const int MAX_RESULTS = 10;

    private const int PollMillis = 100;
    private const float BarOut = 900;

    public MatchesListGridView matchesListGridView = null!;
    public SceneObject userButtons = null!;
    public SceneObject userButtonsArrow = null!;
    public SceneObject gridScroll = null!;
    public Label titleLabel = null!;
    public Label pageLabel = null!;
    public SceneObject nextButton = null!;
    public SceneObject previousButton = null!;
    public Button challengeButton = null!;
    public SceneObject startChatButton = null!;
    public SceneObject friendshipButton = null!;
    public Label friendshipText = null!;
    public SceneObject emptyState = null!;
    public Label emptyText = null!;

    private bool showCurrentMatches;
    private string titleText = "";
    private List<string>? matchesIds;
    private int page = 1;
    private List<IMatchInfo> matchInfoList = [];
    private DateTime serverDatetime;
    /// <summary>
    /// Counts the answers for the current page, one for the server time and one for the records.
    /// Poll draws when it reaches 2.
    /// </summary>
    private int datetimeMatchInfoListCallbackAux;
    private int datetimeMatchInfoListCallbackId = -1;
    private int pageRequest;
    private IPlayer? activePlayer;
    /// <summary>
    /// False while the bar moves, which makes HideUserButtons do nothing: for 500 ms after a show
    /// and for 200 ms after a hide begins.
    /// </summary>
    private bool hideButtonsEnabled = true;
    /// <summary>
    /// How many more scrolling frames try to close the bar. OnFrame takes one off for each frame in
    /// which the grid moved; the first RequestNext that finds any left shows the scrolling hint and
    /// sets it to 0, so the hint comes at most once.
    /// </summary>
    private int newPagesWithoutScrollAux = 3;
    private float gridScrollY;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public IMatchListProvider matchListProvider { get; set; } = null!;
    [Inject] public IMatchInfoProvider matchInfoProvider { get; set; } = null!;
    [Inject] public IServerDatetimeProvider serverDatetimeProvider { get; set; } = null!;
    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public IRelationshipManager relationshipManager { get; set; } = null!;
    [Inject] public IChallengeValidator challengeValidator { get; set; } = null!;
    [Inject] public IAvatarToTexture avatarToTexture { get; set; } = null!;

    /// <summary>One while no ids are known, and for an empty list, which has no page to go on to.</summary>
    private int Pages => matchesIds is { Count: > 0 } ids ? (ids.Count + MAX_RESULTS - 1) / MAX_RESULTS : 1;

    public void SetAsCurrent() => (showCurrentMatches, titleText) = (true, Trans.MatchesList.CURRENT_MATCHES);

    public void SetAsHistory() => (showCurrentMatches, titleText) = (false, Trans.MatchesList.HISTORY);

    /// <summary>The opener chooses the list once the panel is open, so the panel starts on the next tick.</summary>
    public void Init() => MyTimer.Defer(Start);

    private void Start()
    {
        userButtons.Active = false;
        (nextButton.Active, previousButton.Active) = (false, false);
        // Baseline for OnFrame, so that the resting position is not taken for a scroll.
        gridScrollY = gridScroll.Y;
        titleLabel.Text = titleText;
        emptyText.Text = showCurrentMatches ? Trans.MatchesList.EMPTY_CURRENT : Trans.MatchesList.EMPTY_HISTORY;

        SceneObject.Active = true;
        matchesListGridView.RenderLoading();
        if (showCurrentMatches)
            matchListProvider.RequestRunningMatches(OnIds);
        else
            matchListProvider.RequestUserMatches(OnIds, [session.Player.UserId]);
    }

    public void RequestNext()
    {
        // The ids have not arrived yet, so there is nothing to page through.
        if (matchesIds is null)
            return;
        if (newPagesWithoutScrollAux > 0)
        {
            newPagesWithoutScrollAux = 0;
            notificationPanelLauncher.Toast(Trans.UserProfile.ScrollToSee);
        }
        // On the last page the number stays as it is, and ShowPage loads that page again.
        if (page < Pages)
            page++;
        ShowPage();
    }

    public void RequestPrevious()
    {
        if (matchesIds is null || page == 1)
            return;
        page--;
        ShowPage();
    }

    public void ShowUserButtons(IPlayer player, float x, float y)
    {
        // A second tap on the same player closes the bar, provided HideUserButtons is not locked
        // at that moment.
        if (activePlayer is { } open && open.Equals(player) && open.UserId == player.UserId)
        {
            HideUserButtons();
            return;
        }
        hideButtonsEnabled = false;
        userButtons.Active = true;
        // The arrow is a child of the bar, so the bar's own Y is taken off. With the bar at 40 and
        // a row at 100, the arrow goes to 100 + 80 - 40 = 140.
        var (barX, arrowY) = (x + 250, y + 80 - userButtons.Y);
        // A bar that is already open glides to the new player in 0.1 seconds. A closed one starts
        // from outside at X 900, with the arrow set at once, and takes 0.4 seconds.
        if (activePlayer is not null)
        {
            MySprite.TweenXY(userButtons, barX, userButtons.Y, 0.1f, animationMethod: Ease.InOutCubic);
            MySprite.TweenXY(userButtonsArrow, userButtonsArrow.X, arrowY, 0.1f, animationMethod: Ease.InOutCubic);
        }
        else
        {
            userButtons.X = BarOut;
            userButtonsArrow.Y = arrowY;
            MySprite.TweenXY(userButtons, barX, userButtons.Y, 0.4f, animationMethod: Ease.InOutCubic);
        }
        // Set only now, because the branch above must still see whether a bar was open, and before
        // RenderUserButtons, which does nothing without a player.
        activePlayer = player;
        MyTimer.setTimeout(() => hideButtonsEnabled = true, 500, persistent: false);
        RenderUserButtons();
    }

    public void HideUserButtons()
    {
        if (!hideButtonsEnabled)
            return;
        hideButtonsEnabled = false;
        MySprite.TweenXY(userButtons, BarOut, userButtons.Y, 0.2f, animationMethod: Ease.InOutCubic);
        // The player is cleared and the bar switched off only when the 0.2 second slide is over;
        // doing it at once would cut the slide short.
        MyTimer.setTimeout(
            () =>
            {
                activePlayer = null;
                userButtons.Active = false;
                hideButtonsEnabled = true;
            },
            200,
            persistent: false);
    }

    public void SeeProfile()
    {
        if (activePlayer is not { } player)
            return;
        // The local player is used from here on, since hiding the bar clears activePlayer 200 ms
        // later, perhaps before the profile is bound.
        HideUserButtons();
        MyTimer.Defer(() =>
        {
            var profile = panelLoader.Go<UserProfileView>(new AlphaPanelLoaderModel(UserProfileView.RESOURCES_NAME));
            // The profile panel is bound 150 ms after it was opened and may have been closed by
            // then, hence the check.
            MyTimer.setTimeout(
                () =>
                {
                    if (!profile.IsDestroyed)
                        profile.BindPlayer(player);
                },
                150,
                persistent: false);
        });
    }

    public void Challenge()
    {
        if (activePlayer is { } player)
            contextDispatcher.Dispatch(ChallengeEvents.START_CHALLENGE_PLAYER, player);
    }

    public void Chat()
    {
        if (activePlayer is { } player)
            chatManager.StartPrivateChat(player);
    }

    public void AddAsFriend()
    {
        if (activePlayer is not { } player)
            return;
        if (session.Player.IsFriend(player))
            relationshipManager.RemoveFriendsToSessionPlayer([player]);
        else
            relationshipManager.AddFriendsToSessionPlayer([player]);
        // Asks IsFriend again, so that the button's text follows the relationship while the bar
        // stays open.
        RenderUserButtons();
    }

    protected override void OnFrame()
    {
        if (gridScroll.Y == gridScrollY)
            return;
        if (newPagesWithoutScrollAux > 0)
        {
            newPagesWithoutScrollAux--;
            HideUserButtons();
        }
        gridScrollY = gridScroll.Y;
    }

    /// <summary>
    /// Stops the polling, which would otherwise go on to draw into a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => MyTimer.clearInterval(datetimeMatchInfoListCallbackId);

    private void OnIds(List<string> ids)
    {
        matchesIds = ids;
        ShowPage();
    }

    private void ShowPage()
    {
        avatarToTexture.ClearPending();
        HideUserButtons();
        previousButton.Active = page != 1;
        nextButton.Active = page != Pages;
        titleLabel.Text = page == 1 ? titleText : $"{titleText} ({page})";
        pageLabel.Text = matchesIds is [] ? "" : $"{page} / {Pages}";
        emptyState.Active = false;
        matchesListGridView.RenderLoading();

        // With 23 ids, Pages is (23 + 9) / 10 = 3, and page 3 skips 20 and takes the last 3. The !
        // relies on the callers: OnIds has just set the ids, and the paging methods return while
        // they are null.
        var ids = matchesIds!.Skip((page - 1) * MAX_RESULTS).Take(MAX_RESULTS).ToList();

        // Only the page asked for last is shown: the answers for a page that was left are dropped, whatever their order.
        var request = ++pageRequest;
        // The former page's polling ends and the count goes to 0 before either request is sent.
        // Resetting later could wipe out an answer that came at once, and Poll would then wait for
        // good.
        MyTimer.clearInterval(datetimeMatchInfoListCallbackId);
        datetimeMatchInfoListCallbackAux = 0;
        serverDatetimeProvider.Request(datetime =>
        {
            if (request != pageRequest)
                return;
            serverDatetime = datetime;
            datetimeMatchInfoListCallbackAux++;
        });
        datetimeMatchInfoListCallbackId = MyTimer.setInterval(() => Poll(request), PollMillis, persistent: false);
        matchInfoProvider.RequestMatchInfoList(ids, matches =>
        {
            if (request != pageRequest)
                return;

            // The server lists the newest first; records kept from an earlier look would otherwise come before a newer one.
            matchInfoList = [.. matches.OrderBy(match => ids.IndexOf(match.Id))];
            datetimeMatchInfoListCallbackAux++;
        });
    }

    private void Poll(int request)
    {
        if (request != pageRequest || datetimeMatchInfoListCallbackAux < 2)
            return;
        MyTimer.clearInterval(datetimeMatchInfoListCallbackId);
        datetimeMatchInfoListCallbackAux = 0;
        // A page without records is left for the one before, so page 3 falls back to page 2. Page
        // 1 ends this and shows the empty state instead.
        if (matchInfoList.Count > 0)
        {
            matchesListGridView.Render(matchInfoList, serverDatetime);
        }
        else if (page > 1)
        {
            MyTimer.Defer(RequestPrevious);
        }
        else
        {
            matchesListGridView.Render([], serverDatetime);
            emptyState.Active = true;
        }
    }

    /// <summary>
    /// Called when the bar opens and after a friendship change; both the friendship text and
    /// whether a challenge is allowed depend on the player now active.
    /// </summary>
    private void RenderUserButtons()
    {
        if (activePlayer is not { } player)
            return;
        friendshipText.Term = session.Player.IsFriend(player) ? Terms.UserProfile.REMOVE_AS_FRIEND : Terms.UserProfile.ADD_AS_FRIEND;
        challengeButton.Interactable = challengeValidator.CanPlayerBeChallenged(player);
    }
}

internal sealed class MatchesListMediator : Mediator<MatchesListView>
{
    protected override void OnRegister() => View.Init();
}
