using System.Net;
using System.Net.Sockets;
using Drovan.GameServer.Hosting;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>Handshake turns held only for the server's own work: records that draw no answer, and a hello dripped.</summary>
public sealed partial class HostedServerTests
{
    /// <summary>What a client sends that is whole TLS and draws no answer from the server, and then waits.</summary>
    public enum Unanswered
    {
        /// <summary>The first 40 bytes of a hello as one record, and nothing more.</summary>
        PartOfAHello,

        /// <summary>A whole hello, and after the server's answer a lone record that switches ciphers.</summary>
        ChangeCipherSpecAfterTheHello,

        /// <summary>A hello in records of 4 bytes, one each 200 ms, for longer than the test.</summary>
        HelloDrippedInRecords,
    }

    [Theory]
    [InlineData(Unanswered.PartOfAHello)]
    [InlineData(Unanswered.ChangeCipherSpecAfterTheHello)]
    [InlineData(Unanswered.HelloDrippedInRecords)]
    public async Task Clients_whose_records_draw_no_answer_from_many_blocks_keep_no_newcomer_waiting(Unanswered shape)
    {
        // Forty times the handshakes that the server runs at once, each from a block of its own: as many seconds of turns if each
        // were held a second while the server waits for what the client never sends.
        var addresses = 40 * HandshakeTurns.Turns;
        await using var server = await StartAsync(Settings, Overrides(("SilenceTimeout", "00:01:00")));
        var hello = await StalledHello.RecordAsync();
        using var stop = new CancellationTokenSource();
        var attackers = new List<Task>();
        try
        {
            // All at once, so that their records wait in line together rather than each behind the last.
            attackers.AddRange(await Task.WhenAll(Enumerable.Range(0, addresses).Select(count =>
                UnansweredAsync(shape, new IPAddress([127, 1, (byte)count, 1]), server.GamePort, hello, stop.Token))));

            // Lets the server read every record before the newcomer's.
            await Task.Delay(TimeSpan.FromSeconds(1));
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            using var newcomer = await HandshakeAsync(server.GamePort, Elsewhere, patience.Token);
            Assert.NotNull(newcomer);
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(attackers);
        }
    }

    [Fact]
    public async Task A_hello_dripped_a_byte_at_a_time_has_in_all_the_time_that_a_connection_may_be_silent()
    {
        var connections = new ConnectionLog();
        await using var server = await HostedServer.StartAsync(Settings, connections, Overrides(("SilenceTimeout", "00:00:03")));
        var hello = await StalledHello.RecordAsync();
        using var stop = new CancellationTokenSource();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));

        // A byte each 100 ms: the first record whole late in the silence allowed, and then the next.
        var first = StalledHello.Piece(hello, 0, 25);
        using var socket = await StalledHello.SendAsync(IPAddress.Loopback, server.GamePort, first[..5], stop.Token);
        var drip = Task.Run(async () =>
        {
            try
            {
                foreach (var piece in first[5..].Concat(StalledHello.Piece(hello, 25, 200)))
                {
                    await Task.Delay(100, stop.Token);
                    await socket.SendAsync(new[] { piece }, stop.Token);
                }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException)
            {
                // Closed by the server, or the test is over.
            }
        });

        // Timed by the server, from taking the connection to letting it go: with the record's end a second wait of as long, it
        // would live nearly twice as long.
        Assert.InRange(await connections.NextEndedAsync(patience.Token), TimeSpan.Zero, TimeSpan.FromSeconds(4.5));
        await stop.CancelAsync();
        await drip;
    }

    /// <summary>Connects from this address and sends what the shape sends; the task ends once the server has closed it or the test stops.</summary>
    private static async Task<Task> UnansweredAsync(Unanswered shape, IPAddress from, int port, byte[] hello, CancellationToken stop)
    {
        var first = shape switch
        {
            Unanswered.PartOfAHello => StalledHello.Piece(hello, 0, 40),
            Unanswered.ChangeCipherSpecAfterTheHello => hello,
            _ => StalledHello.Piece(hello, 0, 4),
        };
        var socket = await StalledHello.SendAsync(from, port, first, stop);
        if (shape == Unanswered.ChangeCipherSpecAfterTheHello)
        {
            await socket.ReceiveAsync(new byte[4096], stop);
            await socket.SendAsync(StalledHello.ChangeCipherSpec, stop);
        }

        return Task.Run(async () =>
        {
            using (socket)
            {
                try
                {
                    for (var sent = 4; shape == Unanswered.HelloDrippedInRecords && sent < StalledHello.MessageBytes(hello) - 4; sent += 4)
                    {
                        await Task.Delay(200, stop);
                        await socket.SendAsync(StalledHello.Piece(hello, sent, 4), stop);
                    }

                    await Task.Delay(Timeout.Infinite, stop);
                }
                catch (Exception error) when (error is SocketException or OperationCanceledException)
                {
                    // Closed by the server, or the test is over.
                }
            }
        });
    }
}
