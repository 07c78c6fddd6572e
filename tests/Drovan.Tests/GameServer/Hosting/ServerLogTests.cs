using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using Drovan.GameServer.Core;
using Drovan.GameServer.Hosting;
using Drovan.GameServer.Storage;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Testing;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Configuration;

namespace Drovan.Tests.GameServer;

/// <summary>What clients make the server write in its own log, and in its database when the disk is full.</summary>
[Collection(RealSockets.Name)]
public sealed class ServerLogTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-log");
    private readonly WarningLog logs = new();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_client_that_saves_an_avatar_it_may_not_wear_again_and_again_writes_a_few_lines_a_minute()
    {
        const string Avatar = """{"colorSkin":{"r":1,"g":2,"b":3},"components":[{"type":"hair","id":"999"}]}""";
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        using var player = (await SocketClient.NewGuestAsync(server.GamePort, patience.Token)).Client;

        for (var time = 0; time < 60; time++)
        {
            await player.SendAsync(new ExtensionRequest("Ar", new WireObject { ["a"] = Avatar }), patience.Token);
            await player.AskAsync(new PingRequest(time), frame => frame is Pong, patience.Token);
        }

        Assert.Equal(ClientWarnings.LinesPerMinute, Lines("Refused an avatar"));
    }

    [Fact]
    public async Task Many_addresses_that_each_send_what_is_no_message_write_a_few_dozen_lines_a_minute_in_all()
    {
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        for (var address = 1; address <= 2 * ClientWarnings.LinesInAll; address++)
        {
            using var client = await SocketClient.OpenAsync(IPAddress.Parse($"127.0.1.{address}"), server.GamePort, patience.Token);
            await client.SendAsync(new byte[] { 3, 0xFF }, patience.Token);
            await Assert.ThrowsAsync<IOException>(() => client.UntilAsync(_ => false, patience.Token));
        }

        Assert.Equal(ClientWarnings.LinesInAll, Lines("for a malformed message"));
    }

    [Fact]
    public async Task Connections_that_give_way_at_the_bound_are_told_once_and_none_of_them_as_an_error()
    {
        await using var server = await StartAsync(("Connections:Total", "3"));
        var crowd = new List<TcpClient>();
        try
        {
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            for (var count = 0; count < 40; count++)
            {
                var socket = new TcpClient();
                crowd.Add(socket);
                try
                {
                    await socket.ConnectAsync(IPAddress.Loopback, count % 2 == 0 ? server.GamePort : server.HttpPort, patience.Token);
                }
                catch (SocketException)
                {
                    // Reset by a busy machine before it was taken: one less in the crowd.
                    crowd.Remove(socket);
                    socket.Dispose();
                }
            }

            // Every one beyond the bound has pushed out one before it, as the server counts them.
            while (server.Gate.Open > 3 || crowd.Count(socket => IsClosed(socket)) < crowd.Count - 3)
                await Task.Delay(10, patience.Token);
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }

        Assert.Equal(1, Lines("to make room for a newcomer"));
        Assert.Equal(0, Lines("nhandled"));
    }

    [Fact]
    public async Task A_request_for_the_games_path_that_is_no_game_link_is_refused_and_writes_no_line()
    {
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        for (var time = 0; time < 20; time++)
        {
            using var tcp = new TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, server.GamePort, patience.Token);
            await using var tls = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
            await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "localhost" }, patience.Token);
            var ask = $"GET {FrameCodec.SocketPath} HTTP/1.1\r\nHost: localhost\r\nSec-WebSocket-Protocol: {FrameCodec.SubProtocol}\r\n\r\n";
            await tls.WriteAsync(Encoding.ASCII.GetBytes(ask), patience.Token);
            using var answer = new StreamReader(tls);
            Assert.Equal("HTTP/1.1 404 Not Found", await answer.ReadLineAsync(patience.Token));
        }

        Assert.Empty(Lines());
    }

    /// <summary>A close that the gate makes breaks whatever the connection was doing, and is not the connection's error.</summary>
    [Fact]
    public async Task What_breaks_when_the_gate_closes_a_connection_ends_there()
    {
        var gate = new ConnectionGate(perAddress: 10, total: 1);
        var gaveWay = 0;
        gate.GaveWay += () => gaveWay++;
        var middleware = gate.Middleware(connection => Task.Delay(Timeout.Infinite, connection.ConnectionClosed));
        var (first, second) = (Connection(), Connection());

        var holding = middleware(first);
        var newcomer = middleware(second);

        await holding;
        Assert.Equal(1, gaveWay);
        Assert.False(newcomer.IsCompleted);
        second.Abort();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => newcomer);

        static DefaultConnectionContext Connection() => new() { RemoteEndPoint = new IPEndPoint(IPAddress.Loopback, 40_000) };
    }

    [Fact]
    public async Task On_a_full_disk_guests_are_refused_with_their_answer_the_disk_is_told_once_and_players_are_not_cut()
    {
        await using var server = await StartAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var database = server.Core.Get<Database>();
        var away = await SocketClient.NewGuestAsync(server.GamePort, patience.Token);
        away.Client.Dispose();
        using var player = (await SocketClient.NewGuestAsync(server.GamePort, patience.Token)).Client;
        await player.SendAsync(new ExtensionRequest("Far", new WireObject { ["f"] = new[] { away.Id } }), patience.Token);

        // The database may grow no further than it is: to SQLite, as full as its disk would be.
        await server.Loop.Run(() => database.Execute("PRAGMA max_page_count = 1"));
        var codes = new List<string?>();
        for (var count = 0; count < 20; count++)
        {
            using var guest = await SocketClient.OpenAsync(IPAddress.Loopback, server.GamePort, patience.Token);
            await guest.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, patience.Token);
            var answer = (ExtensionMessage)await guest.AskAsync(NewGuest, SocketClient.AnswerTo("Rguestx"), patience.Token);
            codes.Add(answer.Parameters.GetText("C") is null ? answer.Parameters.GetText("A") : RegistrationCode.REGISTRATION_OK);
        }

        // A line for a player who is away is given back to its sender, as one beyond the pace of chat is.
        var line = new string('x', 190);
        ExtensionMessage? leftOut = null;
        for (var count = 0; leftOut is null && count < 200; count++)
        {
            await player.SendAsync(new ExtensionRequest("Cpr", new WireObject { ["A"] = away.Name, ["B"] = line }), patience.Token);
            var next = await player.AskAsync(new PingRequest(count), frame => frame is Pong || frame is ExtensionMessage { Command: "Clox" }, patience.Token);
            leftOut = next as ExtensionMessage;
        }

        // And the server's own work that would write, such as a match's end on its timer.
        server.Loop.Post(() => database.Execute("CREATE TABLE Filler (Bytes BLOB); INSERT INTO Filler VALUES (randomblob(100000))"));
        await server.Loop.Run(() => { });

        Assert.Contains(RegistrationCode.UNEXPECTED_ERROR, codes);
        Assert.Equal(line, leftOut?.Parameters.GetText("B"));
        Assert.Equal(1, Lines("The disk that holds the database is full"));
        Assert.Equal(0, Lines("failed"));
        Assert.IsType<Pong>(await player.AskAsync(new PingRequest(1), frame => frame is Pong, patience.Token));
    }

    private static ExtensionRequest NewGuest => new("Rguestr", new WireObject { ["username"] = "", ["sex"] = "undefined" });

    private static bool IsClosed(TcpClient socket) => socket.Client.Poll(0, SelectMode.SelectRead) && socket.Client.Available == 0;

    private Task<HostedServer> StartAsync(params (string Key, string Value)[] settings) => HostedServer.StartAsync(
        new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 },
        logs,
        new ConfigurationBuilder().AddInMemoryCollection(settings.Select(setting => new KeyValuePair<string, string?>(setting.Key, setting.Value))).Build());

    private int Lines(string part) => Lines().Count(warning => warning.Contains(part, StringComparison.Ordinal));

    private List<string> Lines()
    {
        lock (logs.Warnings)
            return [.. logs.Warnings];
    }
}
