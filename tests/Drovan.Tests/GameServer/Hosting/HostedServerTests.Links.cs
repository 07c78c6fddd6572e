using System.Net;
using System.Net.WebSockets;
using Drovan.Protocol;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed partial class HostedServerTests
{
    [Fact]
    public async Task The_answers_of_cut_clients_are_given_back_so_that_a_client_that_reads_is_served_in_full_afterwards()
    {
        const int Cut = 16;
        await using var server = await StartAsync(Settings, Overrides(("TotalUnsentBytes", "400000")));
        var (player, ask, answer) = await PriceListReaderAsync(server.GamePort);
        using var signedIn = player;

        await Task.WhenAll(Enumerable.Range(0, Cut).Select(async _ =>
        {
            using var reader = await NonReaderAsync(server.GamePort);
            await reader.SendAsync(FrameCodec.Encode(RawClient.LoginFrame("", "")), WebSocketMessageType.Binary, true, default);
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            try
            {
                // Slowly enough that it is cut only once the server's sends to it are stuck, not while its answers pass.
                while (true)
                {
                    await reader.SendAsync(ask, WebSocketMessageType.Binary, true, patience.Token);
                    await Task.Delay(20, patience.Token);
                }
            }
            catch (Exception error) when (error is WebSocketException or IOException)
            {
                // Cut by the server.
            }
        }));

        // Every cut client has gone, and the player has taken all that was sent to it.
        for (var waited = 0; server.Output.Unsent != 0 && waited < 30_000; waited += 20)
            await Task.Delay(20);
        Assert.Equal(0, server.Output.Unsent);

        for (var asked = 0; asked < 3; asked++)
            player.Send(ask);
        for (var answered = 0; answered < 3; answered++)
            Assert.Equal(answer, (await NextAsync<LinkReceived>(player)).Frame.Length);
    }

    [Fact]
    public async Task Game_links_that_share_one_connection_are_held_to_the_bound_on_connections()
    {
        const int Bound = 2;
        await using var server = await StartAsync(Settings, Overrides(("PerAddress", $"{Bound}")));
        using var handler = new SocketsHttpHandler { UseProxy = false, SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true } };
        using var invoker = new HttpMessageInvoker(handler);
        var links = new List<ClientWebSocket>();
        try
        {
            for (var attempt = 0; attempt < 5 * Bound; attempt++)
            {
                var link = new ClientWebSocket();
                link.Options.HttpVersion = HttpVersion.Version20;
                link.Options.HttpVersionPolicy = HttpVersionPolicy.RequestVersionOrLower;
                link.Options.AddSubProtocol(FrameCodec.SubProtocol);
                try
                {
                    await link.ConnectAsync(new Uri($"wss://127.0.0.1:{server.GamePort}{FrameCodec.SocketPath}"), invoker, default);
                    links.Add(link);
                }
                catch (Exception error) when (error is WebSocketException or HttpRequestException or IOException)
                {
                    link.Dispose();
                }
            }

            Assert.InRange(links.Count, 1, Bound);
        }
        finally
        {
            links.ForEach(link => link.Dispose());
        }
    }

    /// <summary>A guest that has asked for the price list once: the request, and the length of its answer.</summary>
    private static async Task<(ILink Player, byte[] Ask, int Answer)> PriceListReaderAsync(int port)
    {
        var player = Open(port);
        await NextAsync<LinkOpened>(player);
        await AskAsync(player, RawClient.LoginFrame("", ""));
        var ask = FrameCodec.Encode(new ExtensionRequest("VrtSt", []));
        player.Send(ask);
        return (player, ask, (await NextAsync<LinkReceived>(player)).Frame.Length);
    }
}
