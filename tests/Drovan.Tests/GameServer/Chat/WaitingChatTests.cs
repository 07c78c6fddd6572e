/*
 * Runs the whole server over real sockets on a temporary data folder and checks which chat lines a
 * player finds at login after being away. Three guests register, one disconnects, the other two
 * write to him, and LogInAsync then logs him in twice and unpacks the lines from each login
 * result. The order matters: he must be gone before the first line is sent, and each sender waits
 * for the server's answers before the next one starts, which is what fixes the expected sequence.
 */
using System.Net;
using System.Text.Json.Nodes;
using Drovan.GameServer.Chat;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Rules.Chat;
using Drovan.Rules.Server;
using Drovan.Testing;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;

namespace Drovan.Tests.GameServer;

[Collection(RealSockets.Name)]
public sealed class WaitingChatTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets a data folder of its own.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-chat");

    /// <summary>
    /// Runs after the test method has ended, when its await using has already disposed the server
    /// that keeps its data here.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Lines_for_a_player_away_are_bounded_by_sender_and_his_next_login_gets_the_newest_once()
    {
        // More of ann's lines than a frame could hold, as the JSON of the login writes these characters.
        const int Flood = 3_000;
        var line = new string('<', ChatRules.MaxMessageLength);
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        // Port 0 lets the system pick free ports, so the clients take the real one from
        // server.GamePort.
        await using var server = await HostedServer.StartAsync(
            new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 }, NullLoggerFactory.Instance, Unpaced());
        var bob = await SocketClient.NewGuestAsync(server.GamePort, patience.Token);
        var (bobId, bobToken) = (bob.Id, bob.Token);
        bob.Client.Dispose();
        var ann = await SocketClient.NewGuestAsync(server.GamePort, patience.Token);
        var cat = await SocketClient.NewGuestAsync(server.GamePort, patience.Token);
        using var annClient = ann.Client;
        using var catClient = cat.Client;

        // Cat writes once on each side of ann's flood: a bound shared by all senders would push
        // out "cat 1", the oldest line.
        await LinesAsync(cat.Client, bob.Name, ["cat 1"], patience.Token);
        await LinesAsync(ann.Client, bob.Name, [.. Enumerable.Range(0, Flood).Select(index => $"{index:D4}{line}"[..line.Length])], patience.Token);
        await LinesAsync(cat.Client, bob.Name, ["cat 2"], patience.Token);

        var first = await LogInAsync(server.GamePort, bob.Name, bobToken, patience.Token);
        var expected = Enumerable.Range(Flood - ChatHandlers.WaitingFromEach, ChatHandlers.WaitingFromEach)
            .Select(index => (ann.Name, $"{index:D4}{line}"[..line.Length]))
            .Prepend((cat.Name, "cat 1")).Append((cat.Name, "cat 2"));
        Assert.Equal(expected, first);
        Assert.Empty(await LogInAsync(server.GamePort, bob.Name, bobToken, patience.Token));

        // Rates far above the flood, or the intake would ignore part of it and fewer lines would
        // reach the waiting list.
        IConfiguration Unpaced() => new ConfigurationBuilder().AddInMemoryCollection([
            new("Intake:BytesPerSecond", "100000000"), new("Intake:MessagesPerSecond", "1000000"), new("Intake:ChatLinesPerSecond", "1000000")]).Build();

        async Task LinesAsync(SocketClient sender, string receiver, string[] lines, CancellationToken stop)
        {
            await sender.SendAsync(new ExtensionRequest("Far", new WireObject { ["f"] = new[] { bobId } }), stop);
            // A ping closes each chunk, so 3,000 lines go as 93 chunks of 32 and one of 24, with
            // no more than 32 unanswered at a time.
            foreach (var (chunk, index) in lines.Chunk(32).Select((chunk, index) => (chunk, index)))
            {
                foreach (var text in chunk)
                    await sender.SendAsync(new ExtensionRequest("Cpr", new WireObject { ["A"] = receiver, ["B"] = text }), stop);

                // Answered in turn, so the lines before it have all been handled.
                await sender.AskAsync(new PingRequest(index), frame => frame is Pong, stop);
            }
        }
    }

    /// <summary>The waiting lines that a login of the account is given, as sender and text.</summary>
    private static async Task<List<(string Sender, string Text)>> LogInAsync(int port, string name, string token, CancellationToken stop)
    {
        using var client = await SocketClient.OpenAsync(IPAddress.Loopback, port, stop);
        // Accepts either outcome, so that a refusal fails at IsType at once instead of waiting for
        // the timeout.
        var login = await client.AskAsync(RawClient.LoginFrame(name, "", token), frame => frame is LoginAccepted or LoginRefused, stop);
        // Each element is a string that itself holds JSON, hence the second parse.
        return
        [
            .. from text in SocketClient.LoginResult(Assert.IsType<LoginAccepted>(login))["chatMessages"]!.AsArray()
               let record = JsonNode.Parse((string)text!)!
               select ((string)record["senderName"]!, (string)record["message"]!),
        ];
    }

}
