using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Drovan.GameServer.Hosting;

/// <summary>The server that a game window runs for itself, on loopback only, while no other listens on this machine.</summary>
public sealed class EmbeddedServer(HostSettings settings) : IAsyncDisposable
{
    private const int Attempts = 8;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    /// <summary>How long a server that took the connection has to begin its TLS handshake; ours does so at once.</summary>
    private static readonly TimeSpan HandshakePatience = TimeSpan.FromSeconds(5);

    private readonly SemaphoreSlim oneAtATime = new(1);
    private readonly ILoggerFactory logs = ConsoleLogs.Create(LogLevel.Warning);
    private HostedServer? server;
    private bool isDisposed;

    /// <summary>Call it at start-up and before every connection attempt: the window that ran the server may have closed.</summary>
    /// <exception cref="ServerStartException">None listens and none can be started; the message says why.</exception>
    /// <exception cref="LinkFailureException">A program that is not a game server holds the game's port.</exception>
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

    /// <summary>A game server, of this window or another, answers on the game's port with a TLS handshake.</summary>
    private async Task<bool> IsListeningAsync()
    {
        using var probe = new TcpClient(AddressFamily.InterNetwork);
        await probe.ConnectAsync(IPAddress.Loopback, settings.GamePort).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!probe.Connected)
            return false;

        await using var tls = new SslStream(probe.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
        using var patience = new CancellationTokenSource(HandshakePatience);
        var options = new SslClientAuthenticationOptions { TargetHost = IPAddress.Loopback.ToString() };
        var handshake = tls.AuthenticateAsClientAsync(options, patience.Token);
        await handshake.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return handshake.IsCompletedSuccessfully ? true : throw new LinkFailureException(LinkFailure.PortTaken,
            $"Port {settings.GamePort} is in use by another program. Close that program or choose another port.");
    }
}
