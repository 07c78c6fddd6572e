namespace Drovan.Client.Social;

/// <summary>The only way into the chat for the rest of the game.</summary>
internal interface IChatManager
{
    List<IChat> ActiveChats { get; }

    /// <summary>Wakes the chat panel up.</summary>
    void ActivateChat();

    /// <summary>Forgets every conversation of the session; the stored ones stay on the device.</summary>
    void ClearAllChats();

    /// <summary>Null, and the guest is told, for a player without an account.</summary>
    IChat? StartPrivateChat(IPlayer player);

    void ResetMatchChat();

    void RemoveChat(IChat chat);

    void SendNotificationMessage(string text);

    /// <summary>A phrase's name or typed text, to the other players of the current online match.</summary>
    void SendMatchMessage(string text);

    /// <summary>Shows a match message locally only.</summary>
    void SendMatchMessageNoBroadcast(IPlayer sender, string text);

    void SendPrivateMessage(IPlayer receiver, string text);

    void SendPublicMessage(string text);

    /// <summary>
    /// Takes back the latest of the player's own lines with that text, in the conversation that the request named, when the
    /// server left it out; false when no such line is shown.
    /// </summary>
    bool TakeBackLeftOutMessage(ChatLeftOutResponse leftOut);

    void ReceiveNotificationMessage(IChatMessage message);

    void ReceiveMatchMessage(IChatMessage message);

    void ReceivePrivateMessage(IChatMessage message);

    void ReceivePublicMessage(IChatMessage message);

    /// <summary>Makes the match conversation that of the match's players.</summary>
    void UpdateMatchChat(IMatch match);
}

internal interface IChatValidator
{
    bool AllowSendMatchMessages(IMatch? match);

    bool AllowSendPrivateMessageToPlayer(ISessionPlayer sender, IPlayer receiver);
}

internal sealed class ChatValidator : IChatValidator
{
    public bool AllowSendMatchMessages(IMatch? match) => match is not null && match.IsOnline() && match.IsActive();

    public bool AllowSendPrivateMessageToPlayer(ISessionPlayer sender, IPlayer receiver) =>
        sender.IsFriend(receiver) && !sender.IsBlocked(receiver);
}

internal sealed class ChatManager(
    IChatContainer chatContainer,
    ISession session,
    IMatchManager matchManager,
    IChatContainerRepository chatContainerRepository,
    IRelationshipProvider relationshipProvider,
    IChatResolver chatResolver,
    IEventDispatcher dispatcher) : IChatManager
{
    private readonly IChatValidator chatValidator = new ChatValidator();
    private (string Id, string Name)? account;

    public List<IChat> ActiveChats => chatContainer.ActiveChats;

    /// <summary>The stored conversations follow an account that takes a new name, so that the next run finds them under it.</summary>
    [PostConstruct]
    public void FollowRenames() => dispatcher.AddListener<ISessionPlayer>(CoreEvents.SESSION_PLAYER_SAVED, player =>
    {
        var renamed = account is { Id.Length: > 0 } known && known.Id == player.UserId && known.Name != player.Username;
        account = (player.UserId, player.Username);
        if (renamed && chatContainer.PrivateChats.Count > 0)
            chatContainerRepository.Persist(chatContainer);
    });

    public void ActivateChat() => dispatcher.Dispatch(ChatEvent.ACTIVATE_CHAT);

    public void ClearAllChats()
    {
        // Messages still waiting for their senders belonged to this session, and must not surface in the next one.
        chatResolver.ForgetPendingRequests();
        var chats = chatContainer.ActiveChats.ToList();
        var privateChats = chats.FindAll(chat => chat.IsPrivateChat());
        chats.ForEach(chat => chat.PullMessages());
        privateChats.ForEach(chatContainer.RemoveChat);
        chatContainer.PublicChat.ResetMessages();
        chatContainer.MatchChat.ResetMessages();
        chatContainer.NotificationChat.ResetMessages();
    }

    public IChat? StartPrivateChat(IPlayer player)
    {
        if (!session.HasSession() || session.Player.IamAnyKindGuest())
        {
            dispatcher.Dispatch(ChatEvent.GUEST_TRIED_TO_CHAT);
            return null;
        }
        var chat = chatContainer.StartPrivateChat(session.Player, player);
        dispatcher.Dispatch(ChatEvent.CHAT_START_PRIVATE, chat);
        chatContainerRepository.Persist(chatContainer);
        return chat;
    }

    public void ResetMatchChat() => chatContainer.MatchChat.ResetMessages();

    public void RemoveChat(IChat chat)
    {
        chatContainer.RemoveChat(chat);
        chatContainerRepository.Persist(chatContainer);
    }

    public void SendNotificationMessage(string text) => ReceiveNotificationMessage(new NotificationChatMessage(text));

    public void ReceiveNotificationMessage(IChatMessage message)
    {
        chatContainer.PushNotificationMessage(message);
        dispatcher.Dispatch(ChatEvent.CHAT_NOTIFICATION_MESSAGE_RECEIVED, message);
    }

    public void SendMatchMessage(string text)
    {
        var match = matchManager.Match;
        if (!chatValidator.AllowSendMatchMessages(match) || !session.HasSession())
            return;
        var me = session.Player;
        var message = new MatchChatMessage(text, me, OthersThan(match, me));
        dispatcher.Dispatch(ChatEvent.CHAT_MATCH_MESSAGE_SEND, message);
        ReceiveSeenMatchMessage(message);
    }

    public void SendMatchMessageNoBroadcast(IPlayer sender, string text)
    {
        var receivers = matchManager.Match is { } match ? OthersThan(match, sender) : [];
        ReceiveSeenMatchMessage(new MatchChatMessage(text, sender, receivers));
    }

    public void ReceiveMatchMessage(IChatMessage message)
    {
        chatContainer.PushMatchMessage(message);
        dispatcher.Dispatch(ChatEvent.CHAT_MATCH_MESSAGE_RECEIVED, message);
    }

    /// <summary>
    /// The player's own lines, and the game's opening and closing lines shown over their seats, are in the match conversation
    /// when the player opens it, but they are nothing the player missed, so its button does not count them.
    /// </summary>
    private void ReceiveSeenMatchMessage(IChatMessage message)
    {
        if (chatContainer.MatchChat is IMatchChat chat)
            chat.PushSeenMessage(message);
        else
            chatContainer.PushMatchMessage(message);
        dispatcher.Dispatch(ChatEvent.CHAT_MATCH_MESSAGE_RECEIVED, message);
    }

    public void SendPrivateMessage(IPlayer receiver, string text)
    {
        if (!session.HasSession() || !chatValidator.AllowSendPrivateMessageToPlayer(session.Player, receiver))
            return;
        var message = new PrivateChatMessage(text, session.Player, [receiver]);
        dispatcher.Dispatch(ChatEvent.CHAT_PRIVATE_MESSAGE_SEND, message);
        ReceivePrivateMessage(message);
    }

    public void ReceivePrivateMessage(IChatMessage message)
    {
        chatContainer.PushPrivateMessage(message);
        dispatcher.Dispatch(ChatEvent.CHAT_PRIVATE_MESSAGE_RECEIVED, message);
        chatContainerRepository.Persist(chatContainer);
    }

    public void SendPublicMessage(string text)
    {
        if (!session.HasSession() || !session.Player.IsVip())
            return;
        var message = new PublicChatMessage(text, session.Player);
        dispatcher.Dispatch(ChatEvent.CHAT_PUBLIC_MESSAGE_SEND, message);
        ReceivePublicMessage(message);
    }

    public void ReceivePublicMessage(IChatMessage message)
    {
        chatContainer.PushPublicMessage(message);
        dispatcher.Dispatch(ChatEvent.CHAT_PUBLIC_MESSAGE_RECEIVED, message);
    }

    public bool TakeBackLeftOutMessage(ChatLeftOutResponse leftOut)
    {
        if (!session.HasSession())
            return false;
        var me = session.Player;
        var chat = leftOut.request switch
        {
            ExtensionRequestTypes.CHAT_PRIVATE_REQUEST => chatContainer.PrivateChats.FindLast(chat =>
                chat.Players.Exists(player => player.Username == leftOut.username)),
            ExtensionRequestTypes.CHAT_MATCH_REQUEST => chatContainer.MatchChat,
            ExtensionRequestTypes.CHAT_PUBLIC_REQUEST => chatContainer.PublicChat,
            _ => null,
        };
        var line = chat?.AllMessages().FindLast(message =>
            me.IsMe(message.Sender) && (message is IMatchChatMessage match ? match.RawMessage : message.Message) == leftOut.messageText);
        if (line is null || !chat!.RemoveMessage(line))
            return false;
        if (chat.IsPrivateChat())
            chatContainerRepository.Persist(chatContainer);
        return true;
    }

    public void UpdateMatchChat(IMatch match)
    {
        var players = chatContainer.MatchChat.Players;
        players.Clear();
        players.AddRange(match.Players);
        relationshipProvider.AreAllPlayerFriends(
            [.. players], (_, areAllFriends) => ((IMatchChat)chatContainer.MatchChat).SetAreAllPlayerFriends(areAllFriends));
    }

    private static List<IPlayer> OthersThan(IMatch match, IPlayer sender) =>
        [.. match.Players.Where(player => player.Username != sender.Username)];
}
