/*
 * Loads the list of connected players and shows it page by page. Init calls Show, which after a
 * short delay requests the list; the answer is kept in playersIds, and ShowSubSet sorts it, cuts
 * out the current page and requests the records of those players, which the grid then draws. The
 * page buttons go straight to ShowSubSet, so turning a page sorts the held list again without
 * requesting a new one. The answers arrive later, so each callback first checks that the view
 * still exists.
 */
namespace Drovan.Client.Social;

/// <summary>The players connected now, 20 to a page: the user, then the user's friends, then everyone else, each by points.</summary>
internal sealed class UsersOnlineView : View
{
    public const string RESOURCES_NAME = HomePanels.UsersOnline;
    public const int MAX_RESULTS = RankingTables.PageSize;

    private const string AnalyticsEvent = "user_request_online_users";
    private const int RequestDelayMillis = 500;
    private const float MenuX = 65;
    private const int FriendWeight = 100;
    private const int ScoreWeight = 10;

    public UsersOnlineGridView usersOnlineGridView = null!;
    public ScrollView gridScroll = null!;
    public Label titleLabel = null!;
    public SceneObject nextButton = null!;
    public SceneObject previousButton = null!;
    public UserButtonsView userButtonsView = null!;

    /// <summary>
    /// Null until the first list arrives, and paging does nothing until then. An empty list is a
    /// different state, with zero pages.
    /// </summary>
    private List<IPlayerOnlineListData>? playersIds;
    private int page = 1;
    private string titleText = "";
    private float gridScrollY;
    /// <summary>
    /// Drops by one in each frame in which the list has moved. While it is above zero, the
    /// next-page button shows the scroll hint and sets it to zero, so the hint appears at most
    /// once, and not at all for a user who has already scrolled for three frames.
    /// </summary>
    private int newPagesWithoutScrollAux = 3;

    [Inject] public IOnlinePlayerProvider onlinePlayerProvider { get; set; } = null!;
    [Inject] public IPlayerInfoProvider playerInfoProvider { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationLauncher { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public IAvatarToTexture avatarTotexture { get; set; } = null!;
    [Inject] public IAnalyticsManager analyticsManager { get; set; } = null!;

    public int Page => page;

    public void Init()
    {
        // Gives OnFrame a starting point, so that the initial offset is not taken for a scroll.
        gridScrollY = gridScroll.Offset;
        (nextButton.Active, previousButton.Active) = (false, false);
        // Taken before any page number is added. ShowSubSet builds each title from this text;
        // building on the label itself would pile up numbers, as in "(2) (3)".
        titleText = titleLabel.Text;
        Show();
    }

    public void Show()
    {
        SceneObject.Active = true;
        usersOnlineGridView.RenderLoading();
        // The panel can be closed during the delay, hence the check before anything is touched.
        MyTimer.setTimeout(() =>
        {
            if (IsDestroyed)
                return;
            usersOnlineGridView.RenderLoading();
            RequestList();
            analyticsManager.SendEvent(AnalyticsEvent);
        }, RequestDelayMillis, persistent: false);
    }

    public void RequestNext()
    {
        if (playersIds is null)
            return;
        HideUserButtons();
        if (newPagesWithoutScrollAux > 0)
        {
            newPagesWithoutScrollAux = 0;
            notificationLauncher.Toast(Trans.UserProfile.ScrollToSee);
        }
        // On the last page the number stays as it is, and the same page is drawn again.
        if (page < MaxPages())
            page++;
        ShowSubSet();
    }

    public void RequestPrevious()
    {
        if (playersIds is null || page == 1)
            return;
        HideUserButtons();
        page--;
        ShowSubSet();
    }

    public void ShowUserButtons(UsersOnlineRowView row)
    {
        // A row has no player until it is first bound, and a click on it is then ignored.
        if (row.GetPlayer() is { } player)
            userButtonsView.ToggleForRow(player, row.SceneObject, MenuX);
    }

    public void GoToMyProfile(UsersOnlineRowView row)
    {
        // Double-clicking reacts on the user's own row alone.
        if (row.GetPlayer() is { } player && session.Player.IsMe(player))
            userButtonsView.OpenOwnProfile();
    }

    public void HideUserButtons() => userButtonsView.Hide();

    public void Hide()
    {
        usersOnlineGridView.RenderLoading();
        panelLoader.Back();
    }

    public void RequestByIndex(int requestIndex)
    {
        usersOnlineGridView.RenderLoading();
        RequestList();
    }

    /// <summary>Pages of 20; none for an empty list, and one while no list has come.</summary>
    public int MaxPages() => playersIds is null ? 1 : (playersIds.Count + MAX_RESULTS - 1) / MAX_RESULTS;

    /// <summary>The user first, then friends, then the others, each group by points from high to low.</summary>
    public List<IPlayerOnlineListData> SubsetPlayers()
    {
        // Sorting works on a copy, so playersIds keeps the order in which it arrived; a null list
        // gives an empty result.
        List<IPlayerOnlineListData> ordered = [.. playersIds ?? []];
        // CompareEntries ranks the user highest and Sort is ascending, so the reversal is what
        // brings the user to the front. Sort is not stable, so entries that compare equal may come
        // out in either order.
        ordered.Sort(CompareEntries);
        ordered.Reverse();
        return ordered;
    }

    /// <summary>The user is greater than anyone else, a friend than a stranger, and then the higher score; an entry and
    /// itself are equal.</summary>
    public int CompareEntries(IPlayerOnlineListData a, IPlayerOnlineListData b)
    {
        var me = session.Player;
        var (aIsMe, bIsMe) = (a.UserId == me.UserId, b.UserId == me.UserId);
        // When both entries are the user, true against true gives 0, as a sort needs for an entry
        // compared with itself.
        if (aIsMe || bIsMe)
            return aIsMe.CompareTo(bIsMe);
        // Friendship outweighs any score: a friend with 50 points gets 100 against 10 for a
        // stranger with 900. Between two friends it is 110 against 100 for the higher score, and
        // equal scores give equal weights.
        var weightA = (me.IsFriend(a.UserId) ? FriendWeight : 0) + (a.Score > b.Score ? ScoreWeight : 0);
        var weightB = (me.IsFriend(b.UserId) ? FriendWeight : 0) + (b.Score > a.Score ? ScoreWeight : 0);
        return weightA.CompareTo(weightB);
    }

    protected override void OnFrame()
    {
        var y = gridScroll.Offset;
        if (newPagesWithoutScrollAux > 0 && y != gridScrollY)
        {
            newPagesWithoutScrollAux--;
            HideUserButtons();
        }
        gridScrollY = y;
    }

    private void RequestList() => onlinePlayerProvider.RequestOnlinePlayerIds(RequestCountOnlinePlayersCallback);

    private void RequestCountOnlinePlayersCallback(List<IPlayerOnlineListData> list)
    {
        if (IsDestroyed)
            return;
        // The page number is kept when a new list replaces the old one.
        playersIds = list;
        ShowSubSet();
    }

    private void ShowSubSet()
    {
        avatarTotexture.ClearPending();
        HideUserButtons();
        var pages = MaxPages();
        previousButton.Active = page > 1;

        // An empty list has no page to go to.
        nextButton.Active = page < pages;
        titleLabel.Text = page == 1 ? titleText : $"{titleText} ({page})";
        usersOnlineGridView.RenderLoading();
        var ordered = SubsetPlayers();
        // The cap covers a list that has become shorter than the current page: on page 3 with 25
        // entries, min(40, 25) = 25 skips everything and no ids are left.
        var first = Math.Min((page - 1) * MAX_RESULTS, ordered.Count);
        List<string> ids = [.. ordered.Skip(first).Take(MAX_RESULTS).Select(entry => entry.UserId)];
        // The callback receives the ids of this very request, because it needs their order to sort
        // the records.
        playerInfoProvider.RequestPlayerInfoList(ids, players => GetPlayerInfoCallback(ids, players));
    }

    private void GetPlayerInfoCallback(List<string> ids, List<IPlayer> players)
    {
        if (IsDestroyed)
            return;

        // The records come in the order they became known; the page keeps its own.
        usersOnlineGridView.Render([.. players.OrderBy(player => ids.IndexOf(player.UserId))]);
        MyTimer.Defer(HideUserButtons);
    }
}

/// <summary>Opens the list as soon as the panel is on screen.</summary>
internal sealed class UsersOnlineMediator : Mediator<UsersOnlineView>
{
    protected override void OnRegister() => View.Init();
}
