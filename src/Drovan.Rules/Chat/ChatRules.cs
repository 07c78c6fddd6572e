namespace Drovan.Rules.Chat;

/// <summary>What client and server agree on about chat messages.</summary>
public static class ChatRules
{
    /// <summary>The longest message, in characters, that the input takes and the server relays.</summary>
    public const int MaxMessageLength = 200;
}
