namespace Drovan.Client.Social;

/// <summary>The private conversations of one account, as kept on the device.</summary>
internal sealed class ChatContainerDto
{
    public string sessionUsername { get; set; } = "";

    public List<PrivateChatDto> privateChats { get; set; } = [];

    public List<ChatMessageDto> AllMessages() => [.. privateChats.SelectMany(chat => chat.messages)];
}

internal sealed class PrivateChatDto
{
    public List<string> playerNames { get; set; } = [];

    public List<ChatMessageDto> messages { get; set; } = [];

    /// <summary>The same players and the same lines, in the same order.</summary>
    public bool IsSameTalk(PrivateChatDto other) =>
        playerNames.ToHashSet().SetEquals(other.playerNames)
        && messages.Count == other.messages.Count
        && messages.Zip(other.messages).All(pair => pair.First.type == pair.Second.type
            && pair.First.message == pair.Second.message
            && pair.First.senderName == pair.Second.senderName
            && pair.First.receiverNames.SequenceEqual(pair.Second.receiverNames));
}

internal interface IChatFactory
{
    ChatContainerDto CreateChatContainerDto(IChatContainer chatContainer);
}

/// <summary>
/// Writes down the latest messages of each private conversation. Stored conversations whose players are still being looked up
/// are written as they were read, so that a message arriving meanwhile does not wipe them.
/// </summary>
internal sealed class ChatFactory(ISession session, IChatResolver chatResolver) : IChatFactory
{
    public const int MAX_SAVED_CHATS = 20;

    public ChatContainerDto CreateChatContainerDto(IChatContainer chatContainer)
    {
        IPlayer? owner = session.HasSession() ? session.Player : null;
        var record = new ChatContainerDto { sessionUsername = owner?.Username ?? "" };
        foreach (var chat in chatContainer.PrivateChats)
        {
            // A line keeps the players it was written with; one who has registered since is written under the name he has
            // now, or the next run could not look him up.
            string NameOf(IPlayer player) =>
                (player.IsSameAccount(owner) ? owner : chat.Players.Find(player.IsSameAccount))?.Username ?? player.Username;
            record.privateChats.Add(new PrivateChatDto
            {
                playerNames = [.. chat.Players.Select(NameOf)],
                messages = [.. chat.AllMessages().Select(message => ToRecord(message, NameOf))],
            });
        }
        foreach (var pending in chatResolver.PendingLocalChats())
        {
            var names = NamesOf(pending);
            var same = record.privateChats.Find(chat => names.SetEquals(chat.playerNames));
            if (same is null)
                record.privateChats.Add(new PrivateChatDto { playerNames = [.. names], messages = [.. pending] });
            else
                same.messages.InsertRange(0, pending);
        }
        foreach (var chat in record.privateChats)
        {
            if (chat.messages.Count > MAX_SAVED_CHATS)
                chat.messages.RemoveRange(0, chat.messages.Count - MAX_SAVED_CHATS);
        }
        return record;
    }

    private static ChatMessageDto ToRecord(IChatMessage message, Func<IPlayer, string> nameOf) => new()
    {
        type = message.Type,
        senderName = nameOf(message.Sender),
        receiverNames = [.. message.Receivers.Select(nameOf)],
        message = message.Message,
    };

    private static HashSet<string> NamesOf(List<ChatMessageDto> records) =>
    [
        .. records.SelectMany(record => record.receiverNames.Append(record.senderName)).Where(name => !string.IsNullOrEmpty(name)),
    ];
}

/// <summary>The private conversations kept between runs.</summary>
internal interface IChatContainerRepository
{
    /// <summary>Settles on a later frame, with null when nothing readable is stored.</summary>
    Promise<ChatContainerDto?> Find();

    void Persist(IChatContainer chatContainer);

    void Remove();
}

/// <summary>Keeps them, scrambled, in the profile's preferences.</summary>
internal sealed class ChatContainerRepository(ISerializer serializer, IChatFactory factory, IEncripter encripter, LocalStoreDriver store)
    : IChatContainerRepository
{
    public const string CHAT_CONTAINER_DATA_KEY = "c";

    public Promise<ChatContainerDto?> Find()
    {
        var deferred = new Deferred<ChatContainerDto?>();
        // Persistent: the login that asks is followed at once by a change of scene.
        MyTimer.setTimeout(() => deferred.Resolve(Read()), 0, persistent: true);
        return deferred.Promise;
    }

    public void Persist(IChatContainer chatContainer)
    {
        try
        {
            store.Persist(CHAT_CONTAINER_DATA_KEY, encripter.Encode(serializer.Serialize(factory.CreateChatContainerDto(chatContainer))));
        }
        catch (Exception error)
        {
            Log.Trace($"The chats could not be stored ({error.GetType().Name}).");
        }
    }

    public void Remove() => store.Delete(CHAT_CONTAINER_DATA_KEY);

    private ChatContainerDto? Read()
    {
        if (!store.Exists(CHAT_CONTAINER_DATA_KEY))
            return null;
        try
        {
            return serializer.Deserialize<ChatContainerDto>(encripter.Decode(store.Get(CHAT_CONTAINER_DATA_KEY)));
        }
        catch (Exception)
        {
            return null;
        }
    }
}

/// <summary>
/// The store of a game hosted in a web page: the page keeps the conversations and hands them over when asked, so nothing is
/// written here and each load waits for the page's answer.
/// </summary>
internal sealed class ChatContainerWebGLRepository(ISerializer serializer, IChatFactory factory, ISession session) : IChatContainerRepository
{
    public const string CHAT_CONTAINER_DATA_KEY = ChatContainerRepository.CHAT_CONTAINER_DATA_KEY;

    private Deferred<ChatContainerDto?>? lastResult;

    public IChatFactory Factory => factory;

    public ISession Session => session;

    public Promise<ChatContainerDto?> Find()
    {
        lastResult?.Reject();
        lastResult = new Deferred<ChatContainerDto?>();
        return lastResult.Promise;
    }

    public void Persist(IChatContainer chatContainer) { }

    public void Remove() { }

    /// <summary>The page's answer to the last load.</summary>
    public void addSerializedChatContainer(string jsonChat)
    {
        Log.Trace(jsonChat);
        ChatContainerDto? record;
        try
        {
            record = serializer.Deserialize<ChatContainerDto>(jsonChat);
        }
        catch (Exception)
        {
            record = null;
        }
        lastResult?.Resolve(record);
    }
}
