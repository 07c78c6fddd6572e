using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Drovan.Tests.GameServer;

/// <summary>A window runs its own server, whose threads its link shares: when they are all busy, both wait, and neither may be cut for it.</summary>
public sealed partial class HostedServerTests
{
    [Fact]
    public async Task A_hello_sent_in_time_is_taken_although_every_thread_of_the_server_was_busy_until_after_its_deadline()
    {
        await using var server = await StartAsync(Settings);
        var hello = await ClientHelloAsync();
        using var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 60_000 };
        await tcp.ConnectAsync(IPAddress.Loopback, server.GamePort);
        await Task.Delay(500);

        // Sent from this test's own thread while the pool has not a thread free for the next four seconds, longer than a hello may take.
        BlockThreads(TimeSpan.FromSeconds(4));
        tcp.Send(hello);

        var answer = new byte[1];
        Assert.Equal(1, ReceiveOrEnd(tcp, answer));
        Assert.Equal(22, answer[0]);
    }

    /// <summary>The first record of a TLS handshake, as a client sends it.</summary>
    private static async Task<byte[]> ClientHelloAsync()
    {
        var written = new MemoryStream();
        using var stop = new CancellationTokenSource();
        var tls = new SslStream(new DeafStream(written), leaveInnerStreamOpen: true, (_, _, _, _) => true);
        var handshake = tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" }, stop.Token);
        while (written.Length == 0)
            await Task.Delay(5);
        await stop.CancelAsync();
        await handshake.ContinueWith(_ => tls.Dispose(), TaskScheduler.Default);
        return written.ToArray();
    }

    /// <summary>
    /// Gives every thread of the pool, and every one that it adds meanwhile, work that blocks it until so long from now: work that a
    /// thread takes up late, on a machine that adds threads slowly, ends then too, so no thread is kept busy longer.
    /// </summary>
    private static void BlockThreads(TimeSpan lasting)
    {
        var until = TimeProvider.System.GetTimestamp() + (long)(lasting.TotalSeconds * TimeProvider.System.TimestampFrequency);
        var blocked = ThreadPool.ThreadCount + (int)(4 * lasting.TotalSeconds) + Environment.ProcessorCount;
        for (var count = 0; count < blocked; count++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    var left = until - TimeProvider.System.GetTimestamp();
                    if (left > 0)
                        Thread.Sleep(TimeSpan.FromSeconds((double)left / TimeProvider.System.TimestampFrequency));
                },
                null);
        }
    }

    private static int ReceiveOrEnd(Socket socket, byte[] into)
    {
        try
        {
            return socket.Receive(into);
        }
        catch (SocketException)
        {
            return 0;
        }
    }
}
