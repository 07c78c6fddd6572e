/*
 * Shows the player's medals in pages over the profile card, with one row view per medal. Init
 * spawns the rows up front and reads the month names that the sorting depends on, so it has to run
 * before ShowMedals. ShowMedals sorts the list, returns to the first page and calls Render, as the
 * paging methods do. Render binds the page's medals to the rows from the top and fades them in.
 */
namespace Drovan.Client.Social;

/// <summary>A paged list of the player's monthly medals, newest first, in place of the profile.</summary>
internal sealed class UserProfileMedalsView : View
{
    public const int MAX_RESULTS = 15;

    private const float FadeSeconds = 0.2f;

    public SceneObject userProfileObject = null!;
    public ScrollView scroll = null!;
    public Func<UserProfileMedalRowView> rowRef = null!;
    public SceneObject prevButton = null!;
    public SceneObject nextButton = null!;
    public SceneObject scrollBar = null!;
    public Grid grid = null!;
    public Label title = null!;
    public SceneObject emptyState = null!;

    private readonly List<UserProfileMedalRowView> rows = [];
    private List<RankingMedal> medals = [];
    private string[] monthsOfYear = [];
    private int page;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public void Init()
    {
        monthsOfYear = [.. MonthlyMedals.Months];
        SceneObject.Y = 0;
        for (var index = 0; index <= MAX_RESULTS; index++)
        {
            var row = grid.SceneObject.Spawn(rowRef).Named($"Row {index}");
            row.SceneObject.Active = false;
            row.Transparent(0);
            rows.Add(row);
        }
        Hide();
    }

    public void ShowMedals(List<RankingMedal> shown)
    {
        if (platformInfo.IsMobile())
            scrollBar.X = 5000;
        // Sorts the given list in place, which is why the caller passes a copy. Oldest comes first
        // by year, then by month, and the reversal puts the newest on top.
        shown.Sort((a, b) => a.year != b.year ? a.year.CompareTo(b.year) : MonthIndex(a).CompareTo(MonthIndex(b)));
        shown.Reverse();
        title.Text = $"{Trans.UserProfile.monthly_medals} ({shown.Count})";
        (page, medals) = (0, shown);
        (SceneObject.Active, userProfileObject.Active) = (true, false);
        Render();
    }

    public void PrevPage()
    {
        page = Math.Max(0, page - 1);
        Render();
    }

    public void NextPage()
    {
        if ((page + 1) * MAX_RESULTS <= medals.Count)
            page++;
        Render();
    }

    public void Hide() => (SceneObject.Active, userProfileObject.Active) = (false, true);

    /// <summary>
    /// A missing or unknown month gives -1 and so ends up below the known months of its year.
    /// Matching is exact after lower-casing, so the names in MonthlyMedals.Months have to be lower
    /// case.
    /// </summary>
    private int MonthIndex(RankingMedal medal) => Array.IndexOf(monthsOfYear, medal.month?.ToLowerInvariant());

    private void Render()
    {
        rows.ForEach(row => row.SceneObject.Active = false);
        var first = Math.Min(page * MAX_RESULTS, medals.Count);
        var end = Math.Min(first + MAX_RESULTS, medals.Count);
        for (var i = first; i < end; i++)
        {
            // Rows are counted from the top of the page: with 20 medals, page 1 covers 15 to 19
            // and uses rows 0 to 4.
            var row = rows[i - first];
            row.SceneObject.Active = true;
            row.Transparent(0);
            row.BindRankingMedal(medals[i]);
            row.Opaque(FadeSeconds);
        }
        emptyState.Active = medals.Count == 0;
        // The scroll is reset one deferral after the grid is laid out, so that it works from the
        // new positions.
        MyTimer.Defer(() =>
        {
            grid.Reposition();
            MyTimer.Defer(scroll.ResetPosition);
        });
        prevButton.Active = page > 0;
        nextButton.Active = end < medals.Count;
    }
}

/// <summary>One medal: its kind, the month it was won in and the game.</summary>
internal sealed class UserProfileMedalRowView : View
{
    private const string SpritePrefix = "ranking-medal-";
    private const float LowerMedalY = -4;

    public Label Year = null!;
    public Label Month = null!;
    public Sprite Medal = null!;
    public DesignGameIconView Game = null!;

    public void BindRankingMedal(RankingMedal medal)
    {
        Year.Text = $"{medal.year}";
        var month = Trans.Get($"UserProfile/{medal.month?.ToLowerInvariant()}");
        // An empty translation is passed through, because month[0] would throw on it.
        Month.Text = month.Length == 0 ? month : char.ToUpperInvariant(month[0]) + month[1..];
        Medal.SpriteName = SpritePrefix + medal.medal;
        Medal.SceneObject.Y = medal.medal == MonthlyMedals.Top100 ? 0 : LowerMedalY;
        Game.BindGame(new GameZone(medal.game ?? ""));
    }

    public void Transparent(float seconds) => Fade(0, seconds);

    public void Opaque(float seconds) => Fade(1, seconds);

    /// <summary>
    /// Zero seconds sets the alpha at once, which gives the following fade-in a start from nothing.
    /// </summary>
    private void Fade(float alpha, float seconds)
    {
        if (seconds <= 0)
            this.Fader().Alpha = alpha;
        else
            SceneObject.TweenAlpha(alpha, seconds);
    }
}

internal sealed class UserProfileMedalsMediator : Mediator<UserProfileMedalsView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class UserProfileMedalRowMediator : Mediator<UserProfileMedalRowView>;
