using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Drovan.GameServer.Hosting;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>
/// New players signing up on a real server beside connections that hold what they can without signing in: sockets of one address
/// that never send a byte, hellos of many addresses that are never followed by the client's answer, or a crowd from a hundred
/// addresses at the server's bound. The attackers run in a process of their own, as they would on other machines, reopen each
/// connection the server closes, and stop by themselves. And a household far away, opening its links all at once.
/// </summary>
internal static class NewcomerRows
{
    public const string SilentSwitch = "--silent";
    public const string CrowdSwitch = "--crowd";
    public const string ChurnSwitch = "--churn";
    public const string StalledSwitch = "--stalled";
    public const string TlsChurnSwitch = "--tls-churn";

    private const int Newcomers = 20;
    private const int CrowdSize = 20_000;
    private const int CrowdAddresses = 100;
    private const int CrowdProcesses = 2;
    private const int HandshakesAtOnce = 256;
    private const double SilentBudget = 1_000;
    private const double CrowdBudget = 2_000;
    private const double HouseholdBudget = 3_000;
    private const int Household = 12;

    /// <summary>Loopback addresses taken from one block of 256 before the next.</summary>
    private const int AddressesABlock = 250;
    private const string Ready = ConnectionRows.Ready;
    private const string Holding = ConnectionRows.Holding;
    private const string Done = ConnectionRows.Done;

    private static readonly TimeSpan Rising = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Filling = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Between = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan AttackLasts = Filling + TimeSpan.FromSeconds(60);
    private static readonly TimeSpan FarRoundTrip = TimeSpan.FromMilliseconds(600);

    private static readonly ConnectionSettings Bounds = new();

    /// <summary>A bound small enough that the churn of one process goes round it many times while a newcomer signs in.</summary>
    private const int ChurnBound = 1_000;
    private const int ChurnSize = 4_000;
    private const int ChurnAddresses = 50;

    public static IEnumerable<Row> Silent() => [BesideSilent(6), BesideSilent(Bounds.PerAddress)];

    public static Row BesideSilent(int sockets) => BesideHolders(SilentSwitch, sockets,
        $"new players beside {sockets} silent sockets from one address",
        $"another process holds {sockets} plain TCP connections from one loopback address that never send a byte, each reopened as "
        + "soon as it is closed");

    public static IEnumerable<Row> Stalled() => [BesideStalled(50), BesideStalled(500)];

    /// <summary>Each address keeps one connection that sends its hello and never answers the server's, as light as a newcomer's.</summary>
    public static Row BesideStalled(int addresses) => BesideHolders(StalledSwitch, addresses,
        $"new players beside {addresses} addresses each keeping a stalled hello",
        $"another process keeps one connection open from each of {addresses} loopback addresses that sends a valid TLS hello and then "
        + "nothing, reopened as soon as it is closed");

    /// <summary>Newcomers from another address beside a process that holds connections of this kind.</summary>
    internal static Row BesideHolders(string kind, int connections, string what, string holders) => LoadTest.OnServer(async endpoint =>
    {
        using var attack = Attackers.Start(endpoint.Port, kind, connections.ToString(CultureInfo.InvariantCulture), "0");
        try
        {
            await Attackers.NextLineAsync(attack, Ready);
            await Task.Delay(Rising);
            var (signedUp, failed) = await SignUpAsync(endpoint);
            var (held, opened) = await ConnectionRows.StopAsync(attack) is [var h, var o, _] ? (h, o) : (0, 0);
            return new Row(what, "every newcomer signed in within 1 s",
                $"{holders} ({opened} opened, at most {held} at once); {Newcomers} newcomers from another address, one each "
                + $"{Between.TotalMilliseconds:0} ms, connect, sign in, make a guest account and sign in with it: "
                + $"{signedUp.Describe()}, {failed} failed",
                failed == 0 && signedUp.Max < SilentBudget);
        }
        finally
        {
            if (!attack.HasExited)
                attack.Kill();
        }
    });

    /// <summary>A dozen windows of one address open their links at once over a path of a long round trip.</summary>
    public static Row FarHousehold() => LoadTest.OnServer(async endpoint =>
    {
        await using var path = new FarPath(IPAddress.Parse("127.0.2.1"), endpoint.Port, FarRoundTrip);
        using var patience = new CancellationTokenSource(LoopbackMatches.Patience);
        var started = Stopwatch.GetTimestamp();
        var links = await Task.WhenAll(Enumerable.Range(0, Household).Select(async _ =>
        {
            try
            {
                var link = await SocketClient.OpenAsync(IPAddress.Loopback, path.Port, patience.Token);
                return (Link: link, At: Timings.Milliseconds(started, Stopwatch.GetTimestamp()));
            }
            catch (Exception error) when (error is System.Net.WebSockets.WebSocketException or IOException or HttpRequestException)
            {
                return (Link: (SocketClient?)null, At: Timings.Milliseconds(started, Stopwatch.GetTimestamp()));
            }
        }));
        var answered = new Timings();
        foreach (var (link, at) in links.Where(link => link.Link is not null))
            answered.Add(at);
        var cut = links.Where(link => link.Link is null).Select(link => $"{link.At / 1000:0.0} s").ToList();
        foreach (var (link, _) in links)
            link?.Dispose();
        return new Row($"{Household} connections at once from one address over a {FarRoundTrip.TotalMilliseconds:0} ms round trip",
            "all answered within 3 s",
            $"{Household} game links opened together through a relay on loopback that carries each way "
            + $"{FarRoundTrip.TotalMilliseconds / 2:0} ms late and a connection's first bytes a round trip later still, as its connect "
            + $"takes one; about {3 * FarRoundTrip.TotalSeconds:0.0} s of round trips to the open link; from the first connect to each "
            + $"link open: {answered.Describe()}; {cut.Count} cut{(cut.Count == 0 ? "" : $" (at {string.Join(", ", cut)})")}",
            cut.Count == 0 && answered.Max < HouseholdBudget);
    });

    /// <summary>Newcomers beside a crowd from a hundred addresses that holds the bound, half of it in TLS.</summary>
    public static Row BesideCrowd() => LoadTest.OnServer(async endpoint =>
    {
        var before = ConnectionRows.Resident();
        var attacks = StartCrowd(endpoint.Port, CrowdSwitch);
        try
        {
            var (held, fillTime) = await FillAsync(attacks, Bounds.TotalOrDefault());
            var atBound = ConnectionRows.Resident();
            var (signedUp, failed) = await SignUpAsync(endpoint);
            var (most, opened, handshakes) = (0, 0, 0);
            foreach (var attack in attacks)
            {
                var counts = await ConnectionRows.StopAsync(attack);
                (most, opened, handshakes) = (most + counts[0], opened + counts[1], handshakes + counts[2]);
            }

            await Task.Delay(Settling);
            var (after, heap) = (ConnectionRows.Resident(), GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024));
            return new Row($"new players beside {CrowdSize:N0} connections from {CrowdAddresses} addresses",
                "every newcomer signed in within 2 s while the bound is held",
                $"bound {Bounds.TotalOrDefault():N0} in all; {CrowdProcesses} other processes keep {CrowdSize:N0} connections open from "
                + $"{CrowdAddresses} loopback addresses, half plain TCP that never send a byte, half TLS finished and then silent, "
                + $"{HandshakesAtOnce} handshakes at a time each, every one reopened as soon as it is closed: {held:N0} held after "
                + $"{fillTime:0} s, at most {most:N0} open at once, {opened:N0} opened, {handshakes:N0} handshakes finished; "
                + $"{Newcomers} newcomers from another address, one each {Between.TotalMilliseconds:0} ms: {signedUp.Describe()}, "
                + $"{failed} failed; resident {before:0} MB before, {atBound:0} MB at the bound, {after:0} MB "
                + $"{Settling.TotalSeconds:0} s after they had gone, the runtime's heap {heap:0} MB of it",
                failed == 0 && held >= Bounds.TotalOrDefault() && signedUp.Max < CrowdBudget);
        }
        finally
        {
            foreach (var attack in attacks)
            {
                if (!attack.HasExited)
                    attack.Kill();
                attack.Dispose();
            }
        }
    });

    /// <summary>
    /// The crowd above, every connection finishing TLS, at the default bound: each one it opens pushes out another, and the
    /// kernel's queue of new connections fills if the server takes them more slowly than they come.
    /// </summary>
    public static Row BesideTlsChurn() => LoadTest.OnServer(async endpoint =>
    {
        var overflowsBefore = ListenOverflows();
        var attacks = StartCrowd(endpoint.Port, TlsChurnSwitch);
        try
        {
            foreach (var attack in attacks)
                await Attackers.NextLineAsync(attack, Ready);
            await Task.Delay(Rising);
            var (overflowsAtBound, clock) = (ListenOverflows(), Stopwatch.StartNew());
            var (signedUp, failed) = await SignUpAsync(endpoint);
            var (seconds, overflowsAfter) = (clock.Elapsed.TotalSeconds, ListenOverflows());
            var (most, opened) = (0, 0);
            foreach (var attack in attacks)
            {
                var counts = await ConnectionRows.StopAsync(attack);
                (most, opened) = (most + counts[0], opened + counts[1]);
            }

            return new Row($"new players beside {CrowdSize:N0} TLS connections churning at the bound",
                "every newcomer signed in within 2 s while the bound is held",
                $"bound {Bounds.TotalOrDefault():N0} in all, the kernel's queue of new connections {Backlog()}; {CrowdProcesses} other "
                + $"processes keep {CrowdSize:N0} connections open from {CrowdAddresses} loopback addresses, each finishing TLS and then "
                + $"silent, {HandshakesAtOnce} handshakes at a time each, every one reopened as soon as it is closed: "
                + $"{opened:N0} handshakes finished, at most {most:N0} of them open at once; the kernel's ListenOverflows (of the whole "
                + $"machine) rose by {overflowsAtBound - overflowsBefore:N0} in their first {Rising.TotalSeconds:0} s and by "
                + $"{overflowsAfter - overflowsAtBound:N0} in the {seconds:0} s after; {Newcomers} newcomers from another "
                + $"address, one each {Between.TotalMilliseconds:0} ms: {signedUp.Describe()}, {failed} failed",
                failed == 0 && signedUp.Max < CrowdBudget);
        }
        finally
        {
            foreach (var attack in attacks)
            {
                if (!attack.HasExited)
                    attack.Kill();
                attack.Dispose();
            }
        }
    });

    /// <summary>A crowd four times the bound, each connection reopened at once, so that every arrival at the bound pushes one out.</summary>
    public static Row BesideChurn() => LoadTest.OnServer(new() { ["Connections:Total"] = $"{ChurnBound}" }, async endpoint =>
    {
        using var attack = Attackers.Start(endpoint.Port, ChurnSwitch, ChurnSize.ToString(CultureInfo.InvariantCulture), "0");
        try
        {
            await Attackers.NextLineAsync(attack, Ready);
            await Task.Delay(Rising);
            var clock = Stopwatch.StartNew();
            var (signedUp, failed) = await SignUpAsync(endpoint);
            var seconds = clock.Elapsed.TotalSeconds;
            var (held, opened) = await ConnectionRows.StopAsync(attack) is [var h, var o, _] ? (h, o) : (0, 0);
            return new Row($"new players beside a crowd churning at a bound of {ChurnBound:N0}",
                "every newcomer signed in within 2 s while the bound is held",
                $"bound {ChurnBound:N0} in all; another process keeps {ChurnSize:N0} plain TCP connections open from {ChurnAddresses} "
                + $"loopback addresses that never send a byte, each reopened as soon as it is closed, so that each one it opens pushes "
                + $"out another: {opened:N0} opened (about {opened / (seconds + Rising.TotalSeconds):N0} a second), at most {held:N0} open "
                + $"at once; {Newcomers} newcomers from another address, one each {Between.TotalMilliseconds:0} ms: {signedUp.Describe()}, "
                + $"{failed} failed",
                failed == 0 && signedUp.Max < CrowdBudget);
        }
        finally
        {
            if (!attack.HasExited)
                attack.Kill();
        }
    });

    /// <summary>The attackers' process: holds its connections until told to stop or for a while, then prints its counts.</summary>
    public static void Attack(string kind, int connections, int part, int port)
    {
        using var stop = new CancellationTokenSource(AttackLasts);
        _ = Task.Run(() =>
        {
            Console.In.ReadLine();
            stop.Cancel();
        });
        Console.WriteLine(Ready);
        var addresses = kind switch
        {
            SilentSwitch => 1,
            ChurnSwitch => ChurnAddresses,
            StalledSwitch => connections,
            _ => CrowdAddresses / CrowdProcesses,
        };
        var tlsEvery = kind switch { CrowdSwitch => 2, TlsChurnSwitch => 1, _ => 0 };
        var hello = kind == StalledSwitch ? StalledHello.RecordAsync().GetAwaiter().GetResult() : null;
        Console.WriteLine(Done + Hold(port, connections, (3 + part, addresses), tlsEvery, hello, stop.Token));
    }

    /// <summary>Newcomers one after another, each timed from its connecting to its second sign-in.</summary>
    internal static async Task<(Timings SignedUp, int Failed)> SignUpAsync(Drovan.Protocol.ServerEndpoint endpoint)
    {
        var (signedUp, failed) = (new Timings(), 0);
        for (var count = 0; count < Newcomers; count++)
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                using var player = await Player.SignUpAsync(endpoint);
                signedUp.Add(Timings.Milliseconds(started, Stopwatch.GetTimestamp()));
            }
            catch (Exception error) when (error is InvalidOperationException or OperationCanceledException)
            {
                failed++;
            }

            await Task.Delay(Between);
        }

        return (signedUp, failed);
    }

    /// <summary>
    /// Keeps so many connections open from so many loopback addresses from this block on, each reopened as soon as the server closes
    /// it; one in so many, if any, finishes its TLS handshake before it falls silent; with a hello, each sends it and then nothing.
    /// </summary>
    private static string Hold(
        int port, int connections, (int Block, int Count) addresses, int tlsEvery, byte[]? hello, CancellationToken stop) =>
        Hold(port, connections, slot => AddressOf(addresses.Block, slot % addresses.Count), tlsEvery, hello, stop);

    /// <summary>The loopback address of this index, from this block on.</summary>
    private static IPAddress AddressOf(int block, int index) =>
        new([127, 0, (byte)(block + (index / AddressesABlock)), (byte)(1 + (index % AddressesABlock))]);

    /// <summary>
    /// The same, each slot from the address given for it; with an answer, each sends it once the server has first answered; with a
    /// pause, each slot opens again only that long after its connection is closed, the first opens spread over one pause, so that the
    /// crowd opens about as many a second as the pause lets.
    /// </summary>
    internal static string Hold(
        int port, int connections, Func<int, IPAddress> address, int tlsEvery, byte[]? hello, CancellationToken stop, byte[]? answer = null,
        TimeSpan? pause = null)
    {
        var (held, most, opened, handshakes) = (0, 0, 0, 0);
        using var handshaking = new SemaphoreSlim(HandshakesAtOnce);
        var slots = Enumerable.Range(0, connections).Select(slot => Task.Run(async () =>
        {
            var from = address(slot);
            var tls = tlsEvery > 0 && slot % tlsEvery == tlsEvery - 1;
            var buffer = new byte[4096];
            var wait = pause is { } between ? between * slot / connections : TimeSpan.Zero;
            while (!stop.IsCancellationRequested)
            {
                if (wait > TimeSpan.Zero && !await PausedAsync(wait, stop))
                    break;

                wait = pause ?? TimeSpan.Zero;
                using var tcp = new TcpClient(new IPEndPoint(from, 0));
                Stream? stream = null;
                try
                {
                    await tcp.ConnectAsync(IPAddress.Loopback, port, stop);
                    stream = tcp.GetStream();
                    if (tls)
                        stream = await HandshakeAsync(stream, handshaking, stop);
                    if (tls)
                        Interlocked.Increment(ref handshakes);
                    if (hello is not null)
                        await stream.WriteAsync(hello, stop);
                    Interlocked.Increment(ref opened);
                    ConnectionRows.InterlockedMax(ref most, Interlocked.Increment(ref held));
                    try
                    {
                        // Whatever the server says goes unanswered until it closes the connection, but for the answer given.
                        for (var hasAnswered = answer is null; await stream.ReadAsync(buffer, stop) > 0; hasAnswered = true)
                        {
                            if (!hasAnswered)
                                await stream.WriteAsync(answer, stop);
                        }
                    }
                    finally
                    {
                        Interlocked.Decrement(ref held);
                    }
                }
                catch (Exception error) when (error is IOException or SocketException or OperationCanceledException
                    or EndOfStreamException or System.Security.Authentication.AuthenticationException)
                {
                    // Closed or turned away by the server: open it again at once.
                }
                finally
                {
                    if (stream is not null)
                        await stream.DisposeAsync();
                }
            }
        })).ToArray();
        while (!Task.WaitAll(slots, TimeSpan.FromMilliseconds(500)))
            Console.WriteLine(Holding + Volatile.Read(ref held).ToString(CultureInfo.InvariantCulture));
        return $"{most} {opened} {handshakes}";
    }

    private static async Task<bool> PausedAsync(TimeSpan wait, CancellationToken stop)
    {
        try
        {
            await Task.Delay(wait, stop);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>The crowd comes from processes of a part of it each, as one process may not open so many files.</summary>
    private static List<Process> StartCrowd(int port, string kind) => [.. Enumerable.Range(0, CrowdProcesses).Select(part => Attackers.Start(
        port, kind, (CrowdSize / CrowdProcesses).ToString(CultureInfo.InvariantCulture), part.ToString(CultureInfo.InvariantCulture)))];

    /// <summary>Waits for the crowd to hold so many connections, or for the time that it has to; returns how many it held and when.</summary>
    private static async Task<(int Held, double Seconds)> FillAsync(List<Process> attacks, int least)
    {
        foreach (var attack in attacks)
            await Attackers.NextLineAsync(attack, Ready);
        var clock = Stopwatch.StartNew();
        var held = 0;
        while (held < least && clock.Elapsed < Filling)
        {
            held = 0;
            foreach (var attack in attacks)
                held += ConnectionRows.Count((await Attackers.NextLineAsync(attack, Holding))[Holding.Length..]);
        }

        return (held, clock.Elapsed.TotalSeconds);
    }

    /// <summary>The connections that the kernel of this machine dropped since it started because a queue of new ones was full.</summary>
    private static long ListenOverflows()
    {
        var lines = File.ReadAllLines("/proc/net/netstat").Where(line => line.StartsWith("TcpExt:", StringComparison.Ordinal)).ToList();
        var (names, values) = (lines[0].Split(' '), lines[1].Split(' '));
        return long.Parse(values[Array.IndexOf(names, "ListenOverflows")], CultureInfo.InvariantCulture);
    }

    /// <summary>What the server's ports ask the system to queue, and the most that this system queues for a port.</summary>
    private static string Backlog() => $"512, the system's own limit {File.ReadAllText("/proc/sys/net/core/somaxconn").Trim()} (net.core.somaxconn)";

    private static async Task<Stream> HandshakeAsync(Stream inner, SemaphoreSlim handshaking, CancellationToken stop)
    {
        var tls = new SslStream(inner, leaveInnerStreamOpen: false, (_, _, _, _) => true);
        await handshaking.WaitAsync(stop);
        try
        {
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" }, stop);
            return tls;
        }
        catch
        {
            await tls.DisposeAsync();
            throw;
        }
        finally
        {
            handshaking.Release();
        }
    }
}
