using Drovan.Client.Kernel;
using Drovan.GameServer.Core;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;

namespace Drovan.Desktop;

/// <summary>Sees to it that a server listens on this machine whenever the game needs one.</summary>
internal sealed class LocalServer(string dataFolder, ClientSettings settings) : IDisposable
{
    private readonly EmbeddedServer server = new(new HostSettings
    {
        DataFolder = dataFolder,
        GamePort = settings.ServerPort,
        HttpPort = settings.HttpPort,
    });

    /// <summary>Returns settings that check again before each connection, since the window that ran the server may have closed.</summary>
    /// <remarks>A program that holds the game's port is told in the window, whose connection fails for it until it is closed.</remarks>
    public ClientSettings Start()
    {
        try
        {
            server.EnsureRunningAsync().GetAwaiter().GetResult();
        }
        catch (ServerStartException error)
        {
            throw new LaunchException(error.Message);
        }
        catch (LinkFailureException)
        {
        }

        return settings with { Transport = new WebSocketTransport(server.EnsureRunningAsync) };
    }

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
