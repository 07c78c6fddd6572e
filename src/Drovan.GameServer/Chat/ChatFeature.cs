/*
 * Registers the chat handlers and the schema for private messages that wait for absent players.
 */
namespace Drovan.GameServer.Chat;

/// <summary>Messages between players: in a match, to a friend, and to everyone.</summary>
internal static class ChatFeature
{
    private const string Tables = """
        CREATE TABLE WaitingChats (
            Id INTEGER PRIMARY KEY,
            ReceiverId TEXT NOT NULL REFERENCES Accounts,
            SenderId TEXT NOT NULL REFERENCES Accounts,
            Message TEXT NOT NULL,
            CreatedAt INTEGER NOT NULL);
        CREATE INDEX WaitingChatsByReceiver ON WaitingChats (ReceiverId, Id);
        """;

    /// <summary>
    /// Lets the trimming in ChatHandlers.Keep find one sender's newest lines to a receiver by Id
    /// without walking through those of other senders.
    /// </summary>
    private const string WaitingBySender = "CREATE INDEX WaitingChatsBySender ON WaitingChats (ReceiverId, SenderId, Id);";

    public static void AddChat(this IServiceCollection services) => services
        .AddSchema("chat", Tables, WaitingBySender)
        .AddHandlers<ChatHandlers>();
}
