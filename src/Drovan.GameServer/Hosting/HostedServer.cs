using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Hosting;

namespace Drovan.GameServer.Hosting;

/// <summary>A running server on real ports: the game as a WebSocket over TLS, packages and pages as plain HTTP.</summary>
// What the server opens is pushed onto its stack of resources as it is opened, and disposed from there when it stops.
[SuppressMessage("Reliability", "CA2000", Justification = "Owned by the stack of resources, which DisposeAsync empties.")]
internal sealed class HostedServer : IAsyncDisposable
{
    private static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(15);

    private readonly CancellationTokenSource stopLoop = new();
    private readonly Stack<IDisposable> resources = new();

    /// <summary>The gate's count of each game link's connection.</summary>
    private readonly ConcurrentDictionary<IClientLink, ConnectionGate.Place> places = new();
    private WebApplication? web;
    private Task loop = Task.CompletedTask;

    public int GamePort { get; private set; }

    public int HttpPort { get; private set; }

    /// <summary>The game's services.</summary>
    internal ServerCore Core { get; private set; } = null!;

    /// <summary>The game's loop, which no page waits for.</summary>
    public GameLoop Loop { get; private set; } = null!;

    /// <summary>The output that waits for the game's clients.</summary>
    public OutputBudget Output { get; private set; } = null!;

    /// <summary>The turns that handshakes take.</summary>
    public HandshakeTurns Handshakes { get; private set; } = null!;

    /// <summary>The handshakes that the server has answered and not finished.</summary>
    public AnsweredHandshakes Answered { get; private set; } = null!;

    /// <summary>Gives back what TLS has freed.</summary>
    public NativeHeap Heap { get; private set; } = null!;

    /// <summary>Counts the connections of both ports against the bounds.</summary>
    public ConnectionGate Gate { get; private set; } = null!;

    /// <exception cref="ServerStartException">A port, the data folder or a setting cannot be used.</exception>
    public static async Task<HostedServer> StartAsync(HostSettings settings, ILoggerFactory logs, IConfiguration? overrides = null)
    {
        var server = new HostedServer();
        try
        {
            var configuration = ReadConfiguration(settings.DataFolder, overrides);
            var connections = configuration.GetSection(SettingNames.ConnectionsSection).Get<ConnectionSettings>() ?? new ConnectionSettings();
            await server.ListenAsync(settings, connections, server.OpenCore(settings, configuration, logs), logs);
            return server;
        }
        catch (Exception error)
        {
            await server.DisposeAsync();
            throw error as ServerStartException
                ?? DataFolder.Refusal(settings.DataFolder, error)
                ?? new ServerStartException($"The game server cannot start: {error.Message}", error);
        }
    }

    /// <exception cref="ServerStartException">The data folder cannot be one, or a value in server.json is not one that its setting takes.</exception>
    public static IConfigurationRoot ReadConfiguration(string dataFolder, IConfiguration? overrides)
    {
        DataFolder.Check(dataFolder);
        var file = Path.GetFullPath(Path.Combine(dataFolder, "server.json"));
        var own = new ConfigurationBuilder().AddJsonFile(file, optional: true).Build();
        SettingValues.Check(own, file);
        return new ConfigurationBuilder().AddConfiguration(own).AddInMemoryCollection(overrides?.AsEnumerable() ?? []).Build();
    }

    public async ValueTask DisposeAsync()
    {
        if (web is not null)
        {
            await web.StopAsync();
            await web.DisposeAsync();
            web = null;
        }

        await stopLoop.CancelAsync();
        await loop;
        while (resources.TryPop(out var resource))
            resource.Dispose();
    }

    private ServerCore OpenCore(HostSettings settings, IConfiguration configuration, ILoggerFactory logs)
    {
        DataFolder.Make(settings.DataFolder);
        resources.Push(Lock(settings.DataFolder));
        if (string.Join(", ", SettingNames.OfServer.Unknown(ReadConfiguration(settings.DataFolder, null))) is { Length: > 0 } unknown)
        {
            logs.CreateLogger<HostedServer>()
                .LogWarning("server.json names settings that the server does not have, and they are ignored: {Names}", unknown);
        }

        var core = new ServerCore(new ServerEnvironment(
            TimeProvider.System,
            new Random(),
            Database.FileAt(Path.Combine(settings.DataFolder, "drovan.db")),
            new SettingsStore(configuration),
            logs,
            new PasswordHasherOptions()));
        resources.Push(core);
        (Core, Loop) = (core, core.Loop);
        loop = Task.Run(() => core.Loop.RunAsync(stopLoop.Token));
        return core;
    }

    // Two servers on one database would each take the other's matches for abandoned.
    private static FileStream Lock(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, "server.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw DataFolder.Refusal(folder, error) ?? new ServerStartException(
                error is IOException ? $"Another game server is using the data folder {folder}." : $"The game server cannot use its data folder: {error.Message}",
                error);
        }
    }

    private async Task ListenAsync(HostSettings settings, ConnectionSettings connections, ServerCore core, ILoggerFactory logs)
    {
        var address = IPAddress.Parse(settings.Address);
        if (settings.GamePort != 0 && settings.HttpPort == settings.GamePort)
        {
            throw new ServerStartException(
                $"\"{SettingNames.HostSection}:{nameof(HostSettings.HttpPort)}\" (--http-port) takes a port other than the game's, {settings.GamePort}.");
        }

        CheckFree(address, settings.GamePort);
        CheckFree(address, settings.HttpPort);
        var certificate = ServerCertificate.Load(settings);
        resources.Push(certificate);

        ListenOptions? game = null;
        ListenOptions? pages = null;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton(logs);
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        var gate = Gate = new ConnectionGate(connections.PerAddress, connections.TotalOrDefault());
        var warnings = core.Get<ClientWarnings>();
        gate.GaveWay += () => warnings.Tell(
            "giving way",
            log => log.LogWarning("The server is full: a connection on which nobody had signed in was closed to make room for a newcomer"),
            (log, more) => log.LogWarning(
                "The server is full: {Connections} gave way to newcomers in the last minute", Counted.Of(more, "more connection", "more connections")));
        var heap = Heap = new NativeHeap();
        resources.Push(heap);
        var answered = Answered = new AnsweredHandshakes(heap);
        var handshakes = Handshakes = new HandshakeTurns(connections.SilenceTimeout, gate.Owed);
        // The handshake's turns count the client's own time against its patience, so that waiting for a turn never ends it; the
        // TLS layer's own limit would count the server's time too, and is left as far off as it goes.
        var tls = new HttpsConnectionAdapterOptions { ServerCertificate = certificate, HandshakeTimeout = HandshakeTurns.NoLimit };
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.RequestHeadersTimeout = connections.SilenceTimeout;
            kestrel.Limits.KeepAliveTimeout = connections.SilenceTimeout;
            kestrel.Listen(address, settings.GamePort, options =>
            {
                // The game's client speaks HTTP/1.1, one link to a connection, so the bounds on connections hold for links:
                // HTTP/2 would carry any number of them over one.
                options.Protocols = HttpProtocols.Http1;
                options.Use(gate.Middleware).Use(answered.Watching).Use(handshakes.Waiting);
                game = options.UseHttps(tls);
                options.Use(handshakes.Done).Use(answered.Done).Use(gate.Handshaken);
            });
            kestrel.Listen(address, settings.HttpPort, options =>
            {
                options.Use(gate.Middleware);
                pages = options;
            });
        });

        web = builder.Build();
        var stopping = web.Lifetime.ApplicationStopping;
        var (output, website) = (Output = new OutputBudget(connections), core.Get<Website>());
        resources.Push(output);
        GiveWayUntilSignedIn(core.Get<Hooks>());
        web.UseWebSockets(new WebSocketOptions { KeepAliveInterval = KeepAlive, KeepAliveTimeout = KeepAlive });
        web.Run(http => ClosedIsNoErrorAsync(http, http.Request.IsHttps ? PlayAsync(http, core, output, stopping) : ServeAsync(http, website)));
        await web.StartAsync();
        GamePort = game!.IPEndPoint!.Port;
        HttpPort = pages!.IPEndPoint!.Port;
    }

    private static void CheckFree(IPAddress address, int port)
    {
        try
        {
            using var probe = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            probe.Bind(new IPEndPoint(address, port));
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new ServerStartException($"Port {port} is in use by another program. Close that program or choose another port.", error)
            {
                BusyPort = port,
            };
        }
    }

    private async Task PlayAsync(HttpContext http, ServerCore core, OutputBudget output, CancellationToken stopping)
    {
        if (http.Request.Path != FrameCodec.SocketPath
            || !http.WebSockets.IsWebSocketRequest
            || !http.WebSockets.WebSocketRequestedProtocols.Contains(FrameCodec.SubProtocol))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync(FrameCodec.SubProtocol);
        var address = AddressGroups.Name(http.Connection.RemoteIpAddress);
        var connection = http.Features.GetRequiredFeature<IConnectionLifetimeFeature>();
        using var link = new SocketLink(socket, address, output, connection, core.Get<ILogger<SocketLink>>());
        var place = http.Features.Get<ConnectionGate.Place>();
        place?.LinkOpened();
        if (place is not null)
            places[link] = place;
        try
        {
            await link.RunAsync(core, stopping);
        }
        finally
        {
            places.TryRemove(link, out _);
        }
    }

    /// <summary>A request whose connection was closed, by the client or by the server, ends there and is not logged as an error.</summary>
    private static async Task ClosedIsNoErrorAsync(HttpContext http, Task serving)
    {
        try
        {
            await serving;
        }
        catch (Exception) when (http.RequestAborted.IsCancellationRequested || http.Features.Get<ConnectionGate.Place>() is { HasGivenWay: true })
        {
            // Nobody is there to answer.
        }
    }

    /// <summary>A connection on which a player has signed in no longer gives way to newcomers when the server is full.</summary>
    private void GiveWayUntilSignedIn(Hooks hooks)
    {
        hooks.SignedIn += user => Place(user)?.SignedIn(true);
        hooks.SignedOut += user => Place(user)?.SignedIn(false);

        ConnectionGate.Place? Place(SignedInUser user) => places.GetValueOrDefault(user.Connection.Link);
    }

    /// <summary>On the thread of the request: no page waits for the loop, nor holds up a move.</summary>
    private static async Task ServeAsync(HttpContext http, Website website)
    {
        http.Features.Get<ConnectionGate.Place>()?.HasHandshaken();
        var (path, client) = (http.Request.Path.Value ?? "/", http.Connection.RemoteIpAddress?.ToString() ?? "");
        if (!HttpMethods.IsGet(http.Request.Method) || website.Get(path, client) is not { } page)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var result = page.File is { } file
            ? Results.File(Path.GetFullPath(file), page.ContentType)
            : Results.Bytes(page.Body, page.ContentType);
        await result.ExecuteAsync(http);
    }

    /// <summary>Leaves the process's signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
