using System.Net;
using System.Net.Sockets;

namespace Drovan.GameServer.Hosting;

/// <summary>The server that a game window runs for itself, on loopback only, while no other listens on this machine.</summary>
public sealed class EmbeddedServer(HostSettings settings) : IAsyncDisposable
{
    private const int Attempts = 8;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    private readonly SemaphoreSlim oneAtATime = new(1);
    private readonly ILoggerFactory logs = ConsoleLogs.Create(LogLevel.Warning);
    private HostedServer? server;
    private bool isDisposed;

    /// <summary>Call it at start-up and before every connection attempt: the window that ran the server may have closed.</summary>
    /// <exception cref="ServerStartException">None listens and none can be started; the message says why.</exception>
    public async Task EnsureRunningAsync()
    {
        await oneAtATime.WaitAsync().ConfigureAwait(false);
        try
        {
            for (var attempt = 1; server is null && !isDisposed && !await IsListeningAsync().ConfigureAwait(false); attempt++)
            {
                try
                {
                    var local = settings with { Address = IPAddress.Loopback.ToString() };
                    server = await HostedServer.StartAsync(local, logs).ConfigureAwait(false);
                }
                catch (ServerStartException) when (attempt < Attempts)
                {
                    // Another window may be starting or stopping its server at this very moment.
                    await Task.Delay(Pause).ConfigureAwait(false);
                }
            }
        }
        finally
        {
            oneAtATime.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await oneAtATime.WaitAsync().ConfigureAwait(false);
        isDisposed = true;
        oneAtATime.Release();
        if (server is not null)
            await server.DisposeAsync().ConfigureAwait(false);

        logs.Dispose();
    }

    private async Task<bool> IsListeningAsync()
    {
        using var probe = new TcpClient(AddressFamily.InterNetwork);
        await probe.ConnectAsync(IPAddress.Loopback, settings.GamePort).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return probe.Connected;
    }
}
