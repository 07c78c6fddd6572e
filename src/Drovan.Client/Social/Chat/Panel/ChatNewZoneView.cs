/*
 * Lists players to start a private chat with and opens the chat when one is tapped. Show asks for
 * the friends and FindPlayer for a name match; both answers arrive at PlayerInfoCallback, which
 * stores the list and draws page 0. Render cuts out the current page and RenderPlayers binds it,
 * after a short delay, to a pool of rows that grows when needed. Each row then handles its own tap
 * through StartChat.
 */
namespace Drovan.Client.Social;

/// <summary>Where a new conversation begins: the player's friends, or the players whose names match a search, a page at a time.</summary>
internal sealed class ChatNewZoneView : MyView
{
    public const int PLAYERS_PER_PAGE = 16;

    private const int BindDelayMillis = 100;

    public Func<ChatNewZonePlayerView> playerViewReference = null!;
    public ChatFindPlayerInputView input = null!;
    public Grid playerGrid = null!;
    public SceneObject prevButton = null!;
    public SceneObject nextButton = null!;
    public SceneObject loading = null!;
    public SceneObject emptyState = null!;
    public Label listTitle = null!;

    /// <summary>
    /// Rows are hidden and bound again, not destroyed, so position i holds whichever player is i-th
    /// on the current page.
    /// </summary>
    private readonly List<ChatNewZonePlayerView> playerViewsPool = [];
    private int page;
    private List<IPlayer> playersToList = [];
    /// <summary>
    /// The pending bind of a page; -1 until the first one is scheduled.
    /// </summary>
    private int renderTimer = -1;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IPlayerInfoProvider playerInfoProvider { get; set; } = null!;
    [Inject] public IAvatarToTexture avatarToTexture { get; set; } = null!;

    public int Page => page;

    public IReadOnlyList<ChatNewZonePlayerView> Rows => playerViewsPool;

    public void Init()
    {
        prevButton.Active = false;
        nextButton.Active = false;
    }

    /// <summary>Opens on the friends, so the search field starts empty instead of holding a search that no longer applies.</summary>
    public void Show()
    {
        SceneObject.Active = true;
        input.input.Value = "";
        HideAllPlayers();
        RequestSessionPlayerFriends();
    }

    public void Hide() => SceneObject.Active = false;

    public void HideAllPlayers()
    {
        playerViewsPool.ForEach(row => row.Hide());
        emptyState.Active = false;
    }

    /// <summary>
    /// Without a session there is no friends list to ask for, so it returns before the loading sign
    /// is switched on.
    /// </summary>
    public void RequestSessionPlayerFriends()
    {
        if (!session.HasSession())
            return;
        loading.Active = true;
        listTitle.Term = Terms.Chat.FRIENDS;
        playerInfoProvider.RequestPlayerInfoList(session.Player.FriendsIds, PlayerInfoCallback);
    }

    /// <summary>
    /// An empty field sends no request and leaves the current list standing.
    /// </summary>
    public void FindPlayer()
    {
        var text = input.GetInputValue();
        if (text.Length == 0)
            return;
        HideAllPlayers();
        loading.Active = true;
        listTitle.Term = Terms.Chat.FOUND_PLAYERS;
        playerInfoProvider.RequestPlayerInfoByUsernameMatch(text, PlayerInfoCallback);
    }

    /// <summary>Every answer starts at its first page, so that a shorter list never opens on an empty one.</summary>
    public void PlayerInfoCallback(List<IPlayer> players)
    {
        playersToList = players;
        page = 0;
        loading.Active = false;
        GameHost.Current.Guard("Listing players to chat with", Render);
    }

    public void PrevPage()
    {
        page = Math.Max(0, page - 1);
        Render();
    }

    /// <summary>
    /// Moves on only if a player exists past this page: with 32 players, page 0 passes (16 &lt; 32)
    /// and page 1 does not (32 &lt; 32).
    /// </summary>
    public void NextPage()
    {
        if ((page + 1) * PLAYERS_PER_PAGE < playersToList.Count)
            page++;
        Render();
    }

    public void Render()
    {
        avatarToTexture.ClearPending();
        // With 40 players, page 2 runs from 32 to 40 and has no next page. Both ends are capped at
        // the count, so an empty list gives an empty range instead of an exception.
        var first = Math.Min(page * PLAYERS_PER_PAGE, playersToList.Count);
        var end = Math.Min(first + PLAYERS_PER_PAGE, playersToList.Count);
        prevButton.Active = page != 0;
        nextButton.Active = end < playersToList.Count;
        // GetRange makes a new list, so RenderPlayers can remove an entry without changing
        // playersToList or the page borders.
        RenderPlayers(playersToList.GetRange(first, end - first));
    }

    /// <summary>
    /// Leaves the session player out, so a page of 16 that contains them shows 15 rows. The rows
    /// are bound only when the timer fires; until then the old ones are hidden.
    /// </summary>
    public void RenderPlayers(List<IPlayer> players)
    {
        if (session.HasSession() && players.FindIndex(player => player.Equals(session.Player)) is var me and >= 0)
            players.RemoveAt(me);
        HideAllPlayers();
        // Set after HideAllPlayers, which switches the empty sign off.
        emptyState.Active = players.Count == 0;
        // Drops a bind that has not run yet, so paging twice within the delay fills the rows once,
        // with the later page.
        clearTimeout(renderTimer);
        renderTimer = setTimeout(
            () =>
            {
                for (var i = 0; i < players.Count; i++)
                    GetZonePlayerView(i).BindPlayer(players[i]);
                playerGrid.Reposition();
            },
            BindDelayMillis,
            persistent: false);
    }

    public ChatNewZonePlayerView GetZonePlayerView(int index)
    {
        if (index >= playerViewsPool.Count)
            CreatePlayerView(index);
        return playerViewsPool[index];
    }

    /// <summary>
    /// Fills the pool up to and including the index: with 5 rows, index 7 adds rows 5, 6 and 7.
    /// </summary>
    public void CreatePlayerView(int index)
    {
        for (var j = playerViewsPool.Count; j <= index; j++)
        {
            var row = playerGrid.SceneObject.Spawn(playerViewReference).Named($"Player {j}");
            row.SceneObject.Active = true;
            playerViewsPool.Add(row);
        }
    }
}

internal sealed class ChatNewZoneMediator : Mediator<ChatNewZoneView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>A player to start a conversation with.</summary>
internal sealed class ChatNewZonePlayerView : MyView
{
    public Label username = null!;
    public Label onlineLabel = null!;
    public AvatarDisplayView avatarDisplay = null!;

    private IPlayer? player;

    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    public IPlayer? Player => player;

    /// <summary>
    /// Fills the row and shows it last. If the avatar throws, the method ends before Show, so a
    /// pooled row hidden earlier stays hidden, and the loop binding the page goes on to the next
    /// player.
    /// </summary>
    public void BindPlayer(IPlayer player)
    {
        this.player = player;
        username.Text = player.Username;
        onlineLabel.Text = player.IsOnline() ? Trans.Words.online : "";
        try
        {
            avatarDisplay.BindAvatar(player.Avatar);
        }
        catch (Exception)
        {
            return;
        }
        Show();
    }

    public void StartChat()
    {
        if (player is null)
            return;
        // Guests, and anyone without a session, get a notice instead of a chat.
        if (!session.HasSession() || session.Player.IamAnyKindGuest())
            notificationPanelLauncher.Toast(Trans.Chat.only_register_can_chat);
        else
            chatManager.StartPrivateChat(player);
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;
}

internal sealed class ChatNewZonePlayerMediator : Mediator<ChatNewZonePlayerView>;

/// <summary>The field for a name to look up.</summary>
internal sealed class ChatFindPlayerInputView : MyView
{
    public Button sendButton = null!;
    public TextInput input = null!;

    public void Init() { }

    public void Reset() { }

    public string GetInputValue() => input.Value;
}

internal sealed class ChatFindPlayerInputMediator : Mediator<ChatFindPlayerInputView>
{
    protected override void OnRegister() => View.Init();
}
