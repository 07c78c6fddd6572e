using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Server.Kestrel.Core;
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
    private WebApplication? web;
    private Task loop = Task.CompletedTask;

    public int GamePort { get; private set; }

    public int HttpPort { get; private set; }

    /// <exception cref="ServerStartException">A port, the data folder or a setting cannot be used.</exception>
    public static async Task<HostedServer> StartAsync(HostSettings settings, ILoggerFactory logs, IConfiguration? overrides = null)
    {
        var server = new HostedServer();
        try
        {
            await server.ListenAsync(settings, server.OpenCore(settings, logs, overrides), logs);
            return server;
        }
        catch (Exception error)
        {
            await server.DisposeAsync();
            throw error as ServerStartException ?? new ServerStartException($"The game server cannot start: {error.Message}", error);
        }
    }

    public static IConfigurationRoot ReadConfiguration(string dataFolder, IConfiguration? overrides) => new ConfigurationBuilder()
        .AddJsonFile(Path.GetFullPath(Path.Combine(dataFolder, "server.json")), optional: true)
        .AddInMemoryCollection(overrides?.AsEnumerable() ?? [])
        .Build();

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

    private ServerCore OpenCore(HostSettings settings, ILoggerFactory logs, IConfiguration? overrides)
    {
        Directory.CreateDirectory(settings.DataFolder);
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
            new SettingsStore(ReadConfiguration(settings.DataFolder, overrides)),
            logs,
            new PasswordHasherOptions()));
        resources.Push(core);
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
        catch (IOException error)
        {
            throw new ServerStartException($"Another game server is using the data folder {folder}.", error);
        }
    }

    private async Task ListenAsync(HostSettings settings, ServerCore core, ILoggerFactory logs)
    {
        var address = IPAddress.Parse(settings.Address);
        CheckFree(address, settings.GamePort);
        CheckFree(address, settings.HttpPort);
        var certificate = ServerCertificate.Load(settings);
        resources.Push(certificate);

        ListenOptions? game = null;
        ListenOptions? pages = null;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton(logs);
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(address, settings.GamePort, options => game = options.UseHttps(certificate));
            kestrel.Listen(address, settings.HttpPort, options => pages = options);
        });

        web = builder.Build();
        var stopping = web.Lifetime.ApplicationStopping;
        web.UseWebSockets(new WebSocketOptions { KeepAliveInterval = KeepAlive, KeepAliveTimeout = KeepAlive });
        web.Run(http => http.Request.IsHttps ? PlayAsync(http, core, stopping) : ServeAsync(http, core));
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
            throw new ServerStartException($"Port {port} is in use by another program. Close that program or choose another port.", error);
        }
    }

    private static async Task PlayAsync(HttpContext http, ServerCore core, CancellationToken stopping)
    {
        if (http.Request.Path != FrameCodec.SocketPath || !http.WebSockets.WebSocketRequestedProtocols.Contains(FrameCodec.SubProtocol))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync(FrameCodec.SubProtocol);
        var address = http.Connection.RemoteIpAddress?.ToString() ?? "";
        using var link = new SocketLink(socket, address, core.Get<ILogger<SocketLink>>());
        await link.RunAsync(core, stopping);
    }

    private static async Task ServeAsync(HttpContext http, ServerCore core)
    {
        var (path, client) = (http.Request.Path.Value ?? "/", http.Connection.RemoteIpAddress?.ToString() ?? "");
        if (!HttpMethods.IsGet(http.Request.Method) || await core.Loop.Ask(() => core.Get<Website>().Get(path, client)) is not { } page)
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
