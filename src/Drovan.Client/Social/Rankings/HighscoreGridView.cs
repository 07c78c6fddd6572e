/*
 * Shows one ranking page in a fixed pool of rows that are spawned once and then reused.
 * HighscoreView switches the grid between loading, empty and filled; each of these states sets the
 * loader, the empty notice and the rows together, so that no two overlap. Render binds entries to
 * rows in order, and each row paints itself from its entry, the session player and the online
 * checker. Clicks travel the other way, from a row's scene object to HighscoreView. The layout
 * must set rowRef, grid and highscoreView before the first call, since spawning reads them.
 */
namespace Drovan.Client.Social;

/// <summary>The scrolling rows of a ranking page, with its loading and empty states.</summary>
internal sealed class HighscoreGridView : View
{
    private const int RowCount = HighscoreView.MAX_RESULTS + 1;

    /// <summary>The rows kept above the player when the list is centred on them.</summary>
    private const int RowsAbove = 2;
    private const int EdgeRows = 3;

    public Func<HighscoreRowView> rowRef = null!;
    public Grid grid = null!;
    public ScrollView scroll = null!;
    public SceneObject Loader = null!;
    public SceneObject emptyState = null!;
    public SceneObject scrollBar = null!;
    public HighscoreView highscoreView = null!;

    private readonly List<HighscoreRowView> rows = [];

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IOnlineChecker onlineChecker { get; set; } = null!;
    [Inject] public IPlatformInfo platfomInfo { get; set; } = null!;

    public IReadOnlyList<HighscoreRowView> Rows => rows;

    public void Init() => InitializeRows();

    public void InitializeRows()
    {
        // Init, RenderLoading and Render all come through here, so whichever runs first spawns the
        // rows and the others leave them alone.
        if (rows.Count > 0)
            return;
        for (var index = 0; index < RowCount; index++)
        {
            // Declared inside the loop so that the click handlers below capture their own row and
            // not a shared one.
            var row = grid.SceneObject.Spawn(rowRef).Named($"Row {index}");
            row.SceneObject.Active = false;
            row.highscoreView = highscoreView;
            row.SceneObject.Events().Click = () => highscoreView.ShowUserButtons(row);
            row.SceneObject.Events().DoubleClick = () => highscoreView.GoToMyProfile(row);
            rows.Add(row);
        }
        if (platfomInfo.IsMobile())
            HideScrollBar();
    }

    public void RenderLoading()
    {
        InitializeRows();
        ShowLoader();
        emptyState.Active = false;
        HideAll();
    }

    public void RenderEmpty()
    {
        HideAll();
        HideLoader();
        emptyState.Active = true;
    }

    public void Reset() => rows.ForEach(row => row.Reset());

    public void Render(List<IHighscore> highscores, bool requestedTop, string highscoreMode)
    {
        InitializeRows();
        // Hides rows left from a longer page. After 20 entries, a page of 5 would otherwise keep
        // 15 old rows on screen.
        HideAll();
        HideLoader();
        emptyState.Active = false;
        foreach (var (row, highscore) in rows.Zip(highscores.Take(HighscoreView.MAX_RESULTS)))
        {
            row.SceneObject.Active = true;
            row.BindHighscore(highscore, session.Player, onlineChecker, highscoreMode);
        }
        // Cells are laid out first, then the scroll goes back to the start, and only then may it
        // be centred; a reset after centring would undo it.
        grid.Reposition();
        scroll.ResetPosition();
        if (!requestedTop)
            CenterScrollOnSessionPlayer(highscores);
    }

    public void HideAll() => rows.ForEach(row => row.SceneObject.Active = false);

    public void ShowLoader() => Loader.Active = true;

    public void HideLoader() => Loader.Active = false;

    public void HideScrollBar() => scrollBar.X = 5000;

    /// <summary>Scrolls so that the player's row shows near the top, unless it lies among the first or last rows.</summary>
    public void CenterScrollOnSessionPlayer(List<IHighscore> highscores)
    {
        var index = highscores.FindIndex(highscore => session.Player.IsMe(highscore.Player));
        // A player not on the page gives -1 and fails the first test. Passing both tests takes at
        // least 8 entries, so the divisor is never zero. With 20 entries, index 10 gives (10 - 2)
        // / (20 - 6), about 0.57, and index 16 gives exactly 1.
        if (index > EdgeRows && index < highscores.Count - EdgeRows)
            scroll.Value = Math.Clamp(Math.Max(0, index - RowsAbove) / (float)(highscores.Count - (2 * EdgeRows)), 0, 1);
    }
}

/// <summary>One row of a ranking: place, avatar, name, country, presence, level and points.</summary>
internal sealed class HighscoreRowView : View
{
    public Label Position = null!;
    public Label Username = null!;
    public Label Level = null!;
    public Label Points = null!;
    public AvatarDisplayView avatarDisplay = null!;
    public SceneObject selectedBg = null!;
    public SceneObject ownBg = null!;
    public Sprite Flag = null!;
    public SceneObject OnlineStatus = null!;
    public SceneObject iconFirst = null!;
    public SceneObject iconSecond = null!;
    public SceneObject iconthird = null!;
    public SceneObject shield = null!;
    public HighscoreView highscoreView = null!;

    private IHighscore? highscore;
    private ISessionPlayer? sessionPlayer;
    private IOnlineChecker? onlineChecker;
    private string highscoreMode = HighscoreView.TOTAL_MODE;

    public IHighscore? GetHighscore() => highscore;

    public void BindHighscore(IHighscore shown, ISessionPlayer me, IOnlineChecker checker, string mode)
    {
        (highscore, sessionPlayer, onlineChecker, highscoreMode) = (shown, me, checker, mode);
        Render();
    }

    public void Render()
    {
        // Nothing to paint until BindHighscore has stored an entry and its helpers.
        if (highscore is null || sessionPlayer is null || onlineChecker is null)
            return;
        var player = highscore.Player;
        var level = Math.Max(0, highscore.Score.Level);
        var points = Math.Max(0, highscore.Score.Amount);
        // The monthly table shows no level, in step with HighscoreView hiding the caption above
        // this column.
        shield.Active = highscoreMode != HighscoreView.MONTH_MODE;
        selectedBg.Active = false;
        Position.Text = "# " + MyUtils.NumberToPoints(highscore.Position);
        Username.Text = player.Username;
        Level.Text = $"{level}";
        Points.Text = MyUtils.NumberToPoints(points);
        Flag.SpriteName = player.Location.CountryCode;
        OnlineStatus.Active = onlineChecker.IsOnlineInGame(player);

        // Rows are reused, so the marks of the previous entry are undone before the podium check;
        // a row that held place 1 would otherwise keep its medal for place 21.
        Position.SceneObject.Active = true;
        (iconFirst.Active, iconSecond.Active, iconthird.Active) = (false, false, false);
        if (PodiumIcon(highscore.Position) is { } icon)
        {
            selectedBg.Active = true;
            Position.SceneObject.Active = false;
            icon.Active = true;
        }

        // The player's own row stands out from the podium's too.
        ownBg.Active = sessionPlayer.IsMe(player);

        avatarDisplay.Hide();
        MyTimer.Defer(() =>
        {
            // The row may have been bound to another player, or destroyed, before this runs.
            // Comparing with the captured player keeps an old avatar off the new entry.
            if (IsDestroyed || highscore?.Player != player)
                return;
            avatarDisplay.BindAvatar(player.Avatar);
            avatarDisplay.Show();
        });
    }

    public void Reset() { }

    /// <summary>
    /// Takes the place counted from 1, not the index. Place 4 and beyond give null, and the row
    /// shows its number instead.
    /// </summary>
    private SceneObject? PodiumIcon(long position) => position switch
    {
        1 => iconFirst,
        2 => iconSecond,
        3 => iconthird,
        _ => null,
    };
}

internal sealed class HighscoreGridMediator : Mediator<HighscoreGridView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class HighscoreRowMediator : Mediator<HighscoreRowView>;
