using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Rules.Server;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>
/// Honest matches on a real server beside connections that hold what they can: idle TLS connections up to the server's bound and
/// beyond, or clients that ask for the price list and never read. The attackers run in a process of their own, as they would on
/// other machines, and stop by themselves.
/// </summary>
internal static class ConnectionRows
{
    public const string IdleSwitch = "--idle";
    public const string NonReadingSwitch = "--non-reading";

    private const int Matches = 20;
    private const int MovesEach = 20;

    /// <summary>Three rounds of moves fit on a board that no line of four ends: alone, while the attackers open, and at the bound.</summary>
    private const int PhaseMoves = 13;
    private const int BeyondBound = 1_000;

    /// <summary>
    /// At the bound, each connection the attackers open closes their oldest, so some of the places are always held by their
    /// connections still in their handshakes: the attackers' finished ones reach nearly the bound, never all of it.
    /// </summary>
    private const double NearlyFull = 0.95;
    private const int HandshakesAtOnce = 256;
    private const int NonReaders = 96;
    private const int AsksPerSecond = 50;
    private const double RelayBudget = 10;
    private const double SignInBudget = 1_000;
    private const double MemoryBudget = 100;
    private const double Megabyte = 1024 * 1024;
    internal const string Ready = "attacking";
    internal const string Holding = "held ";
    internal const string Done = "done ";

    private static readonly TimeSpan MoveInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Rising = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan ComingBack = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(75);
    private static readonly TimeSpan Filling = TimeSpan.FromSeconds(90);

    /// <summary>The attackers stop when told, or by themselves after this.</summary>
    private static readonly TimeSpan AttackLasts = Filling + TimeSpan.FromSeconds(30);

    private static readonly ConnectionSettings Bounds = new();

    /// <summary>
    /// So that idle connections stay until the bound is reached, instead of being closed after a few seconds, and the players
    /// seated before may wait that long for their next move.
    /// </summary>
    private static readonly Dictionary<string, string?> Patient = new()
    {
        ["Connections:SilenceTimeout"] = "00:05:00",
        ["Matches:StallTimeout"] = "00:05:00",
    };

    public static Row Idle() => Beside(IdleSwitch, Patient, PhaseMoves, async (endpoint, tables, quiet, attack) =>
    {
        var before = Resident();
        var clock = Stopwatch.StartNew();
        var (opening, openingLost) = LoopbackMatches.Play(tables, PhaseMoves, MoveInterval);
        var full = Bounds.TotalOrDefault() - (2 * Matches) - 1;
        var filled = 0;
        while (filled < NearlyFull * full && clock.Elapsed < Filling)
            filled = Count((await Attackers.NextLineAsync(attack, Holding))[Holding.Length..]);
        var (fillTime, atBound) = (clock.Elapsed.TotalSeconds, Resident());

        var (relayed, lost) = LoopbackMatches.Play(tables, PhaseMoves, MoveInterval);
        lost += openingLost;
        var counts = await StopAsync(attack);
        clock.Restart();
        using var newcomer = await Player.SignUpAsync(endpoint);
        var signedIn = clock.Elapsed.TotalMilliseconds;
        var (held, opened, refused) = counts is [var h, var o, var r] ? (h, o, r) : (0, 0, 0);
        return new Row($"{Matches} matches beside idle connections to the server's bound",
            "server up, moves relayed, a new player signed in within 1 s of their end",
            $"bound {Bounds.TotalOrDefault()} in all, {Bounds.PerAddress} an address, silence allowed for minutes; from "
            + $"{Addresses()} loopback addresses, {HandshakesAtOnce} handshakes at a time, TLS finished and nothing sent: {filled} "
            + $"held after {fillTime:0} s, at most {held}, {opened} opened, {refused} turned away; resident {before:0} MB before, "
            + $"{atBound:0} MB at the bound; moves alone: {quiet.Describe()}; while they opened: {opening.Describe()}; at the bound: "
            + $"{relayed.Describe()}; {lost} not relayed; "
            + $"a new player signed in {signedIn:0} ms after they had gone",
            tables.Count == Matches && lost == 0 && filled >= NearlyFull * full && refused > 0 && signedIn < SignInBudget);
    });

    public static Row NonReading() => Beside(NonReadingSwitch, [], MovesEach, async (_, tables, quiet, attack) =>
    {
        var before = Resident();
        var peak = before;
        (Timings Relayed, int Lost) played;
        int[] counts;
        using (new Timer(_ => peak = Math.Max(peak, Resident()), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(50)))
        {
            await Task.Delay(Rising);
            played = LoopbackMatches.Play(tables, MovesEach, MoveInterval);
            counts = await StopAsync(attack);
        }

        // The server compacts its heap a little after the last cuts, and a minute after the one before at the soonest.
        var afterwards = new List<double>();
        while (afterwards.Count < Settling.TotalSeconds && (afterwards.Count == 0 || afterwards[^1] - before >= MemoryBudget / 2))
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            afterwards.Add(Resident());
        }

        var compacting = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var (asked, connections) = counts is [var a, var c] ? (a, c) : (0, 0);
        return new Row($"{Matches} matches beside {NonReaders} clients that do not read",
            "resident memory within 100 MB of the quiet server's, given back afterwards",
            $"{NonReaders} connections signed in anonymously, each asking for the price list {AsksPerSecond} times a second and "
            + $"never reading, back a second after each cut: {connections} connections, {asked} asks; resident {before:0} MB "
            + $"before, at most {peak:0} MB during, then {afterwards[^1]:0} MB {afterwards.Count} s after they had gone (at most "
            + $"{Settling.TotalSeconds:0} s waited), the last full collection having paused the process {compacting.PauseDurations[0].TotalMilliseconds:0.0} ms "
            + $"with {compacting.HeapSizeBytes / Megabyte:0} MB left; moves alone: {quiet.Describe()}; beside them: "
            + $"{played.Relayed.Describe()}, {played.Lost} not relayed; server and players in one process, attackers in another",
            tables.Count == Matches && played.Lost == 0 && peak - before < MemoryBudget && afterwards[^1] - before < MemoryBudget / 2);
    });

    /// <summary>The attackers' process: attacks the port on loopback until told to stop or for a while, then prints its counts.</summary>
    public static void Attack(string kind, int port)
    {
        using var stop = new CancellationTokenSource(AttackLasts);
        _ = Task.Run(() =>
        {
            Console.In.ReadLine();
            stop.Cancel();
        });
        Console.WriteLine(Ready);
        Console.WriteLine(Done + (kind == IdleSwitch ? HoldIdle(port, stop.Token) : FloodUnread(port, stop.Token)));
    }

    /// <summary>Tells the attackers to stop and gives their counts once they have gone.</summary>
    public static async Task<int[]> StopAsync(Process attack)
    {
        attack.StandardInput.Close();
        var counts = (await Attackers.NextLineAsync(attack, Done))[Done.Length..].Split(' ').Select(Count).ToArray();
        if (!attack.WaitForExit(LoopbackMatches.Patience))
            attack.Kill();
        return counts;
    }

    /// <summary>Seats the matches, plays some moves alone, then starts the attackers and measures beside them.</summary>
    public static Row Beside(
        string kind,
        Dictionary<string, string?> settings,
        int quietMoves,
        Func<ServerEndpoint, List<Table>, Timings, Process, Task<Row>> measure) =>
        LoadTest.OnServer(settings, async (server, endpoint) =>
        {
            var players = new List<Player>();
            try
            {
                var tables = await LoopbackMatches.SeatAsync(endpoint, Matches, players);
                var (quiet, _) = LoopbackMatches.Play(tables, quietMoves, MoveInterval);
                using var attack = Attackers.Start(endpoint.Port, kind);
                try
                {
                    await Attackers.NextLineAsync(attack, Ready);
                    using var probe = new LoopProbe(server.Loop);
                    var row = await measure(endpoint, tables, quiet, attack);
                    return row with { Measured = $"{row.Measured}; while the attackers were there, {probe.Describe()}" };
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

    private static int Addresses() => (Bounds.TotalOrDefault() + BeyondBound + Bounds.PerAddress - 1) / Bounds.PerAddress;

    /// <summary>Holds as many idle TLS connections as the server lets it, a few hundred from each loopback address, reopening each one the server closes.</summary>
    private static string HoldIdle(int port, CancellationToken stop)
    {
        var (held, most, opened, refused) = (0, 0, 0, 0);
        using var handshakes = new SemaphoreSlim(HandshakesAtOnce);
        var slots = Enumerable.Range(0, Bounds.TotalOrDefault() + BeyondBound).Select(slot => Task.Run(async () =>
        {
            var from = new IPAddress([127, 0, 1, (byte)(1 + (slot / Bounds.PerAddress))]);
            while (!stop.IsCancellationRequested)
            {
                using var tcp = new TcpClient(new IPEndPoint(from, 0));
                SslStream? tls = null;
                await handshakes.WaitAsync(CancellationToken.None);
                try
                {
                    await tcp.ConnectAsync(IPAddress.Loopback, port, stop);
                    tls = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
                    await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" }, stop);
                }
                catch (Exception error) when (error is IOException or SocketException or OperationCanceledException
                    or System.Security.Authentication.AuthenticationException)
                {
                    tls?.Dispose();
                    tls = null;
                }
                finally
                {
                    handshakes.Release();
                }

                if (tls is null)
                {
                    Interlocked.Increment(ref refused);
                    await Task.Delay(ComingBack, CancellationToken.None);
                    continue;
                }

                Interlocked.Increment(ref opened);
                var now = Interlocked.Increment(ref held);
                InterlockedMax(ref most, now);
                await tls.ReadAsync(new byte[1], stop).AsTask().ContinueWith(_ => { }, TaskScheduler.Default);
                Interlocked.Decrement(ref held);
                await tls.DisposeAsync();
            }
        })).ToArray();
        while (!Task.WaitAll(slots, TimeSpan.FromMilliseconds(500)))
            Console.WriteLine(Holding + Volatile.Read(ref held).ToString(CultureInfo.InvariantCulture));
        return $"{most} {opened} {refused}";
    }

    /// <summary>Connections that sign in, ask for the price list again and again and never read; each comes back a second after its cut.</summary>
    private static string FloodUnread(int port, CancellationToken stop)
    {
        var (asked, connections) = (0, 0);
        var ask = FrameCodec.Encode(new ExtensionRequest(ExtensionRequestTypes.VIRTUAL_STORE, []));
        var login = FrameCodec.Encode(RawClient.LoginFrame("", ""));
        var pause = TimeSpan.FromSeconds(1.0 / AsksPerSecond);
        var clients = Enumerable.Range(0, NonReaders).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                using var socket = new ClientWebSocket();
                socket.Options.AddSubProtocol(FrameCodec.SubProtocol);
                socket.Options.Proxy = null;
                socket.Options.RemoteCertificateValidationCallback = (_, _, _, _) => true;
                try
                {
                    if (Interlocked.Increment(ref connections) > NonReaders)
                        await Task.Delay(ComingBack, stop);
                    await socket.ConnectAsync(new UriBuilder("wss", "127.0.0.1", port, FrameCodec.SocketPath).Uri, stop);
                    await socket.SendAsync(login, WebSocketMessageType.Binary, endOfMessage: true, stop);
                    while (!stop.IsCancellationRequested)
                    {
                        await socket.SendAsync(ask, WebSocketMessageType.Binary, endOfMessage: true, stop);
                        Interlocked.Increment(ref asked);
                        await Task.Delay(pause, stop);
                    }
                }
                catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
                {
                    // Cut by the server, or stopped: either way this connection is over.
                }
            }
        })).ToArray();
        Task.WaitAll(clients);
        return $"{asked} {connections}";
    }

    internal static void InterlockedMax(ref int most, int value)
    {
        var seen = Volatile.Read(ref most);
        while (value > seen && Interlocked.CompareExchange(ref most, value, seen) is var before && before != seen)
            seen = before;
    }

    internal static int Count(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    internal static double Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }
}
