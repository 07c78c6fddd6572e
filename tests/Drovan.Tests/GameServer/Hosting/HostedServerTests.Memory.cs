using System.Net;
using System.Net.Sockets;
using Drovan.GameServer.Hosting;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>What handshakes that never finish leave the server keeping.</summary>
public sealed partial class HostedServerTests
{
    /// <summary>A record that switches ciphers, all but its last byte: the server waits for the rest.</summary>
    private static readonly byte[] PartOfARecord = [0x14, 0x03, 0x03, 0x00, 0x01];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Beyond_the_handshakes_kept_the_one_that_has_kept_the_server_waiting_longest_is_closed(bool thenPartOfARecord)
    {
        const int Beyond = 40;
        await using var server = await StartAsync(Settings, Overrides(("SilenceTimeout", "00:01:00")));
        var hello = await StalledHello.RecordAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        var stalled = new List<Socket>();
        try
        {
            // The first have kept the server waiting longest when the bound is reached; part of a record that comes later does
            // not put them behind the others, for the server still has nothing whole of theirs to work on.
            var first = await StallAsync(server.GamePort, hello, 0, Beyond, stalled, patience.Token);
            await StallAsync(server.GamePort, hello, Beyond, AnsweredHandshakes.Most - Beyond, stalled, patience.Token);
            if (thenPartOfARecord)
            {
                foreach (var socket in first)
                    await socket.SendAsync(PartOfARecord, patience.Token);
            }

            Assert.Equal(0, server.Answered.Closed);
            await StallAsync(server.GamePort, hello, AnsweredHandshakes.Most, Beyond, stalled, patience.Token);
            await WaitUntilAsync(() => first.All(IsClosed), patience.Token);
            Assert.Equal(Beyond, server.Answered.Closed);
            Assert.Equal(Beyond, stalled.Count(IsClosed));

            // A newcomer who answers promptly is not the one that gives way: one of the crowd is.
            using var newcomer = await HandshakeAsync(server.GamePort, Elsewhere, patience.Token);
            Assert.NotNull(newcomer);
            await WaitUntilAsync(() => stalled.Count(IsClosed) > Beyond, patience.Token);
            Assert.Equal(Beyond + 1, server.Answered.Closed);
        }
        finally
        {
            stalled.ForEach(socket => socket.Dispose());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Many_handshakes_that_end_unfinished_have_the_native_heap_trimmed(bool closedByTheServer)
    {
        await using var server = await StartAsync(Settings, Overrides(("SilenceTimeout", closedByTheServer ? "00:00:01" : "00:01:00")));
        var hello = await StalledHello.RecordAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        using var opening = new SemaphoreSlim(64);
        await Task.WhenAll(Enumerable.Range(0, 640).Select(async count =>
        {
            await opening.WaitAsync(patience.Token);
            try
            {
                var from = new IPAddress([127, 4, (byte)(count / 250), (byte)(1 + (count % 250))]);
                using var socket = await StalledHello.SendAsync(from, server.GamePort, hello, patience.Token);
                await AnsweredOrClosedAsync(socket, patience.Token);
                if (closedByTheServer)
                    await WaitUntilAsync(() => IsClosed(socket), patience.Token);
            }
            finally
            {
                opening.Release();
            }
        }));

        Assert.Equal(0, server.Heap.Trims);
        await WaitUntilAsync(() => server.Heap.Trims > 0, patience.Token);
    }

    /// <summary>Sends stalled hellos from so many addresses, from this one on, and waits until each is answered; then lets the server read on.</summary>
    private static async Task<Socket[]> StallAsync(int port, byte[] hello, int from, int count, List<Socket> all, CancellationToken patience)
    {
        using var opening = new SemaphoreSlim(64);
        var sockets = await Task.WhenAll(Enumerable.Range(from, count).Select(async number =>
        {
            await opening.WaitAsync(patience);
            try
            {
                var address = new IPAddress([127, 3, (byte)(number / 250), (byte)(1 + (number % 250))]);
                var socket = await StalledHello.SendAsync(address, port, hello, patience);
                await AnsweredOrClosedAsync(socket, patience);
                return socket;
            }
            finally
            {
                opening.Release();
            }
        }));
        all.AddRange(sockets);
        await Task.Delay(TimeSpan.FromSeconds(1), patience);
        return sockets;
    }

    /// <summary>Reads the server's answer to the hello, or its close.</summary>
    private static async Task AnsweredOrClosedAsync(Socket socket, CancellationToken patience)
    {
        try
        {
            await socket.ReceiveAsync(new byte[4096], patience);
        }
        catch (SocketException)
        {
            // Closed by the server as it answered.
        }
    }

    /// <summary>Whether the server has closed this socket, whatever it sent before.</summary>
    private static bool IsClosed(Socket socket)
    {
        try
        {
            var buffer = new byte[4096];
            while (socket.Poll(0, SelectMode.SelectRead))
            {
                if (socket.Receive(buffer) == 0)
                    return true;
            }

            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private static async Task WaitUntilAsync(Func<bool> condition, CancellationToken patience)
    {
        while (!condition())
            await Task.Delay(50, patience);
    }
}
