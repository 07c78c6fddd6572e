/*
 * Lists the players online in pages so that one can be picked for a seat in a custom challenge.
 * Show starts at the first page and requests the online entries; the answer, less the seated
 * players, is kept, and each page change sorts it again and requests the details of that page's
 * players. Answers arrive through callbacks, so each callback first checks that its view still
 * exists. Rows are created on demand, reused between pages and hidden rather than destroyed, and a
 * tapped row passes its player to the panel.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>
/// The players online, twenty a page: the signed-in player first, then friends, then higher scores. Players already seated are
/// left out, and a tapped row goes to the custom challenge panel.
/// </summary>
internal sealed class ChallengeAddOnlinePlayerView : View
{
    public const int PLAYERS_PER_PAGE = 20;

    public ChallengeOnlinePlayerView template = null!;

    /// <summary>Makes a row like the template.</summary>
    public Func<ChallengeOnlinePlayerView> makeRow = null!;
    public SceneObject grid = null!;
    public SceneObject previousButton = null!;
    public SceneObject nextButton = null!;
    public SceneObject loader = null!;
    public SceneObject noPlayersLabel = null!;

    /// <summary>
    /// Grows as pages need it and never shrinks; a row's index is its place on the page.
    /// </summary>
    private readonly List<ChallengeOnlinePlayerView> rows = [];
    /// <summary>
    /// Whole entries rather than bare ids, unsorted and without the seated players; RenderPage
    /// sorts them each time.
    /// </summary>
    private List<IPlayerOnlineListData> playersIds = [];
    private List<string> challengedPlayerIds = [];
    /// <summary>
    /// Counts from zero.
    /// </summary>
    private int page;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IOnlinePlayerProvider onlinePlayerProvider { get; set; } = null!;
    [Inject] public IPlayerInfoProvider playerInfoProvider { get; set; } = null!;
    [Inject] public IAvatarToTexture avatarToTexture { get; set; } = null!;

    public int Page => page;

    public void Init()
    {
        // The template is never shown as a row; RowAt only reads its panel.
        template.SceneObject.Active = false;
        (previousButton.Active, nextButton.Active, noPlayersLabel.Active) = (false, false, false);
        Hide();
    }

    public void Show(List<IPlayer?> challengedPlayers)
    {
        page = 0;
        // Null seats stand for random players and have no id to leave out.
        challengedPlayerIds = [.. challengedPlayers.OfType<IPlayer>().Select(player => player.UserId)];
        SceneObject.Active = true;
        rows.ForEach(row => row.SceneObject.Active = false);
        RenderLoading();
        MyTimer.setTimeout(() =>
        {
            if (IsDestroyed || !session.HasSession())
                return;
            onlinePlayerProvider.RequestOnlinePlayerIds(players =>
            {
                if (IsDestroyed)
                    return;
                // The seated ids are read when the answer arrives, so if Show ran again in the
                // meantime, its newer seats are the ones left out.
                playersIds = [.. players.Where(entry => !challengedPlayerIds.Contains(entry.UserId))];
                RenderPage();
            });
        }, 150, persistent: false);
    }

    public void Hide() => SceneObject.Active = false;

    public void PrevPage()
    {
        page = Math.Max(0, page - 1);
        RenderPage();
    }

    public void NextPage()
    {
        // Moves on only if entries remain beyond this page: with 40 entries, page 0 advances (40 >
        // 20) and page 1 stays (40 > 40 fails). The page is drawn again either way.
        if (playersIds.Count > (page + 1) * PLAYERS_PER_PAGE)
            page++;
        RenderPage();
    }

    /// <summary>The signed-in player first; then friends before others and, within each, higher scores first.</summary>
    public List<IPlayerOnlineListData> Sorted(IEnumerable<IPlayerOnlineListData> entries)
    {
        var me = session.HasSession() ? session.Player.UserId : "";
        bool IsFriend(IPlayerOnlineListData entry) => session.HasSession() && session.Player.IsFriend(entry.UserId);
        // True sorts above false in descending order, which puts the signed-in player and then
        // friends on top. The sort is stable, so equal scores keep the order they came in.
        return [.. entries.OrderByDescending(entry => entry.UserId == me).ThenByDescending(IsFriend).ThenByDescending(entry => entry.Score)];
    }

    private void RenderLoading()
    {
        (previousButton.Active, nextButton.Active, noPlayersLabel.Active, loader.Active) = (false, false, false, true);
        rows.ForEach(row => row.SceneObject.Active = false);
    }

    private void RenderPage()
    {
        avatarToTexture.ClearPending();
        RenderLoading();
        var sorted = Sorted(playersIds);
        var shown = sorted.Skip(page * PLAYERS_PER_PAGE).Take(PLAYERS_PER_PAGE).ToList();
        // Remembers which page was asked for. If the player has turned from page 0 to page 1
        // before the answer comes, 0 no longer equals 1 and the late answer is dropped.
        var shownPage = page;
        playerInfoProvider.RequestPlayerInfoList(shown.Select(entry => entry.UserId), players =>
        {
            if (IsDestroyed || shownPage != page)
                return;
            try
            {
                Render(shown, players, sorted.Count);
            }
            catch (Exception failure)
            {
                Log.Warning($"The list of players online could not be shown: {failure.Message}");
            }
        });
    }

    /// <summary>The answer comes in the order the players became ready, so the rows follow the list's own order instead.</summary>
    private void Render(List<IPlayerOnlineListData> shown, List<IPlayer> players, int total)
    {
        previousButton.Active = page > 0;
        // The total counts entries, not rows: 41 entries still offer a next page from page 1,
        // since 41 > 40.
        nextButton.Active = total > (page + 1) * PLAYERS_PER_PAGE;
        // Entries whose player did not come back are dropped. The signed-in player is removed
        // here, after paging, so an entry of their own uses one of the twenty places without
        // getting a row.
        var ordered = shown
            .Select(entry => players.Find(player => player.UserId == entry.UserId))
            .OfType<IPlayer>()
            .Where(player => !(session.HasSession() && session.Player.IsMe(player)))
            .ToList();
        rows.ForEach(row => row.SceneObject.Active = false);
        // The rows are filled a moment later, while the loader and the empty label change at once.
        // BindPlayer activates each row it fills, so surplus rows from a longer page stay hidden.
        MyTimer.setTimeout(() =>
        {
            if (IsDestroyed)
                return;
            for (var index = 0; index < ordered.Count; index++)
                RowAt(index).BindPlayer(ordered[index]);
        }, 100, persistent: false);
        loader.Active = false;
        noPlayersLabel.Active = ordered.Count == 0;
    }

    private ChallengeOnlinePlayerView RowAt(int index)
    {
        while (rows.Count <= index)
        {
            var row = makeRow();
            row.SceneObject.Named($"Player {rows.Count}").SetParent(grid);
            row.SceneObject.Scale = Vector2.One;
            // The row needs the panel to pass on a tap, and a new row gets it only here.
            row.panel = template.panel;
            rows.Add(row);
        }
        return rows[index];
    }
}

internal sealed class ChallengeAddOnlinePlayerMediator : Mediator<ChallengeAddOnlinePlayerView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>A player online, as a row of the picker.</summary>
internal sealed class ChallengeOnlinePlayerView : Component
{
    public Label usernameLabel = null!;
    public Label levelLabel = null!;
    public AvatarDisplayView avatarDisplay = null!;
    public CustomChallengeWidgetView panel = null!;

    public IPlayer? player { get; private set; }

    /// <summary>
    /// Keeps the player for a later tap. A reused row may still show the previous player's avatar,
    /// so it is hidden before the new one is bound and shown again in a deferred step.
    /// </summary>
    public void BindPlayer(IPlayer player)
    {
        this.player = player;
        usernameLabel.Text = player.Username;
        levelLabel.Text = Trans.Vars(Trans.Challenge.level, ("level", $"{player.Score.Level}"));
        avatarDisplay.Hide();
        if (player.Avatar is { } avatar)
            avatarDisplay.BindAvatar(avatar);
        MyTimer.Defer(() =>
        {
            if (!IsDestroyed)
                avatarDisplay.Show();
        });
        SceneObject.Active = true;
    }

    public void OnSelectUser()
    {
        // A row that was never bound has no player, and tapping it does nothing.
        if (player is not null)
            panel.SelectPlayerToInvite(player);
    }
}
