/*
 * Shows one page of players in a pool of row objects that is filled on first use and then bound
 * again for each page. RenderLoading hides the rows behind the loader, and Render binds players to
 * as many rows as it needs and fades them in. Binding a row takes two steps: BindUsersOnline
 * blanks it at once, and a deferred Render fills it. Clicks go from the rows back to the panel,
 * which owns the user menu.
 */
namespace Drovan.Client.Social;

/// <summary>The scrolling rows of the players online, with their loading and empty states.</summary>
internal sealed class UsersOnlineGridView : View
{
    private const int RowCount = UsersOnlineView.MAX_RESULTS + 1;
    private const float FadeSeconds = 0.2f;

    public Func<UsersOnlineRowView> rowRef = null!;
    public Grid grid = null!;
    public ScrollView scroll = null!;
    public SceneObject Loader = null!;
    public SceneObject emptyState = null!;
    public SceneObject scrollBar = null!;
    public UsersOnlineView panel = null!;

    private readonly List<UsersOnlineRowView> rows = [];

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IOnlineChecker onlineChecker { get; set; } = null!;
    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public IReadOnlyList<UsersOnlineRowView> Rows => rows;

    public void Init()
    {
        // On mobile the bar is pushed far to the side and stays active, so the scroll view keeps a
        // live object.
        if (platformInfo.IsMobile())
            scrollBar.X = 5000;
    }

    public void RenderLoading()
    {
        CreateRows();
        Loader.Active = true;
        emptyState.Active = false;
        rows.ForEach(row => row.SceneObject.Active = false);
    }

    public void Render(List<IPlayer> players)
    {
        CreateRows();
        // A page can hold fewer players than the one before it, so rows left active would go on
        // showing players of the earlier page.
        rows.ForEach(row => row.SceneObject.Active = false);
        Loader.Active = false;
        emptyState.Active = players.Count == 0;
        // Zip stops at the shorter sequence: with 7 players the first 7 rows are bound and the
        // rest stay hidden.
        foreach (var (row, player) in rows.Zip(players.Take(UsersOnlineView.MAX_RESULTS)))
        {
            row.SceneObject.Active = true;
            // A reused row still has the alpha of its last fade, so it must go back to zero for
            // the new fade to be seen.
            row.Fader().Alpha = 0;
            row.BindUsersOnline(player, session.Player, onlineChecker);
            row.SceneObject.TweenAlpha(1, FadeSeconds);
        }
        grid.Reposition();
        scroll.ResetPosition();
    }

    private void CreateRows()
    {
        // Tops the pool up to RowCount, so after the first call the loop body does not run again
        // and both render methods can call this freely.
        while (rows.Count < RowCount)
        {
            var row = grid.SceneObject.Spawn(rowRef).Named($"Row {rows.Count}");
            row.SceneObject.Active = false;
            // The handlers capture the row and not a player, so they stay right when the row is
            // later bound to someone else.
            row.SceneObject.Events().Click = () => panel.ShowUserButtons(row);
            row.SceneObject.Events().DoubleClick = () => panel.GoToMyProfile(row);
            rows.Add(row);
        }
    }
}

/// <summary>One player online: avatar, name, country, device, level and points.</summary>
internal sealed class UsersOnlineRowView : View
{
    public Label Username = null!;
    public Label Level = null!;
    public Label Points = null!;
    public AvatarDisplayView avatarDisplayView = null!;
    public Sprite Flag = null!;
    public Sprite statusSprite = null!;
    public Sprite deviceSprite = null!;
    public SceneObject selectedBg = null!;

    private IPlayer? player;
    private ISessionPlayer? sessionPlayer;

    public IPlayer? GetPlayer() => player;

    public void BindUsersOnline(IPlayer shown, ISessionPlayer me, IOnlineChecker checker)
    {
        (player, sessionPlayer) = (shown, me);
        (Level.Text, Points.Text, Flag.SpriteName, statusSprite.SpriteName, deviceSprite.SpriteName) = ("", "", "", "", "");
        statusSprite.SceneObject.Active = false;
        // By the time this runs the row may be gone or bound to another player; comparing with the
        // captured player drops such an outdated fill.
        MyTimer.Defer(() =>
        {
            if (!IsDestroyed && player == shown)
                Render();
        });
    }

    public void Render()
    {
        if (player is null || sessionPlayer is null)
            return;
        Username.Text = player.Username;
        Level.Text = $"{player.Score.Level}";
        Points.Text = MyUtils.NumberToPoints(player.Score.Amount);
        Flag.SpriteName = player.Location.CountryCode;
        deviceSprite.SpriteName = PlatformSprites.Of(player.Device, hereOnIos: false);
        var status = player.PlayerStatus();
        statusSprite.SpriteName = status.IsOnOnlineMatch() ? "ico-status-online"
            : status.IsOnOfflineMatch() ? "ico-status-offline"
            : status.IsOnSpectator() ? "ico-status-watching"
            : "";
        // Set for both outcomes, since a reused row may still carry the highlight from the user's
        // own entry.
        selectedBg.Active = sessionPlayer.IsMe(player);
        avatarDisplayView.BindAvatar(player.Avatar);
    }
}

internal sealed class UsersOnlineGridMediator : Mediator<UsersOnlineGridView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class UsersOnlineRowMediator : Mediator<UsersOnlineRowView>;
