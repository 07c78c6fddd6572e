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
    private const int BeyondBound = 1_000;
    private const int HandshakesAtOnce = 256;
    private const int NonReaders = 96;
    private const int AsksPerSecond = 50;
    private const double RelayBudget = 10;
    private const double SignInBudget = 1_000;
    private const double MemoryBudget = 100;
    private const double Megabyte = 1024 * 1024;
    private const string Ready = "attacking";

    private static readonly TimeSpan MoveInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Rising = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan ComingBack = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(15);

    /// <summary>How long the attackers go on: their rise, the timed moves and some to spare.</summary>
    private static readonly TimeSpan AttackLasts = Rising + (MoveInterval * (MovesEach + 2)) + TimeSpan.FromSeconds(2);

    private static readonly ConnectionSettings Bounds = new();

    public static Row Idle() => Beside(IdleSwitch, async (endpoint, tables, quiet, attack) =>
    {
        var (relayed, lost) = LoopbackMatches.Play(tables, MovesEach, MoveInterval);
        var counts = await Attackers.NextLineAsync(attack, "");
        if (!attack.WaitForExit(AttackLasts))
            attack.Kill();
        var clock = Stopwatch.StartNew();
        using var newcomer = await Player.SignUpAsync(endpoint);
        var signedIn = clock.Elapsed.TotalMilliseconds;
        var (held, opened, refused) = counts.Split(' ') is [var h, var o, var r] ? (Count(h), Count(o), Count(r)) : (0, 0, 0);
        return new Row($"{Matches} matches beside idle connections to the server's bound",
            "server up, moves relayed, a new player signed in within 1 s of their end",
            $"bound {Bounds.TotalOrDefault()} in all, {Bounds.PerAddress} an address; from {Addresses()} loopback addresses, "
            + $"{HandshakesAtOnce} handshakes at a time, TLS finished and nothing sent, each reopened when closed: at most {held} held "
            + $"at once, {opened} opened, {refused} refused; moves alone: {quiet.Describe()}; beside them: {relayed.Describe()}, "
            + $"{lost} not relayed; a new player signed in {signedIn:0} ms after they had gone",
            tables.Count == Matches && lost == 0 && held > 0 && refused > 0 && signedIn < SignInBudget);
    });

    public static Row NonReading() => Beside(NonReadingSwitch, async (_, tables, quiet, attack) =>
    {
        var before = Resident();
        var peak = before;
        (Timings Relayed, int Lost) played;
        string counts;
        using (new Timer(_ => peak = Math.Max(peak, Resident()), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(50)))
        {
            played = LoopbackMatches.Play(tables, MovesEach, MoveInterval);
            counts = await Attackers.NextLineAsync(attack, "");
            if (!attack.WaitForExit(AttackLasts))
                attack.Kill();
        }

        var afterwards = new List<double>();
        for (var second = 0; second < Settling.TotalSeconds; second++)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            afterwards.Add(Resident());
        }

        var (asked, connections) = counts.Split(' ') is [var a, var c] ? (Count(a), Count(c)) : (0, 0);
        return new Row($"{Matches} matches beside {NonReaders} clients that do not read",
            "resident memory within 100 MB of the quiet server's, given back afterwards",
            $"{NonReaders} connections signed in anonymously, each asking for the price list {AsksPerSecond} times a second and "
            + $"never reading, back a second after each cut: {connections} connections, {asked} asks; resident {before:0} MB "
            + $"before, at most {peak:0} MB during, then {string.Join(", ", afterwards.Select(mb => $"{mb:0}"))} MB each second after "
            + $"they had gone; moves alone: {quiet.Describe()}; beside them: {played.Relayed.Describe()}, {played.Lost} not relayed; "
            + "server and players in one process, attackers in another",
            tables.Count == Matches && played.Lost == 0 && peak - before < MemoryBudget && afterwards[^1] - before < MemoryBudget / 2);
    });

    /// <summary>The attackers' process: attacks the port on loopback for a while, then prints its counts.</summary>
    public static void Attack(string kind, int port)
    {
        using var stop = new CancellationTokenSource(AttackLasts);
        Console.WriteLine(Ready);
        Console.WriteLine(kind == IdleSwitch ? HoldIdle(port, stop.Token) : FloodUnread(port, stop.Token));
    }

    private static Row Beside(string kind, Func<ServerEndpoint, List<Table>, Timings, Process, Task<Row>> measure) =>
        LoadTest.OnServer(async endpoint =>
        {
            var players = new List<Player>();
            try
            {
                var tables = await LoopbackMatches.SeatAsync(endpoint, Matches, players);
                var (quiet, _) = LoopbackMatches.Play(tables, MovesEach, MoveInterval);
                using var attack = Attackers.Start(kind, endpoint.Port);
                try
                {
                    await Attackers.NextLineAsync(attack, Ready);
                    await Task.Delay(Rising);
                    return await measure(endpoint, tables, quiet, attack);
                }
                finally
                {
                    if (!attack.HasExited && !attack.WaitForExit(AttackLasts))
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
                    await Task.Delay(100, CancellationToken.None);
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
        Task.WaitAll(slots);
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

    private static void InterlockedMax(ref int most, int value)
    {
        var seen = Volatile.Read(ref most);
        while (value > seen && Interlocked.CompareExchange(ref most, value, seen) is var before && before != seen)
            seen = before;
    }

    private static int Count(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static double Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }
}
