/*
 * Keeps the column of conversation buttons in step with the chat container. The bar's mediator
 * calls Init once, which binds the three fixed buttons and selects the public chat, and later
 * defers Render on container, chat and logout events. Render gives each private chat a button by
 * position, reusing earlier ones and hiding the surplus. A press dispatches ON_SELECT_CHAT, which
 * the mediator of each button hears, so the chosen one marks itself and the others clear their
 * mark.
 */
namespace Drovan.Client.Social;

/// <summary>The column of conversations: the three fixed ones, then one button for each private partner.</summary>
internal sealed class ChatWidgetBarView : MyView
{
    /// <summary>Avatars of buttons scrolled this far above or below the column's middle are switched off.</summary>
    private const float VisibleHalfHeight = 340;

    public ChatConversationButtonView notificationConversation = null!;
    public ChatConversationButtonView matchConversation = null!;
    public ChatConversationButtonView publicConversation = null!;
    public Func<ChatConversationButtonView> privateConversationReference = null!;
    public Table grid = null!;
    public ScrollView buttonScroll = null!;

    private List<ChatConversationButtonView> privateConversations = [];
    /// <summary>
    /// Counts fixed steps from 0 to 3 between two looks at the scroll offset.
    /// </summary>
    private int updateFlag;
    /// <summary>
    /// The scroll offset at the last avatar check.
    /// </summary>
    private float checkedOffset;

    [Inject] public IChatContainer chatContainer { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;

    public IReadOnlyList<ChatConversationButtonView> PrivateConversations => privateConversations;

    public void Init()
    {
        privateConversations = [];
        notificationConversation.BindChat(chatContainer.NotificationChat);
        matchConversation.BindChat(chatContainer.MatchChat);
        publicConversation.BindChat(chatContainer.PublicChat);
        // Acts as a press on the public chat, so that it is the first conversation selected.
        publicConversation.OnPressChatType();
        Render();
    }

    /// <summary>
    /// Redraws the whole column. Private chats start at FirstPrivateChatIndex in ActiveChats; if
    /// that is 3 and there are 5 chats, chats 3 and 4 go to private buttons 0 and 1 and later
    /// buttons are hidden.
    /// </summary>
    public void Render()
    {
        try
        {
            var chats = chatContainer.ActiveChats.ToList();
            notificationConversation.Render();
            publicConversation.Render();
            matchConversation.Render();
            for (var i = chatContainer.FirstPrivateChatIndex; i < chats.Count; i++)
            {
                var button = GetPrivateView(i);
                // When a chat has gone, the later ones move up a button; BindChat notices the
                // different chat and redraws name and avatar.
                button.BindChat(chats[i]);
                // A chat with a blocked player keeps its button and position, but the button is
                // switched off.
                button.SceneObject.Active = !chats[i].Players.Exists(player => session.Player.IsBlocked(player));
            }
            HideRemovedChat(chats.Count);
            // Comes after the buttons are switched on and off, and before the avatar check, which
            // reads their new positions.
            grid.Reposition();
            deactiveHiddenButtons();
        }
        catch (Exception)
        {
            // Right after a logout there is nobody to draw the list for.
        }
    }

    public void RefresMatchConversation() => matchConversation.Render();

    public void RenderMatchConversation() => matchConversation.Render();

    /// <summary>
    /// Takes an index into ActiveChats, not into the buttons. At most one button is added, so
    /// callers have to go up one index at a time, as Render does.
    /// </summary>
    public ChatConversationButtonView GetPrivateView(int index)
    {
        var position = index - chatContainer.FirstPrivateChatIndex;
        if (position >= privateConversations.Count)
            CreatePrivateView();
        return privateConversations[position];
    }

    public ChatConversationButtonView CreatePrivateView()
    {
        var button = grid.SceneObject.Spawn(privateConversationReference).Named($"Private Conversation {privateConversations.Count}");
        button.SceneObject.Active = true;
        privateConversations.Add(button);
        return button;
    }

    public void HideRemovedChat(int activeChats)
    {
        // The lower bound of 0 covers a container with fewer chats than the fixed ones, where the
        // difference would be negative.
        for (var i = Math.Max(0, activeChats - chatContainer.FirstPrivateChatIndex); i < privateConversations.Count; i++)
            privateConversations[i].SceneObject.Active = false;
    }

    /// <summary>
    /// Switches off only the avatar, so the buttons keep their places in the column. An offset of
    /// exactly 340 still counts as visible.
    /// </summary>
    public void deactiveHiddenButtons()
    {
        if (privateConversations.Count == 0)
            return;
        var middle = buttonScroll.SceneObject.WorldPosition.Y;
        foreach (var button in privateConversations)
        {
            var offset = button.SceneObject.WorldPosition.Y - middle;
            if (offset is > VisibleHalfHeight or < -VisibleHalfHeight)
                button.HideComponents();
            else
                button.ShowComponents();
        }
    }

    /// <summary>Every fourth step, while the column moves: dragged, coasting or wheeled.</summary>
    protected override void OnFixedStep()
    {
        if (++updateFlag < 4)
            return;
        updateFlag = 0;
        // A column at rest costs no more than this comparison. Buttons added without scrolling are
        // covered by Render, which runs the check itself.
        if (buttonScroll.Offset == checkedOffset)
            return;
        checkedOffset = buttonScroll.Offset;
        deactiveHiddenButtons();
    }
}

internal sealed class ChatWidgetBarMediator : Mediator<ChatWidgetBarView>
{
    protected override void OnRegister()
    {
        Listen(ChatEvent.CHAT_CONTAINER_CHANGE, OnChatContainerChange);
        Listen(ChatEvent.CHAT_CHANGE, OnChatContainerChange);
        Listen(CoreEvents.LOGOUT, OnChatContainerChange);
        Listen<string>(CoreEvents.ON_USER_DISCONNECT_ROOM, OnUserExitRoom);
        // Init dispatches a selection, which reaches only those already listening, so it runs from
        // a timer after this registration.
        MyTimer.setTimeout(View.Init, 1, persistent: true);
    }

    /// <summary>
    /// Shared by three events. After a logout Render may throw for want of a player, which it
    /// catches itself.
    /// </summary>
    private void OnChatContainerChange() => MyTimer.Defer(View.Render);

    /// <summary>
    /// Whoever left, the match button is redrawn; the name is not used.
    /// </summary>
    private void OnUserExitRoom(string username) => View.RenderMatchConversation();
}

/// <summary>One conversation in the column, with its count of unread messages; a private one shows the partner.</summary>
internal sealed class ChatConversationButtonView : MyView
{
    private static readonly Color SelectedTint = Color.Bytes(195, 233, 254, 255);

    public SceneObject newMessages = null!;
    public Label newMessagesLabel = null!;
    /// <summary>
    /// Null on the fixed buttons, whose captions come from terms.
    /// </summary>
    public Label? chatName;
    public SceneObject avatarView = null!;
    public SceneObject selectArrow = null!;
    public Box background = null!;
    public AvatarDisplayView avatarDisplay = null!;

    private IChat? chat;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IEventDispatcher contextDispatcher { get; set; } = null!;

    public IChat? Chat => chat;

    /// <summary>
    /// A different chat gets a full redraw; the same one only a new unread count, which spares the
    /// name and avatar on each pass of the bar's Render.
    /// </summary>
    public void BindChat(IChat chat)
    {
        if (chat != this.chat)
        {
            this.chat = chat;
            Render();
        }
        else
        {
            RenderNewMessages();
        }
    }

    public void Render()
    {
        if (chat is null)
            return;
        RenderNewMessages();
        RenderChatName();
        Defer(RenderAvatar);
    }

    public void RenderNewMessages()
    {
        if (chat is null)
            return;
        // The public chat never shows a badge. The label is written only while the badge is on.
        newMessages.Active = chat.HasNewMessages() && !chat.IsPublicChat();
        if (newMessages.Active)
            newMessagesLabel.Text = Math.Min(ChatTagView.MAX_SHOWN_COUNT, chat.CountNewMessages()).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void RenderChatName()
    {
        if (chat is { } shown && shown.IsPrivateChat() && chatName is not null)
            chatName.Text = Talker(shown)?.Username ?? "";
    }

    public void RenderAvatar()
    {
        // Runs deferred, so by now the button may be gone or hold another chat; both are checked
        // again.
        if (!avatarView.IsAlive() || chat is null || !chat.IsPrivateChat())
            return;
        if (Talker(chat) is { Avatar: { } avatar })
            avatarDisplay.BindAvatar(avatar);
    }

    /// <summary>
    /// The arrow marks any kind of chat, the tint only private ones; Unselect undoes the same two.
    /// </summary>
    public void Select()
    {
        if (chat is null)
            return;
        if (chat.IsPrivateChat())
            background.Color = SelectedTint;
        selectArrow.Active = true;
        RenderNewMessages();
    }

    public void Unselect()
    {
        if (chat is null)
            return;
        if (chat.IsPrivateChat())
            background.Color = Color.White;
        selectArrow.Active = false;
    }

    public void OnSelectChat(IChat selected)
    {
        if (selected == chat)
            Select();
        else
            Unselect();
    }

    public void OnPressChatType() => contextDispatcher.Dispatch(ChatViewEvent.ON_SELECT_CHAT, chat);

    /// <summary>
    /// Matches by username, so the update may carry a different object for the same player.
    /// </summary>
    public void UpdatePlayerInfo(IPlayer? player)
    {
        if (chat is not null && player is not null && chat.Players.Exists(member => member.Username == player.Username))
            Render();
    }

    /// <summary>
    /// For private buttons only: the layout gives the fixed ones no avatarDisplay.
    /// </summary>
    public void ShowComponents() => Activate(avatarDisplay);

    public void HideComponents() => Deactivate(avatarDisplay);

    public void Refresh()
    {
        if (chat is not null)
            RenderNewMessages();
    }

    /// <summary>
    /// The partner is the first player who is not the session player; null without a session or
    /// when nobody else is in the chat.
    /// </summary>
    private IPlayer? Talker(IChat chat) => session.HasSession() ? chat.Players.Find(player => !session.Player.IsMe(player)) : null;
}

internal sealed class ChatConversationButtonMediator : Mediator<ChatConversationButtonView>
{
    protected override void OnRegister()
    {
        Listen(ChatViewEvent.ON_OPENING_CHAT, Render);
        Listen<IChat>(ChatViewEvent.ON_SELECT_CHAT, SelectChat);
        Listen(ChatViewEvent.ON_SHOW_NEW_CHAT, Unselect);
        Listen<IPlayer>(CoreEvents.PLAYER_INFO_UPDATED, OnPlayerUpdate);
    }

    private void Render() => MyTimer.Defer(View.Render);

    private void SelectChat(IChat chat) => View.OnSelectChat(chat);

    private void Unselect() => View.Unselect();

    private void OnPlayerUpdate(IPlayer player) => MyTimer.Defer(() => View.UpdatePlayerInfo(player));
}
