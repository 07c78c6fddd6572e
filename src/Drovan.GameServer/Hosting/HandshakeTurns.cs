using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Lets a few TLS handshakes run at a time, so that thousands attempted at once take a few cores and leave the others to the game.
/// A connection asks for its turn only once its client's first TLS record is in, for which it has as long as it may stay silent: a
/// socket that says nothing holds nothing that others need. A free turn goes, in a fair line, to the block of addresses and then the
/// address with the fewest handshakes under way, of equals the one that has had the fewest lately, so that an address that opens many
/// waits behind itself and behind everyone else, and one address holds at most half of the turns. A connection waits no longer than
/// it may stay silent, and keeps its turn only for the server's own work: the turn ends as the server writes its answer to the hello,
/// so that a client that then says nothing, or whose answer is a long way off, holds nothing; the handshake's own time limit ends
/// such a connection. Each later flight of the client (a second hello after a retry request, a key exchange, its Finished) waits in
/// the line for a turn again, which ends at the server's next write or the handshake's end.
/// </summary>
internal sealed class HandshakeTurns(TimeSpan patience)
{
    /// <summary>
    /// The server's part of a handshake takes a few milliseconds, and ends with its first write; a hello that comes in pieces has the
    /// server wait for the rest without writing, and beyond this it waits without a turn.
    /// </summary>
    private static readonly TimeSpan TurnLasts = TimeSpan.FromSeconds(1);

    private const int RecordHeaderBytes = 5;
    private const byte HandshakeRecord = 22;

    /// <summary>The largest record that TLS allows, with room for its protection.</summary>
    private const int MostRecordBytes = (16 * 1024) + 2048;

    private static readonly int Turns = Math.Max(2, Environment.ProcessorCount / 4);
    private static readonly int TurnsEachAddress = Math.Max(1, Turns / 2);

    /// <summary>The connections that wait for a turn, and the turns held, by address.</summary>
    private readonly FairLine<IPAddress, Waiter> waiting = new(AddressGroups.Block, TurnsEachAddress);
    private readonly Lock sharing = new();
    private int free = Turns;
    private long granted;

    /// <summary>Goes before the handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Waiting => next => async connection =>
    {
        if (!await FirstRecordAsync(connection, patience) || await TakeTurnAsync(connection) is not { } turn)
        {
            connection.Abort();
            return;
        }

        var transport = connection.Transport;
        var turning = new WritingEndsTurn(transport, this, connection, turn);
        connection.Transport = turning;
        connection.Features.Set(turning);
        try
        {
            await next(connection);
        }
        finally
        {
            connection.Transport = transport;
            turning.HandshakeEnded();
        }
    };

    /// <summary>Goes after the handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Done => next => connection =>
    {
        connection.Features.Get<WritingEndsTurn>()?.HandshakeEnded();
        return next(connection);
    };

    /// <summary>How many turns have been given, counting each of a handshake's.</summary>
    internal long Granted => Interlocked.Read(ref granted);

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

    /// <summary>Null if the client went, the handshake was given up, or the wait was as long as a connection may stay silent.</summary>
    private async Task<Turn?> TakeTurnAsync(ConnectionContext connection, CancellationToken handshake = default)
    {
        var address = AddressGroups.Of(connection.RemoteEndPoint);
        var waiter = new Waiter(address);
        lock (sharing)
        {
            waiter.Place = waiting.Join(address, waiter);
            GrantFree();
            if (waiter.Place is null)
                return waiter.Turn.Task.Result;
        }

        using var waited = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed, handshake);
        waited.CancelAfter(patience);
        using (waited.Token.Register(() => GiveUp(waiter)))
            return await waiter.Turn.Task;
    }

    /// <summary>Under the lock: free turns go to the connections whose turn it is.</summary>
    private void GrantFree()
    {
        while (free > 0 && waiting.TryStart(out var address, out var waiter))
        {
            free--;
            granted++;
            waiter.Place = null;
            waiter.Turn.SetResult(new Turn(this, address));
        }
    }

    private void End(IPAddress address)
    {
        lock (sharing)
        {
            free++;
            waiting.Done(address);
            GrantFree();
        }
    }

    /// <summary>The client went, or waited as long as it may.</summary>
    private void GiveUp(Waiter waiter)
    {
        lock (sharing)
        {
            if (waiter.Place is null)
                return;

            waiting.Leave(waiter.Address, waiter.Place);
            waiter.Place = null;
        }

        waiter.Turn.SetResult(null);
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

    private sealed class Waiter(IPAddress address)
    {
        public IPAddress Address => address;

        /// <summary>Its place in its address's line while it waits.</summary>
        public LinkedListNode<Waiter>? Place { get; set; }

        public TaskCompletionSource<Turn?> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>Ends at the server's next write, at the handshake's end before that, or once a flight in pieces has kept it.</summary>
    private sealed class Turn
    {
        private readonly HandshakeTurns turns;
        private readonly IPAddress address;
        private int hasEnded;

        public Turn(HandshakeTurns turns, IPAddress address)
        {
            (this.turns, this.address) = (turns, address);
            _ = Task.Delay(TurnLasts).ContinueWith(_ => End(), TaskScheduler.Default);
        }

        public void End()
        {
            if (Interlocked.Exchange(ref hasEnded, 1) == 0)
                turns.End(address);
        }
    }

    /// <summary>
    /// The connection's own pipes, but a turn for each of the client's flights until the handshake ends: a write ends the turn, for
    /// the server has done its part, and the client's next record takes one again before the handshake reads it, so that a hello
    /// that draws a retry, or a later flight that costs the server work, waits in the line as the first hello did.
    /// </summary>
    private sealed class WritingEndsTurn : PipeWriter, IDuplexPipe
    {
        private readonly PipeWriter output;
        private readonly TakingTurn input;
        private readonly HandshakeTurns turns;
        private readonly ConnectionContext connection;
        private Turn? holding;
        private volatile bool handshaken;

        public WritingEndsTurn(IDuplexPipe transport, HandshakeTurns turns, ConnectionContext connection, Turn turn)
        {
            (output, input) = (transport.Output, new TakingTurn(transport.Input, this));
            (this.turns, this.connection, holding) = (turns, connection, turn);
        }

        public PipeReader Input => input;

        public PipeWriter Output => this;

        public override bool CanGetUnflushedBytes => output.CanGetUnflushedBytes;

        public override long UnflushedBytes => output.UnflushedBytes;

        /// <summary>Ends the turn held, and takes no more.</summary>
        public void HandshakeEnded()
        {
            handshaken = true;
            Interlocked.Exchange(ref holding, null)?.End();
        }

        public override ValueTask<FlushResult> WriteAsync(ReadOnlyMemory<byte> source, CancellationToken cancellationToken = default) =>
            Wrote(output.WriteAsync(source, cancellationToken));

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) =>
            Wrote(output.FlushAsync(cancellationToken));

        public override void Advance(int bytes) => output.Advance(bytes);

        public override Memory<byte> GetMemory(int sizeHint = 0) => output.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => output.GetSpan(sizeHint);

        public override void CancelPendingFlush() => output.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => output.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => output.CompleteAsync(exception);

        private ValueTask<FlushResult> Wrote(ValueTask<FlushResult> flushing)
        {
            if (!handshaken)
                Interlocked.Exchange(ref holding, null)?.End();

            return flushing;
        }

        /// <summary>Before the handshake reads a record that came while no turn was held, waits for it whole and for a turn.</summary>
        private async ValueTask<ReadResult> TurnForAsync(ValueTask<ReadResult> reading, CancellationToken cancellationToken)
        {
            var read = await reading;
            if (NeedsNoTurn(read))
                return read;

            while (!read.IsCompleted && !WholeRecord(read.Buffer))
            {
                input.Inner.AdvanceTo(read.Buffer.Start, read.Buffer.End);
                read = await input.Inner.ReadAsync(cancellationToken);
                if (read.IsCanceled)
                    return read;
            }

            if (await turns.TakeTurnAsync(connection, cancellationToken) is not { } next)
            {
                connection.Abort();
                throw new ConnectionAbortedException("No handshake turn came in time.");
            }

            // The handshake may have ended, or failed, while the connection waited.
            Interlocked.Exchange(ref holding, next);
            if (handshaken)
                HandshakeEnded();

            return read;
        }

        private bool NeedsNoTurn(ReadResult read) =>
            handshaken || Volatile.Read(ref holding) is not null || read.Buffer.IsEmpty || read.IsCanceled;

        private static bool WholeRecord(ReadOnlySequence<byte> buffer)
        {
            if (buffer.Length < RecordHeaderBytes)
                return false;

            Span<byte> header = stackalloc byte[RecordHeaderBytes];
            buffer.Slice(0, RecordHeaderBytes).CopyTo(header);
            return buffer.Length >= RecordHeaderBytes + ((header[3] << 8) | header[4]);
        }

        /// <summary>The connection's input, read through the turns.</summary>
        private sealed class TakingTurn(PipeReader inner, WritingEndsTurn owner) : PipeReader
        {
            public PipeReader Inner => inner;

            public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) => owner.handshaken
                ? inner.ReadAsync(cancellationToken)
                : owner.TurnForAsync(inner.ReadAsync(cancellationToken), cancellationToken);

            /// <summary>What needs a turn is left to be read through one.</summary>
            public override bool TryRead(out ReadResult result)
            {
                if (!inner.TryRead(out result))
                    return false;

                if (owner.NeedsNoTurn(result))
                    return true;

                inner.AdvanceTo(result.Buffer.Start);
                result = default;
                return false;
            }

            public override void AdvanceTo(SequencePosition consumed) => inner.AdvanceTo(consumed);

            public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => inner.AdvanceTo(consumed, examined);

            public override void CancelPendingRead() => inner.CancelPendingRead();

            public override void Complete(Exception? exception = null) => inner.Complete(exception);

            public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);
        }
    }
}
