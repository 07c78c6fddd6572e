/*
 * Crowds a real server on loopback with connections that stall or idle, then checks who is let in,
 * who is closed and who may stay. The socket tests each start a server with their own connection
 * settings, fill it through StallAsync or HandshakeAsync, and read the outcome from a stream that
 * is not null, a LinkOpened event or a read of 0 bytes. The order in which connections open and
 * sign in decides who gives way, so those steps cannot be swapped. Two tests use no socket and put
 * made-up addresses straight to ConnectionGate and AddressGroups.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Testing;
using Microsoft.AspNetCore.Connections;

namespace Drovan.Tests.GameServer;

/// <summary>Newcomers beside connections that hold what they can: silent sockets, stalled handshakes, a server full of idlers.</summary>
public sealed partial class HostedServerTests
{
    /// <summary>
    /// A second loopback address, bound as the client's own end, so that the server counts its
    /// connections apart from those that come from 127.0.0.1. The machine must let a socket bind to
    /// it.
    /// </summary>
    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Sockets_that_stall_before_or_after_their_hello_keep_no_newcomer_from_another_address_waiting(bool saysHello)
    {
        // Long enough that a handshake turn held by a stalled socket would outlast the newcomer's patience many times over.
        await using var server = await StartAsync(Settings, Overrides(("SilenceTimeout", "00:01:00")));
        var stalled = new List<TcpClient>();
        using var stop = new CancellationTokenSource();
        try
        {
            // Grows with the machine: 8 processors give 32 stalled sockets, all from 127.0.0.1.
            for (var count = 0; count < 4 * Environment.ProcessorCount; count++)
                stalled.Add(await StallAsync(server.GamePort, saysHello, stop.Token));

            // Shorter than the minute of silence allowed, so a newcomer let in by then did not get
            // its place from stalled sockets timing out.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
            using var newcomer = await HandshakeAsync(server.GamePort, Elsewhere, patience.Token);
            Assert.NotNull(newcomer);
        }
        finally
        {
            // Cancelling comes first because a handshake over a DeafStream waits on a read that
            // nothing else ends.
            await stop.CancelAsync();
            stalled.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task At_the_bound_in_all_the_oldest_connection_nobody_signed_in_on_gives_way_and_players_keep_playing()
    {
        await using var server = await StartAsync(Settings, Overrides(("Total", "3")));
        using var player = Open(server.GamePort);
        await NextAsync<LinkOpened>(player);
        // Signed in before the others arrive. The player's is the oldest connection of all, so age
        // alone would make it the first to go.
        await SignInAsGuestAsync(player);
        using var oldest = await HandshakeAsync(server.GamePort, IPAddress.Loopback, default);
        using var younger = await HandshakeAsync(server.GamePort, IPAddress.Loopback, default);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));

        using var newcomer = Open(server.GamePort);
        await NextAsync<LinkOpened>(newcomer);
        await SignInAsGuestAsync(newcomer);
        // The fourth connection met a bound of three, and a read of 0 shows that the server closed
        // the oldest one not signed in.
        Assert.Equal(0, await ReadOrEndAsync(oldest!, patience.Token));
        using var next = Open(server.GamePort);
        await NextAsync<LinkOpened>(next);
        await SignInAsGuestAsync(next);
        Assert.Equal(0, await ReadOrEndAsync(younger!, patience.Token));

        // Only players hold the server now, and none of them gives way.
        Assert.Null(await HandshakeAsync(server.GamePort, IPAddress.Loopback, default));
        foreach (var seated in new[] { player, newcomer, next })
            Assert.IsType<ExtensionMessage>(await AskAsync(seated, new ExtensionRequest("VrtSt", [])));
    }

    [Fact]
    public async Task At_the_bound_an_address_that_keeps_opening_connections_gives_way_itself_and_cannot_push_a_newcomer_out()
    {
        await using var server = await StartAsync(Settings, Overrides(("Total", "4"), ("SilenceTimeout", "00:01:00")));
        var crowd = new List<SslStream>();
        try
        {
            // Fills all four places from one address, in an order that the list keeps for the
            // check below.
            for (var count = 0; count < 4; count++)
                crowd.Add((await HandshakeAsync(server.GamePort, Elsewhere, default))!);
            using var newcomer = Open(server.GamePort);
            await NextAsync<LinkOpened>(newcomer);

            // As many more as the server holds: taken in turn, the places of the longest waiting would reach the newcomer's.
            for (var count = 0; count < 4; count++)
                crowd.Add((await HandshakeAsync(server.GamePort, Elsewhere, default))!);

            // Signed in only now: while the crowd pushed, the newcomer had no sign-in to shield
            // it, and an answer shows that its link is still open.
            await SignInAsGuestAsync(newcomer);
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            // Nine connections for four places leave five closed: the crowd's first made way for
            // the newcomer, and the next four for the crowd's own later ones.
            foreach (var pushedOut in crowd.Take(5))
                Assert.Equal(0, await ReadOrEndAsync(pushedOut, patience.Token));
        }
        finally
        {
            // A refused handshake is in the list as null, since the ! on adding it only quiets the
            // compiler.
            crowd.ForEach(stream => stream?.Dispose());
        }
    }

    [Fact]
    public async Task The_addresses_of_one_IPv6_host_count_as_one_and_its_neighbours_apart()
    {
        // Seven connections stay far below the total of 100, so only the bound of 2 for each
        // address can turn one away.
        var gate = new ConnectionGate(perAddress: 2, total: 100);
        // Starts at zero, so each admitted connection keeps its place until the release at the
        // end.
        using var release = new SemaphoreSlim(0);
        var admitted = 0;
        var middleware = gate.Middleware(async _ =>
        {
            Interlocked.Increment(ref admitted);
            await release.WaitAsync();
        });
        var held = new List<Task>();
        // The first two fill one /64 and the third is refused; the fourth is alone in its /64; the
        // fifth and sixth fill one IPv4 address and the seventh is refused. That admits 2 + 1 + 2
        // = 5.
        foreach (var address in new[] { "2001:db8:5:7::1", "2001:db8:5:7:a:b:c:d", "2001:db8:5:7::2", "2001:db8:5:8::1", "::ffff:192.0.2.1", "192.0.2.1", "::ffff:192.0.2.1" })
        {
            var connection = new DefaultConnectionContext { RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40_000) };
            // Not awaited, as an admitted connection would wait for the release. The checks below
            // need the gate to decide before this call returns.
            held.Add(middleware(connection));
        }

        // The third of the first /64 is turned away; the next /64 is another host's; an IPv4 address is one, however written.
        Assert.Equal(5, admitted);
        Assert.Equal([false, false, true, false, false, false, true], held.Select(task => task.IsCompleted));
        release.Release(held.Count);
        await Task.WhenAll(held);
    }

    /// <summary>
    /// The name drops what does not tell clients apart: the last 64 bits and the scope of an IPv6
    /// address, and the IPv6 prefix of a mapped IPv4 one.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:5:7:a:b:c:d", "2001:db8:5:7::/64")]
    [InlineData("fe80::1%2", "fe80::/64")]
    [InlineData("::ffff:192.0.2.1", "192.0.2.1")]
    [InlineData("192.0.2.1", "192.0.2.1")]
    public void A_client_is_named_by_the_address_its_bounds_count(string address, string name) =>
        Assert.Equal(name, AddressGroups.Name(IPAddress.Parse(address)));

    /// <summary>Signs in as a new guest account, as a player who has not registered does.</summary>
    private static async Task SignInAsGuestAsync(ILink link)
    {
        // Signs in twice: first with an empty name and password, then with the texts that the
        // answer to the guest request carries under C and B.
        await UntilAsync<LoginAccepted>(link, RawClient.LoginFrame("", ""));
        var guest = await UntilAsync<ExtensionMessage>(
            link, new ExtensionRequest("Rguestr", new WireObject { ["username"] = "", ["sex"] = "undefined" }), "Rguestx");
        await UntilAsync<LoginAccepted>(link, RawClient.LoginFrame(guest.Parameters.GetText("C")!, "", guest.Parameters.GetText("B")!));
    }

    /// <summary>A socket that says nothing at all, or only its TLS hello and then never answers the server.</summary>
    private static async Task<TcpClient> StallAsync(int port, bool saysHello, CancellationToken stop)
    {
        var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, port);
        if (saysHello)
        {
            var tls = new SslStream(new DeafStream(tcp.GetStream()), leaveInnerStreamOpen: true, (_, _, _, _) => true);
            // Left running, since it cannot finish: the hello goes out and the read for the answer
            // waits until stop is cancelled. Only then is the TLS stream disposed; the socket
            // stays the caller's to close.
            _ = tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" }, stop)
                .ContinueWith(_ => tls.Dispose(), TaskScheduler.Default);
        }

        return tcp;
    }

    /// <summary>
    /// A TLS connection from this address that asks for nothing more once the server has answered one request, by which time the
    /// server, as well as the client, is past the handshake; none if the server turned it away.
    /// </summary>
    private static async Task<SslStream?> HandshakeAsync(
        int port, IPAddress from, CancellationToken patience, SslProtocols protocols = SslProtocols.None)
    {
        // Port 0 lets the system choose the port, while the address is the one that the server
        // sees and counts.
        var tcp = new TcpClient(new IPEndPoint(from, 0));
        try
        {
            await tcp.ConnectAsync(IPAddress.Loopback, port, patience);
            var tls = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost", EnabledSslProtocols = protocols }, patience);
            await tls.WriteAsync("GET / HTTP/1.1\r\nHost: localhost\r\n\r\n"u8.ToArray(), patience);
            var answer = new List<byte>();
            var one = new byte[1];
            // Reads a byte at a time to stop exactly at the blank line that ends the head.
            // ReadOrEndAsync later takes a read of 0 as the close, so the answer must have no body
            // left to read.
            while (!answer.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
            {
                await tls.ReadExactlyAsync(one, patience);
                answer.Add(one[0]);
            }

            return tls;
        }
        catch (Exception error) when (error is IOException or SocketException or AuthenticationException)
        {
            // A server that closes midway shows here as an IOException too, which includes the end
            // of the stream in ReadExactlyAsync. Patience running out is not caught, so slowness
            // fails the test instead of passing for a refusal.
            tcp.Dispose();
            return null;
        }
    }

    /// <summary>Sends what it is given and never hears an answer.</summary>
    private sealed class DeafStream(Stream inner) : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            // Ends only by cancellation, which throws, so the return below is not reached.
            await Task.Delay(Timeout.Infinite, cancellationToken);
            return 0;
        }

        /// <summary>
        /// Both asynchronous overloads must wait alike; the one inherited from Stream would end up
        /// in Read, which throws.
        /// </summary>
        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        /// <summary>
        /// Writes do pass through, which is how the hello reaches the server or whatever stream is
        /// inside.
        /// </summary>
        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
            inner.WriteAsync(buffer, cancellationToken);

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            inner.WriteAsync(buffer, offset, count, cancellationToken);

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

        public override void Flush() => inner.Flush();

        public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
