using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections.Features;

namespace Drovan.GameServer.Hosting;

/// <summary>Carries frames between a socket and the loop. A client that does not take its frames is dropped, not waited for.</summary>
internal sealed class SocketLink(WebSocket socket, string address, OutputBudget budget, IConnectionLifetimeFeature connection, ILogger log)
    : IClientLink, IDisposable
{
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Taken while the connection is the request's, for the close that may come after the request has ended.</summary>
    private readonly CancellationToken connectionEnded = connection.ConnectionClosed;
    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource abort = new();
    private long unsentBytes;
    private volatile bool isClosing;

    public string Address => address;

    public void Send(byte[] frame)
    {
        if (!budget.TryTake(Interlocked.Read(ref unsentBytes), frame.Length))
        {
            Close();
            return;
        }

        Interlocked.Add(ref unsentBytes, frame.Length);
        if (!outgoing.Writer.TryWrite(frame))
            Sent(frame);
    }

    public void Close()
    {
        isClosing = true;
        if (!outgoing.Writer.TryComplete())
            return;

        abort.CancelAfter(CloseTimeout);
        _ = EndConnectionAsync();
    }

    public async Task RunAsync(ServerCore core, CancellationToken stopping)
    {
        using var stop = stopping.Register(Close);
        var intake = await core.Loop.Ask(() => core.Accept(this));
        var sending = UntilBrokenAsync(SendAllAsync);
        try
        {
            await UntilBrokenAsync(async () =>
            {
                // Read as they arrive, so that a connection that asks for more than it may is seen and cut at once.
                while (!isClosing && await socket.ReceiveFrameAsync(FrameCodec.MaxClientFrameBytes, abort.Token) is { } frame)
                    intake.Receive(frame);
            });
        }
        finally
        {
            await intake.Close();
            await sending;
        }
    }

    /// <summary>Once the link has run: by then its outgoing frames are closed, so nothing cancels it any more.</summary>
    public void Dispose() => abort.Dispose();

    private async Task SendAllAsync()
    {
        // Taken from the queue and not yet in the socket's hands: an aborted send leaves it still to be given back.
        byte[]? sending = null;
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync(abort.Token))
            {
                sending = frame;
                await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, abort.Token);
                sending = null;
                Sent(frame);
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        }
        finally
        {
            // What the client never took is dropped with the link, and no more can be queued once it is closed.
            Close();
            var dropped = Interlocked.Read(ref unsentBytes);
            if (sending is not null)
                Sent(sending);
            while (outgoing.Reader.TryRead(out var frame))
                Sent(frame);
            budget.Dropped(dropped);
        }
    }

    /// <summary>
    /// What the link has handed to the web host is the host's to send, also once the link has ended, and it would wait for good for a
    /// client that does not read: the connection is dropped with it if it has not ended by the time the link had to close.
    /// </summary>
    private async Task EndConnectionAsync()
    {
        await Task.Delay(CloseTimeout, connectionEnded).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!connectionEnded.IsCancellationRequested)
            connection.Abort();
    }

    private void Sent(byte[] frame)
    {
        Interlocked.Add(ref unsentBytes, -frame.Length);
        budget.Give(frame.Length);
    }

    private async Task UntilBrokenAsync(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException or WireFormatException)
        {
            log.LogDebug("A connection ended: {Problem}", error.Message);
            Close();
        }
    }
}
