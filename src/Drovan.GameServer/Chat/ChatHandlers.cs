namespace Drovan.GameServer.Chat;

/// <summary>
/// Relays chat from the connection's own account, never back to it. A private message goes only to an unblocked friend of the
/// sender, and waits for a receiver who is away until their next login, unless they have turned private chat off. What waits is
/// bounded: the newest lines of each sender, as many as a conversation shows, and the newest few conversations' worth in all, so
/// that the login that hands them over always fits in a frame.
/// </summary>
internal sealed class ChatHandlers(
    Zone zone,
    AccountStore accounts,
    Relationships relationships,
    MatchRooms rooms,
    Database database,
    ClientWarnings warnings,
    TimeProvider time) : IHandlers
{
    /// <summary>The lines of one sender that wait for one player: as many as the window shows of a conversation.</summary>
    public const int WaitingFromEach = 100;

    /// <summary>The lines that wait for one player from all senders.</summary>
    public const int WaitingInAll = 500;

    /// <summary>
    /// The most that the waiting lines add to the login's answer, as written there: far within a frame beside the rest of it. The
    /// bounds above keep them under it however the lines are written; any beyond it wait for the next login.
    /// </summary>
    private const int WaitingBytes = 1024 * 1024;

    private const string PrivateChatSetting = "privateChat";

    /// <summary>The lines put in the login's answer now being made, removed once it has been sent.</summary>
    private HandedOver? handing;

    public void Register(Routes routes, Hooks hooks)
    {
        // A line that the disk has no room to keep for a player who is away comes back to its sender as one left out.
        routes.ForAccounts<ChatPrivateRequest>(Codes.CHAT_PRIVATE_REQUEST, SendPrivate, whenFull: (user, request) => user.Send(
            Codes.CHAT_LEFT_OUT_RESPONSE,
            new ChatLeftOutResponse { request = Codes.CHAT_PRIVATE_REQUEST, messageText = Text(request.messageText) ?? "", username = request.username }));
        routes.ForAccounts<ChatMatchRequest>(Codes.CHAT_MATCH_REQUEST, SendToMatch);
        routes.ForAccounts<ChatPublicRequest>(Codes.CHAT_PUBLIC_REQUEST, SendToEveryone);
        hooks.LoginResult += (user, result) =>
        {
            if (user is SignedInUser signedIn)
                result["chatMessages"] = new JsonArray([.. HandOver(signedIn).Select(text => JsonValue.Create(text))]);
        };
        hooks.SignedIn += user =>
        {
            // Lines that cannot be dropped for want of room on the disk are handed over again at the next login.
            if (handing is { } sent && sent.User == user)
                warnings.TryKeep(() => Forget(user.Account, sent.Oldest, sent.Newest));
            handing = null;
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
            Keep(receiver, sender, text);
    }

    /// <summary>Keeps the line for a player who is away, and drops the oldest beyond the bounds of the sender and of all.</summary>
    private void Keep(Account receiver, Account sender, string text) => database.Transaction(() => database.Execute(
        """
        INSERT INTO WaitingChats (ReceiverId, SenderId, Message, CreatedAt) VALUES (@receiver, @sender, @text, @now);
        DELETE FROM WaitingChats WHERE ReceiverId = @receiver AND SenderId = @sender AND Id <= (
            SELECT Id FROM WaitingChats WHERE ReceiverId = @receiver AND SenderId = @sender ORDER BY Id DESC LIMIT 1 OFFSET @each);
        DELETE FROM WaitingChats WHERE ReceiverId = @receiver AND Id <= (
            SELECT Id FROM WaitingChats WHERE ReceiverId = @receiver ORDER BY Id DESC LIMIT 1 OFFSET @all);
        """,
        new { receiver = receiver.Id, sender = sender.Id, text, now = time.NowMillis(), each = WaitingFromEach, all = WaitingInAll }));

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

    /// <summary>
    /// The newest waiting lines that fit the answer, oldest first. They stay kept until the answer has been sent, and those that did
    /// not fit wait on.
    /// </summary>
    private List<string> HandOver(SignedInUser user)
    {
        var receiver = user.Account;
        handing = null;
        if (RefusesPrivateChat(receiver))
        {
            database.Execute("DELETE FROM WaitingChats WHERE ReceiverId = @Id", new { receiver.Id });
            return [];
        }

        var waiting = database.Query<Waiting>(
            "SELECT Id, SenderId, Message FROM WaitingChats WHERE ReceiverId = @Id ORDER BY Id DESC LIMIT @all",
            new { receiver.Id, all = WaitingInAll });
        var (records, bytes) = (new List<string>(), 0);
        foreach (var message in waiting)
        {
            // A line whose sender's account is gone is dropped with those handed over.
            if (accounts.Find(message.SenderId) is { } sender)
            {
                var record = new JsonObject
                {
                    ["type"] = "private",
                    ["message"] = ChatText.Clean(message.Message),
                    ["senderName"] = sender.Username,
                    ["receiverNames"] = new JsonArray(JsonValue.Create(receiver.Username)),
                }.ToJsonString();
                if ((bytes += JsonValue.Create(record).ToJsonString().Length) > WaitingBytes)
                    break;
                records.Add(record);
            }

            handing = new HandedOver(user, message.Id, handing?.Newest ?? message.Id);
        }

        records.Reverse();
        return records;
    }

    /// <summary>Drops what has been handed over, and what is older than the newest lines that the bound in all keeps.</summary>
    private void Forget(Account receiver, long oldest, long newest) => database.Execute(
        """
        DELETE FROM WaitingChats WHERE ReceiverId = @Id AND Id BETWEEN @oldest AND @newest;
        DELETE FROM WaitingChats WHERE ReceiverId = @Id AND Id <= (
            SELECT Id FROM WaitingChats WHERE ReceiverId = @Id ORDER BY Id DESC LIMIT 1 OFFSET @all);
        """,
        new { receiver.Id, oldest, newest, all = WaitingInAll });

    private static bool RefusesPrivateChat(Account account) => account.Setting(PrivateChatSetting) == SettingsType.PRIVATE_CHAT_DISABLE;

    /// <summary>The message, cleaned, when something is left of it within the length that clients are given to type.</summary>
    private static string? Text(string typed) =>
        typed.Length <= ChatRules.MaxMessageLength && ChatText.Clean(typed) is { Length: > 0 } text ? text : null;

    private sealed record Waiting(long Id, string SenderId, string Message);

    private sealed record HandedOver(SignedInUser User, long Oldest, long Newest);
}
