using System.Net;
using System.Net.Sockets;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Testing;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

/// <summary>
/// Newcomers on real sockets beside crowds of many loopback addresses, each of which asks as little as the newcomer does: the
/// crowd's addresses lie in blocks of their own, as an attacker's do, and the newcomer's in another.
/// </summary>
[Collection(RealSockets.Name)]
public sealed class CrowdTests : IDisposable
{
    private const string Password = "secret123";
    private const int Crowd = 40;

    private static readonly TimeSpan CrowdPause = TimeSpan.FromSeconds(2);

    private static readonly IPAddress Newcomer = IPAddress.Parse("127.0.0.3");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-server");
    private readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(120));

    public void Dispose()
    {
        patience.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task At_the_bound_sockets_that_say_nothing_give_way_before_a_household_at_the_login_screen()
    {
        await using var server = await StartAsync(("Connections:Total", "9"), ("Connections:SilenceTimeout", "00:01:00"));
        var household = new List<SocketClient>();
        var lone = new List<TcpClient>();
        try
        {
            for (var count = 0; count < 4; count++)
                household.Add(await SignedOutAsync(server, IPAddress.Parse("127.0.0.2")));
            for (var count = 0; count < 5; count++)
                lone.Add(await SilentAsync(server, IPAddress.Parse($"127.0.{11 + count}.1")));

            // A busy server may take the last sockets from the kernel's queue after the newcomer's, which would make him the one in excess.
            while (server.Gate.Open < household.Count + lone.Count)
                await Task.Delay(10, patience.Token);
            using var newcomer = await SignedOutAsync(server, Newcomer);

            // Each lone socket stands in a block of its own, so only what it has not done tells it from the household's windows.
            await Task.WhenAny(lone.Select(socket => ClosedAsync(socket, patience.Token)));
            foreach (var window in household.Append(newcomer))
                Assert.IsType<LoginAccepted>(await window.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, patience.Token));
        }
        finally
        {
            household.ForEach(window => window.Dispose());
            lone.ForEach(socket => socket.Dispose());
        }
    }

    /// <summary>
    /// The crowd, of two blocks or of an address a block, reopens what is closed at once, so that each of its sockets lives only as
    /// long as a newcomer's wait between two flights; from inside one of its blocks, the newcomer's block holds one more than another
    /// whenever he is waited on, and only what the crowd's addresses have kept the server waiting before tells him apart.
    /// </summary>
    [Theory]
    [InlineData(false, "127.0.0.3")]
    [InlineData(false, "127.0.1.200")]
    [InlineData(true, "127.0.12.200")]
    public async Task At_the_bound_a_crowd_of_addresses_that_reopens_what_is_closed_pushes_out_itself_and_not_a_newcomer(bool blockEach, string newcomerFrom)
    {
        const int Total = 20;
        await using var server = await StartAsync(("Connections:Total", $"{Total}"), ("Connections:SilenceTimeout", "00:01:00"));
        using var stop = new CancellationTokenSource();
        var opened = 0;
        var crowd = Enumerable.Range(0, Crowd).Select(slot => Task.Run(async () =>
        {
            var from = IPAddress.Parse(blockEach ? $"127.0.{10 + slot}.1" : $"127.0.{1 + (slot % 2)}.{1 + slot}");
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var socket = await SilentAsync(server, from);
                    Interlocked.Increment(ref opened);
                    await ClosedAsync(socket, stop.Token);
                }
                catch (Exception error) when (error is SocketException or OperationCanceledException)
                {
                    // Turned away, or the test is over.
                }
            }
        })).ToList();
        try
        {
            // Each arrival now pushes one out; a crowd that has done so for a second.
            while (Volatile.Read(ref opened) < 2 * Total)
                await Task.Delay(10, patience.Token);
            await Task.Delay(CrowdPause / 2, patience.Token);

            for (var count = 0; count < 5; count++)
            {
                using var newcomer = await SignedOutAsync(server, IPAddress.Parse(newcomerFrom));
                var guest = await MakeGuestAsync(newcomer);
                Assert.NotEqual("", guest.Name);
                Assert.Equal(guest.Name, (await LogInAsync(newcomer, guest.Name, "", guest.Token)).User.Name);
            }
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(crowd);
        }
    }

    /// <summary>
    /// Each of the crowd's addresses lies in a block of its own, so that every block holds as much as the newcomer's; a newcomer
    /// from inside one of them holds as much again. Only what he answers, and the crowd does not, tells him apart.
    /// </summary>
    [Theory]
    [InlineData(false, "127.0.0.3")]
    [InlineData(false, "127.0.10.200")]
    [InlineData(true, "127.0.0.3")]
    [InlineData(true, "127.0.10.200")]
    public async Task At_the_bound_a_crowd_of_an_address_a_block_that_keeps_the_server_waiting_gives_way_to_every_newcomer(bool saysHello, string from)
    {
        const int Total = 20;
        await using var server = await StartAsync(("Connections:Total", $"{Total}"), ("Connections:SilenceTimeout", "00:01:00"));
        var hello = saysHello ? await StalledHello.RecordAsync() : null;
        using var stop = new CancellationTokenSource();
        var opened = 0;
        var crowd = Enumerable.Range(0, Crowd).Select(slot => Task.Run(async () =>
        {
            // A crowd that opens ten or so a second, one after another, so that the one it has kept open the longest has waited a
            // while: a crowd that opened as many as the bound at once would push out everyone older, prompt or not.
            var address = IPAddress.Parse($"127.0.{10 + slot}.1");
            await Task.Delay(slot * CrowdPause / Crowd, stop.Token);
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    using var socket = await SilentAsync(server, address);
                    if (hello is not null)
                        await socket.GetStream().WriteAsync(hello, stop.Token);
                    Interlocked.Increment(ref opened);
                    await ClosedAsync(socket, stop.Token);
                    await Task.Delay(CrowdPause, stop.Token);
                }
                catch (Exception error) when (error is SocketException or IOException or OperationCanceledException)
                {
                    // Turned away, or the test is over.
                }
            }
        })).ToList();
        try
        {
            while (Volatile.Read(ref opened) < 2 * Total)
                await Task.Delay(10, patience.Token);

            // Newcomers one after another while the crowd pushes out as many as the bound, each of them pushing out one too.
            var before = Volatile.Read(ref opened);
            for (var count = 0; count < 5 || Volatile.Read(ref opened) < before + Total; count++)
            {
                using var newcomer = await SignedOutAsync(server, IPAddress.Parse(from));
            }
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(crowd);
        }
    }

    [Fact]
    public async Task A_newcomer_s_guest_account_is_made_before_those_that_a_crowd_of_new_addresses_asked_for_first()
    {
        await using var server = await StartAsync(("Intake:AccountsPerSecond", "4"));
        using var newcomer = await SignedOutAsync(server, Newcomer);
        var crowd = await CrowdAsync(server);
        try
        {
            var made = crowd.Select(MakeGuestAsync).ToList();
            await MeanwhileAsync(made, () => MakeGuestAsync(newcomer), answered => Assert.NotEqual("", answered.Name));
        }
        finally
        {
            crowd.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public async Task A_newcomer_s_login_is_checked_before_the_guesses_that_a_crowd_of_new_addresses_sent_first()
    {
        await using var server = await StartAsync(("Intake:PasswordHashesAtOnce", "1"));
        using (var registering = await SignedOutAsync(server, Newcomer))
            Assert.Equal(RegistrationCode.REGISTRATION_OK, await RegisterAsync(registering, "ann"));
        using var owner = await SocketClient.OpenAsync(Newcomer, server.GamePort, patience.Token);
        var crowd = await CrowdAsync(server);
        try
        {
            var guesses = crowd.Select(guesser => LogInAsync(guesser, "ann", "wrong-guess")).ToList();
            await MeanwhileAsync(guesses, () => LogInAsync(owner, "ann", Password), login => Assert.Equal("ann", login.User.Name));
        }
        finally
        {
            crowd.ForEach(client => client.Dispose());
        }
    }

    [Theory]
    [InlineData("192.0.2.77", "192.0.2.0")]
    [InlineData("::ffff:192.0.2.77", "192.0.2.0")]
    [InlineData("2001:db8:5:7:a:b:c:d", "2001:db8:5::")]
    [InlineData("2001:db8:5:7::/64", "2001:db8:5::")]
    [InlineData("local", "local")]
    public void An_address_shares_its_turns_with_its_block(string name, string block) =>
        Assert.Equal(block, AddressGroups.Block(name));

    /// <summary>
    /// Once a few of what the crowd asked are answered, so that the rest wait in line, the newcomer asks: the crowd's answers that
    /// come meanwhile are the one under way, those on their way back and those served while a busy machine holds the newcomer's
    /// request back, not a turn of each of its addresses.
    /// </summary>
    private async Task MeanwhileAsync<T>(List<Task<T>> crowd, Func<Task<T>> ask, Action<T> check)
    {
        while (crowd.Count(asked => asked.IsCompleted) < 3)
            await Task.WhenAny(crowd.Where(asked => !asked.IsCompleted)).WaitAsync(patience.Token);

        var before = crowd.Count(asked => asked.IsCompleted);
        check(await ask());
        Assert.InRange(crowd.Count(asked => asked.IsCompleted) - before, 0, (crowd.Count - before) / 2);
    }

    /// <summary>Connections of many addresses in two blocks, each signed out in the zone, as the client is before it signs in.</summary>
    private async Task<List<SocketClient>> CrowdAsync(HostedServer server)
    {
        var crowd = new List<SocketClient>();
        for (var count = 0; count < Crowd; count++)
            crowd.Add(await SignedOutAsync(server, IPAddress.Parse($"127.0.{1 + (count % 2)}.{1 + count}")));
        return crowd;
    }

    private async Task<HostedServer> StartAsync(params (string Key, string Value)[] settings) => await HostedServer.StartAsync(
        new HostSettings { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 },
        NullLoggerFactory.Instance,
        new ConfigurationBuilder().AddInMemoryCollection(settings.Select(setting => new KeyValuePair<string, string?>(setting.Key, setting.Value)))
            .Build());

    private async Task<SocketClient> SignedOutAsync(HostedServer server, IPAddress from)
    {
        var client = await SocketClient.OpenAsync(from, server.GamePort, patience.Token);
        await client.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, patience.Token);
        return client;
    }

    /// <summary>A plain TCP connection that never sends a byte.</summary>
    private static async Task<TcpClient> SilentAsync(HostedServer server, IPAddress from)
    {
        var tcp = new TcpClient(new IPEndPoint(from, 0));
        try
        {
            await tcp.ConnectAsync(IPAddress.Loopback, server.GamePort);
            return tcp;
        }
        catch
        {
            tcp.Dispose();
            throw;
        }
    }

    /// <summary>Ends when the server has closed the connection.</summary>
    private static async Task ClosedAsync(TcpClient socket, CancellationToken stop)
    {
        try
        {
            while (await socket.GetStream().ReadAsync(new byte[1], stop) > 0)
            {
            }
        }
        catch (IOException)
        {
            // Reset rather than closed.
        }
    }

    private async Task<string?> RegisterAsync(SocketClient client, string name)
    {
        var account = new WireObject { ["username"] = name, ["email"] = $"{name}@example.com", ["password"] = Password };
        var answer = await client.AskAsync(
            new ExtensionRequest(Codes.REGISTER, account), SocketClient.AnswerTo(Codes.REGISTER_RESPONSE), patience.Token);
        return ((ExtensionMessage)answer).Parameters.GetText("A");
    }

    private async Task<(string Name, string Token)> MakeGuestAsync(SocketClient client)
    {
        var answer = await client.AskAsync(
            new ExtensionRequest(Codes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" }),
            SocketClient.AnswerTo(Codes.REGISTER_GUEST_RESPONSE),
            patience.Token);
        var made = ((ExtensionMessage)answer).Parameters;
        return (made.GetText("C") ?? "", made.GetText("B") ?? "");
    }

    private async Task<LoginAccepted> LogInAsync(SocketClient client, string name, string password, string token = "") =>
        (LoginAccepted)await client.AskAsync(RawClient.LoginFrame(name, password, token), frame => frame is LoginAccepted, patience.Token);
}
