using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Dapper;
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Rules.Server;
using Drovan.Testing;
using Microsoft.Data.Sqlite;

namespace Drovan.Bench;

/// <summary>
/// Honest matches on a real server beside a minute of requests from one address that each make the server write, sent as often
/// as a connection may, while the database's log is read a few times a second. The attackers run in a process of their own, as
/// they would on other machines, and stop when told.
/// </summary>
internal static class WritingRows
{
    public const string FloodSwitch = "--writing-flood";

    private const string Opinions = "opinions";
    private const string PacedOpinions = "opinions-within-their-pace";
    private const string PacedOpinionsOnEveryConnection = "opinions-within-their-pace-on-every-connection";
    private const string SocialLogins = "social-logins";
    private const string Reports = "reports";

    private const int Matches = 20;
    private const int MovesAlone = 10;
    private const int MovesBeside = 20;
    private const int Flooders = 30;
    private const double RelayBudget = 10;
    private const double LogBudgetMb = 16;
    private const string Go = "go";
    private const string Started = "started";

    private static readonly IPAddress Address = IPAddress.Parse("127.0.5.1");
    private static readonly TimeSpan MoveInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Minute = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(3);

    /// <summary>The attackers stop when told, or by themselves after this.</summary>
    private static readonly TimeSpan AttackLasts = Minute + TimeSpan.FromSeconds(30);

    /// <summary>What an address may hold, but for a few connections.</summary>
    private const int EveryConnection = 250;

    /// <summary>
    /// Each flood: what is sent, by whom, on how many connections, how many at once on each as it starts, and how often a second
    /// after.
    /// </summary>
    private static readonly Dictionary<string, (string Told, int Connections, int AtOnce, double PerSecond)> Floods = new()
    {
        [Opinions] = ($"{Flooders} guests each sending an opinion of the game of 1,000 characters", Flooders, 0, 55),
        [PacedOpinions] = ($"{Flooders} guests each sending an opinion of the game of 1,000 characters, 60 at once and then", Flooders, 60, 0.95),
        [PacedOpinionsOnEveryConnection] = (
            $"{EveryConnection} guests each sending an opinion of the game of 1,000 characters, 60 at once and then", EveryConnection, 60, 0.95),
        [SocialLogins] = ($"{Flooders} connections that never sign in each asking for a social login with one account's token", Flooders, 0, 90),
        [Reports] = ($"{Flooders} guests each reporting one player with a reason of 200 characters", Flooders, 0, 55),
    };

    public static IEnumerable<Row> Measure() =>
        [Beside(Opinions), Beside(PacedOpinions), Beside(PacedOpinionsOnEveryConnection), Beside(SocialLogins), Beside(Reports)];

    /// <summary>
    /// The loop's writes, each as another connection holds the database's write lock for a while, as cutting the log back does:
    /// a write goes on soon after the lock is let go.
    /// </summary>
    public static Row BehindTheCut()
    {
        const int Writes = 20;
        const double Budget = 50;
        var held = TimeSpan.FromMilliseconds(20);
        var folder = Directory.CreateTempSubdirectory("drovan-bench-cut-");
        try
        {
            var file = Path.Combine(folder.FullName, "cut.db");
            using var database = new Database(Database.FileAt(file), [new("cut", ["CREATE TABLE Rows (Value)"])]);
            using var cut = new SqliteConnection(Database.FileAt(file));
            cut.Open();
            var waits = new Timings();
            for (var write = 0; write < Writes; write++)
            {
                cut.Execute("BEGIN IMMEDIATE; INSERT INTO Rows VALUES (0)");
                var clock = Stopwatch.StartNew();
                var writing = Task.Run(() => database.Execute("INSERT INTO Rows VALUES (1)"));
                Thread.Sleep(held);
                cut.Execute("COMMIT");
                writing.Wait();
                waits.Add(clock.Elapsed.TotalMilliseconds);
            }

            return new Row("a write of the loop behind a cut of the database's log",
                $"each under {Budget:0} ms",
                $"another connection holds the write lock for {held.TotalMilliseconds:0} ms as each write comes: {waits.Describe()}",
                waits.Max < Budget);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Row Beside(string kind) => LoadTest.OnServer([], async (server, endpoint, data) =>
    {
        var players = new List<Player>();
        try
        {
            var tables = await LoopbackMatches.SeatAsync(endpoint, Matches, players);
            var (quiet, quietLost) = LoopbackMatches.Play(tables, MovesAlone, MoveInterval);
            using var attack = Attackers.Start(endpoint.Port, FloodSwitch, kind);
            try
            {
                await Attackers.NextLineAsync(attack, ConnectionRows.Ready);
                attack.StandardInput.WriteLine(Go);
                await Attackers.NextLineAsync(attack, Started);
                using var probe = new LoopProbe(server.Loop);
                using var log = new LogWatch(Path.Combine(data, "drovan.db-wal"));
                var (beside, besideLost) = LoopbackMatches.Play(tables, MovesBeside, Minute / MovesBeside);
                var loop = probe.Describe();
                var logBeside = log.Describe();
                var (sent, cut) = await ConnectionRows.StopAsync(attack) is [var s, var c] ? (s, c) : (0, -1);

                // Once play is quiet, a newcomer's account is the next commit.
                await Task.Delay(Quiet);
                using (await Player.SignUpAsync(endpoint))
                    log.Sample();
                var (told, _, _, perSecond) = Floods[kind];
                return new Row($"the database's log beside a minute of {kind.Replace('-', ' ')} from one address",
                    $"the log under {LogBudgetMb:0} MB and a few MB once play is quiet; moves 99 % under {RelayBudget:0} ms",
                    $"{told}, {perSecond:0.##} a second: {sent} sent, {cut} connections cut; the log {logBeside}, {log.LastMb:0.0} MB "
                    + $"{Quiet.TotalSeconds:0} s after, at a newcomer's account; {tables.Count} matches, moves alone: {quiet.Describe()}; "
                    + $"beside them, a move each {(Minute / MovesBeside).TotalSeconds:0} s: {beside.Describe()}, {quietLost + besideLost} "
                    + $"not relayed; {loop}; server and players in one process, attackers in another",
                    tables.Count == Matches && quietLost + besideLost == 0 && beside.Percentile(99) < RelayBudget
                    && log.MostMb < LogBudgetMb);
            }
            finally
            {
                if (!attack.HasExited)
                    attack.Kill();
            }
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    });

    /// <summary>The attackers' process: makes its connections, floods once told to go until told to stop, then prints its counts.</summary>
    public static void Attack(string kind, int port)
    {
        using var stop = new CancellationTokenSource();
        var clients = Connect(kind, port, stop.Token).GetAwaiter().GetResult();
        try
        {
            Console.WriteLine(ConnectionRows.Ready);
            Console.In.ReadLine();
            stop.CancelAfter(AttackLasts);
            _ = Task.Run(() =>
            {
                Console.In.ReadLine();
                stop.Cancel();
            });
            Console.WriteLine(Started);
            var (_, _, atOnce, perSecond) = Floods[kind];
            var interval = TimeSpan.FromSeconds(1 / perSecond);
            var flooded = Task.WhenAll(clients.Select(client => FloodAsync(client.Link, client.Request, atOnce, interval, stop.Token)))
                .GetAwaiter().GetResult();
            Console.WriteLine($"{ConnectionRows.Done}{flooded.Sum(one => one.Sent)} {flooded.Count(one => one.IsCut)}");
        }
        finally
        {
            clients.ForEach(client => client.Link.Dispose());
        }
    }

    /// <summary>The flood's connections from one address, each with the request it sends again and again.</summary>
    private static async Task<List<(SocketClient Link, ExtensionRequest Request)>> Connect(string kind, int port, CancellationToken stop)
    {
        var links = new List<SocketClient>();
        for (var made = 0; made < Floods[kind].Connections; made++)
        {
            var link = await SocketClient.OpenAsync(Address, port, stop);
            links.Add(link);
            await link.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, stop);
        }

        if (kind == SocialLogins)
        {
            var token = SocialIdentity.NewToken();
            var profile = new WireObject { ["A"] = "flooder", ["D"] = token };
            await links[0].AskAsync(new ExtensionRequest(ExtensionRequestTypes.REGISTER_FACEBOOK_REQUEST, profile),
                SocketClient.AnswerTo(ExtensionRequestTypes.REGISTER_RESPONSE), stop);
            var login = new ExtensionRequest(ExtensionRequestTypes.LOGIN_FACEBOOK_REQUEST, new WireObject { ["D"] = token });
            return [.. links.Select(link => (link, login))];
        }

        var ids = new List<string>();
        foreach (var link in links)
            ids.Add(await SignInGuestAsync(link, stop));
        var reason = new string('r', 200);
        return [.. links.Select((link, index) => (link, kind is Opinions or PacedOpinions or PacedOpinionsOnEveryConnection
            ? new ExtensionRequest(ExtensionRequestTypes.BAR_RATE_OPINION, new WireObject { ["A"] = new string('o', 1_000) })
            : new ExtensionRequest(ExtensionRequestTypes.REPORT_PLAYER_REQUEST, new WireObject { ["I"] = ids[index == 0 ? 1 : 0], ["R"] = reason })))];
    }

    /// <returns>The guest's account id.</returns>
    private static async Task<string> SignInGuestAsync(SocketClient link, CancellationToken stop)
    {
        var guest = new ExtensionRequest(ExtensionRequestTypes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" });
        var made = ((ExtensionMessage)await link.AskAsync(guest, SocketClient.AnswerTo(ExtensionRequestTypes.REGISTER_GUEST_RESPONSE), stop)).Parameters;
        var accepted = (LoginAccepted)await link.AskAsync(RawClient.LoginFrame(made.GetText("C")!, "", made.GetText("B")!), frame => frame is LoginAccepted, stop);
        var result = JsonNode.Parse(accepted.Data.GetText(LoginParameters.LOGIN_RESULT)!)!;
        return (string)JsonNode.Parse((string)result["playerData"]!)!["userId"]!;
    }

    /// <summary>Sends the request so many times at once and then once an interval, reading what comes back meanwhile, until stopped or cut.</summary>
    private static async Task<(int Sent, bool IsCut)> FloodAsync(
        SocketClient link, ExtensionRequest request, int atOnce, TimeSpan interval, CancellationToken stop)
    {
        var reading = link.UntilAsync(_ => false, stop);
        var clock = Stopwatch.StartNew();
        var (sent, next) = (0, -Math.Max(atOnce - 1, 0) * interval);
        try
        {
            while (!stop.IsCancellationRequested && !reading.IsCompleted)
            {
                await link.SendAsync(request, stop);
                sent++;
                next += interval;
                if (next > clock.Elapsed)
                    await Task.Delay(next - clock.Elapsed, stop);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // Stopped, or cut.
        }

        try
        {
            await reading;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            return (sent, error is not OperationCanceledException);
        }

        return (sent, false);
    }
}
