/*
 * Shows one chat at a time and decides whether the player may write in it. ChatZoneMediator turns
 * events into calls that select a chat, fall back to the public one or refresh the input.
 * ShowConversation switches the conversation, the input and the partner search together. The state
 * they share is activeChat: while it is null the refresh and send methods do nothing. Permission
 * is checked in two places, by RefreshInputStatus for the input's look and by SubmitSendMessage
 * when the text is sent.
 */
namespace Drovan.Client.Social;

/// <summary>The right of the panel: one conversation with the input under it, or the search for a new partner.</summary>
internal sealed class ChatZoneView : MyView
{
    public ChatSendMessageInputView input = null!;
    public ChatConversationContainerView conversationContainer = null!;
    public ChatNewZoneView newChatZone = null!;

    /// <summary>
    /// Null while no conversation is shown, which IsShowNewChatOpen takes to mean that the search
    /// is open.
    /// </summary>
    private IChat? activeChat;

    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;
    [Inject] public IChatManager chatManager { get; set; } = null!;
    [Inject] public IChatContainer chatContainer { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;
    [Inject] public ISceneController sceneController { get; set; } = null!;
    [Inject] public IEventDispatcher contextDispatcher { get; set; } = null!;

    public IChat? ActiveChat => activeChat;

    public void Init() { }

    public void ShowConversation(IChat chat)
    {
        // Assigned first, because RefreshInputStatus below judges this field and not the
        // parameter.
        activeChat = chat;
        conversationContainer.ShowConversation(chat);
        input.Show();
        // Has to follow input.Show, which may focus a field still enabled from the previous chat;
        // Disable takes that focus away again when this chat can't be written in.
        RefreshInputStatus();
        newChatZone.Hide();
    }

    public void HideConversation()
    {
        activeChat = null;
        input.Hide();
        conversationContainer.HideAllConversations();
    }

    public void ShowNewChat()
    {
        // Clears activeChat before the search appears, so a delayed RefreshInputStatus returns
        // early.
        HideConversation();
        newChatZone.Show();
        contextDispatcher.Dispatch(ChatViewEvent.ON_SHOW_NEW_CHAT);
    }

    public bool IsShowNewChatOpen() => activeChat is null;

    public void RefreshInputStatus()
    {
        if (activeChat is null)
            return;
        // Notification chats are read-only and private ones need a friend at the other end. Other
        // kinds get an enabled input, and their further conditions are checked on sending.
        if (!activeChat.IsNotificationChat() && (!activeChat.IsPrivateChat() || SendMessageAllowedOnPrivateChat(activeChat)))
            input.Enable();
        else
            input.Disable();
    }

    public void RefreshView()
    {
        if (activeChat is null)
            return;
        // A private chat with a blocked player is left for the public one.
        if (activeChat.IsPrivateChat() && session.HasSession() && activeChat.Players.Exists(player => session.Player.IsBlocked(player)))
            ShowConversation(chatContainer.PublicChat);
        // Looks at activeChat when the timer fires, so it judges the chat shown then, even if
        // another has been selected in the meantime.
        setTimeout(RefreshInputStatus, 100, persistent: false);
    }

    public void SubmitSendMessage()
    {
        if (activeChat is null || !ValidateInput())
            return;
        var text = input.GetInputValue();
        if (activeChat.IsPrivateChat())
        {
            // Friendship is checked again here, since it may have ended after the input was
            // enabled.
            if (SendMessageAllowedOnPrivateChat(activeChat) && FindTalkerInPrivateChat(activeChat) is { } talker)
                chatManager.SendPrivateMessage(talker, text);
        }
        else if (activeChat.IsMatchChat())
        {
            // The scene is checked before the friendships: outside a match the player gets the
            // not-playing toast, whoever the other players are.
            if (sceneController.SceneChangeInfo.NextScene != SceneController.MATCH_SCENE_NAME)
                notificationPanelLauncher.Toast(Trans.Chat.match_chat_input_message_when_not_playing_match);
            else if (activeChat is IMatchChat { AreAllPlayerFriends: true })
                chatManager.SendMatchMessage(text);
            else
                notificationPanelLauncher.Toast(Trans.Chat.match_chat_input_message);
        }
        else if (activeChat.IsPublicChat())
        {
            // Any one of the three memberships is enough; without one, a toast with the platform's
            // wording replaces the message.
            if (session.Player.IsVip() || session.Player.IsPremium() || session.Player.IsIosVip())
                chatManager.SendPublicMessage(text);
            else
                notificationPanelLauncher.Toast(platformInfo.IsIos() ? Trans.Chat.public_chat_input_message_ios : Trans.Chat.public_chat_input_message);
        }
        // Clears the text whichever branch ran, so also after a toast.
        input.Reset();
    }

    /// <summary>
    /// Refuses only an empty text; a single space passes.
    /// </summary>
    public bool ValidateInput() => input.GetInputValue().Length > 0;

    public bool SendMessageAllowedOnPrivateChat(IChat chat) =>
        session.HasSession() && FindTalkerInPrivateChat(chat) is { } talker && session.Player.IsFriend(talker);

    /// <summary>
    /// The first player in the chat who isn't the signed-in one: with players A and B and A signed
    /// in, it gives B. Null without a session or when nobody else is in the chat.
    /// </summary>
    public IPlayer? FindTalkerInPrivateChat(IChat chat) =>
        session.HasSession() ? chat.Players.Find(player => !session.Player.IsMe(player)) : null;

    public void RemoveChat(IChat chat)
    {
        // The public chat is shown afterwards even if the removed chat wasn't the one on display.
        chatManager.RemoveChat(chat);
        ShowConversation(chatContainer.PublicChat);
    }
}

internal sealed class ChatZoneMediator : Mediator<ChatZoneView>
{
    [Inject] public IChatContainer chatContainer { get; set; } = null!;

    protected override void OnRegister()
    {
        // Opening the panel refreshes twice, at the start of the slide and at its end, so a block
        // or a lost friendship since the last time is taken into account.
        Listen(ChatViewEvent.ON_OPENING_CHAT, RefreshView);
        Listen(ChatViewEvent.ON_OPEN_CHAT_COMPLETE, RefreshView);
        Listen<IChat>(ChatViewEvent.ON_SELECT_CHAT, SelectChat);
        Listen<IChat>(ChatViewEvent.ON_REJECT_CHAT, OnRejectChat);
        // A new friendship can unlock a private chat, so only the input has to be judged again.
        Listen(CoreEvents.REQUEST_ADD_FRIENDS, OnAddedFriend);
        Listen(CoreEvents.LOGOUT, OnLogout);
        // The private conversations are gone with the connection: the public one takes their place.
        Listen(CoreEvents.ON_CONNECTION_LOST, OnLogout);
    }

    private void RefreshView() => MyTimer.Defer(View.RefreshView);

    private void SelectChat(IChat chat) => View.ShowConversation(chat);

    private void OnRejectChat(IChat chat) => View.ShowConversation(chatContainer.PublicChat);

    private void OnAddedFriend() => View.RefreshInputStatus();

    private void OnLogout() => View.ShowConversation(chatContainer.PublicChat);
}

/// <summary>Holds the one conversation view in which every conversation is shown.</summary>
internal sealed class ChatConversationContainerView : MyView
{
    public ChatConversationView conversationReference = null!;

    [Inject] public IChatContainer chatContainer { get; set; } = null!;

    public void Init() => Deactivate(conversationReference);

    public void ShowConversation(IChat chat)
    {
        // Show is not told which chat to display, so the chat has to be assigned before it. The
        // one view is hidden and shown again at each switch.
        conversationReference.chat = chat;
        HideAllConversations();
        conversationReference.Show(false);
    }

    public void HideAllConversations() => conversationReference.Hide();
}

internal sealed class ChatConversationContainerMediator : Mediator<ChatConversationContainerView>
{
    protected override void OnRegister() => View.Init();
}

/// <summary>The line to write in, with its send button.</summary>
internal sealed class ChatSendMessageInputView : MyView
{
    public Button sendButton = null!;
    public TextInput input = null!;
    public SceneObject inputBackground = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    /// <summary>
    /// Enable and Disable switch both flags together, along with the button and the background.
    /// </summary>
    public bool IsEnabled => input.Enabled && input.SceneObject.Active;

    public void Init()
    {
        Hide();
        Disable();
    }

    public void Hide() => SceneObject.Active = false;

    public void Show()
    {
        SceneObject.Active = true;
        // The field takes the focus by itself only off mobile, and only if Disable hasn't switched
        // it off.
        if (!platformInfo.IsMobile() && input.SceneObject.Active)
            input.IsFocused = true;
    }

    public void Disable()
    {
        sendButton.Interactable = false;
        input.Enabled = false;
        // The focus is given up before the field's object is deactivated.
        if (input.IsFocused)
            input.IsFocused = false;
        sendButton.SceneObject.Active = false;
        input.SceneObject.Active = false;
        inputBackground.Active = false;
    }

    public void Enable()
    {
        sendButton.Interactable = true;
        input.Enabled = true;
        sendButton.SceneObject.Active = true;
        input.SceneObject.Active = true;
        inputBackground.Active = true;
    }

    public void Reset() => input.Value = "";

    public string GetInputValue() => input.Value;
}

internal sealed class ChatSendMessageInputMediator : Mediator<ChatSendMessageInputView>
{
    protected override void OnRegister()
    {
        // Starts out of sight and locked; ShowConversation later shows the line, and
        // RefreshInputStatus unlocks it if the chat allows.
        View.Hide();
        View.Disable();
    }
}
