/*
 * Shows a list of players in pages and trades places with the profile card, one being active while
 * the other is not. ShowFriends and ShowBlocked both go through Show, which stores the list and
 * calls Render; paging changes the page number and renders again. Render sets the buttons at once
 * but fills the rows after a short delay, reusing row views it has spawned before. A click on a
 * row opens a floating menu for a friend, or the whole profile for a blocked player. The mediator
 * calls Init once, which leaves the list closed.
 */
namespace Drovan.Client.Social;

/// <summary>A paged list of players in place of the profile: the shown player's friends, or the user's blocked players.</summary>
internal sealed class UserProfileFriendsView : View
{
    public const string TYPE_FRIENDS = "friends";
    public const string TYPE_BLOCKED = "blocked";
    public const int PLAYERS_PER_PAGE = 12;
    public const float ANI_TIME = 0.2f;

    public ScrollView scroll = null!;
    public Grid grid = null!;
    public Label title = null!;
    public Func<PlayerInfoView> rowRef = null!;
    public SceneObject userProfileObject = null!;
    public UserButtonsView userButtonsView = null!;
    public SceneObject prevButton = null!;
    public SceneObject nextButton = null!;
    public SceneObject emptyState = null!;

    private readonly List<PlayerInfoView> rows = [];
    private List<IPlayer> playersToList = [];
    private string type = TYPE_FRIENDS;
    private int page;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IAvatarToTexture avatarToTexture { get; set; } = null!;

    public bool IsOpen => SceneObject.Active;

    public void Init()
    {
        SceneObject.Y = 0;
        HideRows();
        Deactive();
    }

    public void ShowFriends(List<IPlayer> friends) => Show(TYPE_FRIENDS, Trans.UserProfile.FRIENDS, friends);

    public void ShowBlocked(List<IPlayer> blockedPlayers) => Show(TYPE_BLOCKED, Trans.UserProfile.BLOCKED_PLAYERS, blockedPlayers);

    public void PrevPage()
    {
        page = Math.Max(0, page - 1);
        Render();
    }

    public void NextPage()
    {
        if ((page + 1) * PLAYERS_PER_PAGE <= playersToList.Count)
            page++;
        Render();
    }

    public void ShowUserButtons(PlayerInfoView row)
    {
        if (row.GetPlayer() is not { } player || session.Player.IsMe(player))
            return;
        if (type == TYPE_BLOCKED)
        {
            UserProfileView.Open(panelLoader, player);
            return;
        }
        // A second click on the row whose menu is open closes the menu.
        if (userButtonsView.IsShownFor(player))
        {
            userButtonsView.Hide();
            return;
        }
        userButtonsView.BindPlayer(player);
        var at = userButtonsView.SceneObject.Parent!.ToLocal(row.SceneObject.WorldPosition);
        // Rows right of the parent's middle get the menu on their left, the others on their right:
        // x = 213 gives 213 - 464 = -251, and x = -213 gives -213 + 391 = 178.
        var rightArrow = at.X > 0;
        userButtonsView.Positionate(rightArrow ? at.X - MenuLeftOfRow : at.X + MenuRightOfRow, at.Y, rightArrow, grid.SceneObject);
    }

    public void Hide()
    {
        HideRows();
        Deactive();
    }

    public bool isFriendsType() => type == TYPE_FRIENDS;

    /// <summary>Where the menu stands from the row's middle so that its arrow meets the row's edge, on either side.</summary>
    private const float MenuRightOfRow = 391;
    private const float MenuLeftOfRow = 464;

    private void Show(string listType, string heading, List<IPlayer> players)
    {
        (page, type, title.Text, playersToList) = (0, listType, heading, players);
        Active();
        Render();
    }

    private void Render()
    {
        avatarToTexture.ClearPending();
        HideRows();
        userButtonsView.Hide();
        // With 30 players, page 2 runs from 24 up to 30, so six rows are filled and the next
        // button is hidden. Clamping to the count makes both bounds 0 for an empty list.
        var first = Math.Min(page * PLAYERS_PER_PAGE, playersToList.Count);
        var end = Math.Min(first + PLAYERS_PER_PAGE, playersToList.Count);
        prevButton.Active = page > 0;
        nextButton.Active = end < playersToList.Count;
        emptyState.Active = playersToList.Count == 0;
        rows.ForEach(row => row.Trasparent(0));
        // The bounds above belong to this list, so if another list object is shown during the 200
        // ms wait, the delayed part gives up.
        var listed = playersToList;
        MyTimer.setTimeout(() =>
        {
            if (IsDestroyed || listed != playersToList)
                return;
            // An exception while binding ends the loop and skips the new layout; rows already
            // bound stay visible, and the error goes no further than the log.
            try
            {
                for (var i = first; i < end; i++)
                {
                    var row = RowAt(i % PLAYERS_PER_PAGE);
                    row.BindPlayer(playersToList[i], "");
                    row.SceneObject.Active = true;
                    row.Opaque(ANI_TIME);
                }
                grid.Reposition();
                scroll.ResetPosition();
            }
            catch (Exception error)
            {
                Log.Warning($"A list of players stopped part way: {error.Message}");
            }
        }, (int)(ANI_TIME * 1000), persistent: false);
    }

    /// <summary>
    /// Spawns rows only when an index is first needed, then reuses them. The click handler holds
    /// the row and not a player, so it acts on whoever is bound at that moment.
    /// </summary>
    private PlayerInfoView RowAt(int index)
    {
        while (rows.Count <= index)
        {
            var row = grid.SceneObject.Spawn(rowRef).Named($"Row {rows.Count}");
            row.SceneObject.Active = false;
            row.Trasparent(0);
            row.SceneObject.Events().Click = () => ShowUserButtons(row);
            rows.Add(row);
        }
        return rows[index];
    }

    private void HideRows() => rows.ForEach(row => row.SceneObject.Active = false);

    private void Active() => (SceneObject.Active, userProfileObject.Active) = (true, false);

    private void Deactive()
    {
        (SceneObject.Active, userProfileObject.Active) = (false, true);
        userButtonsView.Hide();
    }
}

/// <summary>Sets the list up once.</summary>
internal sealed class UserProfileFriendsMediator : Mediator<UserProfileFriendsView>
{
    protected override void OnRegister() => View.Init();
}
