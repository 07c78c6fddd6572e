using System.Collections.Concurrent;
using System.Diagnostics;
using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>
/// Real players of the bare protocol on loopback sockets, two to a match. A move's time is from its sending to its arrival at the
/// opponent. Every wait is bounded.
/// </summary>
internal static class LoopbackMatches
{
    private const int ConnectingAtOnce = 50;
    private const string Venue = "Passport";

    /// <summary>Fills the board with no line of four, so that no match ends while it is timed.</summary>
    public const string Columns = "010101101010232323323232454545545454666666";

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Signs up two players a match and seats them; the matches that did not pair up are left out.</summary>
    public static async Task<List<Table>> SeatAsync(ServerEndpoint endpoint, int matches, List<Player> players)
    {
        for (var batch = 0; batch < 2 * matches; batch += ConnectingAtOnce)
        {
            var joining = Enumerable.Range(0, Math.Min(ConnectingAtOnce, 2 * matches - batch)).Select(_ => Player.SignUpAsync(endpoint));
            players.AddRange(await Task.WhenAll(joining));
        }
        foreach (var player in players)
            player.Send(new ExtensionRequest("L", new WireObject { ["venue"] = Venue }));
        await Task.WhenAll(players.Select(player => player.NextAsync<RoomJoined>(_ => true)));

        var tables = players.GroupBy(player => player.Room!.RoomId).Where(room => room.Count() == 2)
            .Select(room => new Table([.. room])).ToList();
        foreach (var player in tables.SelectMany(table => table.Seats))
            player.Send(new ExtensionRequest("IAr", [], player.Room!.RoomId));
        await Task.WhenAll(tables.Select(table => table.DrawLotsAsync()));
        return tables;
    }

    /// <summary>
    /// Each match makes so many more moves, one an interval, the matches spread over the interval. One thread sends and receives
    /// for all, so it times to the poll.
    /// </summary>
    public static (Timings Relayed, int Lost) Play(List<Table> tables, int moves, TimeSpan interval)
    {
        var relayed = new Timings();
        var clock = Stopwatch.StartNew();
        var deadline = TimeSpan.FromTicks(interval.Ticks * (moves + 2));
        var until = tables.ToDictionary(table => table, table => table.Played + moves);
        for (var index = 0; index < tables.Count; index++)
            tables[index].NextMoveAt = interval * index / tables.Count;

        while (clock.Elapsed < deadline && tables.Exists(table => table.Played < until[table] || table.Awaited is not null))
        {
            foreach (var table in tables)
            {
                if (table.Awaited is { } awaited && table.Receiver.Relays(awaited.Id) is { } arrived)
                {
                    relayed.Add(Timings.Milliseconds(awaited.SentAt, arrived));
                    table.Awaited = null;
                }
                if (table.Awaited is null && table.Played < until[table] && clock.Elapsed >= table.NextMoveAt)
                {
                    table.SendMove();
                    table.NextMoveAt += interval;
                }
            }
            Thread.Yield();
        }

        var lost = tables.Sum(table => until[table] - table.Played + (table.Awaited is null ? 0 : 1));
        return (relayed, lost);
    }
}

/// <summary>Two players of one match, and the move that is on its way between them.</summary>
internal sealed class Table(Player[] seats)
{
    public Player[] Seats { get; private set; } = seats;

    public int Played { get; private set; }

    public TimeSpan NextMoveAt { get; set; }

    public (int Id, long SentAt)? Awaited { get; set; }

    /// <summary>The opponent of the latest move's sender.</summary>
    public Player Receiver => Seats[Played % 2];

    public async Task DrawLotsAsync()
    {
        var raffle = await Seats[0].NextAsync<ExtensionMessage>(message => message.Command == "G");
        await Seats[1].NextAsync<ExtensionMessage>(message => message.Command == "G");
        var first = Seats[0].Room!.Variables.GetObject($"nsfs{BoardRules.FirstSeat(raffle.Parameters.GetFloat("r"))}")!.GetText("username");
        if (Seats[0].Name != first)
            Seats = [Seats[1], Seats[0]];
    }

    public void SendMove()
    {
        var id = Played + 1;
        var move = new WireObject { ["AC"] = new WireObject { ["T"] = "m", ["I"] = id, ["c"] = LoopbackMatches.Columns[Played] - '0', ["P"] = true } };
        var sender = Seats[Played % 2];
        Awaited = (id, Stopwatch.GetTimestamp());
        sender.Send(new ExtensionRequest("G", move, sender.Room!.RoomId));
        Played++;
    }
}

/// <summary>A new guest account on a link of its own.</summary>
internal sealed class Player(ILink link) : IDisposable
{
    private readonly ConcurrentQueue<ServerFrame> unread = new();

    public string Name { get; private set; } = "";

    public RoomJoined? Room { get; private set; }

    /// <summary>The session token that signs the player in again.</summary>
    public string Token { get; private set; } = "";

    public static async Task<Player> SignUpAsync(ServerEndpoint endpoint)
    {
        var player = await SignedOutAsync(endpoint);
        player.Send(new ExtensionRequest("Rguestr", new WireObject { ["username"] = "", ["sex"] = "undefined" }));
        var made = (await player.NextAsync<ExtensionMessage>(message => message.Command == "Rguestx")).Parameters;
        (player.Name, player.Token) = (made.GetText("C")!, made.GetText("B")!);
        player.Send(RawClient.LoginFrame(player.Name, "", player.Token));
        await player.NextAsync<LoginAccepted>(_ => true);
        return player;
    }

    /// <summary>On a new link, signed in again to the account that a player signed up for.</summary>
    public static async Task<Player> BackAsync(ServerEndpoint endpoint, string name, string token)
    {
        var player = await SignedOutAsync(endpoint);
        (player.Name, player.Token) = (name, token);
        player.Send(RawClient.LoginFrame(name, "", token));
        await player.NextAsync<LoginAccepted>(_ => true);
        return player;
    }

    /// <summary>In the zone as an anonymous guest, as the client is before it signs in.</summary>
    public static async Task<Player> SignedOutAsync(ServerEndpoint endpoint)
    {
        var player = new Player(new WebSocketTransport().Open(endpoint));
        await player.OpenedAsync();
        player.Send(RawClient.LoginFrame("", ""));
        await player.NextAsync<LoginAccepted>(_ => true);
        return player;
    }

    public void Send(ClientFrame frame) => link.Send(FrameCodec.Encode(frame));

    /// <summary>Reads past whatever has arrived; false once the server has closed the link.</summary>
    public bool Skim()
    {
        while (link.TryReceive(out var linkEvent))
        {
            if (linkEvent is LinkClosed)
                return false;
        }
        return true;
    }

    /// <summary>When the move of this number arrived, if it has.</summary>
    public long? Relays(int id)
    {
        while (link.TryReceive(out var linkEvent))
        {
            var now = Stopwatch.GetTimestamp();
            if (linkEvent is LinkReceived { Frame: var bytes }
                && FrameCodec.DecodeServerFrame(bytes) is ExtensionMessage { Command: "G" } action && action.Parameters.GetInt("I") == id)
                return now;
            if (linkEvent is LinkClosed closed)
                throw new InvalidOperationException($"{Name} was cut off: {closed.Detail}");
        }
        return null;
    }

    public async Task<T> NextAsync<T>(Func<T, bool> isWanted) where T : ServerFrame
    {
        using var patience = new CancellationTokenSource(LoopbackMatches.Patience);
        while (true)
        {
            foreach (var frame in Take())
            {
                if (frame is RoomJoined room)
                    Room = room;
                if (frame is T wanted && isWanted(wanted))
                    return wanted;
            }
            await Task.Delay(1, patience.Token);
        }
    }

    public void Dispose() => link.Dispose();

    private async Task OpenedAsync()
    {
        using var patience = new CancellationTokenSource(LoopbackMatches.Patience);
        LinkEvent? first;
        while (!link.TryReceive(out first))
            await Task.Delay(1, patience.Token);
        if (first is not LinkOpened)
            throw new InvalidOperationException($"No link to the server: {first}");
    }

    private IEnumerable<ServerFrame> Take()
    {
        while (link.TryReceive(out var linkEvent))
        {
            if (linkEvent is LinkClosed closed)
                throw new InvalidOperationException($"{Name} was cut off: {closed.Detail}");
            if (linkEvent is LinkReceived received)
                yield return FrameCodec.DecodeServerFrame(received.Frame);
        }
    }
}
