namespace Drovan.GameServer.Chat;

/// <summary>
/// Relays chat from the connection's own account, never back to it. A private message goes only to an unblocked friend of the
/// sender, and waits for a receiver who is away until their next login, unless they have turned private chat off.
/// </summary>
internal sealed class ChatHandlers(
    Zone zone, AccountStore accounts, Relationships relationships, MatchRooms rooms, Database database, TimeProvider time) : IHandlers
{
    private const string PrivateChatSetting = "privateChat";

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAccounts<ChatPrivateRequest>(Codes.CHAT_PRIVATE_REQUEST, SendPrivate);
        routes.ForAccounts<ChatMatchRequest>(Codes.CHAT_MATCH_REQUEST, SendToMatch);
        routes.ForAccounts<ChatPublicRequest>(Codes.CHAT_PUBLIC_REQUEST, SendToEveryone);
        hooks.LoginResult += (user, result) =>
        {
            if (user is SignedInUser signedIn)
                result["chatMessages"] = new JsonArray([.. TakeWaiting(signedIn.Account).Select(text => JsonValue.Create(text))]);
        };
    }

    private void SendPrivate(SignedInUser user, ChatPrivateRequest request)
    {
        var sender = user.Account;
        if (Text(request.messageText) is not { } text || accounts.FindByName(request.username) is not { } receiver)
            return;
        if (receiver.Id == sender.Id || !relationships.IsFriend(sender.Id, receiver.Id) || relationships.IsBlocked(sender.Id, receiver.Id))
            return;
        if (RefusesPrivateChat(receiver))
            return;

        if (zone.Find(receiver.Id) is { } online)
            online.Send(
                Codes.CHAT_PRIVATE_RESPONSE,
                new ChatPrivateResponse { username = receiver.Username, messageText = text, SenderName = sender.Username });
        else
            database.Execute(
                "INSERT INTO WaitingChats (ReceiverId, SenderId, Message, CreatedAt) VALUES (@receiver, @sender, @text, @now)",
                new { receiver = receiver.Id, sender = sender.Id, text, now = time.NowMillis() });
    }

    /// <summary>To the other people at the sender's own table, whoever the request names.</summary>
    private void SendToMatch(SignedInUser user, ChatMatchRequest request)
    {
        if (Text(request.messageText) is not { } text || rooms.SeatOf(user.Id) is not { } seat)
            return;
        var others = seat.Room.Seats.Where(other => other != seat).ToList();
        var message = WireRecords.Write(
            new ChatMatchResponse { playerNames = others.ConvertAll(other => other.Name), messageText = text, SenderName = user.Name });
        foreach (var other in others)
            other.User?.Send(Codes.CHAT_MATCH_RESPONSE, message);
    }

    private void SendToEveryone(SignedInUser user, ChatPublicRequest request)
    {
        var sender = user.Account;
        if (Text(request.messageText) is not { } text || !sender.IsVip)
            return;
        var message = WireRecords.Write(new ChatPublicResponse { senderName = sender.Username, messageText = text });
        foreach (var other in zone.SignedInUsers.Where(other => other.Id != user.Id))
            other.Send(Codes.CHAT_PUBLIC_RESPONSE, message);
    }

    /// <summary>Hands the waiting messages over once: they leave the table as they are read.</summary>
    private List<string> TakeWaiting(Account receiver)
    {
        var waiting = new List<Waiting>();
        database.Transaction(() =>
        {
            waiting = database.Query<Waiting>(
                "SELECT SenderId, Message FROM WaitingChats WHERE ReceiverId = @Id ORDER BY Id", new { receiver.Id });
            database.Execute("DELETE FROM WaitingChats WHERE ReceiverId = @Id", new { receiver.Id });
        });
        if (RefusesPrivateChat(receiver))
            return [];
        return
        [
            .. from message in waiting
               let sender = accounts.Find(message.SenderId)
               where sender is not null
               select new JsonObject
               {
                   ["type"] = "private",
                   ["message"] = ChatText.Clean(message.Message),
                   ["senderName"] = sender.Username,
                   ["receiverNames"] = new JsonArray(JsonValue.Create(receiver.Username)),
               }.ToJsonString(),
        ];
    }

    private static bool RefusesPrivateChat(Account account) => account.Setting(PrivateChatSetting) == SettingsType.PRIVATE_CHAT_DISABLE;

    /// <summary>The message, cleaned, when something is left of it within the length that clients are given to type.</summary>
    private static string? Text(string typed) =>
        typed.Length <= ChatRules.MaxMessageLength && ChatText.Clean(typed) is { Length: > 0 } text ? text : null;

    private sealed record Waiting(string SenderId, string Message);
}
