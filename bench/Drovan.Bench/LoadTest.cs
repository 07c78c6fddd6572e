using System.Collections.Concurrent;
using System.Diagnostics;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Rules.Match;
using Drovan.Testing;
using Microsoft.Extensions.Logging.Abstractions;

namespace Drovan.Bench;

/// <summary>
/// A real server on loopback sockets and a thousand players of the bare protocol, two to a match, each match making a move a
/// second. A move's time is from its sending to its arrival at the opponent. Every wait is bounded, and it all stops by itself.
/// </summary>
internal static class LoadTest
{
    private const int Matches = 500;
    private const int MovesEach = 20;
    private const int ConnectingAtOnce = 50;
    private const double RelayBudget = 10;
    private const string Venue = "Passport";

    /// <summary>Fills the board with no line of four, so that no match ends while it is timed.</summary>
    private const string Columns = "010101101010232323323232454545545454666666";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan MoveInterval = TimeSpan.FromSeconds(1);

    public static Row Measure()
    {
        var folder = Directory.CreateTempSubdirectory("drovan-bench-server-");
        try
        {
            return MeasureAsync(folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<Row> MeasureAsync(string folder)
    {
        await using var server = await HostedServer.StartAsync(
            new HostSettings { DataFolder = folder, GamePort = 0, HttpPort = 0 }, NullLoggerFactory.Instance);
        var endpoint = new ServerEndpoint("127.0.0.1", server.GamePort, "drv");
        var players = new List<Player>();
        try
        {
            for (var batch = 0; batch < 2 * Matches; batch += ConnectingAtOnce)
            {
                var joining = Enumerable.Range(0, ConnectingAtOnce).Select(_ => Player.SignUpAsync(endpoint)).ToList();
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

            var (relayed, lost) = Play(tables);
            var within = relayed.Percentile(99);
            return new Row("500 matches at once on loopback, a move a second each",
                "a move relayed in under 10 ms for 99 %, nothing dropped",
                $"{tables.Count} matches of two real players on TLS WebSockets: {relayed.Describe()}, {lost} of "
                + $"{relayed.Count + lost} moves not relayed; server and players in one process",
                tables.Count == Matches && within < RelayBudget && lost == 0);
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    }

    /// <summary>The matches' moves are spread over each second. One thread sends and receives for all, so it times to the poll.</summary>
    private static (Timings Relayed, int Lost) Play(List<Table> tables)
    {
        var relayed = new Timings();
        var clock = Stopwatch.StartNew();
        var deadline = TimeSpan.FromTicks(MoveInterval.Ticks * (MovesEach + 2));
        for (var index = 0; index < tables.Count; index++)
            tables[index].NextMoveAt = MoveInterval * index / tables.Count;

        while (clock.Elapsed < deadline && tables.Exists(table => table.Played < MovesEach || table.Awaited is not null))
        {
            foreach (var table in tables)
            {
                if (table.Awaited is { } awaited && table.Receiver.Relays(awaited.Id) is { } arrived)
                {
                    relayed.Add(Timings.Milliseconds(awaited.SentAt, arrived));
                    table.Awaited = null;
                }
                if (table.Awaited is null && table.Played < MovesEach && clock.Elapsed >= table.NextMoveAt)
                {
                    table.SendMove();
                    table.NextMoveAt += MoveInterval;
                }
            }
            Thread.Yield();
        }

        var lost = tables.Sum(table => MovesEach - table.Played + (table.Awaited is null ? 0 : 1));
        return (relayed, lost);
    }

    private sealed class Table(Player[] seats)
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
            var move = new WireObject { ["AC"] = new WireObject { ["T"] = "m", ["I"] = id, ["c"] = Columns[Played] - '0', ["P"] = true } };
            var sender = Seats[Played % 2];
            Awaited = (id, Stopwatch.GetTimestamp());
            sender.Send(new ExtensionRequest("G", move, sender.Room!.RoomId));
            Played++;
        }
    }

    /// <summary>A new guest account on a link of its own.</summary>
    private sealed class Player(ILink link) : IDisposable
    {
        private readonly ConcurrentQueue<ServerFrame> unread = new();

        public string Name { get; private set; } = "";

        public RoomJoined? Room { get; private set; }

        public static async Task<Player> SignUpAsync(ServerEndpoint endpoint)
        {
            var player = new Player(new WebSocketTransport().Open(endpoint));
            await player.OpenedAsync();
            player.Send(RawClient.LoginFrame("", ""));
            await player.NextAsync<LoginAccepted>(_ => true);
            player.Send(new ExtensionRequest("Rguestr", new WireObject { ["username"] = "", ["sex"] = "undefined" }));
            var made = (await player.NextAsync<ExtensionMessage>(message => message.Command == "Rguestx")).Parameters;
            player.Name = made.GetText("C")!;
            player.Send(RawClient.LoginFrame(player.Name, "", made.GetText("B")!));
            await player.NextAsync<LoginAccepted>(_ => true);
            return player;
        }

        public void Send(ClientFrame frame) => link.Send(FrameCodec.Encode(frame));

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
            using var patience = new CancellationTokenSource(Patience);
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
            using var patience = new CancellationTokenSource(Patience);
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
}
