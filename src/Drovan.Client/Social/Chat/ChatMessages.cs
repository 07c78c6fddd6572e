namespace Drovan.Client.Social;

/// <summary>The kinds of conversation, as message records name them.</summary>
internal static class ChatTypes
{
    public const string PRIVATE = "private";
    public const string NOTIFICATION = "notification";
    public const string MATCH = "match";
    public const string PUBLIC = "public";
}

internal interface IChatMessage
{
    string Type { get; }

    /// <summary>The text to show.</summary>
    string Message { get; }

    IPlayer Sender { get; }

    List<IPlayer> Receivers { get; }
}

internal interface IMatchChatMessage : IChatMessage
{
    /// <summary>The text as sent: a phrase's name or what was typed.</summary>
    string RawMessage { get; }
}

/// <summary>A match message. A quick-chat phrase travels by name and reads in the reader's own language.</summary>
internal sealed class MatchChatMessage(string message, IPlayer sender, List<IPlayer> receivers) : IMatchChatMessage
{
    public const string PHRASES_PREFIX = "Phrases/";

    public string Type => ChatTypes.MATCH;

    public string Message => Trans.Get(PHRASES_PREFIX + message) is { Length: > 0 } phrase ? phrase : message;

    public string RawMessage => message;

    public IPlayer Sender => sender;

    public List<IPlayer> Receivers => receivers;
}

internal sealed class PrivateChatMessage(string message, IPlayer sender, List<IPlayer> receivers) : IChatMessage
{
    public string Type => ChatTypes.PRIVATE;

    public string Message => message;

    public IPlayer Sender => sender;

    public List<IPlayer> Receivers => receivers;
}

internal sealed class PublicChatMessage(string message, IPlayer sender) : IChatMessage
{
    public string Type => ChatTypes.PUBLIC;

    public string Message => message;

    public IPlayer Sender => sender;

    public List<IPlayer> Receivers => [];
}

internal sealed class NotificationChatMessage(string message) : IChatMessage
{
    public string Type => ChatTypes.NOTIFICATION;

    public string Message => message;

    public IPlayer Sender => new SystemPlayer();

    public List<IPlayer> Receivers => [];
}

internal sealed class ChatMessage(string type, string message, IPlayer senderName, List<IPlayer> receivers) : IChatMessage
{
    public string Type => type;

    public string Message => message;

    public IPlayer Sender => senderName;

    public List<IPlayer> Receivers => receivers;
}

/// <summary>A message as stored and as the server relays it: players by user name only.</summary>
internal sealed class ChatMessageDto
{
    public string type { get; set; } = null!;

    public string message { get; set; } = null!;

    public string senderName { get; set; } = null!;

    public List<string> receiverNames { get; set; } = [];
}
