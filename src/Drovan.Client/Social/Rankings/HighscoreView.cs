/*
 * Drives the ranking page: it keeps the chosen table and the page on show, and turns tabs and
 * buttons into requests to IHighscoreProvider. Init shows the loading state and, after a delay,
 * opens the total table. ChangeMode then asks for the top if the player is a guest and for the
 * player's own place otherwise. Answers come back to OnHighscoreReady, which shows either the
 * empty state or the rows through the grid. Mode has to be set before a request is made, because
 * the request methods pick the table from it.
 */
namespace Drovan.Client.Social;

/// <summary>The rankings, 20 rows at a time, in four tables: all-time, this month, friends and country.</summary>
internal sealed class HighscoreView : View
{
    public const string RESOURCES_NAME = HomePanels.Highscores;
    public const int MAX_RESULTS = RankingTables.PageSize;
    public const string TOTAL_MODE = "TOTAL_MODE";
    public const string MONTH_MODE = "MONTH_MODE";
    public const string FRIENDS_MODE = "FRIENDS_MODE";
    public const string COUNTRY_MODE = "COUNTRY_MODE";

    private const int FirstRequestDelayMillis = 250;
    private const int ModeDelayMillis = 500;
    private const float MenuX = 200;

    /// <summary>
    /// ChangeMode looks up each chosen mode here, so a mode without an entry would throw.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string Analytics)> Modes = new()
    {
        [TOTAL_MODE] = (Terms.Ranking.RANKING_GENERAL, "user_request_general_ranking"),
        [MONTH_MODE] = (Terms.Ranking.RANKING_MONTH, "user_request_monthly_ranking"),
        [COUNTRY_MODE] = (Terms.Ranking.RANKING_COUNTRY, "user_request_country_ranking"),
        [FRIENDS_MODE] = (Terms.Ranking.RANKING_FRIENDS, "user_request_friends_ranking"),
    };

    public HighscoreGridView highscoreGridView = null!;
    public Label Title = null!;
    public SceneObject LevelTitle = null!;
    public UserButtonsView userButtonsView = null!;
    public SceneObject scrollBar = null!;
    public SceneObject friendsButton = null!;
    public SceneObject MyRankingButton = null!;
    public SceneObject TopRankingButton = null!;
    public SceneObject prevButton = null!;
    public SceneObject nextButton = null!;
    public Dictionary<string, Toggle> modeTabs = [];

    /// <summary>
    /// The last page that had rows. An empty answer does not replace it, and paging reckons from
    /// its first and last positions.
    /// </summary>
    private List<IHighscore> highscores = [];
    private string mode = TOTAL_MODE;
    /// <summary>
    /// Tells the grid to stay at the top rather than centre on the player. Paging leaves it as it
    /// was, so after RequestMyPosition a neighbouring page is still centred if it holds the player.
    /// </summary>
    private bool requetedTop;
    private float lastScrollValue;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IHighscoreProvider highscoreProvider { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationLauncher { get; set; } = null!;
    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;
    [Inject] public IAvatarToTexture avatarToTexture { get; set; } = null!;
    [Inject] public LiveRegisterLauncher liveRegisterLauncher { get; set; } = null!;
    [Inject] public IAnalyticsManager analytics { get; set; } = null!;

    public string Mode => mode;

    public IReadOnlyList<IHighscore> Highscores => highscores;

    private ISessionPlayer Me => session.Player;

    public void Init()
    {
        highscoreGridView.RenderLoading();
        if (platformInfo.IsMobile())
            scrollBar.Active = false;
        // The two delays run one after the other, so the first request leaves about 250 + 500 =
        // 750 ms after Init. The panel may be closed by then, hence the check inside.
        MyTimer.setTimeout(() => MyTimer.setTimeout(() =>
        {
            if (!IsDestroyed)
                ChangeTotalRanking();
        }, ModeDelayMillis, persistent: false), FirstRequestDelayMillis, persistent: false);
        (nextButton.Active, prevButton.Active) = (false, false);
        if (Me.Score.Amount == 0)
            (MyRankingButton.Active, TopRankingButton.Active) = (false, false);
        if (Me.UserFriends.FriendsIds.Count == 0)
            friendsButton.Active = false;
        ShowModeTab();
    }

    public void ChangeTotalRanking() => ChangeMode(TOTAL_MODE);

    public void ChangeMonthRanking() => ChangeMode(MONTH_MODE);

    public void ChangeFriendsRanking()
    {
        if (!SendGuestToRegister())
            ChangeMode(FRIENDS_MODE);
    }

    public void ChangeCountryRankgin()
    {
        if (!SendGuestToRegister())
            ChangeMode(COUNTRY_MODE);
    }

    public void RequestMyPosition()
    {
        if (SendGuestToRegister())
            return;
        // Cleared before asking, so that the answer is centred on the player's row.
        requetedTop = false;
        RenderLoading();
        var id = Me.UserId;
        switch (mode)
        {
            case MONTH_MODE: highscoreProvider.RequestMonthByPlayerId(id, OnHighscoreReady); break;
            case COUNTRY_MODE: highscoreProvider.RequestCountryByPlayerId(Me.Location, id, OnHighscoreReady); break;
            case FRIENDS_MODE: highscoreProvider.RequestFriendByPlayerId(id, OnHighscoreReady); break;
            default: highscoreProvider.RequestTotalByPlayerId(id, OnHighscoreReady); break;
        }
    }

    public void RequestTop()
    {
        requetedTop = true;
        RequestByIndex(0);
    }

    public void RequestNext()
    {
        // A page with fewer than MAX_RESULTS rows is taken as the table's last, and so is having
        // no page yet.
        if (highscores.Count != MAX_RESULTS)
            return;
        HideUserButtons();
        // Positions count from 1 and indexes from 0, so the last position is also the index of the
        // next row: after places 1 to 20, index 20 starts at place 21.
        RequestByIndex(highscores[MAX_RESULTS - 1].Position);
    }

    public void RequestPrevious()
    {
        if (highscores.Count == 0)
            return;
        HideUserButtons();
        // The extra 1 turns a position into an index. A page starting at place 41 gives 41 - 20 -
        // 1 = 20, which is place 21; one starting at place 8 would give -13 and is held at 0.
        RequestByIndex(Math.Max(0, highscores[0].Position - MAX_RESULTS - 1));
    }

    public void ShowUserButtons(HighscoreRowView row)
    {
        if (row.GetHighscore() is { } highscore)
            userButtonsView.ToggleForRow(highscore.Player, row.SceneObject, MenuX);
    }

    public void GoToMyProfile(HighscoreRowView row)
    {
        // Double-clicking does something only on the player's own row; other rows and rows without
        // an entry are ignored.
        if (row.GetHighscore() is { } highscore && Me.IsMe(highscore.Player))
            userButtonsView.OpenOwnProfile();
    }

    public void HideUserButtons() => userButtonsView.Hide();

    public void RenderLoading() => highscoreGridView.RenderLoading();

    public void OnHighscoreReady(List<IHighscore>? page)
    {
        if (IsDestroyed || page is null)
            return;
        if (page.Count == 0)
        {
            // An empty table, or a page past its end: say so rather than keep loading.
            highscoreGridView.RenderEmpty();
            (nextButton.Active, prevButton.Active) = (false, false);
            return;
        }
        highscores = page;
        // This runs inside the provider's loop over waiting requests, so an exception let through
        // here would stop the others from being answered.
        try
        {
            Render();
        }
        catch (Exception error)
        {
            Log.Warning($"A ranking page could not be shown: {error.Message}");
        }
    }

    protected override void OnFixedStep()
    {
        // The user menu is placed beside a row, and it is closed once the list moves, including
        // when Render scrolls it.
        var value = highscoreGridView.scroll.Value;
        if (value == lastScrollValue)
            return;
        lastScrollValue = value;
        HideUserButtons();
    }

    private void ChangeMode(string chosen)
    {
        HideUserButtons();
        mode = chosen;
        ShowModeTab();
        LevelTitle.Active = mode != MONTH_MODE;
        RenderLoading();
        Title.Text = Trans.Get(Modes[chosen].Title);
        // Guests have no place of their own to look up, and RequestMyPosition would send them to
        // register instead of showing a table.
        if (Me.IamAnyKindGuest())
        {
            requetedTop = true;
            RequestByIndex(0);
        }
        else
        {
            RequestMyPosition();
        }
        HideUserButtons();
        analytics.SendEvent(Modes[chosen].Analytics);
    }

    private void RequestByIndex(long requestIndex)
    {
        RenderLoading();
        highscoreGridView.Reset();
        // Remembered now because the request is deferred; a tab chosen in between must not change
        // which table this index belongs to.
        var asked = mode;
        MyTimer.Defer(() =>
        {
            if (IsDestroyed)
                return;
            switch (asked)
            {
                case MONTH_MODE: highscoreProvider.RequestMonthByIndex(requestIndex, OnHighscoreReady); break;
                case COUNTRY_MODE: highscoreProvider.RequestCountryByIndex(Me.Location, requestIndex, OnHighscoreReady); break;
                case FRIENDS_MODE: highscoreProvider.RequestFriendByIndex(Me.UserId, requestIndex, OnHighscoreReady); break;
                default: highscoreProvider.RequestTotalByIndex(requestIndex, OnHighscoreReady); break;
            }
        });
    }

    private void Render()
    {
        avatarToTexture.ClearPending();
        HideUserButtons();
        highscoreGridView.Render(highscores, requetedTop, mode);
        MyTimer.Defer(() =>
        {
            HideUserButtons();
            MyTimer.Defer(HideUserButtons);
        });
        LevelTitle.Active = mode != MONTH_MODE;
        (nextButton.Active, prevButton.Active) = (true, true);
        // Reading the first row needs no check, since OnHighscoreReady turns empty pages away.
        // Place 1 on top means there is nothing before this page.
        if (highscores[0].Position == 1)
            prevButton.Active = false;
    }

    private void ShowModeTab()
    {
        foreach (var (tabMode, tab) in modeTabs)
            tab.Value = tabMode == mode;
    }

    /// <summary>The friends and country tables and the own place need an account.</summary>
    private bool SendGuestToRegister()
    {
        // Returns true when the caller must stop. The mode has not changed at that point, so
        // ShowModeTab lights the tab of the table still on show, not the one just clicked.
        if (!Me.IamAnyKindGuest())
            return false;
        liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.GENERIC_REASON);
        ShowModeTab();
        return true;
    }
}

/// <summary>Starts the panel when it is on screen.</summary>
internal sealed class HighscoreMediator : Mediator<HighscoreView>
{
    protected override void OnRegister() => View.Init();
}
