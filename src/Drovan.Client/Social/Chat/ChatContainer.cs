namespace Drovan.Client.Social;

/// <summary>Every conversation of the run: the three fixed ones and one for each private partner.</summary>
internal interface IChatContainer
{
    IChat NotificationChat { get; }

    IChat PublicChat { get; }

    IChat MatchChat { get; }

    /// <summary>Where the private conversations start in <see cref="ActiveChats"/>.</summary>
    int FirstPrivateChatIndex { get; }

    /// <summary>The fixed conversations, then the private ones. One list, refilled on every read.</summary>
    List<IChat> ActiveChats { get; }

    List<IChat> PrivateChats { get; }

    void RemoveChat(IChat chat);

    IChat StartPrivateChat(IPlayer playerA, IPlayer playerB);

    void PushNotificationMessage(IChatMessage message);

    void PushPrivateMessage(IChatMessage message);

    void PushMatchMessage(IChatMessage message);

    void PushPublicMessage(IChatMessage message);

    /// <summary>A player known under another name, by the same user id, is the given one in every conversation from now on.</summary>
    void RenamePlayer(IPlayer current);
}

internal sealed class ChatContainer(IChatResolver chatResolver, IEventDispatcher dispatcher) : IChatContainer
{
    public const int FIRST_PRIVATE_INDEX = 3;

    private readonly List<IChat> privateChats = [];
    private readonly List<IChat> activeChats = [];
    private IChat notificationChat = null!;
    private IChat matchChat = null!;
    private IChat publicChat = null!;

    public IChat NotificationChat => notificationChat;

    public IChat PublicChat => publicChat;

    public IChat MatchChat => matchChat;

    public int FirstPrivateChatIndex => FIRST_PRIVATE_INDEX;

    public List<IChat> PrivateChats => privateChats;

    public List<IChat> ActiveChats
    {
        get
        {
            activeChats.Clear();
            activeChats.AddRange([notificationChat, publicChat, matchChat]);
            try
            {
                activeChats.AddRange(privateChats);
            }
            catch (Exception)
            {
                Log.Trace("ERROR Chat container");
                activeChats.RemoveRange(FIRST_PRIVATE_INDEX, activeChats.Count - FIRST_PRIVATE_INDEX);
            }
            return activeChats;
        }
    }

    [PostConstruct]
    public void Initialize()
    {
        notificationChat = new NotificationChat(dispatcher);
        matchChat = new MatchChat(dispatcher);
        publicChat = new PublicChat(dispatcher);

        // Another player's new record, or the player's own: a guest account that registers keeps its id under a new name.
        dispatcher.AddListener<IPlayer>(CoreEvents.PLAYER_INFO_UPDATED, RenamePlayer);
        dispatcher.AddListener<ISessionPlayer>(CoreEvents.SESSION_PLAYER_SAVED, RenamePlayer);
    }

    public void RemoveChat(IChat chat)
    {
        privateChats.Remove(chat);
        dispatcher.Dispatch(ChatEvent.CHAT_CONTAINER_CHANGE);
    }

    public IChat StartPrivateChat(IPlayer playerA, IPlayer playerB)
    {
        if (Find([playerA, playerB]) is { } found)
            return found;
        return Add([playerA, playerB]);
    }

    public void PushNotificationMessage(IChatMessage message) => notificationChat.PushMessage(message);

    public void PushMatchMessage(IChatMessage message) => matchChat.PushMessage(message);

    public void PushPublicMessage(IChatMessage message) => publicChat.PushMessage(message);

    public void PushPrivateMessage(IChatMessage message)
    {
        List<IPlayer> players = [message.Sender, .. message.Receivers];
        var chat = Find(players);
        if (chat is null && message.Sender is not null && message.Receivers.Count > 0)
            chat = Add([.. message.Receivers, message.Sender]);
        if (chat is not null && players.Aggregate(false, (renamed, player) => Rename(chat, player) | renamed))
            dispatcher.Dispatch(ChatEvent.CHAT_CONTAINER_CHANGE);
        chat?.PushMessage(message);
    }

    public void RenamePlayer(IPlayer current)
    {
        if (privateChats.Aggregate(false, (renamed, chat) => Rename(chat, current) | renamed))
            dispatcher.Dispatch(ChatEvent.CHAT_CONTAINER_CHANGE);
    }

    /// <summary>
    /// The last conversation that holds every one of the players, by user name, or by user id for a player who has changed
    /// name since: a guest account that registers keeps its id.
    /// </summary>
    private IChat? Find(List<IPlayer> wanted) => privateChats.FindLast(chat =>
        wanted.TrueForAll(player => chat.Players.Exists(member => member.Username == player.Username || member.IsSameAccount(player))));

    private static bool Rename(IChat chat, IPlayer current)
    {
        var at = chat.Players.FindIndex(member => member.Username != current.Username && member.IsSameAccount(current));
        if (at < 0)
            return false;
        chat.Players[at] = current;
        return true;
    }

    private PrivateChat Add(List<IPlayer> players)
    {
        var chat = new PrivateChat(players, chatResolver, dispatcher);
        privateChats.Add(chat);
        dispatcher.Dispatch(ChatEvent.CHAT_CONTAINER_CHANGE);
        return chat;
    }
}

internal static class PlayerAccounts
{
    /// <summary>Both are one account, whatever names they bear: a guest account that registers keeps its id.</summary>
    public static bool IsSameAccount(this IPlayer one, IPlayer? other) => one.UserId is { Length: > 0 } id && id == other?.UserId;
}
