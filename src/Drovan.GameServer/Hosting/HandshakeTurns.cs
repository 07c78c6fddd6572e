using System.Buffers;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Lets a few TLS handshakes run at a time, so that thousands attempted at once take a few cores and leave the others to the game.
/// A connection asks for its turn only once its client's first TLS record is in, which must come soon: a socket that says nothing
/// holds nothing that others need. One address holds at most half of the turns and waits behind itself for the rest; a connection
/// waits no longer than it may stay silent, and keeps its turn only while the handshake's work is done, not while the server waits
/// for a client that does not answer.
/// </summary>
internal sealed class HandshakeTurns(TimeSpan patience) : IDisposable
{
    /// <summary>A client sends its hello as soon as it has connected, within one trip across the network.</summary>
    private static readonly TimeSpan FirstRecordTimeout = TimeSpan.FromSeconds(2);

    /// <summary>The server's part of a handshake takes a few milliseconds; beyond this the server only waits for the client.</summary>
    private static readonly TimeSpan TurnLasts = TimeSpan.FromSeconds(1);

    private const int RecordHeaderBytes = 5;
    private const byte HandshakeRecord = 22;

    /// <summary>The largest record that TLS allows, with room for its protection.</summary>
    private const int MostRecordBytes = (16 * 1024) + 2048;

    private static readonly int Turns = Math.Max(2, Environment.ProcessorCount / 4);
    private static readonly int TurnsEachAddress = Math.Max(1, Turns / 2);

    private readonly SemaphoreSlim turns = new(Turns);
    private readonly Dictionary<IPAddress, AddressTurns> byAddress = [];
    private readonly Lock sharing = new();

    /// <summary>Goes before the handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Waiting => next => async connection =>
    {
        if (!await FirstRecordAsync(connection))
        {
            connection.Abort();
            return;
        }

        var address = AddressGroups.Of(connection.RemoteEndPoint);
        var ours = Share(address);
        var turn = await TakeTurnAsync(connection, ours);
        if (turn is null)
        {
            Unshare(address, ours);
            connection.Abort();
            return;
        }

        connection.Features.Set(turn);
        try
        {
            await next(connection);
        }
        finally
        {
            turn.End();
            Unshare(address, ours);
        }
    };

    /// <summary>Goes after the handshake, which has then ended its turn.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Done => next => connection =>
    {
        connection.Features.Get<Turn>()?.End();
        return next(connection);
    };

    /// <summary>Waits for the first record whole, and leaves it unread for the handshake; false if it is late or is not TLS.</summary>
    /// <summary>Once the web host has stopped, and every turn has ended with its connection.</summary>
    public void Dispose() => turns.Dispose();

    private static async Task<bool> FirstRecordAsync(ConnectionContext connection)
    {
        using var late = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
        late.CancelAfter(FirstRecordTimeout);
        var input = connection.Transport.Input;
        try
        {
            while (true)
            {
                var read = await input.ReadAsync(late.Token);
                var buffer = read.Buffer;
                var length = RecordLength(buffer);
                if (length is null || buffer.Length >= RecordHeaderBytes + length || read.IsCompleted || read.IsCanceled)
                {
                    input.AdvanceTo(buffer.Start);
                    return length is not null && buffer.Length >= RecordHeaderBytes + length;
                }

                input.AdvanceTo(buffer.Start, buffer.End);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or ConnectionResetException)
        {
            return false;
        }
    }

    /// <summary>How many bytes follow the record's header, more than any record has until the header is in, and null if it is not a handshake's.</summary>
    private static int? RecordLength(ReadOnlySequence<byte> buffer)
    {
        if (buffer.Length < RecordHeaderBytes)
            return int.MaxValue - RecordHeaderBytes;

        Span<byte> header = stackalloc byte[RecordHeaderBytes];
        buffer.Slice(0, RecordHeaderBytes).CopyTo(header);
        var length = (header[3] << 8) | header[4];
        return header[0] == HandshakeRecord && length is > 0 and <= MostRecordBytes ? length : null;
    }

    private async Task<Turn?> TakeTurnAsync(ConnectionContext connection, AddressTurns ours)
    {
        using var waited = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
        waited.CancelAfter(patience);
        try
        {
            await ours.Turns.WaitAsync(waited.Token);
        }
        catch (OperationCanceledException)
        {
            // The client gave up waiting, or waited as long as it may.
            return null;
        }

        try
        {
            await turns.WaitAsync(waited.Token);
            return new Turn(turns, ours.Turns);
        }
        catch (OperationCanceledException)
        {
            ours.Turns.Release();
            return null;
        }
    }

    private AddressTurns Share(IPAddress address)
    {
        lock (sharing)
        {
            if (!byAddress.TryGetValue(address, out var ours))
                byAddress[address] = ours = new AddressTurns();
            ours.Connections++;
            return ours;
        }
    }

    private void Unshare(IPAddress address, AddressTurns ours)
    {
        lock (sharing)
        {
            // A turn's timer may still give back its semaphore, which holds nothing to dispose of until its wait handle is asked for.
            if (--ours.Connections == 0)
                byAddress.Remove(address);
        }
    }

    /// <summary>The turns of one address, and how many of its connections wait for one or hold one.</summary>
    private sealed class AddressTurns
    {
        public SemaphoreSlim Turns { get; } = new(TurnsEachAddress);

        public int Connections { get; set; }
    }

    /// <summary>Ends when its handshake does, or when the server has done its part of it and waits for the client.</summary>
    private sealed class Turn : IDisposable
    {
        private readonly SemaphoreSlim all;
        private readonly SemaphoreSlim ours;
        private readonly Timer lasts;
        private int hasEnded;

        public Turn(SemaphoreSlim all, SemaphoreSlim ours)
        {
            (this.all, this.ours) = (all, ours);
            lasts = new Timer(_ => End(), null, TurnLasts, Timeout.InfiniteTimeSpan);
        }

        public void End()
        {
            if (Interlocked.Exchange(ref hasEnded, 1) != 0)
                return;

            lasts.Dispose();
            all.Release();
            ours.Release();
        }

        public void Dispose() => End();
    }
}
