using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Drovan.GameServer.Core;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed partial class HostedServerTests
{
    private const string Silence = "takes a time from 00:00:00.001 to 24.00:00:00, such as 00:00:05";

    [Fact]
    public async Task The_answers_of_cut_clients_are_given_back_so_that_a_client_that_reads_is_served_in_full_afterwards()
    {
        const int Cut = 16;
        await using var server = await StartAsync(Settings, Overrides(("TotalUnsentBytes", "400000")));
        var (player, ask, answer) = await PriceListReaderAsync(server.GamePort);
        using var signedIn = player;

        // Opened one after another, as a crowd of one address would wait for its turns to finish TLS; then they ask at once.
        var readers = new List<ClientWebSocket>();
        for (var count = 0; count < Cut; count++)
            readers.Add(await NonReaderAsync(server.GamePort));
        await Task.WhenAll(readers.Select(async reader =>
        {
            using var owned = reader;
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

    [Theory]
    [InlineData("""{ "Connections": { "SilenceTimeout": "-00:00:00.001" } }""", "Connections:SilenceTimeout", Silence)]
    [InlineData("""{ "Connections": { "SilenceTimeout": "60.00:00:00" } }""", "Connections:SilenceTimeout", Silence)]
    [InlineData("""{ "Connections": { "PerAddress": "many" } }""", "Connections:PerAddress", "takes a whole number, 1 or more")]
    [InlineData("""{ "Host": { "GamePort": 70000 } }""", "Host:GamePort", "takes a port from 1 to 65535, or 0 for any free one")]
    [InlineData("""{ "Matchmaking": { "BotDelay": "60.00:00:00" } }""", "Matchmaking:BotDelay", "takes a time from 00:00:00 to 24.00:00:00, such as 00:00:05")]
    [InlineData("""{ "Store": { "Sales": { "game_family|design|candy": -5 } } }""", "Store:Sales:game_family|design|candy", "takes a whole number, 0 or more")]
    [InlineData("""{ "Zone": { "IsUnderMaintenance": "soon" }, "Intake": { "BurstSeconds": 4.5 } }""", "Zone:IsUnderMaintenance", "takes true or false")]
    public async Task A_value_in_server_json_that_its_setting_does_not_take_stops_the_start_with_one_line_that_names_the_file_and_it(
        string json, string key, string expected)
    {
        var file = Path.Combine(folder.FullName, "server.json");
        File.WriteAllText(file, json);

        var error = await Assert.ThrowsAsync<ServerStartException>(() => StartAsync(Settings));

        Assert.Equal($"{file}: \"{key}\" {expected}.", error.Message);
    }

    [Fact]
    public async Task A_window_tells_the_bad_value_in_its_own_server_json_and_a_server_the_certificate_file_that_is_missing()
    {
        var own = folder.CreateSubdirectory("server");
        File.WriteAllText(Path.Combine(own.FullName, "server.json"), """{ "Connections": { "Total": -1 } }""");
        await using var embedded = new EmbeddedServer(Settings with { DataFolder = own.FullName, GamePort = FreePort() });

        var error = await Assert.ThrowsAsync<ServerStartException>(embedded.EnsureRunningAsync);
        Assert.Equal($"{Path.Combine(own.FullName, "server.json")}: \"Connections:Total\" takes a whole number, 0 or more.", error.Message);

        var missing = Path.Combine(folder.FullName, "mine.pfx");
        error = await Assert.ThrowsAsync<ServerStartException>(() => StartAsync(Settings with { Certificate = missing }));
        Assert.Equal($"The certificate {missing} does not exist.", error.Message);
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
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
