/*
 * Runs the hosted server on real sockets over a temporary folder and checks, mostly from the
 * client's side, what it keeps, serves, refuses and cuts off. A test starts its server through
 * StartAsync, reads the ports it was given, and opens game links with Open or raw connections with
 * HandshakeAsync. Links are polled: NextAsync takes one event and insists on its type, and
 * AskAsync and UntilAsync build on it to send a frame and take the answer. An event once taken is
 * gone, so LinkOpened has to be taken before the first question. Limits are tightened through
 * Overrides, and ConnectionLog measures lifetimes from the web host's own log events.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text.RegularExpressions;
using System.Threading.Channels;
using Drovan.GameServer.Core;
using Drovan.GameServer.Hosting;
using Drovan.GameServer.Web;
using Drovan.Protocol;
using Drovan.Testing;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Drovan.Tests.GameServer;

[Collection(RealSockets.Name)]
public sealed partial class HostedServerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so tests do not share a
    /// folder, while servers started within one test do.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("drovan-server");

    /// <summary>
    /// Port 0 lets the system pick free ports, so a test must read the real ones from the server.
    /// The folder is the same at each call, which makes a second start with these settings a
    /// restart on the same data.
    /// </summary>
    private HostSettings Settings => new() { DataFolder = folder.FullName, GamePort = 0, HttpPort = 0 };

    /// <summary>
    /// Runs after the test method, by which time the servers it declared with await using have
    /// stopped and let go of their files.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task An_account_and_the_certificate_survive_a_restart_on_real_sockets()
    {
        string? certificate;
        // The block ends the first server before the second starts, because two cannot hold one
        // data folder at a time.
        await using (var server = await StartAsync(Settings))
        {
            using var link = Open(server.GamePort);
            certificate = (await NextAsync<LinkOpened>(link)).Certificate;
            await AskAsync(link, RawClient.LoginFrame("", ""));
            var registration = new WireObject { ["username"] = "ann", ["email"] = "ann@example.com", ["password"] = "secret123" };
            // The answer is not checked here: the login as ann after the restart proves both that
            // the account was made and that it was kept.
            await AskAsync(link, new ExtensionRequest("R", registration));
        }

        await using (var server = await StartAsync(Settings))
        {
            using var link = Open(server.GamePort);
            Assert.Equal(certificate, (await NextAsync<LinkOpened>(link)).Certificate);
            Assert.Equal("ann", Assert.IsType<LoginAccepted>(await AskAsync(link, RawClient.LoginFrame("ann", "secret123"))).User.Name);

            // One byte more than a client's frame may have, which costs the client its link and
            // not just the frame.
            link.Send(new byte[FrameCodec.MaxClientFrameBytes + 1]);
            await NextAsync<LinkClosed>(link);
        }
    }

    [Fact]
    public async Task A_socket_that_floods_is_cut_and_the_others_are_served_on()
    {
        await using var server = await StartAsync(Settings);
        using var flooder = Open(server.GamePort);
        using var player = Open(server.GamePort);
        await NextAsync<LinkOpened>(flooder);
        await NextAsync<LinkOpened>(player);
        // Builds a frame with one value fewer than the most allowed, under distinct keys such as
        // 000a for 10, so that the amount sent and not the shape of a frame is what gets the
        // flooder cut.
        var junk = Enumerable.Range(0, FrameCodec.MaxClientFrameValues - 1)
            .Aggregate(new WireObject(), (keys, key) => keys.Put($"{key:x4}", new string('x', 56)));
        var frame = FrameCodec.Encode(new ExtensionRequest("Dtr", junk));
        var budget = new IntakeSettings();

        // Sends about twice the bytes that the default settings allow in one burst, without
        // waiting for answers.
        for (var sent = 0; sent < 2 * budget.BurstSeconds * budget.BytesPerSecond / frame.Length; sent++)
            flooder.Send(frame);

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Drops whatever else arrives until the link is closed. If that does not happen within a
        // minute, the delay throws and the test fails.
        while (!flooder.TryReceive(out var linkEvent) || linkEvent is not LinkClosed)
            await Task.Delay(5, patience.Token);
        Assert.IsType<LoginAccepted>(await AskAsync(player, RawClient.LoginFrame("", "")));
    }

    [Fact]
    public async Task A_guest_that_spins_far_faster_than_its_reels_stop_is_cut_and_its_spins_still_on_the_way_are_not_played()
    {
        const int Spins = 200;
        await using var server = await StartAsync(Settings);
        using var spinner = Open(server.GamePort);
        using var player = Open(server.GamePort);
        await NextAsync<LinkOpened>(spinner);
        await NextAsync<LinkOpened>(player);
        // The spins need an account, so the spinner becomes a guest first: an empty login, a guest
        // request, and a login with what its answer holds.
        await UntilAsync<LoginAccepted>(spinner, RawClient.LoginFrame("", ""));
        var guest = await UntilAsync<ExtensionMessage>(
            spinner, new ExtensionRequest("Rguestr", new WireObject { ["username"] = "", ["sex"] = "undefined" }), "Rguestx");
        await UntilAsync<LoginAccepted>(spinner, RawClient.LoginFrame(guest.Parameters.GetText("C")!, "", guest.Parameters.GetText("B")!));

        // Encoded once and sent 200 times in a row, so that most spins are on their way before the
        // first can be answered.
        var spin = FrameCodec.Encode(new ExtensionRequest("Boss", new WireObject { ["a"] = 10, ["b"] = 1, ["c"] = "galaxy" }));
        for (var sent = 0; sent < Spins; sent++)
            spinner.Send(spin);

        var answered = 0;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // The inner loop takes all that has arrived and stops at the first event that is not a
        // frame, leaving it in next. When that is LinkClosed the outer loop ends, otherwise it
        // polls again after 5 ms.
        for (LinkEvent? next = null; next is not LinkClosed; await Task.Delay(5, patience.Token))
        {
            while (spinner.TryReceive(out next) && next is LinkReceived { Frame: var frame })
                answered += FrameCodec.DecodeServerFrame(frame) is ExtensionMessage { Command: "Boss" } ? 1 : 0;
        }
        // At least one answer shows that spins were played before the cut, and at most 100 of 200
        // that those still waiting were dropped.
        Assert.InRange(answered, 1, Spins / 2);
        Assert.IsType<LoginAccepted>(await AskAsync(player, RawClient.LoginFrame("", "")));
    }

    [Fact]
    public async Task The_site_serves_its_pages_and_packages_and_no_other_file()
    {
        var packages = folder.CreateSubdirectory("packages").FullName;
        File.WriteAllText(Path.Combine(packages, "flags.data"), "flags");
        // Lies one folder above the packages, just where the paths with .. below lead. The file
        // exists, so a 404 for it means refused and not merely missing.
        File.WriteAllText(Path.Combine(folder.FullName, "private.data"), "private");
        // Written before the start so that the server reads it; the country comes back in the
        // answer under /json/.
        File.WriteAllText(Path.Combine(folder.FullName, "server.json"), """{ "Zone": { "Country": "PT" } }""");
        var overrides = new ConfigurationBuilder().AddInMemoryCollection([new("Site:PackagesFolder", packages)]).Build();
        await using var server = await StartAsync(Settings, overrides);
        using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
        http.BaseAddress = new Uri($"http://127.0.0.1:{server.HttpPort}");

        // Four locales by seven pages make 28 requests. A {{ left in the text would be a
        // placeholder that was not filled in.
        foreach (var locale in new[] { "", "/es", "/fr", "/pt" })
        {
            foreach (var page in new[] { "/", "/faq", "/privacy", "/terms", "/resetting/request", "/share/fb/drv/win", "/store/app" })
                Assert.DoesNotContain("{{", await http.GetStringAsync(locale + page), StringComparison.Ordinal);
        }

        Assert.Contains("Comment jouer", await http.GetStringAsync("/fr/rules"), StringComparison.Ordinal);
        Assert.Contains("\"PT\"", await http.GetStringAsync("/json/" + await http.GetStringAsync("/ip")), StringComparison.Ordinal);
        // The folders in this path do not exist under the packages folder, yet the file is found
        // there by its last part.
        Assert.Equal("flags", await http.GetStringAsync("/assetsBundles/1.0.0/drv/Android/flags.data"));
        // %2F and %5C are an encoded slash and backslash, tried both ways because either can
        // separate folders, depending on the system.
        foreach (var path in new[] { "..%2Fprivate.data", "..%5Cprivate.data", "missing.data" })
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync("/assetsBundles/" + path)).StatusCode);
    }

    [Fact]
    public async Task Connections_beyond_the_bound_of_an_address_are_refused_at_once_and_taken_again_once_the_others_have_gone()
    {
        var (perAddress, total) = (3, 100);
        await using var server = await StartAsync(Settings, Overrides(("PerAddress", $"{perAddress}"), ("Total", $"{total}")));
        using var player = Open(server.GamePort);
        await NextAsync<LinkOpened>(player);
        var idle = new List<SslStream>();
        try
        {
            // Counts from 1 because the player already has a place: with a bound of 3 it adds two
            // idle connections, and the next one is the fourth.
            for (var count = 1; count < Math.Min(perAddress, total); count++)
                idle.Add(Assert.IsType<SslStream>(await HandshakeAsync(server.GamePort)));

            Assert.Null(await HandshakeAsync(server.GamePort));
            Assert.IsType<LoginAccepted>(await AskAsync(player, RawClient.LoginFrame("", "")));
        }
        finally
        {
            idle.ForEach(connection => connection.Dispose());
        }

        // The server hears of each close in its own time, so the newcomer knocks until it is let in.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Ends by the return once a newcomer is let in and answered, or by a delay that throws
        // after a minute. Any first event other than LinkOpened counts as a refusal, and a new
        // link is tried 50 ms later.
        while (true)
        {
            using var newcomer = Open(server.GamePort);
            LinkEvent? first;
            while (!newcomer.TryReceive(out first))
                await Task.Delay(5, patience.Token);
            if (first is LinkOpened)
            {
                Assert.IsType<LoginAccepted>(await AskAsync(newcomer, RawClient.LoginFrame("", "")));
                return;
            }

            await Task.Delay(50, patience.Token);
        }
    }

    /// <summary>
    /// The three cases are silence on the game port before TLS, silence there after TLS, and
    /// silence on the web port.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public async Task A_connection_that_stays_silent_is_closed(bool isGamePort, bool finishesTls)
    {
        var connections = new ConnectionLog();
        await using var server = await HostedServer.StartAsync(Settings, connections, Overrides(("SilenceTimeout", "00:00:02")));
        // Must stay connected throughout: the log hands out lifetimes in the order in which
        // connections end, and the first has to be that of the silent one.
        using var player = Open(server.GamePort);
        await NextAsync<LinkOpened>(player);
        await AskAsync(player, RawClient.LoginFrame("", ""));
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, isGamePort ? server.GamePort : server.HttpPort);
        Stream stream = tcp.GetStream();
        if (finishesTls)
        {
            var tls = new SslStream(stream, leaveInnerStreamOpen: false, (_, _, _, _) => true);
            await tls.AuthenticateAsClientAsync("localhost");
            stream = tls;
        }

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        Assert.Equal(0, await ReadOrEndAsync(stream, patience.Token));
        await stream.DisposeAsync();

        // Timed by the server, from taking the connection to letting it go, so that a client held up on a busy machine does not
        // count: well within the timeouts that the web host would keep otherwise, ten seconds for TLS, thirty for a request's head.
        Assert.InRange(await connections.NextEndedAsync(patience.Token), TimeSpan.Zero, TimeSpan.FromSeconds(8));

        // A game link, once open, may be as quiet as its player.
        Assert.IsType<ExtensionMessage>(await AskAsync(player, new ExtensionRequest("VrtSt", [])));
    }

    /// <summary>
    /// In each case one bound is 1 MiB and the other 64 MiB, so the bound for one client and the
    /// one for all clients are each shown to work without the other's help.
    /// </summary>
    [Theory]
    [InlineData("1048576", "67108864")]
    [InlineData("67108864", "1048576")]
    public async Task A_client_that_asks_for_the_price_list_and_never_reads_is_cut_and_the_others_are_served(string each, string all)
    {
        await using var server = await StartAsync(Settings, Overrides(("MaxUnsentBytes", each), ("TotalUnsentBytes", all)));
        var (player, ask, answer) = await PriceListReaderAsync(server.GamePort);
        // A variable taken from a tuple cannot itself be declared with using, so this second name
        // is what disposes the link.
        using var signedIn = player;
        using var reader = await NonReaderAsync(server.GamePort);
        await reader.SendAsync(FrameCodec.Encode(RawClient.LoginFrame("", "")), WebSocketMessageType.Binary, true, default);

        // What the server holds for its clients, looked at after each ask: however slowly it reads them, never more than the bound
        // and a frame or two on their way in or out, where it used to hold 16 MB.
        var (asked, most) = (0, 0L);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            // Only an exception ends this loop. A cut by the server is caught below, while
            // patience running out is not and fails the test.
            while (true)
            {
                await reader.SendAsync(ask, WebSocketMessageType.Binary, true, patience.Token);
                most = Math.Max(most, server.Output.Unsent);
                // Pauses for a second after each 50 asks, which gives the server time to work
                // through them and act on its bound.
                if (++asked % 50 == 0)
                    await Task.Delay(1_000, patience.Token);
            }
        }
        catch (Exception error) when (error is WebSocketException or IOException)
        {
            // Cut by the server.
        }

        // The smaller bound is the one that bites, 1,048,576 bytes in both cases, and the check
        // allows two answers on top of it.
        var bound = Math.Min(long.Parse(each, CultureInfo.InvariantCulture), long.Parse(all, CultureInfo.InvariantCulture));
        Assert.InRange(most, 0, bound + (2 * answer));
        // The player's own answer arrives whole, at the length measured before, so the cut did not
        // touch its link.
        player.Send(ask);
        Assert.Equal(answer, (await NextAsync<LinkReceived>(player)).Frame.Length);
    }

    [Fact]
    public async Task A_page_is_answered_while_the_game_loop_is_busy()
    {
        await using var server = await StartAsync(Settings);
        using var busy = new ManualResetEventSlim();
        // Holds the game loop in this one piece of work until busy is set, so a page that needed
        // the loop would run into the 30 seconds below.
        server.Loop.Post(() => busy.Wait());
        try
        {
            using var http = new HttpClient(new HttpClientHandler { UseProxy = false });
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            var page = await http.GetStringAsync(new Uri($"http://127.0.0.1:{server.HttpPort}/rules"), patience.Token);
            Assert.Contains("<h1>", page, StringComparison.Ordinal);
        }
        finally
        {
            // Has to happen even when the check fails, and before the server is disposed, or its
            // loop would still be blocked while it is being stopped.
            busy.Set();
        }
    }

    [Fact]
    public void The_copy_of_the_site_that_the_program_carries_has_every_page_and_links_only_to_its_own_files()
    {
        var copy = new SiteCopy(folder.FullName);

        // A path that is not a page gives null, while a page gives the full name of its file, as
        // the next check shows.
        Assert.Null(copy.Write("/assetsBundles/flags.data"));
        Assert.Equal(Path.Combine(folder.FullName, "pt", "reset.html"), copy.Write("/pt/resetting/request"));
        var pages = Directory.GetFiles(folder.FullName, "*.html", SearchOption.AllDirectories);
        foreach (var page in pages)
        {
            var html = File.ReadAllText(page);
            Assert.DoesNotContain("{{", html, StringComparison.Ordinal);
            foreach (var link in SiteLinks().Matches(html).Select(match => match.Groups[1].Value))
                Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(page)!, link)), $"{page} links to {link}");
        }
    }

    [Fact]
    public async Task A_taken_port_or_data_folder_is_explained()
    {
        // Occupies a port that the system picked, which is then given to the server as its web
        // port.
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var port = ((IPEndPoint)stranger.LocalEndpoint).Port;
        var error = await Assert.ThrowsAsync<ServerStartException>(() => StartAsync(Settings with { HttpPort = port }));
        Assert.StartsWith($"Port {port} is in use", error.Message, StringComparison.Ordinal);

        // Starts in the folder of the failed attempt above, which must therefore have let go of
        // it. Neither of these two servers names a port, so the folder is all they can quarrel
        // over.
        await using var first = await StartAsync(Settings);
        error = await Assert.ThrowsAsync<ServerStartException>(() => StartAsync(Settings));
        Assert.StartsWith("Another game server", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_window_uses_the_server_that_listens_and_takes_over_when_it_stops()
    {
        // Declared without using because it is stopped halfway through the test.
        var first = await StartAsync(Settings);
        await using var embedded = new EmbeddedServer(Settings with { GamePort = first.GamePort });
        // Finds the first server listening on the port and starts none of its own, which would
        // fail on the port and the folder that are taken.
        await embedded.EnsureRunningAsync();
        await first.DisposeAsync();

        // Nothing listens on the port now, so this call has to start a server there, and the link
        // below opens only if it did.
        await embedded.EnsureRunningAsync();

        using var link = Open(first.GamePort);
        await NextAsync<LinkOpened>(link);
    }

    [Fact]
    public async Task A_port_held_by_a_program_that_is_not_a_game_server_is_told_to_the_window()
    {
        // Listens but does not accept or answer, so a connection to the port succeeds and yet no
        // game server speaks on it.
        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var port = ((IPEndPoint)stranger.LocalEndpoint).Port;
        await using var embedded = new EmbeddedServer(Settings with { GamePort = port });

        // The transport is handed the embedded server's start, so a start that fails reaches the
        // window as a LinkClosed event with its reason and not as an exception.
        using var link = new WebSocketTransport(embedded.EnsureRunningAsync).Open(new ServerEndpoint("127.0.0.1", port, "drv"));

        var closed = await NextAsync<LinkClosed>(link);
        Assert.Equal(LinkFailure.PortTaken, closed.Failure);
        Assert.StartsWith($"Port {port} is in use by another program.", closed.Detail, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Names_in_server_json_that_no_setting_answers_to_are_warned_of_at_start()
    {
        // Two names here are unknown: BotDelays within a known section, and the whole section
        // Lobby. ChallengeTimeout and Host:GamePort are known and must not be named in the
        // warning.
        File.WriteAllText(Path.Combine(folder.FullName, "server.json"), """
            { "Matchmaking": { "BotDelays": "00:10:00", "ChallengeTimeout": "00:02" }, "Lobby": { "Size": 2 }, "Host": { "GamePort": 0 } }
            """);
        var logs = new WarningLog();

        await using (await HostedServer.StartAsync(Settings, logs))
        {
            var warning = Assert.Single(logs.Warnings);
            Assert.StartsWith("server.json names settings that the server does not have", warning, StringComparison.Ordinal);
            // An unknown section is named once, without the settings inside it, and the names come
            // sorted and not in the order of the file.
            Assert.EndsWith(": Lobby, Matchmaking:BotDelays", warning, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Logs nothing; a test that looks at logs calls HostedServer.StartAsync with a logger factory
    /// of its own.
    /// </summary>
    private static Task<HostedServer> StartAsync(HostSettings settings, IConfiguration? overrides = null) =>
        HostedServer.StartAsync(settings, NullLoggerFactory.Instance, overrides);

    /// <summary>
    /// Puts each key under the Connections section, so ("Total", "3") becomes Connections:Total
    /// with the value 3. The values stay text, as in a settings file.
    /// </summary>
    private static ConfigurationRoot Overrides(params (string Key, string Value)[] connections) => (ConfigurationRoot)new ConfigurationBuilder()
        .AddInMemoryCollection(connections.Select(setting => new KeyValuePair<string, string?>($"Connections:{setting.Key}", setting.Value)))
        .Build();

    private static Task<SslStream?> HandshakeAsync(int port) => HandshakeAsync(port, IPAddress.Loopback, default);

    /// <summary>What a read gives, 0 also when the server ended the connection abruptly.</summary>
    private static async Task<int> ReadOrEndAsync(Stream stream, CancellationToken patience)
    {
        try
        {
            // Reads into one byte, so anything that the server still sends gives 1 and only an end
            // gives 0. Running out of patience throws, so a connection left open is not taken for
            // a closed one.
            return await stream.ReadAsync(new byte[1], patience);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>A game link whose socket takes in little, and which is never read.</summary>
    private static async Task<ClientWebSocket> NonReaderAsync(int port)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
            ConnectCallback = async (context, cancellation) =>
            {
                // Set before connecting, since the size governs how much the other side may send
                // unread. With 4096 bytes the server's answers soon pile up on its own side.
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        var client = new ClientWebSocket();
        client.Options.AddSubProtocol(FrameCodec.SubProtocol);
        // Needed only for the connect and disposed on return; the web socket goes to the caller,
        // who disposes it.
        using var invoker = new HttpMessageInvoker(handler);
        await client.ConnectAsync(new Uri($"wss://127.0.0.1:{port}{FrameCodec.SocketPath}"), invoker, default);
        return client;
    }

    /// <summary>
    /// Returns at once, before the connection stands. LinkOpened or LinkClosed arrives later as an
    /// event, and the caller has to take it.
    /// </summary>
    private static ILink Open(int port) => new WebSocketTransport().Open(new ServerEndpoint("127.0.0.1", port, "drv"));

    private static async Task<ServerFrame> AskAsync(ILink link, ClientFrame frame)
    {
        // Takes the very next event as the answer, so nothing else may be waiting on the link.
        // Where other frames can come first, UntilAsync is the one to use.
        link.Send(FrameCodec.Encode(frame));
        return FrameCodec.DecodeServerFrame((await NextAsync<LinkReceived>(link)).Frame);
    }

    /// <summary>Sends the frame and takes what arrives until the answer wanted, of this kind and, for a message, of this code.</summary>
    private static async Task<T> UntilAsync<T>(ILink link, ClientFrame frame, string? code = null)
        where T : ServerFrame
    {
        link.Send(FrameCodec.Encode(frame));
        while (true)
        {
            // Frames that do not match are dropped and cannot be read later. With no code given,
            // null equals the missing command of an answer that is not an ExtensionMessage, so a
            // LoginAccepted passes on its type alone. A closed link fails in NextAsync.
            if (FrameCodec.DecodeServerFrame((await NextAsync<LinkReceived>(link)).Frame) is T answer
                && (answer as ExtensionMessage)?.Command == code)
                return answer;
        }
    }

    private static async Task<T> NextAsync<T>(ILink link)
    {
        // The minute is for one event, so a caller that loops over this method may wait longer in
        // all.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        LinkEvent? next;
        while (!link.TryReceive(out next))
            await Task.Delay(5, patience.Token);

        // Requires exactly this type, so an unexpected event, such as a close in place of a frame,
        // fails the test here.
        return Assert.IsType<T>(next);
    }

    /// <summary>How long the web host held each connection that has ended, by its own account of when it began and ended.</summary>
    private sealed class ConnectionLog : ILoggerFactory, ILogger
    {
        /// <summary>
        /// The category under which the web host logs the start and stop of connections; its name
        /// must match exactly, or no lifetime is measured.
        /// </summary>
        private const string Category = "Microsoft.AspNetCore.Server.Kestrel.Connections";

        /// <summary>
        /// Start times by connection id. Connections begin and end on different threads, hence the
        /// concurrent collection.
        /// </summary>
        private readonly ConcurrentDictionary<string, long> began = new();
        /// <summary>
        /// Lifetimes in the order in which connections ended. The channel is unbounded, so writing
        /// from within a log call does not wait or fail for want of room.
        /// </summary>
        private readonly Channel<TimeSpan> ended = Channel.CreateUnbounded<TimeSpan>();

        /// <summary>
        /// Waits for a connection to end if none has, and hands out each lifetime once.
        /// </summary>
        public ValueTask<TimeSpan> NextEndedAsync(CancellationToken patience) => ended.Reader.ReadAsync(patience);

        /// <summary>
        /// Other categories get a logger that drops everything, so Log below sees connection events
        /// only.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => categoryName == Category ? this : NullLogger.Instance;

        public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // The id is among the named values of the log entry. If there is none, FirstOrDefault
            // gives a pair whose value is null, and the entry is skipped.
            if ((state as IReadOnlyList<KeyValuePair<string, object?>>)?.FirstOrDefault(value => value.Key == "ConnectionId").Value
                is not string id)
                return;

            // A stop counts only if its start was seen. Removing the start keeps a second stop for
            // the same id from being counted and the table from growing.
            if (eventId.Name == "ConnectionStart")
                began[id] = Stopwatch.GetTimestamp();
            else if (eventId.Name == "ConnectionStop" && began.TryRemove(id, out var start))
                ended.Writer.TryWrite(Stopwatch.GetElapsedTime(start));
        }

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// The first group holds what stands between the quotes: href="faq.html" gives faq.html. Only
    /// double quotes are matched, and an empty link gives an empty text.
    /// </summary>
    [GeneratedRegex("(?:href|src)=\"([^\"]*)\"")]
    private static partial Regex SiteLinks();
}
