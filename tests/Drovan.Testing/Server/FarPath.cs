using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Drovan.Testing;

/// <summary>
/// A relay on loopback that carries every connection to a port as a long network path would: each way half a round trip late, and a
/// client's first bytes a round trip later still, as its connect takes one. All it carries reaches the server from one address, as
/// a household's connections do.
/// </summary>
internal sealed class FarPath : IAsyncDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<Task> carrying = [];
    private readonly Task accepting;
    private readonly (IPAddress From, int Port) server;
    private readonly TimeSpan roundTrip;

    public FarPath(IPAddress from, int serverPort, TimeSpan roundTrip)
    {
        (server, this.roundTrip) = ((from, serverPort), roundTrip);
        listener.Start(512);
        accepting = AcceptAsync();
    }

    /// <summary>Where the clients connect.</summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        await accepting;
        Task[] all;
        lock (carrying)
            all = [.. carrying];
        await Task.WhenAll(all);
        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptSocketAsync(stop.Token);
                lock (carrying)
                    carrying.Add(CarryAsync(client));
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task CarryAsync(Socket client)
    {
        var connected = Stopwatch.GetTimestamp();
        var oneWay = roundTrip / 2;
        using var far = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            far.Bind(new IPEndPoint(server.From, 0));
            await Task.Delay(oneWay, stop.Token);
            await far.ConnectAsync(IPAddress.Loopback, server.Port, stop.Token);
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException)
        {
            client.Dispose();
            return;
        }

        // Either end that goes, or the relay stopping, resets the other.
        void Cut()
        {
            client.Dispose();
            far.Dispose();
        }

        var firstBytes = connected + (long)((roundTrip + oneWay).TotalSeconds * Stopwatch.Frequency);
        await Task.WhenAll(OneWayAsync(client, far, firstBytes, Cut), OneWayAsync(far, client, 0, Cut));
        client.Dispose();
    }

    /// <summary>Carries what one end sends half a round trip late, never before its first bytes are due; then its close.</summary>
    private async Task OneWayAsync(Socket from, Socket to, long notBefore, Action cut)
    {
        var late = (long)(roundTrip.TotalSeconds / 2 * Stopwatch.Frequency);
        var line = Channel.CreateUnbounded<(long Due, byte[] Bytes)>();
        var sending = SendAsync(line.Reader, to, cut);
        try
        {
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await from.ReceiveAsync(buffer, stop.Token)) > 0)
                line.Writer.TryWrite((Math.Max(Stopwatch.GetTimestamp(), notBefore) + late, buffer[..read]));
            line.Writer.TryWrite((Math.Max(Stopwatch.GetTimestamp(), notBefore) + late, []));
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            cut();
        }
        finally
        {
            line.Writer.Complete();
            await sending;
        }
    }

    /// <summary>Each piece when it is due; an empty piece is the sender's close.</summary>
    private async Task SendAsync(ChannelReader<(long Due, byte[] Bytes)> line, Socket to, Action cut)
    {
        try
        {
            await foreach (var (due, bytes) in line.ReadAllAsync(stop.Token))
            {
                var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
                if (wait > TimeSpan.Zero)
                    await Task.Delay(wait, stop.Token);
                if (bytes.Length == 0)
                    to.Shutdown(SocketShutdown.Send);
                else
                    await to.SendAsync(bytes, stop.Token);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            cut();
        }
    }
}
