/*
 * Fills six rows with ranking entries fetched through callbacks. For a player who is not a
 * registered guest, Init first requests the recorded positions, and levelCallback keeps them
 * before the first LoadRanking. Each load hides the rows, shows the loader and sends a request
 * whose answer reaches ResponseCallback; that binds the rows around the player and, after a delay,
 * RenderPositionEarned compares the new position with the record. A registered guest skips the
 * record, has no arrows and sees the top of the total ranking. The current ranking's name is
 * shared state that titles, rows and the comparison all read.
 */
using Drovan.Client.Social;

namespace Drovan.Client.Match;

/// <summary>
/// Six places of a ranking around the signed-in player, on the result panel. The arrows cycle through the total, month, country
/// and friends rankings; a player who has climbed since the ranking record was taken sees a badge with the places gained.
/// </summary>
internal sealed class RankingMatchSummaryInfoView : View
{
    public const string TOTAL_RANKING = "TOTAL_RANKING";
    public const string MONTH_RANKING = "MONTH_RANKING";
    public const string COUNTRY_RANKING = "COUNTRY_RANKING";
    public const string FRIENDS_RANKING = "FRIENDS_RANKING";

    public const int POSITION_EARNED_DELAY_MILLIS = 800;
    public const int POSITION_EARNED_SHOWN_MILLIS = 3500;
    public const float BADGE_START_SCALE = 0.1f;
    public const float BADGE_GROW_SECONDS = 0.5f;

    /// <summary>
    /// Tied to the six Row fields and to GetRow, whose result the loops use without a null check;
    /// change them together.
    /// </summary>
    private const int RowCount = 6;
    private const int RowsAbove = 2;

    /// <summary>Each kind with the one after it and its title.</summary>
    private static readonly (string Kind, string Next, string Title)[] Kinds =
    [
        (TOTAL_RANKING, MONTH_RANKING, Terms.Ranking.RANKING_GENERAL),
        (MONTH_RANKING, COUNTRY_RANKING, Terms.Ranking.RANKING_MONTH),
        (COUNTRY_RANKING, FRIENDS_RANKING, Terms.Ranking.RANKING_COUNTRY),
        (FRIENDS_RANKING, TOTAL_RANKING, Terms.Ranking.RANKING_FRIENDS),
    ];

    public Label RankingTitle = null!;
    public Label LevelTitle = null!;
    public Button nextButton = null!;
    public Button prevButton = null!;
    public SceneObject Loader = null!;
    public RankingRowMatchSummaryInfoView Row1 = null!;
    public RankingRowMatchSummaryInfoView Row2 = null!;
    public RankingRowMatchSummaryInfoView Row3 = null!;
    public RankingRowMatchSummaryInfoView Row4 = null!;
    public RankingRowMatchSummaryInfoView Row5 = null!;
    public RankingRowMatchSummaryInfoView Row6 = null!;

    private string currentRanking = "";
    private IUserRanking? initialRanking;
    /// <summary>
    /// Timer that hides the badge again, or -1 once HideAllRows has cleared it.
    /// </summary>
    private int renderPositionEarnedId = -1;
    private Tween? tweenScaleX;
    private Tween? tweenScaleY;

    [Inject] public IHighscoreProvider highscoreProvider { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    public string CurrentRanking => currentRanking;

    private bool IsServerGuest => session.Player.IamRegisteredGuest();

    public void Init()
    {
        HideLoader();
        HideAllRows();
        if (!IsServerGuest)
        {
            RequestLevel();
            return;
        }
        nextButton.SceneObject.Active = false;
        prevButton.SceneObject.Active = false;
        MyTimer.Defer(StartAnimation);
    }

    public void RequestLevel()
    {
        highscoreProvider.ClearBuffer();
        highscoreProvider.RequestRanking(session.Player, levelCallback);
    }

    public void levelCallback(IUserRanking userRanking)
    {
        // Kept for the view's later loads too, so every ranking the player cycles to is compared
        // with this same record.
        initialRanking = userRanking;
        StartAnimation();
    }

    /// <summary>
    /// The load runs deferred, so the view may be gone by then and is checked inside the callback,
    /// not before it.
    /// </summary>
    public void StartAnimation() => MyTimer.Defer(() =>
    {
        if (!IsDestroyed)
            LoadRanking(TOTAL_RANKING, 0, 0);
    });

    /// <param name="forcedPosition">Not used.</param>
    /// <param name="nextRange">Not used.</param>
    public void LoadRanking(string rankingName, long forcedPosition, int nextRange)
    {
        HideAllRows();
        ShowLoader();
        currentRanking = rankingName;
        highscoreProvider.ClearBuffer();
        // For a name not in Kinds, Find returns a default tuple whose Title is null, so the
        // pattern fails and the old title stays.
        if (Array.Find(Kinds, kind => kind.Kind == rankingName) is { Title: { } title })
            RankingTitle.Term = title;

        var player = session.Player;
        if (IsServerGuest)
        {
            // A guest's request starts at index 0 of the total ranking instead of looking up a
            // user id.
            highscoreProvider.RequestTotalByIndex(0, ResponseCallback);
            return;
        }
        switch (rankingName)
        {
            case TOTAL_RANKING: highscoreProvider.RequestTotalByPlayerId(player.UserId, ResponseCallback); break;
            case MONTH_RANKING: highscoreProvider.RequestMonthByPlayerId(player.UserId, ResponseCallback); break;
            case FRIENDS_RANKING: highscoreProvider.RequestFriendByPlayerId(player.UserId, ResponseCallback); break;
            case COUNTRY_RANKING: highscoreProvider.RequestCountryByPlayerId(player.Location, player.UserId, ResponseCallback); break;
        }
    }

    public void ChangeNextRanking()
    {
        if (Array.FindIndex(Kinds, kind => kind.Kind == currentRanking) is var index and >= 0)
            LoadRanking(Kinds[index].Next, 0, 0);
    }

    public void ChangePrevRanking()
    {
        // Looks for the entry that leads to the current one: from TOTAL_RANKING this finds
        // FRIENDS_RANKING, whose Next is TOTAL_RANKING.
        if (Array.FindIndex(Kinds, kind => kind.Next == currentRanking) is var index and >= 0)
            LoadRanking(Kinds[index].Kind, 0, 0);
    }

    public void ResponseCallback(List<IHighscore> highscores)
    {
        if (IsDestroyed)
            return;
        // Monthly rows leave their level blank, so the column's title goes as well.
        LevelTitle.SceneObject.Active = currentRanking != MONTH_RANKING;
        if (IsServerGuest)
        {
            LevelTitle.SceneObject.Active = false;
            // Take keeps the index within the six rows; a shorter list leaves the remaining rows
            // hidden, as LoadRanking left them.
            foreach (var (index, highscore) in highscores.Take(RowCount).Index())
                GetRow(index)!.BindHighscore(highscore, currentRanking);
            HideLoader();
            return;
        }

        // When the player is not in the list, no row is bound and only the loader goes away.
        var mine = highscores.FindIndex(highscore => session.Player.IsMe(highscore.Player));
        if (mine >= 0)
            BindAround(highscores, mine);
        HideLoader();
    }

    /// <summary>Two above the player, or from the top; a window that would run past the end ends on the last entry.</summary>
    public static int WindowStart(int index, int size)
    {
        // The offset is -2, or less far near the top: index 5 starts at 3, index 1 at 0.
        var start = index + Math.Max(-RowsAbove, -index);
        // With 10 entries and index 8, the start of 6 would run to 11, so it becomes 4 and the
        // window covers 4 to 9. With fewer than six entries the result is negative: 4 entries give
        // -2, and BindAround skips the positions before 0.
        return start + RowCount - 1 >= size ? size - RowCount : start;
    }

    public void RenderPositionEarned(long newPosition, RankingRowMatchSummaryInfoView row)
    {
        if (IsServerGuest || IsDestroyed)
            return;
        var recorded = currentRanking switch
        {
            TOTAL_RANKING => initialRanking?.TotalRanking ?? 0,
            MONTH_RANKING => initialRanking?.MonthRanking ?? 0,
            COUNTRY_RANKING => initialRanking?.CountryRanking ?? 0,
            FRIENDS_RANKING => initialRanking?.FriendsRanking ?? 0,
            _ => 0,
        };
        var difference = newPosition - recorded;
        if (difference < 1)
            return;

        // Both tweens and the hide timer belong to the view, not to a row, so those of an earlier
        // badge are stopped before new ones take their fields.
        tweenScaleX?.Cancel();
        tweenScaleY?.Cancel();
        var badge = row.rankingEarned;
        badge.SceneObject.Active = true;
        badge.SceneObject.Scale = new Vector2(BADGE_START_SCALE);
        badge.Text = $"+{difference}";
        // Each tween replaces one axis and reads the other from the current scale, so the two can
        // run side by side without undoing each other.
        tweenScaleX = Tween.Value(badge, BADGE_START_SCALE, 1, BADGE_GROW_SECONDS, x => badge.SceneObject.Scale = badge.SceneObject.Scale with { X = x })
            .Eased(Ease.OutCubic);
        tweenScaleY = Tween.Value(badge, BADGE_START_SCALE, 1, BADGE_GROW_SECONDS, y => badge.SceneObject.Scale = badge.SceneObject.Scale with { Y = y })
            .Eased(Ease.OutCubic);
        MyTimer.clearTimeout(renderPositionEarnedId);
        renderPositionEarnedId = MyTimer.setTimeout(() => badge.SceneObject.Active = false, POSITION_EARNED_SHOWN_MILLIS, persistent: false);
    }

    public void ShowLoader() => Loader.Active = true;

    public void HideLoader() => Loader.Active = false;

    public void HideAllRows()
    {
        // Hiding a row also hides its badge, so the pending timer has nothing left to do and must
        // not cut short a badge shown later.
        MyTimer.clearTimeout(renderPositionEarnedId);
        renderPositionEarnedId = -1;
        for (var index = 0; index < RowCount; index++)
            GetRow(index)!.Hide();
    }

    public RankingRowMatchSummaryInfoView? GetRow(int index) => index switch
    {
        0 => Row1,
        1 => Row2,
        2 => Row3,
        3 => Row4,
        4 => Row5,
        5 => Row6,
        _ => null,
    };

    private void BindAround(List<IHighscore> highscores, int mine)
    {
        var start = WindowStart(mine, highscores.Count);
        // Counts rows separately from list positions, so that skipped positions leave no gap: a
        // window from -2 still fills Row1 first.
        var free = 0;
        for (var k = start; k < start + RowCount; k++)
        {
            if (k < 0 || k >= highscores.Count)
                continue;
            var row = GetRow(free++)!;
            row.BindHighscore(highscores[k], currentRanking);
            if (k != mine)
                continue;
            var position = highscores[k].Position;
            // The position and row are locals of this pass of the loop, so the delayed call still
            // has the player's own values after the loop has moved on.
            MyTimer.setTimeout(() => RenderPositionEarned(position, row), POSITION_EARNED_DELAY_MILLIS, persistent: false);
        }
    }
}

internal sealed class RankingMatchSummaryInfoMediator : Mediator<RankingMatchSummaryInfoView>
{
    protected override void OnRegister() => View.Init();
}
