/*
 * Draws one conversation of the chat panel as a column of reused rows, with a card for befriending
 * a private partner who is not a friend yet. BindChat picks the conversation and has to come
 * before Show, which redraws everything from the chat's own list. The mediator turns chat,
 * friendship and session events into calls on the view; its refreshes end in Show only while both
 * the panel and this conversation are open.
 */
namespace Drovan.Client.Social;

/// <summary>The messages of the selected conversation. Showing them marks them read.</summary>
internal sealed class ChatConversationView : MyView
{
    public const int MAX_ROWS = 100;

    private const int RelationshipUpdateDelayMillis = 250;
    private const float ListAboveCardGap = 8;

    // Each kind of conversation has a ground of its own for the white bubbles, all from the game's palette.
    private const float GroundAlpha = 230 / 255f;
    private static readonly Color MatchColor = Tone.Blue.Lip.WithAlpha(GroundAlpha);
    private static readonly Color NotificationColor = Tone.Card.Lip.WithAlpha(GroundAlpha);
    private static readonly Color PrivateColor = Tone.Light.Bottom.WithAlpha(GroundAlpha);
    private static readonly Color PublicColor = Palette.Well.WithAlpha(GroundAlpha);

    public Func<ChatMessageView> messageReference = null!;
    public Table table = null!;
    public ScrollView scroll = null!;
    public SceneObject addFriendPanel = null!;
    public Label addFriendText = null!;
    public Box background = null!;
    public SceneObject removeChatButton = null!;
    public SceneObject emptyState = null!;
    public ChatZoneView chatZoneView = null!;
    public IChat chat = null!;

    /// <summary>
    /// Oldest first. Emptied rows stay here and are filled again from the front, which keeps rows
    /// in message order.
    /// </summary>
    private readonly List<ChatMessageView> messages = [];
    /// <summary>
    /// Says that this conversation is shown; whether the panel around it is open comes from
    /// chatViewState.
    /// </summary>
    private bool isOpen;
    private float? listBottom;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IRelationshipManager relationshipManager { get; set; } = null!;
    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public IChatViewState chatViewState { get; set; } = null!;
    [Inject] public IGameServerMediator serverMediator { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;
    [Inject] public IEventDispatcher contextDispatcher { get; set; } = null!;
    [Inject] public ISceneController sceneController { get; set; } = null!;
    [Inject] public IMatchManager matchManager { get; set; } = null!;

    public IReadOnlyList<ChatMessageView> Rows => messages;

    public bool IsShowing => isOpen;

    public void Init() { }

    /// <summary>
    /// Pulling comes first because it can raise CHAT_CHANGE, which leads back here through
    /// RefreshChat; that inner call finds nothing left to pull, so the recursion stops.
    /// </summary>
    public void Show(bool isFirstTimeShow)
    {
        chat.PullMessages();
        var list = chat.AllMessages();
        Reset();
        list.ForEach(RenderMessage);
        SceneObject.Active = true;
        isOpen = true;
        emptyState.Active = list.Count == 0;
        if (ValidateChat())
            addFriendPanel.Active = false;
        else
            RenderAddToFriendPanel();
        // Needs the card's final Active state, so it follows the friendship check.
        FitListAboveFriendPanel();
        RenderRemoveChatButton();
        table.Reposition();
        SetBackgroundColor();
        // Reset scrolled before the rows were filled, so the end has to be sought again once they
        // are in place.
        Defer(MoveScrollToTheEnd);
    }

    public void Hide()
    {
        isOpen = false;
        SceneObject.Active = false;
    }

    /// <summary>
    /// Empties the rows on screen only; the chat keeps its messages and the next Show brings them
    /// back.
    /// </summary>
    public void Reset()
    {
        messages.ForEach(row => row.Reset());
        table.Reposition();
        MoveScrollToTheEnd();
    }

    public void ClearConversation() => Reset();

    public void MoveScrollToTheEnd() => scroll.Value = 1;

    /// <summary>
    /// A hidden conversation is left alone, since Show would mark messages as read that nobody has
    /// seen.
    /// </summary>
    public void RefreshChat(IChat changed)
    {
        if (changed == chat && !chatViewState.IsClose() && isOpen)
            Show(false);
    }

    public void RefreshWhenOpen()
    {
        if (!chatViewState.IsClose() && isOpen)
            Show(false);
    }

    /// <summary>
    /// Clears the match lines once no online match is being played. The null check covers an event
    /// that arrives before any BindChat.
    /// </summary>
    public void RefreshWhenMatchChat()
    {
        if (chat is not null && chat.IsMatchChat() && !serverMediator.IamPlayingOnlineMatch())
            Reset();
    }

    /// <summary>
    /// Only private chats can fail. Without a session, or with no player other than oneself, there
    /// is no talker and the result is false.
    /// </summary>
    public bool ValidateChat() => !chat.IsPrivateChat() || (Talker() is { } talker && session.HasSession() && session.Player.IsFriend(talker));

    /// <summary>
    /// The first player in the list counts as the one who started the chat, so the partner's name
    /// is at index 1 when that is the session's player, and at 0 otherwise.
    /// </summary>
    public bool HasSessionPlayerStartChat() => session.HasSession() && chat.Players.Count > 0 && session.Player.IsMe(chat.Players[0]);

    public void RenderAddToFriendPanel()
    {
        addFriendPanel.Active = true;
        addFriendText.Text = HasSessionPlayerStartChat()
            ? Trans.Vars(Trans.Chat.FRIENDS_REQUIRED_TO_CHAT_USER_STARTS, ("name", NameAt(1)))
            : Trans.Vars(Trans.Chat.FRIENDS_REQUIRED_TO_CHAT, ("name", NameAt(0)));
    }

    /// <summary>While the add-friend card shows, the list ends above it, so that the newest messages stay in sight.</summary>
    private void FitListAboveFriendPanel()
    {
        // Measured once, before the first change; measuring again later could take the shortened
        // list's end for the full one.
        listBottom ??= Lists.BottomOf(scroll);
        // The card's Y is taken as its centre: with Y 100 and height 60, the list ends at 100 + 30
        // + 8 = 138.
        Lists.EndAt(scroll, addFriendPanel.Active
            ? addFriendPanel.Y + (addFriendPanel.Require<Element>().Height / 2) + ListAboveCardGap
            : listBottom.Value);
    }

    public void RenderRemoveChatButton() => removeChatButton.Active = chat.IsPrivateChat();

    public void SetBackgroundColor() => background.Color =
        chat.IsMatchChat() ? MatchColor
        : chat.IsNotificationChat() ? NotificationColor
        : chat.IsPrivateChat() ? PrivateColor
        : chat.IsPublicChat() ? PublicColor
        : NotificationColor;

    public void AddToFriend()
    {
        if (Talker() is not { } talker)
            return;
        relationshipManager.AddFriendsToSessionPlayer([talker]);
        GameHost.Current.Guard("Telling the match about a new friend", () =>
        {
            if (matchManager.Match is { } match && sceneController.IsCurrentScene(SceneController.MATCH_SCENE_NAME) && match.IsOnline())
            {
                // The callback runs after the outer guard has returned, so it carries its own.
                setTimeout(
                    () => GameHost.Current.Guard(
                        "Telling the match about a new friend", () => serverMediator.SendOptionalAction(new MatchRelationshipUpdated(), true)),
                    RelationshipUpdateDelayMillis,
                    persistent: false);
            }
        });
    }

    public void OnRemoveChatByUser() => notificationPanelLauncher.Confirm(Trans.Chat.remove_chat_confirmation, OnRemoveChatConfirm);

    public void OnRemoveChatConfirm() => chatZoneView.RemoveChat(chat);

    public void RemoveChat()
    {
        chatManager.RemoveChat(chat);
        contextDispatcher.Dispatch(ChatViewEvent.ON_REJECT_CHAT, chat);
    }

    public void BindChat(IChat chat) => this.chat = chat;

    public bool HasChat(IChat chat) => this.chat == chat;

    public void ResetChat(IChat chat)
    {
        if (HasChat(chat))
            Reset();
    }

    public void RenderMessage(IChatMessage message) => CreateMessageView().BindMessage(message, chat, session.Player);

    /// <summary>
    /// Takes the first empty row, or spawns one. With 130 messages, rows 101 to 130 each push out
    /// the oldest, leaving messages 31 to 130.
    /// </summary>
    public ChatMessageView CreateMessageView()
    {
        if (messages.Find(row => row.IsEmpty()) is { } free)
            return free;
        var row = table.SceneObject.Spawn(messageReference).Named($"Message_{messages.Count}");
        row.SceneObject.Active = true;
        messages.Add(row);
        if (messages.Count > MAX_ROWS)
        {
            messages[0].SceneObject.Destroy();
            messages.RemoveAt(0);
        }
        return messages[^1];
    }

    private IPlayer? Talker() => session.HasSession() ? chat.Players.Find(player => !session.Player.IsMe(player)) : null;

    private string NameAt(int index) => index < chat.Players.Count ? chat.Players[index].Username : "";
}

internal sealed class ChatConversationMediator : Mediator<ChatConversationView>
{
    protected override void OnRegister()
    {
        Listen(ChatViewEvent.ON_OPENING_CHAT, RefreshView);
        Listen<IChat>(ChatEvent.CHAT_CHANGE, RefreshChatView);
        Listen(CoreEvents.REQUEST_ADD_FRIENDS, RefreshView);
        Listen(CoreEvents.REQUEST_REMOVE_FRIENDS, RefreshView);
        Listen<string>(CoreEvents.ON_USER_DISCONNECT_ROOM, RefreshMatchConversation);
        Listen(CoreEvents.LOGOUT, OnLogout);
        Listen(CoreEvents.ON_CONNECTION_LOST, OnLogout);
        MyTimer.setTimeout(View.Init, 1, persistent: true);
    }

    private void RefreshView() => View.RefreshWhenOpen();

    private void RefreshChatView(IChat chat) => View.RefreshChat(chat);

    private void RefreshMatchConversation(string username) => View.RefreshWhenMatchChat();

    /// <summary>
    /// The conversation stays bound and open, so a later change can fill the rows again.
    /// </summary>
    private void OnLogout() => View.Reset();
}
