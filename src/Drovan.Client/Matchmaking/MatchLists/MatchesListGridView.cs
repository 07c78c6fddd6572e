/*
 * Keeps one fixed set of row views and refills it for each page instead of building rows anew. The
 * rows are made through rowRef on first use, so rowRef and rowsParent must be set before the first
 * RenderLoading or Render. RenderLoading blanks the rows and shows the loader; Render binds as
 * many rows as there are matches and scrolls back to the start.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>The rows of one page, with a loading state in between.</summary>
internal sealed class MatchesListGridView : View
{
    private const int LoaderMillis = 2500;
    private const float OutOfSight = 5000;

    public Func<int, MatchesListRowView> rowRef = null!;
    public ScrollView scroll = null!;
    public SceneObject rowsParent = null!;
    public SceneObject Loader = null!;
    public Slider? scrollBar;

    private List<MatchesListRowView>? rows;
    private int loaderTimer = -1;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    private List<MatchesListRowView> Rows => rows ??= MakeRows();

    public void Init()
    {
        if (platformInfo.IsMobile() && scrollBar is not null)
            scrollBar.SceneObject.X = OutOfSight;
    }

    public void RenderLoading()
    {
        Loader.Active = true;
        MyTimer.clearTimeout(loaderTimer);
        // Puts the loader out after 2.5 seconds even if Render has not come. The former timer is
        // cleared first, or it could hide the loader of a newer page too early.
        loaderTimer = MyTimer.setTimeout(() => Loader.Active = false, LoaderMillis, persistent: false);
        Rows.ForEach(row => row.SceneObject.Active = false);
    }

    public void Render(List<IMatchInfo> matches, DateTime serverDatetime)
    {
        Rows.ForEach(row => row.SceneObject.Active = false);
        Loader.Active = false;
        // Zip stops at the shorter side: 3 matches light rows 0 to 2 and leave the others hidden.
        foreach (var (row, match) in Rows.Zip(matches))
        {
            row.SceneObject.Active = true;
            row.BindMatch(match, serverDatetime);
        }
        scroll.ResetPosition();
    }

    private List<MatchesListRowView> MakeRows()
    {
        List<MatchesListRowView> made = [];
        for (var index = 0; index < MatchesListView.MAX_RESULTS; index++)
        {
            var row = rowRef(index);
            row.SceneObject.Name = $"Row {index}";
            row.SceneObject.Active = false;
            rowsParent.With(row);
            made.Add(row);
        }
        return made;
    }
}

internal sealed class MatchesListGridMediator : Mediator<MatchesListGridView>
{
    protected override void OnRegister() => View.Init();
}
