using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>Handshakes that take their time: hellos that stall from many addresses, a household far away, a late hello.</summary>
public sealed partial class HostedServerTests
{
    [Fact]
    public async Task Hellos_left_unanswered_from_many_addresses_keep_no_newcomer_waiting()
    {
        // Forty times the handshakes that the server runs at once, one an address: as many seconds of turns if each held its turn a
        // second, and each weighs as little as a newcomer and came first.
        var addresses = 40 * Math.Max(2, Environment.ProcessorCount / 4);
        await using var server = await StartAsync(Settings, Overrides(("SilenceTimeout", "00:01:00")));
        var hello = await StalledHello.RecordAsync();
        var stalled = new List<Socket>();
        try
        {
            for (var count = 0; count < addresses; count++)
            {
                var from = new IPAddress([127, 1, (byte)(count / 250), (byte)(1 + (count % 250))]);
                stalled.Add(await StalledHello.SendAsync(from, server.GamePort, hello, default));
            }

            // Lets the server read every hello before the newcomer's.
            await Task.Delay(TimeSpan.FromSeconds(1));
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            using var newcomer = await HandshakeAsync(server.GamePort, Elsewhere, patience.Token);
            Assert.NotNull(newcomer);
        }
        finally
        {
            stalled.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task A_household_far_away_opens_a_dozen_links_at_once()
    {
        await using var server = await StartAsync(Settings);
        await using var path = new FarPath(Elsewhere, server.GamePort, TimeSpan.FromMilliseconds(600));
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));

        var links = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => OpenOrNoneAsync(path.Port, patience.Token)));
        try
        {
            Assert.Equal(12, links.Count(link => link is not null));
        }
        finally
        {
            foreach (var link in links)
                link?.Dispose();
        }
    }

    [Fact]
    public async Task A_hello_that_draws_a_retry_request_waits_for_a_turn_again_with_its_second_hello()
    {
        await using var server = await StartAsync(Settings);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var client = await RetryHello.ConnectAsync(server.GamePort, patience.Token);

        Assert.True(await client.HelloWithoutKeyAsync(patience.Token));
        var granted = server.Handshakes.Granted;
        Assert.True(await client.HelloWithKeyAsync(patience.Token));
        Assert.Equal(granted + 1, server.Handshakes.Granted);
    }

    [Theory]
    [InlineData(SslProtocols.Tls12)]
    [InlineData(SslProtocols.Tls13)]
    public async Task An_honest_handshake_takes_a_turn_for_the_hello_and_one_for_the_clients_answer(SslProtocols protocol)
    {
        await using var server = await StartAsync(Settings);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));

        using var tls = await HandshakeAsync(server.GamePort, Elsewhere, patience.Token, protocol);
        Assert.Equal(protocol, tls!.SslProtocol);

        // The client is done once it has sent its answer, the server only once it has worked on it: an answer to a request on the
        // link shows that it has. The answer's records (a key exchange in TLS 1.2, a change of cipher and the Finished) may reach
        // the server together or one by one, each whole one taking a turn.
        await tls.WriteAsync("GET / HTTP/1.1\r\nHost: localhost\r\n\r\n"u8.ToArray(), patience.Token);
        Assert.True(await tls.ReadAsync(new byte[1], patience.Token) > 0);
        Assert.InRange(server.Handshakes.Granted, 2, protocol == SslProtocols.Tls12 ? 4 : 3);
    }

    [Theory]
    [InlineData(2_500)]
    [InlineData(3_500)]
    public async Task A_hello_that_comes_late_but_within_the_silence_allowed_is_served(int milliseconds)
    {
        await using var server = await StartAsync(Settings);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, server.GamePort);
        using var tls = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);

        // On a thread of its own, so that a busy pool cannot make the hello later still.
        await Task.Factory.StartNew(
            () =>
            {
                Thread.Sleep(milliseconds);
                tls.AuthenticateAsClient(new SslClientAuthenticationOptions { TargetHost = "localhost" });
            },
            TaskCreationOptions.LongRunning);
        Assert.True(tls.IsAuthenticated);
    }

    private static async Task<SocketClient?> OpenOrNoneAsync(int port, CancellationToken patience)
    {
        try
        {
            return await SocketClient.OpenAsync(IPAddress.Loopback, port, patience);
        }
        catch (Exception error) when (error is System.Net.WebSockets.WebSocketException or IOException or HttpRequestException)
        {
            return null;
        }
    }
}
