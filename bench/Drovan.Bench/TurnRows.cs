using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Drovan.GameServer.Hosting;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>
/// Handshakes on a real server that keep it waiting for what the client never sends: 30 addresses, each a block of its own, whose
/// records draw no answer, beside newcomers; and a herd of honest clients all at once, as when a server restarts with its players
/// back. The attackers and the herd run in a process of their own.
/// </summary>
internal static class TurnRows
{
    public const string PartHelloSwitch = "--part-hello";
    public const string LoneCipherSwitch = "--lone-change-cipher";
    public const string HerdSwitch = "--herd";

    private const int Addresses = 30;
    private const int SocketsEach = 3;
    private const int HelloPart = 40;

    private static readonly TimeSpan AttackLasts = TimeSpan.FromSeconds(150);

    public static IEnumerable<Row> Unanswered() => [
        BesideUnanswered(PartHelloSwitch, $"the first {HelloPart} bytes of a valid hello as one record and never the rest"),
        BesideUnanswered(LoneCipherSwitch, "a valid hello, reads the server's answer, then a lone record that switches ciphers and nothing more")];

    /// <summary>Newcomers from another address beside 30 addresses, one a block, that each keep 3 connections so.</summary>
    private static Row BesideUnanswered(string kind, string sends) => NewcomerRows.BesideHolders(kind, Addresses * SocketsEach,
        $"new players beside {Addresses} addresses, one a /24, sending {(kind == PartHelloSwitch ? "hellos in two records" : "a lone ChangeCipherSpec")}",
        $"another process keeps {SocketsEach} connections open from each of {Addresses} loopback addresses, each in a /24 of its own, "
        + $"each of which sends {sends}, reopened as soon as the server closes it");

    /// <summary>Honest clients of 30 addresses all finish TLS at once, each timed from its connecting to the answer to its first request.</summary>
    public static IEnumerable<Row> HerdsAtOnce() => [HerdAtOnce(3_000), HerdAtOnce(4_500)];

    private static Row HerdAtOnce(int clients) => LoadTest.OnServer([], async (server, endpoint) =>
    {
        using var herd = Attackers.Start(endpoint.Port, HerdSwitch, $"{clients}", "0");
        try
        {
            await Attackers.NextLineAsync(herd, ConnectionRows.Ready);
            herd.StandardInput.WriteLine();
            var counts = (await Attackers.NextLineAsync(herd, ConnectionRows.Done))[ConnectionRows.Done.Length..]
                .Split(' ').Select(count => double.Parse(count, CultureInfo.InvariantCulture)).ToArray();
            var (done, cut, median, most) = (counts[0], counts[1], counts[2], counts[3]);
            return new Row($"a herd of {clients:N0} handshakes at once from {Addresses} addresses",
                "none cut, none closed by the bound on answered handshakes",
                $"another process opens {clients:N0} TLS connections at once from {Addresses} loopback addresses, each in a /24 of its "
                + $"own, as players coming back to a restarted server, each timed from its connecting to the server's answer to its "
                + "first request: "
                + $"{done:N0} finished, median {median / 1000:0.00} s, at most {most / 1000:0.00} s, {cut:N0} cut; at most "
                + $"{server.Answered.MostKept:N0} answered and unfinished at once, of the {AnsweredHandshakes.Most:N0} the server keeps",
                cut == 0 && server.Answered.Closed == 0);
        }
        finally
        {
            if (!herd.HasExited)
                herd.Kill();
        }
    });

    /// <summary>The attackers' process: keeps its connections until told to stop or for a while, then prints its counts.</summary>
    public static void Attack(string kind, int connections, int port)
    {
        using var stop = new CancellationTokenSource(AttackLasts);
        if (kind == HerdSwitch)
        {
            Console.WriteLine(ConnectionRows.Ready);
            Console.In.ReadLine();
            Console.WriteLine(ConnectionRows.Done + RunHerd(port, connections, stop.Token));
            return;
        }

        _ = Task.Run(() =>
        {
            Console.In.ReadLine();
            stop.Cancel();
        });
        var hello = StalledHello.RecordAsync().GetAwaiter().GetResult();
        var (first, after) = kind == PartHelloSwitch
            ? (StalledHello.Piece(hello, 0, HelloPart), null)
            : (hello, StalledHello.ChangeCipherSpec);
        Console.WriteLine(ConnectionRows.Ready);
        Console.WriteLine(ConnectionRows.Done + NewcomerRows.Hold(port, connections, AddressOf, 0, first, stop.Token, after));
    }

    /// <summary>Each address in a /24 of its own.</summary>
    private static IPAddress AddressOf(int slot) => new([127, 5, (byte)(slot % Addresses), 1]);

    private static string RunHerd(int port, int clients, CancellationToken stop)
    {
        var (timings, cut) = (new Timings(), 0);
        var handshakes = Enumerable.Range(0, clients).Select(slot => Task.Run(async () =>
        {
            var started = Stopwatch.GetTimestamp();
            using var tcp = new TcpClient(new IPEndPoint(AddressOf(slot), 0));
            try
            {
                await tcp.ConnectAsync(IPAddress.Loopback, port, stop);
                await using var tls = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
                await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" }, stop);

                // The server's answer to a request shows that it, too, is past the handshake.
                await tls.WriteAsync("GET / HTTP/1.1\r\nHost: localhost\r\n\r\n"u8.ToArray(), stop);
                if (await tls.ReadAsync(new byte[1], stop) == 0)
                    throw new IOException("Closed by the server.");
                var took = Timings.Milliseconds(started, Stopwatch.GetTimestamp());
                lock (timings)
                    timings.Add(took);
            }
            catch (Exception error) when (error is IOException or SocketException or OperationCanceledException
                or System.Security.Authentication.AuthenticationException)
            {
                Interlocked.Increment(ref cut);
            }
        })).ToArray();
        Task.WaitAll(handshakes);
        return string.Create(CultureInfo.InvariantCulture, $"{timings.Count} {cut} {timings.Median:0} {timings.Max:0}");
    }
}
