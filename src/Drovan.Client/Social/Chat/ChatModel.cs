namespace Drovan.Client.Social;

/// <summary>One conversation. It keeps its messages in arrival order and knows how far its reader has read.</summary>
internal interface IChat
{
    /// <summary>The live list; the chat manager refills the match conversation's.</summary>
    List<IPlayer> Players { get; }

    void PushMessage(IChatMessage message);

    /// <summary>Takes a message back out, as if it had never come; false when the conversation does not hold it.</summary>
    bool RemoveMessage(IChatMessage message);

    /// <summary>The messages that arrived since the last pull, which now count as read.</summary>
    List<IChatMessage> PullMessages();

    List<IChatMessage> AllMessages();

    int CountNewMessages();

    bool HasNewMessages();

    bool IsNotificationChat();

    bool IsPrivateChat();

    bool IsMatchChat();

    bool IsPublicChat();

    void ResetMessages();
}

internal interface IMatchChat : IChat
{
    /// <summary>Typed text is written in a match only while every player is a friend of every other one.</summary>
    bool AreAllPlayerFriends { get; }

    void SetAreAllPlayerFriends(bool areAllPlayerFriends);

    /// <summary>Adds a message the player has already seen: one they wrote, or a line the game shows over a seat as it posts it.</summary>
    void PushSeenMessage(IChatMessage message);
}

internal abstract class AbstractChat(IEventDispatcher dispatcher, List<IPlayer>? players = null) : IChat
{
    protected readonly List<IPlayer> players = players ?? [];
    protected readonly List<IChatMessage> messages = [];
    protected readonly IEventDispatcher dispatcher = dispatcher;
    protected int nextMessageToPullIndex;

    public virtual List<IPlayer> Players => players;

    public virtual void PushMessage(IChatMessage message)
    {
        messages.Add(message);
        dispatcher.Dispatch(ChatEvent.CHAT_CHANGE, this);
    }

    public virtual bool RemoveMessage(IChatMessage message)
    {
        var at = messages.IndexOf(message);
        if (at < 0)
            return false;
        messages.RemoveAt(at);
        if (at < nextMessageToPullIndex)
            nextMessageToPullIndex--;
        dispatcher.Dispatch(ChatEvent.CHAT_CHANGE, this);
        return true;
    }

    public virtual List<IChatMessage> PullMessages()
    {
        var pulled = messages.GetRange(nextMessageToPullIndex, messages.Count - nextMessageToPullIndex);
        nextMessageToPullIndex = messages.Count;
        if (pulled.Count > 0)
            dispatcher.Dispatch(ChatEvent.CHAT_CHANGE, this);
        return pulled;
    }

    public virtual List<IChatMessage> AllMessages() => [.. messages];

    public virtual int CountNewMessages() => messages.Count - nextMessageToPullIndex;

    public virtual bool HasNewMessages() => CountNewMessages() != 0;

    /// <summary>The messages not pulled yet, leaving out the given ones, compared by identity.</summary>
    protected int CountNewMessagesOtherThan(HashSet<IChatMessage> known)
    {
        var count = 0;
        for (var i = nextMessageToPullIndex; i < messages.Count; i++)
        {
            if (!known.Contains(messages[i]))
                count++;
        }
        return count;
    }

    public abstract bool IsNotificationChat();

    public abstract bool IsPrivateChat();

    public abstract bool IsMatchChat();

    public abstract bool IsPublicChat();

    public virtual void ResetMessages()
    {
        messages.Clear();
        nextMessageToPullIndex = 0;
        dispatcher.Dispatch(ChatEvent.RESET_CHAT, this);
    }
}

/// <summary>What the game itself tells the player.</summary>
internal sealed class NotificationChat(IEventDispatcher dispatcher) : AbstractChat(dispatcher)
{
    public override bool IsNotificationChat() => true;

    public override bool IsPrivateChat() => false;

    public override bool IsMatchChat() => false;

    public override bool IsPublicChat() => false;
}

/// <summary>The room everyone reads and members write in.</summary>
internal sealed class PublicChat(IEventDispatcher dispatcher) : AbstractChat(dispatcher)
{
    public override bool IsNotificationChat() => false;

    public override bool IsPrivateChat() => false;

    public override bool IsMatchChat() => false;

    public override bool IsPublicChat() => true;
}

/// <summary>The players of the current match. Messages the player has seen as they came are pulled like the others but never count as new.</summary>
internal sealed class MatchChat(IEventDispatcher dispatcher) : AbstractChat(dispatcher), IMatchChat
{
    private readonly HashSet<IChatMessage> seen = new(ReferenceEqualityComparer.Instance);
    private bool areAllPlayersFriends;

    public bool AreAllPlayerFriends => areAllPlayersFriends;

    public void SetAreAllPlayerFriends(bool areAllPlayerFriends) => areAllPlayersFriends = areAllPlayerFriends;

    public void PushSeenMessage(IChatMessage message)
    {
        seen.Add(message);
        PushMessage(message);
    }

    public override int CountNewMessages() => CountNewMessagesOtherThan(seen);

    public override void ResetMessages()
    {
        seen.Clear();
        base.ResetMessages();
    }

    public override bool IsNotificationChat() => false;

    public override bool IsPrivateChat() => false;

    public override bool IsMatchChat() => true;

    public override bool IsPublicChat() => false;
}

/// <summary>Two partners. Messages brought back from the device at login never count as new.</summary>
internal sealed class PrivateChat(List<IPlayer> players, IChatResolver chatResolver, IEventDispatcher dispatcher)
    : AbstractChat(dispatcher, players)
{
    public override int CountNewMessages() =>
        CountNewMessagesOtherThan(new HashSet<IChatMessage>(chatResolver.GetResolvedLocalMessages(), ReferenceEqualityComparer.Instance));

    public override bool IsNotificationChat() => false;

    public override bool IsPrivateChat() => true;

    public override bool IsMatchChat() => false;

    public override bool IsPublicChat() => false;
}
