using System.Diagnostics;
using System.Globalization;
using Drovan.GameServer.Core;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Rules.Server;
using Drovan.Rules.Store;
using Drovan.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Drovan.Bench;

/// <summary>
/// What one address makes the database keep: honest matches on a real server beside a minute of requests that each keep a row,
/// sent far faster than a connection may by guests of one address that sign in again whenever they are cut; they run in a process
/// of their own and stop by themselves. And the cost of an address's allowance while thousands of others are kept.
/// </summary>
internal static class KeptRows
{
    public const string FloodSwitch = "--kept-rows";

    private const int Matches = 20;
    private const int Moves = 20;
    private const int Flooders = 30;
    private const double RequestsPerSecond = 55;
    private const double RelayBudget = 10;
    private const double GrowthBudgetMb = 1;
    private const string Ready = "flooding";

    private static readonly TimeSpan Lasts = TimeSpan.FromSeconds(60);

    /// <summary>The floods, by name: each request that one of the guests sends, made anew each time.</summary>
    private static readonly Dictionary<string, Func<string, Func<ExtensionRequest>>> Floods = new()
    {
        ["reports of one player"] = reportedId => () =>
            new(ExtensionRequestTypes.REPORT_PLAYER_REQUEST, new WireObject { ["I"] = reportedId, ["R"] = new string('r', 500) }),
        ["social logins with one account's token"] = access => () =>
            new(ExtensionRequestTypes.LOGIN_FACEBOOK_REQUEST, new WireObject { ["D"] = access }),
        ["purchases with 12 kB order ids"] = _ => () =>
            new(ExtensionRequestTypes.ANDROID_PURCHASE_REQUEST, new WireObject { ["b"] = Receipt(new string('x', 12_000) + Guid.NewGuid()) }),
    };

    public static IEnumerable<Row> Floodings() => Floods.Keys.Select(Beside);

    /// <summary>
    /// A refused guest account of one address, asked again and again while 16,000 others are kept, against a few: each request's cost
    /// of the allowance alone.
    /// </summary>
    public static Row GuestRequest()
    {
        const int Kept = 16_000;
        const int Asked = 200_000;
        _ = Cost(kept: 10);
        var few = Cost(kept: 10);
        var many = Cost(Kept);
        return new Row(
            "a guest request with 16,000 addresses kept",
            "as dear as with a few addresses kept",
            $"the allowance of guest accounts, {Asked:N0} refused requests of one address: {few:0.000} µs each with 10 other addresses "
            + $"kept, {many:0.000} µs with {Kept:N0}",
            many < (few * 3) + 0.5);

        static double Cost(int kept)
        {
            var time = new FakeTimeProvider();
            var allowances = new AddressAllowances(() => 30, time);
            for (var address = 0; address < kept; address++)
                allowances.TryTake($"10.{address / 65536}.{address / 256 % 256}.{address % 256}");
            for (var take = 0; take < 30; take++)
                allowances.TryTake("192.0.2.1");
            var clock = Stopwatch.StartNew();
            for (var take = 0; take < Asked; take++)
            {
                time.Advance(TimeSpan.FromMilliseconds(1));
                allowances.TryTake("192.0.2.1");
            }
            return clock.Elapsed.TotalMicroseconds / Asked;
        }
    }

    /// <summary>The flooders' process: makes the guests, floods until the time is up, then prints the requests sent and the cuts.</summary>
    public static void Flood(string kind, int port)
    {
        var endpoint = new ServerEndpoint("127.0.0.1", port, "drv");
        var (sent, cuts) = FloodAsync(endpoint, kind).GetAwaiter().GetResult();
        Console.WriteLine($"{sent} {cuts}");
    }

    private static async Task<(long Sent, int Cuts)> FloodAsync(ServerEndpoint endpoint, string kind)
    {
        var players = new List<Player>();
        try
        {
            for (var count = 0; count < Flooders; count++)
                players.Add(await Player.SignUpAsync(endpoint));
            var subject = players[0].Name;
            if (kind.StartsWith("social", StringComparison.Ordinal))
            {
                subject = SocialIdentity.NewToken();
                players[0].Send(new ExtensionRequest(
                    ExtensionRequestTypes.REGISTER_FACEBOOK_REQUEST, new WireObject { ["A"] = "flooded", ["D"] = subject }));
                await players[0].NextAsync<ExtensionMessage>(message => message.Command == ExtensionRequestTypes.REGISTER_RESPONSE);
            }
            else
            {
                players[0].Send(new ExtensionRequest(ExtensionRequestTypes.PLAYERS_INFO_BY_USERNAME_REQUEST, WireRecords.Write(new ObjectInfoRequest([subject]))));
                var info = await players[0].NextAsync<ExtensionMessage>(message => message.Command == ExtensionRequestTypes.PLAYERS_INFO_RESPONSE);
                var record = WireRecords.Read<ObjectInfoResponse>(info.Parameters).ObjectInfo[0];
                subject = System.Text.Json.Nodes.JsonNode.Parse(record)!["userId"]!.GetValue<string>();
            }

            Console.WriteLine(Ready);
            var request = Floods[kind](subject);
            var outcomes = await Task.WhenAll(players.Select(player => KeepSendingAsync(endpoint, player, request)));
            return (outcomes.Sum(outcome => outcome.Sent), outcomes.Sum(outcome => outcome.Cuts));
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    }

    /// <summary>Sends at its rate; when cut, comes back on a new link, signed in again, and goes on.</summary>
    private static async Task<(long Sent, int Cuts)> KeepSendingAsync(ServerEndpoint endpoint, Player player, Func<ExtensionRequest> request)
    {
        var clock = Stopwatch.StartNew();
        var interval = TimeSpan.FromSeconds(1 / RequestsPerSecond);
        var (sent, cuts, next) = (0L, 0, TimeSpan.Zero);
        var (name, token) = (player.Name, player.Token);
        while (clock.Elapsed < Lasts)
        {
            if (!player.Skim())
            {
                cuts++;
                player = await Player.BackAsync(endpoint, name, token);
            }
            while (clock.Elapsed >= next)
            {
                player.Send(request());
                sent++;
                next += interval;
            }
            await Task.Delay(TimeSpan.FromMilliseconds(5));
        }
        player.Dispose();
        return (sent, cuts);
    }

    private static Row Beside(string kind) => LoadTest.OnServer([], async (server, endpoint, data) =>
    {
        var players = new List<Player>();
        try
        {
            var tables = await LoopbackMatches.SeatAsync(endpoint, Matches, players);
            using var flood = Attackers.Start(endpoint.Port, FloodSwitch, kind);
            try
            {
                await Attackers.NextLineAsync(flood, Ready);
                var before = Size(data);
                var clock = Stopwatch.StartNew();
                var (relayed, lost) = LoopbackMatches.Play(tables, Moves, Lasts / Moves);
                var sent = await Attackers.NextLineAsync(flood, "");
                var after = Size(data);
                var growth = (after.Bytes - before.Bytes) / 1024.0 / 1024.0;
                var (requests, cuts) = sent.Split(' ') is [var s, var c]
                    ? (long.Parse(s, CultureInfo.InvariantCulture), int.Parse(c, CultureInfo.InvariantCulture))
                    : (0, -1);
                return new Row(
                    $"the database beside a minute of {kind} from one address",
                    $"grows by at most {GrowthBudgetMb:0} MB; moves 99 % under {RelayBudget:0} ms, nothing dropped",
                    $"{Flooders} guests of one address asking {RequestsPerSecond:0} a second each, signed in again when cut, for "
                    + $"{clock.Elapsed.TotalSeconds:0} s: {requests:N0} sent, {cuts:N0} cuts; the database {before.Bytes / 1024.0 / 1024.0:0.00} "
                    + $"to {after.Bytes / 1024.0 / 1024.0:0.00} MB ({growth:+0.00;-0.00} MB), {after.Rows - before.Rows:+0;-0} rows of "
                    + $"reports, tokens and payments; {tables.Count} matches beside, a move each {(Lasts / Moves).TotalSeconds:0} s: "
                    + $"{relayed.Describe()}, {lost} not relayed",
                    growth <= GrowthBudgetMb && relayed.Percentile(99) < RelayBudget && lost == 0);
            }
            finally
            {
                if (!flood.WaitForExit(Lasts + LoopbackMatches.Patience))
                    flood.Kill();
            }
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    });

    /// <summary>The database's pages as a reader sees them now, its log included, and the rows that the floods could add.</summary>
    private static (long Bytes, long Rows) Size(string data)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, "drovan.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        long Ask(string sql)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        }

        return (Ask("PRAGMA page_count") * Ask("PRAGMA page_size"),
            Ask("SELECT (SELECT COUNT(*) FROM Reports) + (SELECT COUNT(*) FROM SessionTokens) + (SELECT COUNT(*) FROM Payments)"));
    }

    private static string Receipt(string orderId) => new ReceiptSeal(ReceiptSeal.DefaultKey).Issue(
        new GooglePlayPayload(orderId, ReceiptSeal.PackageName, "coin_10k", 0, GooglePlayPayload.Purchased, "token", false));
}
