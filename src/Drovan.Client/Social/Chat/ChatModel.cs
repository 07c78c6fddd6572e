namespace Drovan.Client.Social;

/// <summary>One conversation. It keeps its messages in arrival order and knows how far its reader has read.</summary>
internal interface IChat
{
    /// <summary>The live list; the chat manager refills the match conversation's.</summary>
    List<IPlayer> Players { get; }

    void PushMessage(IChatMessage message);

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

/// <summary>The players of the current match.</summary>
internal sealed class MatchChat(IEventDispatcher dispatcher) : AbstractChat(dispatcher), IMatchChat
{
    private bool areAllPlayersFriends;

    public bool AreAllPlayerFriends => areAllPlayersFriends;

    public void SetAreAllPlayerFriends(bool areAllPlayerFriends) => areAllPlayersFriends = areAllPlayerFriends;

    public override bool IsNotificationChat() => false;

    public override bool IsPrivateChat() => false;

    public override bool IsMatchChat() => true;

    public override bool IsPublicChat() => false;
}

/// <summary>Two partners. Messages brought back from the device at login never count as new.</summary>
internal sealed class PrivateChat(List<IPlayer> players, IChatResolver chatResolver, IEventDispatcher dispatcher)
    : AbstractChat(dispatcher, players)
{
    public override int CountNewMessages()
    {
        var restored = new HashSet<IChatMessage>(chatResolver.GetResolvedLocalMessages(), ReferenceEqualityComparer.Instance);
        var count = 0;
        for (var i = nextMessageToPullIndex; i < messages.Count; i++)
        {
            if (!restored.Contains(messages[i]))
                count++;
        }
        return count;
    }

    public override bool IsNotificationChat() => false;

    public override bool IsPrivateChat() => true;

    public override bool IsMatchChat() => false;

    public override bool IsPublicChat() => false;
}
