namespace Drovan.GameServer.Core;

/// <summary>Whoever is logged in on a connection: an anonymous guest, unless it is a <see cref="SignedInUser"/>.</summary>
internal class ZoneUser(Connection connection, int number, string name)
{
    private const int RecordsPerAnswer = 100;

    public Connection Connection => connection;

    /// <summary>Tells users apart on the wire for as long as the login lasts.</summary>
    public int Number => number;

    public virtual string Name => name;

    public WireObject Variables { get; } = new();

    public UserInfo Info => new(Number, Name, Variables);

    public void Send(string code, WireObject? answer = null) => Send(new ExtensionMessage(code, answer ?? new WireObject()));

    /// <summary>Sends an answer that client and server share the record of.</summary>
    public void Send<TAnswer>(string code, TAnswer answer)
        where TAnswer : class => Send(code, WireRecords.Write(answer));

    /// <summary>Sends JSON records in as many answers as it takes, and one answer even when there are none.</summary>
    public void SendRecords(string code, IEnumerable<string> records)
    {
        foreach (var part in records.Chunk(RecordsPerAnswer).DefaultIfEmpty([]))
            Send(code, new ObjectInfoResponse { ObjectInfo = [.. part] });
    }

    /// <summary>Sends nothing once this login has ended, even when the connection has gone on to another.</summary>
    public void Send(ServerFrame frame)
    {
        if (connection.User == this)
            connection.Send(frame);
    }

    /// <summary>Tells the client why, in one of the <see cref="DisconnectionTypes"/>, and closes its connection.</summary>
    public void Disconnect(string reason)
    {
        Send(Codes.SERVER_DISCONNECT_USER_RESPONSE, new DisconnectionReasonResponse { Reason = reason });
        if (connection.User == this)
            connection.Close();
    }
}

/// <summary>A user who is logged in to an account.</summary>
internal sealed class SignedInUser(Connection connection, int number, Account account, AccountStore accounts)
    : ZoneUser(connection, number, account.Username)
{
    public string Id { get; } = account.Id;

    /// <summary>The account as it is stored at this moment.</summary>
    public Account Account => accounts.Get(Id);

    public override string Name => Account.Username;

    /// <summary>The token that this session was signed in with, or was given.</summary>
    public string SessionToken { get; init; } = "";

    /// <summary>The presence that the client last reported.</summary>
    public string Status { get; set; } = PlayerStatusType.IDLE;

    /// <summary>The match room that the user is in.</summary>
    public int? RoomId { get; set; }
}
