using Drovan.Client.Kernel;
using Drovan.GameServer.Core;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;

namespace Drovan.Desktop;

/// <summary>Sees to it that a server listens on this machine whenever the game needs one.</summary>
internal sealed class LocalServer(LaunchOptions options, ClientSettings settings) : IDisposable
{
    private readonly EmbeddedServer server = new(new HostSettings
    {
        DataFolder = options.ServerFolder,
        GamePort = settings.ServerPort,
        HttpPort = settings.HttpPort,
    });

    /// <summary>Returns settings that check again before each connection, since the window that ran the server may have closed.</summary>
    /// <remarks>A program that holds the game's port is told in the window, whose connection fails for it until it is closed.</remarks>
    /// <exception cref="LaunchException">No server listens and none can be started here.</exception>
    public ClientSettings Start()
    {
        try
        {
            server.EnsureRunningAsync().GetAwaiter().GetResult();
        }
        catch (ServerStartException error)
        {
            throw new LaunchException(error.BusyPort is { } port ? Busy(port) : error.Message);
        }
        catch (LinkFailureException)
        {
        }

        return settings with { Transport = new WebSocketTransport(server.EnsureRunningAsync) };
    }

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>Names the setting that moves the server off a port that another program holds.</summary>
    private string Busy(int port)
    {
        var (key, use) = port == settings.HttpPort
            ? (nameof(ClientSettings.HttpPort), "art packages and help pages")
            : (nameof(ClientSettings.ServerPort), "the game");
        return $"Port {port} on this machine is in use by another program. Close that program, or choose another port for {use}: "
            + $"\"{key}\" in {options.SettingsFile}.";
    }
}
