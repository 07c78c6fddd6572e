/*
 * Runs WebSocketTransport against Kestrel servers on the loopback address and checks certificate
 * pinning, the order of frames and the reasons given for a failed connection. StartEchoServer
 * starts a server that returns each frame through Echo, EndpointOf makes the endpoint to reach it,
 * and Next waits for a link's next event. Events are taken one at a time, so the calls to Next
 * must follow the order in which the link reports them.
 */
using System.Net;
using System.Net.Security;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Drovan.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Drovan.Tests.Protocol;

[Collection(RealSockets.Name)]
public sealed class WebSocketTransportTests
{
    private readonly WebSocketTransport transport = new();

    [Fact]
    public async Task The_first_certificate_is_accepted_again_and_a_changed_one_is_refused()
    {
        await using var first = await StartEchoServer(encrypted: true);
        // Every encrypted server gets a newly made certificate, so the two differ although they
        // carry the same subject name.
        await using var impostor = await StartEchoServer(encrypted: true);

        using var meeting = transport.Open(EndpointOf(first));
        // The first connection pins nothing and learns the certificate's fingerprint from the
        // event; the two links below pin it.
        var known = (await Next<LinkOpened>(meeting)).Certificate;
        using var again = transport.Open(EndpointOf(first) with { KnownCertificate = known });
        using var deceived = transport.Open(EndpointOf(impostor) with { KnownCertificate = known });

        Assert.Equal(known, (await Next<LinkOpened>(again)).Certificate);
        Assert.Equal(LinkFailure.CertificateChanged, (await Next<LinkClosed>(deceived)).Failure);
    }

    /// <summary>
    /// Without a pin any certificate opens the link, even with chain errors. With a pin only the
    /// fingerprint decides: the same certificate passes despite chain errors, and another fails
    /// even when the system finds no error.
    /// </summary>
    [Theory]
    [InlineData(null, SslPolicyErrors.RemoteCertificateChainErrors, true)]
    [InlineData(null, SslPolicyErrors.None, true)]
    [InlineData("shown", SslPolicyErrors.RemoteCertificateChainErrors, true)]
    [InlineData("another", SslPolicyErrors.RemoteCertificateChainErrors, false)]
    [InlineData("another", SslPolicyErrors.None, false)]
    public void Once_a_certificate_is_pinned_no_other_opens_the_link_even_one_the_system_trusts(
        string? pinned, SslPolicyErrors verdict, bool opens)
    {
        using var shown = NewCertificate();
        // Only "shown" is turned into the real SHA-256 fingerprint; "another" is passed on as it
        // is and can match no certificate.
        var known = pinned == "shown" ? shown.GetCertHashString(HashAlgorithmName.SHA256) : pinned;
        using var link = new WebSocketTransport.Link(new ServerEndpoint("127.0.0.1", 1, "zone", known));

        Assert.Equal(opens, link.Accept(this, shown, null, verdict));
    }

    /// <summary>The sender may write its next frame into the same memory as soon as <see cref="ILink.Send"/> returns.</summary>
    [Fact]
    public async Task Frames_arrive_whole_and_in_order_and_those_sent_before_closing_still_go_out()
    {
        await using var server = await StartEchoServer(encrypted: true);
        var large = RandomNumberGenerator.GetBytes(50_000);
        // The expected bytes need a copy of their own, as the original is wiped below.
        var sent = large.ToArray();
        var link = transport.Open(EndpointOf(server));
        await Next<LinkOpened>(link);

        link.Send(large);
        // Wiping the array straight after Send shows whether the link kept its own copy; if it did
        // not, zeros could come back.
        large.AsSpan().Clear();
        link.Send([1]);
        // The link is disposed before any echo is read. Both frames must still go out, and their
        // echoes must still be readable ahead of the closing event.
        link.Dispose();

        Assert.Equal(sent, (await Next<LinkReceived>(link)).Frame);
        Assert.Equal([1], (await Next<LinkReceived>(link)).Frame);
        await Next<LinkClosed>(link);
    }

    [Fact]
    public async Task A_port_held_by_another_program_is_told_apart_from_a_silent_one()
    {
        // This server speaks plain HTTP, so something answers on the port but the encrypted
        // connection cannot be made.
        await using var stranger = await StartEchoServer(encrypted: false);
        var endpoint = EndpointOf(stranger);

        using var held = transport.Open(endpoint);
        Assert.Equal(LinkFailure.NotAGameServer, (await Next<LinkClosed>(held)).Failure);

        // Once the server has stopped nothing listens on the port, and the same endpoint must now
        // fail as unreachable.
        await stranger.StopAsync();
        using var silent = transport.Open(endpoint);
        Assert.Equal(LinkFailure.Unreachable, (await Next<LinkClosed>(silent)).Failure);
    }

    /// <summary>
    /// The server must have been started: it listens on port 0, and only then does its address show
    /// the port it was really given.
    /// </summary>
    private static ServerEndpoint EndpointOf(WebApplication server) => new("127.0.0.1", new Uri(server.Urls.Single()).Port, "zone");

    private static async Task<T> Next<T>(ILink link)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        LinkEvent? next;
        // TryReceive does not wait, so it is polled every 5 ms. After 30 seconds the delay throws,
        // so an event that never comes fails the test instead of hanging it.
        while (!link.TryReceive(out next))
            await Task.Delay(5, patience.Token);
        return Assert.IsType<T>(next);
    }

    private static async Task<WebApplication> StartEchoServer(bool encrypted)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port, so several servers can run side by side.
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, listener =>
        {
            if (encrypted)
                listener.UseHttps(NewCertificate());
        }));
        var server = builder.Build();
        server.UseWebSockets().Run(Echo);
        await server.StartAsync();
        return server;
    }

    private static async Task Echo(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync(FrameCodec.SubProtocol);
        // A null frame ends the loop, after which the server closes the socket from its side as
        // well.
        while (await socket.ReceiveFrameAsync(FrameCodec.MaxClientFrameBytes, context.RequestAborted) is { } frame)
            await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, context.RequestAborted);
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, context.RequestAborted);
    }

    private static X509Certificate2 NewCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var made = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exporting and loading again gives a certificate that holds its own private key, which
        // the server needs after the key and the first certificate are disposed here.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), password: null);
    }
}
