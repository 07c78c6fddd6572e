namespace Drovan.Client.Social;

/// <summary>Holds message records back until every player they name is known, then hands them to the chat as messages.</summary>
internal interface IChatResolver
{
    /// <summary>Records read from the device: they wait for the next look-up of players.</summary>
    void ResolveLocalChat(List<ChatMessageDto> chatMessageDto);

    void Resolve(List<ChatMessageDto> chatMessageDto);

    /// <summary>Looks the players of every waiting batch up again.</summary>
    void ResolvePendingRequest();

    /// <summary>The messages brought back from the device so far.</summary>
    List<IChatMessage> GetResolvedLocalMessages();

    /// <summary>The records of the device's batches that still wait, one list for each batch.</summary>
    List<List<ChatMessageDto>> PendingLocalChats();

    /// <summary>Drops every waiting batch, as the session they belong to ends.</summary>
    void ForgetPendingRequests();
}

internal sealed class ChatResolver(IPlayerInfoProvider playerInfoProvider, IChatManager chatManager) : IChatResolver
{
    private readonly List<ChatResolverRequest> requests = [];
    private readonly List<ChatResolverRequest> localChatsRequest = [];

    public void ResolveLocalChat(List<ChatMessageDto> chatMessageDto)
    {
        var request = new ChatResolverRequest(chatMessageDto, chatManager);
        requests.Add(request);
        localChatsRequest.Add(request);
    }

    public void Resolve(List<ChatMessageDto> chatMessageDto)
    {
        var request = new ChatResolverRequest(chatMessageDto, chatManager);
        requests.Add(request);
        Ask(request.SenderNames());
    }

    public void ResolvePendingRequest()
    {
        // Each batch asks on its own: a player who no longer exists would keep a joint question unanswered for ever.
        foreach (var names in requests.Select(request => request.SenderNames()).DistinctBy(names => string.Join('\n', names)).ToList())
            Ask(names);
    }

    public List<IChatMessage> GetResolvedLocalMessages() =>
        [.. localChatsRequest.SelectMany(request => request.ResolvedMessages)];

    public List<List<ChatMessageDto>> PendingLocalChats() =>
    [
        .. localChatsRequest.Where(requests.Contains).Select(request => request.RecordsNotHandedOver()).Where(records => records.Count > 0),
    ];

    public void ForgetPendingRequests() => requests.Clear();

    private void Ask(List<string> names) => playerInfoProvider.RequestPlayerInfoByUsernames(names, OnSenderInfoReady);

    private void OnSenderInfoReady(List<IPlayer> players)
    {
        foreach (var request in requests.ToArray())
        {
            if (requests.Contains(request))
                GameHost.Current.Guard("Handing chat messages over", () => request.Resolve(players));
        }
        requests.RemoveAll(request => request.IsResolved());
    }
}

/// <summary>One batch of records, handed over whole once all its players are known.</summary>
internal sealed class ChatResolverRequest(List<ChatMessageDto> messagesDtos, IChatManager chatManager)
{
    private readonly List<IChatMessage> resolvedMessages = [];
    private List<(IChatMessage Message, ChatMessageDto Record)> order = [];
    private bool isResolved;
    private int handedOver;

    public List<IChatMessage> ResolvedMessages => resolvedMessages;

    /// <summary>What a conversation does not hold yet, whether the batch waits or is being handed over.</summary>
    public List<ChatMessageDto> RecordsNotHandedOver() =>
        order.Count == 0 ? [.. messagesDtos] : [.. order.Skip(handedOver).Select(pair => pair.Record)];

    public bool IsResolved() => isResolved;

    public List<string> SenderNames()
    {
        var names = new List<string>();
        foreach (var record in messagesDtos)
        {
            if (!string.IsNullOrEmpty(record.senderName) && !names.Contains(record.senderName))
                names.Add(record.senderName);
            foreach (var receiver in record.receiverNames ?? [])
            {
                if (!string.IsNullOrEmpty(receiver) && !names.Contains(receiver))
                    names.Add(receiver);
            }
        }
        return names;
    }

    public void Resolve(List<IPlayer> players)
    {
        if (isResolved)
            return;
        var built = new List<(IChatMessage Message, ChatMessageDto Record)>();
        foreach (var record in messagesDtos.ToArray())
        {
            try
            {
                if (Build(record, players) is { } message)
                    built.Add((message, record));
            }
            catch (Exception)
            {
                // A record that cannot be read builds nothing, and its batch waits.
            }
        }
        if (built.Count != messagesDtos.Count)
            return;
        if (order.Count == 0)
        {
            resolvedMessages.AddRange(built.Select(pair => pair.Message).Where(message => message.Type != ChatTypes.NOTIFICATION));
            order = [.. Order(built)];
        }
        // A hand-over that failed half-way goes on from where it stopped, so no message is shown twice.
        while (handedOver < order.Count)
        {
            var message = order[handedOver].Message;
            handedOver++;
            HandOver(message);
        }
        isResolved = true;
    }

    public IChatMessage? ResolvePrivateMessage(ChatMessageDto record, List<IPlayer> players)
    {
        Log.Trace("m-1: " + record.senderName);
        var (sender, receivers) = Match(record, players);
        return sender is not null && receivers.Count == record.receiverNames.Count
            ? new PrivateChatMessage(record.message, sender, receivers)
            : null;
    }

    public IChatMessage? ResolveMatchMessage(ChatMessageDto record, List<IPlayer> players)
    {
        var (sender, receivers) = Match(record, players);
        return sender is not null && receivers.Count == record.receiverNames.Count
            ? new MatchChatMessage(record.message, sender, receivers)
            : null;
    }

    public IChatMessage? ResolvePublicMessage(ChatMessageDto record, List<IPlayer> players) =>
        players.Find(player => player.Username == record.senderName) is { } sender ? new PublicChatMessage(record.message, sender) : null;

    private IChatMessage? Build(ChatMessageDto record, List<IPlayer> players) => record.type switch
    {
        ChatTypes.PRIVATE => ResolvePrivateMessage(record, players),
        ChatTypes.MATCH => ResolveMatchMessage(record, players),
        ChatTypes.NOTIFICATION => new NotificationChatMessage(record.message),
        ChatTypes.PUBLIC => ResolvePublicMessage(record, players),
        _ => null,
    };

    private static (IPlayer? Sender, List<IPlayer> Receivers) Match(ChatMessageDto record, List<IPlayer> players) =>
        (players.Find(player => player.Username == record.senderName),
            players.FindAll(player => record.receiverNames.Contains(player.Username)));

    /// <summary>Private messages first, then notifications, match and public ones, each kind in record order.</summary>
    private static IEnumerable<(IChatMessage Message, ChatMessageDto Record)> Order(List<(IChatMessage, ChatMessageDto)> built) =>
        built.OrderBy(pair => pair.Item1.Type switch
        {
            ChatTypes.PRIVATE => 0,
            ChatTypes.NOTIFICATION => 1,
            ChatTypes.MATCH => 2,
            _ => 3,
        });

    private void HandOver(IChatMessage message)
    {
        switch (message.Type)
        {
            case ChatTypes.PRIVATE:
                chatManager.ReceivePrivateMessage(message);
                break;
            case ChatTypes.NOTIFICATION:
                chatManager.ReceiveNotificationMessage(message);
                break;
            case ChatTypes.MATCH:
                chatManager.ReceiveMatchMessage(message);
                break;
            default:
                chatManager.ReceivePublicMessage(message);
                break;
        }
    }
}
