using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Lets a few TLS handshakes run at a time, so that thousands attempted at once take a few cores and leave the others to the game.
/// A connection asks for its turn only once its client's first TLS record is in, which must come soon: a socket that says nothing
/// holds nothing that others need. A free turn goes to the address with the fewest handshakes under way, so that an address that
/// opens many waits behind itself and behind everyone else, and one address holds at most half of the turns. A connection waits no
/// longer than it may stay silent, and keeps its turn only while the handshake's work is done, not while the server waits for a
/// client that does not answer.
/// </summary>
internal sealed class HandshakeTurns(TimeSpan patience, NativeHeap heap)
{
    /// <summary>A client sends its hello as soon as it has connected, within one trip across the network; never later than it may be silent.</summary>
    private static readonly TimeSpan FirstRecordTimeout = TimeSpan.FromSeconds(2);

    /// <summary>The server's part of a handshake takes a few milliseconds; beyond this the server only waits for the client.</summary>
    private static readonly TimeSpan TurnLasts = TimeSpan.FromSeconds(1);

    private const int RecordHeaderBytes = 5;
    private const byte HandshakeRecord = 22;

    /// <summary>The largest record that TLS allows, with room for its protection.</summary>
    private const int MostRecordBytes = (16 * 1024) + 2048;

    private static readonly int Turns = Math.Max(2, Environment.ProcessorCount / 4);
    private static readonly int TurnsEachAddress = Math.Max(1, Turns / 2);

    private readonly Dictionary<IPAddress, AddressTurns> byAddress = [];

    /// <summary>The addresses of which a connection waits for a turn.</summary>
    private readonly HashSet<AddressTurns> waiting = [];
    private readonly Lock sharing = new();
    private int free = Turns;
    private long arrivals;

    /// <summary>Goes before the handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Waiting => next => async connection =>
    {
        if (!await FirstRecordAsync(connection, patience < FirstRecordTimeout ? patience : FirstRecordTimeout)
            || await TakeTurnAsync(connection) is not { } turn)
        {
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
        }
    };

    /// <summary>Goes after the handshake, which has then ended its turn.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Done => next => connection =>
    {
        connection.Features.Get<Turn>()?.End();
        heap.Handshaken();
        return next(connection);
    };

    /// <summary>Waits for the first record whole, and leaves it unread for the handshake; false if it is late or is not TLS.</summary>
    private static async Task<bool> FirstRecordAsync(ConnectionContext connection, TimeSpan within)
    {
        var input = connection.Transport.Input;
        using var deadline = new FirstRecordDeadline(input, within);
        try
        {
            while (true)
            {
                var read = await input.ReadAsync(connection.ConnectionClosed);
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

    private async Task<Turn?> TakeTurnAsync(ConnectionContext connection)
    {
        var address = AddressGroups.Of(connection.RemoteEndPoint);
        Waiter waiter;
        lock (sharing)
        {
            if (!byAddress.TryGetValue(address, out var ours))
                byAddress[address] = ours = new AddressTurns(address);
            if (free > 0 && ours.Held < TurnsEachAddress)
                return Grant(ours);

            waiter = new Waiter(ours, ++arrivals);
            waiter.Place = ours.Waiting.AddLast(waiter);
            waiting.Add(ours);
        }

        using var waited = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
        waited.CancelAfter(patience);
        using (waited.Token.Register(() => GiveUp(waiter)))
            return await waiter.Turn.Task;
    }

    /// <summary>Under the lock.</summary>
    private Turn Grant(AddressTurns ours)
    {
        free--;
        ours.Held++;
        return new Turn(this, ours);
    }

    private void End(AddressTurns ours)
    {
        lock (sharing)
        {
            free++;
            ours.Held--;
            Forget(ours);
            while (free > 0 && Lightest() is { } next)
            {
                var waiter = next.Waiting.First!.Value;
                Unqueue(waiter);
                waiter.Turn.SetResult(Grant(next));
            }
        }
    }

    /// <summary>The client went, or waited as long as it may.</summary>
    private void GiveUp(Waiter waiter)
    {
        lock (sharing)
        {
            if (waiter.Place is null)
                return;

            Unqueue(waiter);
            Forget(waiter.Address);
        }

        waiter.Turn.SetResult(null);
    }

    /// <summary>Of the addresses that wait and may take another turn, the one with the fewest handshakes under way; the earliest of those.</summary>
    private AddressTurns? Lightest()
    {
        AddressTurns? lightest = null;
        foreach (var address in waiting)
        {
            if (address.Held < TurnsEachAddress && (lightest is null || address.UnderWay < lightest.UnderWay
                || (address.UnderWay == lightest.UnderWay && address.Waiting.First!.Value.Arrival < lightest.Waiting.First!.Value.Arrival)))
                lightest = address;
        }

        return lightest;
    }

    private void Unqueue(Waiter waiter)
    {
        waiter.Address.Waiting.Remove(waiter.Place!);
        waiter.Place = null;
        if (waiter.Address.Waiting.Count == 0)
            waiting.Remove(waiter.Address);
    }

    private void Forget(AddressTurns ours)
    {
        if (ours.UnderWay == 0)
            byAddress.Remove(ours.Address);
    }

    /// <summary>
    /// Ends the wait for the first record once it is due, but only behind whatever the process's threads already have to do: a record
    /// that came in time is then read first, and counts, however long busy threads kept the server from reading it. A window's own
    /// server shares its threads with the window's link, so busy threads must not cut that link.
    /// </summary>
    private sealed class FirstRecordDeadline : IDisposable
    {
        private readonly PipeReader input;
        private readonly ITimer timer;
        private readonly Lock sharing = new();
        private bool hasEnded;
        private bool hasStopped;

        public FirstRecordDeadline(PipeReader input, TimeSpan within)
        {
            this.input = input;
            timer = TimeProvider.System.CreateTimer(
                static deadline => ThreadPool.UnsafeQueueUserWorkItem(static deadline => deadline.Stop(), (FirstRecordDeadline)deadline!, preferLocal: false),
                this,
                within,
                Timeout.InfiniteTimeSpan);
        }

        /// <summary>A stop that came as the record did is taken back, so that the handshake reads on.</summary>
        public void Dispose()
        {
            timer.Dispose();
            lock (sharing)
            {
                hasEnded = true;
                if (hasStopped && input.TryRead(out var left))
                    input.AdvanceTo(left.Buffer.Start);
            }
        }

        /// <summary>The wait ends with what has come so far.</summary>
        private void Stop()
        {
            lock (sharing)
            {
                if (hasEnded)
                    return;

                hasStopped = true;
                input.CancelPendingRead();
            }
        }
    }

    /// <summary>Under the lock: the turns of one address and its connections that wait for one.</summary>
    private sealed class AddressTurns(IPAddress address)
    {
        public IPAddress Address => address;

        public int Held { get; set; }

        public LinkedList<Waiter> Waiting { get; } = [];

        public int UnderWay => Held + Waiting.Count;
    }

    private sealed class Waiter(AddressTurns address, long arrival)
    {
        public AddressTurns Address => address;

        public long Arrival => arrival;

        /// <summary>Its place in its address's line while it waits.</summary>
        public LinkedListNode<Waiter>? Place { get; set; }

        public TaskCompletionSource<Turn?> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>Ends when its handshake does, or when the server has done its part of it and waits for the client.</summary>
    private sealed class Turn
    {
        private readonly HandshakeTurns turns;
        private readonly AddressTurns ours;
        private int hasEnded;

        public Turn(HandshakeTurns turns, AddressTurns ours)
        {
            (this.turns, this.ours) = (turns, ours);
            _ = Task.Delay(TurnLasts).ContinueWith(_ => End(), TaskScheduler.Default);
        }

        public void End()
        {
            if (Interlocked.Exchange(ref hasEnded, 1) == 0)
                turns.End(ours);
        }
    }
}
