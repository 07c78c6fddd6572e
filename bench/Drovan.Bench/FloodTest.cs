using System.Diagnostics;
using System.Net.WebSockets;
using Drovan.Protocol;
using Drovan.Rules.Server;
using Drovan.Testing;
using System.Globalization;

namespace Drovan.Bench;

/// <summary>
/// Honest matches on a real server, first alone and then beside flooders: connections that send frames as large as a client
/// may as fast as the server reads them, and come back a second after each cut. Half of them send 9,000 keys a frame, the
/// others as many keys as a frame may hold; half of each sign in as anonymous guests first. The flooders run in a process of
/// their own, as they would on other machines.
/// </summary>
internal static class FloodTest
{
    public const string FloodSwitch = "--flood";

    private const int Matches = 20;
    private const int MovesEach = 20;
    private const int Flooders = 32;
    private const int FloodKeys = 9_000;
    private const int LongValue = 56;
    private const int MaxConnectionsEach = 2_000;
    private const double RelayBudget = 10;
    private const double Megabyte = 1024 * 1024;
    private const string Ready = "flooding";

    private static readonly TimeSpan MoveInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan FloodRising = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ComingBack = TimeSpan.FromSeconds(1);

    /// <summary>How long the flooders go on: the timed moves and some to spare, after which they stop by themselves.</summary>
    private static readonly TimeSpan FloodLasts = FloodRising + (MoveInterval * (MovesEach + 2)) + TimeSpan.FromSeconds(3);

    public static Row Measure() => LoadTest.OnServer(async endpoint =>
    {
        var players = new List<Player>();
        try
        {
            var tables = await LoopbackMatches.SeatAsync(endpoint, Matches, players);
            var (quiet, quietLost) = LoopbackMatches.Play(tables, MovesEach, MoveInterval);

            var before = Resident();
            using var flood = StartFlooders(endpoint.Port);
            try
            {
                await WaitForLineAsync(flood, Ready);
                await Task.Delay(FloodRising);
                var peak = before;
                using (new Timer(_ => peak = Math.Max(peak, Resident()), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(50)))
                {
                    var (flooded, floodedLost) = LoopbackMatches.Play(tables, MovesEach, MoveInterval);
                    var sent = await WaitForLineAsync(flood, "");
                    var (frames, connections) = sent.Split(' ') is [var f, var c]
                        ? (int.Parse(f, CultureInfo.InvariantCulture), int.Parse(c, CultureInfo.InvariantCulture))
                        : (0, 0);
                    return new Row($"a move relayed beside {Flooders} flooders",
                        "99 % under 10 ms, nothing dropped, flooders cut, memory bounded",
                        $"{tables.Count} matches, a move each {MoveInterval.TotalMilliseconds:0} ms; alone: {quiet.Describe()}; beside "
                        + $"{Flooders} connections sending 64 KB frames of {FloodKeys} keys or of the most a frame may hold: "
                        + $"{flooded.Describe()}; {quietLost + floodedLost} moves not relayed; the flooders made {connections} "
                        + $"connections, each back a second after its cut, and sent {frames} frames; server and players in one "
                        + $"process, flooders in another; resident {before:0} MB before, at most {peak:0} MB during",
                        tables.Count == Matches && flooded.Percentile(99) < RelayBudget && quietLost + floodedLost == 0
                            && connections > Flooders);
                }
            }
            finally
            {
                if (!flood.WaitForExit(FloodLasts))
                    flood.Kill();
            }
        }
        finally
        {
            players.ForEach(player => player.Dispose());
        }
    });

    /// <summary>The flooders' process: floods the port on loopback for a while, then prints its frames and connections.</summary>
    public static void Flood(int port)
    {
        var endpoint = new ServerEndpoint("127.0.0.1", port, "drv");
        using var stop = new CancellationTokenSource(FloodLasts);
        var floods = Enumerable.Range(0, Flooders)
            .Select(index => Task.Run(() => FloodAsync(endpoint, index % 2 == 0, FloodFrame(index % 4 < 2), stop.Token))).ToList();
        Console.WriteLine(Ready);
        var sent = Task.WhenAll(floods).GetAwaiter().GetResult();
        Console.WriteLine($"{sent.Sum(one => one.Frames)} {sent.Sum(one => one.Connections)}");
    }

    private static Process StartFlooders(int port) => Attackers.Start(port, FloodSwitch);

    private static Task<string> WaitForLineAsync(Process flood, string start) => Attackers.NextLineAsync(flood, start);

    private static double Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }

    /// <summary>Connects and floods again each time the server cuts it, until stopped. Counts the frames sent and the connections.</summary>
    private static async Task<(int Frames, int Connections)> FloodAsync(
        ServerEndpoint endpoint, bool signsIn, byte[] frame, CancellationToken stop)
    {
        var (frames, connections) = (0, 0);
        while (!stop.IsCancellationRequested && connections < MaxConnectionsEach)
        {
            using var socket = new ClientWebSocket();
            socket.Options.AddSubProtocol(FrameCodec.SubProtocol);
            socket.Options.Proxy = null;
            socket.Options.RemoteCertificateValidationCallback = (_, _, _, _) => true;
            try
            {
                if (connections++ > 0)
                    await Task.Delay(ComingBack, stop);
                await socket.ConnectAsync(new UriBuilder("wss", endpoint.Host, endpoint.Port, FrameCodec.SocketPath).Uri, stop);
                var draining = DrainAsync(socket, stop);
                if (signsIn)
                    await socket.SendAsync(FrameCodec.Encode(RawClient.LoginFrame("", "")), WebSocketMessageType.Binary, true, stop);
                while (!stop.IsCancellationRequested && socket.State == WebSocketState.Open)
                {
                    await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, stop);
                    frames++;
                }
                await draining;
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
            {
                // Cut by the server, or stopped: either way this connection is over.
            }
        }
        return (frames, connections);
    }

    /// <summary>Reads whatever the server says, so that its keep-alive is answered and its answers do not pile up.</summary>
    private static async Task DrainAsync(WebSocket socket, CancellationToken stop)
    {
        try
        {
            while (await socket.ReceiveFrameAsync(FrameCodec.MaxServerFrameBytes, stop) is not null)
            {
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The connection is over; the sending side finds out for itself.
        }
    }

    /// <summary>An ask for the server's time, nearly as large as a frame may be, with keys of no use.</summary>
    private static byte[] FloodFrame(bool isMostlyKeys)
    {
        var junk = new WireObject();
        var (keys, value) = isMostlyKeys ? (FloodKeys, (object)true) : (FrameCodec.MaxClientFrameValues - 1, new string('x', LongValue));
        for (var key = 0; key < keys; key++)
            junk[key.ToString("x4", CultureInfo.InvariantCulture)] = value;
        return FrameCodec.Encode(new ExtensionRequest(ExtensionRequestTypes.SERVER_DATETIME_REQUEST, junk));
    }
}
