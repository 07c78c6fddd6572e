using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Lets a few TLS handshakes run at a time, so that thousands attempted at once take a few cores and leave the others to the game.
/// A connection waits its turn no longer than it may stay silent.
/// </summary>
internal sealed class HandshakeTurns(TimeSpan patience) : IDisposable
{
    private readonly SemaphoreSlim turns = new(Math.Max(2, Environment.ProcessorCount / 4));

    /// <summary>Goes before the handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Waiting => next => async connection =>
    {
        if (!await TakeTurnAsync(connection))
        {
            connection.Abort();
            return;
        }

        var turn = new Turn(turns);
        connection.Features.Set(turn);
        try
        {
            await next(connection);
        }
        finally
        {
            turn.End();
        }
    };

    /// <summary>Goes after the handshake, which has then ended its turn.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Done => next => connection =>
    {
        connection.Features.Get<Turn>()?.End();
        return next(connection);
    };

    public void Dispose() => turns.Dispose();

    private async Task<bool> TakeTurnAsync(ConnectionContext connection)
    {
        try
        {
            return await turns.WaitAsync(patience, connection.ConnectionClosed);
        }
        catch (OperationCanceledException)
        {
            // The client gave up waiting.
            return false;
        }
    }

    private sealed class Turn(SemaphoreSlim turns)
    {
        private int hasEnded;

        public void End()
        {
            if (Interlocked.Exchange(ref hasEnded, 1) == 0)
                turns.Release();
        }
    }
}
