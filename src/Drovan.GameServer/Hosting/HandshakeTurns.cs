using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Lets a few TLS handshakes run at a time, so that thousands attempted at once take a few cores and leave the others to the game.
/// The TLS layer holds a turn only while it has a whole record of the client's in hand to work on, or writes its answer: whenever it
/// reads and nothing whole is waiting, the turn is given up, and when the next whole record has come, the connection asks for one
/// again. So a socket that says nothing, sends its hello in pieces, or sends records that draw no answer holds nothing that others
/// need, however it pauses. A free turn goes first to a client's later flights (anything after the server's first answer: a second
/// hello after a retry request, a key exchange, its Finished), so that a handshake under way ends before new ones start, then to
/// first hellos of addresses that have kept the server waiting little lately, and last to those of addresses that owe it much, so
/// that a newcomer who answers when asked is not served behind a crowd that stalls in his block; in each line, to the block of
/// addresses and then the address with the fewest turns under way, of equals the one that has had the fewest lately, and one
/// address holds at most half of the turns. Waiting for a turn is the server being slow and
/// never ends a connection; the bounds on connections bound how many wait. What a handshake may take of the client's own time, from
/// its connecting to its end, is as long as it may stay silent: the time the server waits for the client's next record.
/// </summary>
/// <param name="owes">What an address's connections have kept the server waiting lately, read once as each first hello joins its line.</param>
internal sealed class HandshakeTurns(TimeSpan patience, Func<IPAddress, TimeSpan>? owes = null)
{
    private const int RecordHeaderBytes = 5;
    private const byte HandshakeRecord = 22;

    /// <summary>The largest record that TLS allows, with room for its protection.</summary>
    private const int MostRecordBytes = (16 * 1024) + 2048;

    /// <summary>A limit on a handshake's whole time that is never reached: the longest that a timer takes.</summary>
    internal static readonly TimeSpan NoLimit = TimeSpan.FromDays(24);

    /// <summary>How many handshakes the server works on at once.</summary>
    internal static readonly int Turns = Math.Max(2, Environment.ProcessorCount / 4);

    /// <summary>
    /// What an address may have kept the server waiting lately and still owe it little: a tenth of what fading keeps of one that
    /// keeps it waiting all the time, as many prompt handshakes over a slow link do, far below a crowd's stalled hellos.
    /// </summary>
    internal static readonly TimeSpan OwesLittle = WaitedLately<IPAddress>.Fades / 10;

    private static readonly int TurnsEachAddress = Math.Max(1, Turns / 2);

    /// <summary>
    /// The connections that wait for a turn, and the turns held, by address, each line served before the next: later flights,
    /// first hellos of addresses that owe the server little, and those of addresses that owe it much.
    /// </summary>
    private readonly FairLine<IPAddress, Waiter> laterFlights = new(AddressGroups.Block, TurnsEachAddress);
    private readonly FairLine<IPAddress, Waiter> promptHellos = new(AddressGroups.Block, TurnsEachAddress);
    private readonly FairLine<IPAddress, Waiter> firstHellos = new(AddressGroups.Block, TurnsEachAddress);
    private readonly Lock sharing = new();
    private int free = Turns;
    private long granted;

    /// <summary>Goes before the handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Waiting => next => async connection =>
    {
        var transport = connection.Transport;
        using var handshake = new Handshake(this, connection, patience);
        connection.Transport = handshake;
        connection.Features.Set(handshake);
        try
        {
            if (!await handshake.FirstRecordAsync())
            {
                connection.Abort();
                return;
            }

            await next(connection);
        }
        finally
        {
            connection.Transport = transport;
            handshake.Ended();
        }
    };

    /// <summary>Goes after the handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Done => next => connection =>
    {
        connection.Features.Get<Handshake>()?.Ended();
        return next(connection);
    };

    /// <summary>How many turns have been given, counting each of a handshake's.</summary>
    internal long Granted => Interlocked.Read(ref granted);

    /// <summary>The turns held now.</summary>
    internal int Held
    {
        get
        {
            lock (sharing)
                return Turns - free;
        }
    }

    /// <summary>The connections that wait for a turn now.</summary>
    internal int InLine
    {
        get
        {
            lock (sharing)
                return laterFlights.Waiting + promptHellos.Waiting + firstHellos.Waiting;
        }
    }

    /// <summary>Null if the client went or the handshake was given up while it waited.</summary>
    private async Task<Turn?> TakeTurnAsync(IPAddress address, bool isLater, CancellationToken cancellation)
    {
        var line = isLater ? laterFlights : owes is null || owes(address) < OwesLittle ? promptHellos : firstHellos;
        var waiter = new Waiter(address, line);
        lock (sharing)
        {
            waiter.Place = waiter.Line.Join(address, waiter);
            GrantFree();
            if (waiter.Place is null)
                return waiter.Turn.Task.Result;
        }

        using (cancellation.Register(() => GiveUp(waiter)))
            return await waiter.Turn.Task;
    }

    /// <summary>Under the lock: free turns go to the connections whose turn it is, each line before the next.</summary>
    private void GrantFree()
    {
        while (free > 0)
        {
            var line = laterFlights;
            if (!line.TryStart(out var address, out var waiter)
                && !(line = promptHellos).TryStart(out address, out waiter)
                && !(line = firstHellos).TryStart(out address, out waiter))
            {
                return;
            }

            // A turn counts against its address in every line, so that one address holds at most its share in all.
            foreach (var other in (ReadOnlySpan<FairLine<IPAddress, Waiter>>)[laterFlights, promptHellos, firstHellos])
            {
                if (other != line)
                    other.Started(address);
            }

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
            laterFlights.Done(address);
            promptHellos.Done(address);
            firstHellos.Done(address);
            GrantFree();
        }
    }

    /// <summary>The client went, or the handshake was given up.</summary>
    private void GiveUp(Waiter waiter)
    {
        lock (sharing)
        {
            if (waiter.Place is null)
                return;

            waiter.Line.Leave(waiter.Address, waiter.Place);
            waiter.Place = null;
        }

        waiter.Turn.SetResult(null);
    }

    /// <summary>The bytes of the whole records at the start of what has come; -1 if a record is not one that TLS sends at this point.</summary>
    private static long WholeRecords(ReadOnlySequence<byte> buffer, bool isFirst)
    {
        Span<byte> header = stackalloc byte[RecordHeaderBytes];
        long whole = 0;
        while (buffer.Length - whole >= RecordHeaderBytes)
        {
            buffer.Slice(whole, RecordHeaderBytes).CopyTo(header);
            var length = (header[3] << 8) | header[4];
            if (length > MostRecordBytes || (isFirst && whole == 0 && (header[0] != HandshakeRecord || length == 0)))
                return -1;
            if (buffer.Length - whole - RecordHeaderBytes < length)
                break;

            whole += RecordHeaderBytes + length;
        }

        return whole;
    }

    private sealed class Waiter(IPAddress address, FairLine<IPAddress, Waiter> line)
    {
        public IPAddress Address => address;

        public FairLine<IPAddress, Waiter> Line => line;

        /// <summary>Its place in its address's line while it waits.</summary>
        public LinkedListNode<Waiter>? Place { get; set; }

        public TaskCompletionSource<Turn?> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private sealed class Turn(HandshakeTurns turns, IPAddress address)
    {
        private int hasEnded;

        public void End()
        {
            if (Interlocked.Exchange(ref hasEnded, 1) == 0)
                turns.End(address);
        }
    }

    /// <summary>
    /// The connection's own pipes until its handshake ends, read by the TLS layer a whole record at a time: what it is handed has come
    /// whole, and it is handed only under a turn; the turn is given up as it reads with nothing whole waiting, and meanwhile the
    /// client's time runs.
    /// </summary>
    internal sealed class Handshake : PipeWriter, IDuplexPipe, IDisposable
    {
        private readonly HandshakeTurns turns;
        private readonly ConnectionContext connection;
        private readonly PipeWriter output;
        private readonly WholeRecords input;
        private readonly ClientTime clientTime;
        private Turn? holding;
        private volatile bool handshaken;
        private volatile bool answered;

        public Handshake(HandshakeTurns turns, ConnectionContext connection, TimeSpan patience)
        {
            (this.turns, this.connection) = (turns, connection);
            output = connection.Transport.Output;
            input = new WholeRecords(connection.Transport.Input, this);
            clientTime = new ClientTime(input.Inner, patience);
        }

        public PipeReader Input => input;

        public PipeWriter Output => this;

        /// <summary>
        /// While the server waits for the client, since when: the client's last byte, or the server's last word if later, as a timestamp
        /// of the system's clock; null while it does not wait for the client.
        /// </summary>
        public long? WaitingSince => clientTime.WaitingSince;

        public override bool CanGetUnflushedBytes => output.CanGetUnflushedBytes;

        public override long UnflushedBytes => output.UnflushedBytes;

        /// <summary>Waits for the client's first record whole, then for a turn, and leaves the record unread for the TLS layer; false if it is late or is not TLS.</summary>
        public async Task<bool> FirstRecordAsync()
        {
            try
            {
                if (await input.NextAsync(connection.ConnectionClosed) is not { } read)
                    return false;

                input.AdvanceTo(read.Buffer.Start);
                return true;
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or ConnectionResetException)
            {
                return false;
            }
        }

        /// <summary>Gives up the turn held, and takes no more.</summary>
        public void Ended()
        {
            handshaken = true;
            clientTime.Stop();
            Interlocked.Exchange(ref holding, null)?.End();
        }

        public void Dispose() => clientTime.Dispose();

        public override ValueTask<FlushResult> WriteAsync(ReadOnlyMemory<byte> source, CancellationToken cancellationToken = default)
        {
            answered = true;
            return output.WriteAsync(source, cancellationToken);
        }

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default)
        {
            answered = true;
            return output.FlushAsync(cancellationToken);
        }

        public override void Advance(int bytes) => output.Advance(bytes);

        public override Memory<byte> GetMemory(int sizeHint = 0) => output.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => output.GetSpan(sizeHint);

        public override void CancelPendingFlush() => output.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => output.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => output.CompleteAsync(exception);

        /// <summary>The client has said all it has to say for now: the turn is given up, and the client's time runs.</summary>
        private void WaitForClient()
        {
            Interlocked.Exchange(ref holding, null)?.End();
            clientTime.Run();
        }

        /// <summary>A whole record is in: the client's time stops, and the TLS layer waits for a turn to work on it unless it holds one.</summary>
        private async Task<bool> TurnAsync(CancellationToken cancellationToken)
        {
            clientTime.Pause();
            if (Volatile.Read(ref holding) is not null)
                return true;

            using var waited = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed, cancellationToken);
            if (await turns.TakeTurnAsync(AddressGroups.Of(connection.RemoteEndPoint), answered, waited.Token) is not { } turn)
                return false;

            // The handshake may have ended, or failed, while the connection waited.
            Interlocked.Exchange(ref holding, turn);
            if (handshaken)
                Interlocked.Exchange(ref holding, null)?.End();
            return true;
        }

        /// <summary>The connection's input, handed to the TLS layer whole records at a time.</summary>
        private sealed class WholeRecords(PipeReader inner, Handshake owner) : PipeReader
        {
            /// <summary>What is left of the records handed under the turn held, and what was handed last.</summary>
            private long owed;
            private ReadOnlySequence<byte>? handed;

            /// <summary>The rest of the records that came while the connection waited for a turn, copied out of the transport's buffer.</summary>
            private ReadOnlySequence<byte>? copied;
            private bool hasHadRecord;

            public PipeReader Inner => inner;

            public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
            {
                if (owner.handshaken)
                    return await inner.ReadAsync(cancellationToken);

                if (await NextAsync(cancellationToken) is { } read)
                    return read;

                owner.connection.Abort();
                throw new ConnectionAbortedException("The client's handshake took longer than it may, or is not TLS.");
            }

            /// <summary>The next whole records under a turn, or the rest of those handed; null if the connection is to end.</summary>
            public async ValueTask<ReadResult?> NextAsync(CancellationToken cancellationToken)
            {
                if (copied is not null)
                    return HandCopied();

                // The TLS layer reads when it has done what it could with what it was handed; what has come since counts at once,
                // and beyond that what comes after what was looked at.
                for (var isFirstLook = true; ; isFirstLook = false)
                {
                    if (!isFirstLook || !inner.TryRead(out var read))
                    {
                        if (owed == 0)
                            owner.WaitForClient();
                        read = await inner.ReadAsync(cancellationToken);
                    }

                    if (owner.handshaken)
                        return read;
                    if (owed > 0)
                        return Hand(read);
                    if (read.IsCanceled && !owner.clientTime.IsOut)
                        return Hand(read, isCanceled: true);

                    var whole = WholeRecords(read.Buffer, isFirst: !hasHadRecord);
                    if (whole < 0)
                        return null;
                    if (whole > 0)
                    {
                        // A connection that waits for a turn keeps only its records, not the transport's buffer they came in.
                        var waits = Volatile.Read(ref owner.holding) is null;
                        if (waits)
                        {
                            copied = new ReadOnlySequence<byte>(read.Buffer.Slice(0, whole).ToArray());
                            inner.AdvanceTo(read.Buffer.GetPosition(whole), read.Buffer.End);
                        }

                        if (!await owner.TurnAsync(cancellationToken))
                            return null;

                        (owed, hasHadRecord) = (whole, true);
                        return waits ? HandCopied() : Hand(read);
                    }

                    // Nothing whole has come: one that is late ends the connection.
                    if (read.IsCompleted || read.IsCanceled)
                        return null;

                    owner.WaitForClient();
                    if (!read.Buffer.IsEmpty)
                        owner.clientTime.Heard();
                    inner.AdvanceTo(read.Buffer.Start, read.Buffer.End);
                }
            }

            /// <summary>What the TLS layer reads without waiting: only the rest of the records handed under its turn.</summary>
            public override bool TryRead(out ReadResult result)
            {
                if (owner.handshaken)
                    return inner.TryRead(out result);

                if (copied is not null)
                {
                    result = HandCopied();
                    return true;
                }

                if (owed > 0 && inner.TryRead(out var read))
                {
                    result = Hand(read);
                    return true;
                }

                result = default;
                return false;
            }

            public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

            public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
            {
                if (handed is { } records)
                    owed -= records.Slice(records.Start, consumed).Length;
                handed = null;
                if (copied is { } waited)
                {
                    copied = waited.Slice(consumed) is { IsEmpty: false } rest ? rest : null;
                    return;
                }

                inner.AdvanceTo(consumed, examined);
            }

            public override void CancelPendingRead() => inner.CancelPendingRead();

            public override void Complete(Exception? exception = null) => inner.Complete(exception);

            public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

            /// <summary>The records copied while the connection waited for its turn, what the TLS layer has not yet taken of them.</summary>
            private ReadResult HandCopied()
            {
                handed = copied;
                return new ReadResult(copied!.Value, isCanceled: false, isCompleted: false);
            }

            /// <summary>What is owed of what has come; a read that the TLS layer itself cancelled, with none of what is not owed.</summary>
            private ReadResult Hand(ReadResult read, bool isCanceled = false)
            {
                var records = read.Buffer.Slice(0, Math.Min(owed, read.Buffer.Length));
                handed = records;
                return new ReadResult(records, isCanceled, read.IsCompleted && records.Length == read.Buffer.Length);
            }
        }
    }

    /// <summary>
    /// The time the server has waited for the client, which a handshake may spend only once in all. Its end stops the wait for the
    /// client's next record only behind whatever the process's threads already have to do: a record that came in time is then read
    /// first, and counts, however long busy threads kept the server from reading it. A window's own server shares its threads with
    /// the window's link, so busy threads must not cut that link.
    /// </summary>
    private sealed class ClientTime : IDisposable
    {
        private readonly PipeReader input;
        private readonly ITimer timer;
        private readonly Lock sharing = new();
        private TimeSpan left;
        private long runningSince;
        private long heardAt;
        private bool isRunning;
        private bool hasStopped;
        private volatile bool isOut;

        public ClientTime(PipeReader input, TimeSpan patience)
        {
            (this.input, left) = (input, patience);
            timer = TimeProvider.System.CreateTimer(
                static time => ThreadPool.UnsafeQueueUserWorkItem(static time => time.Due(), (ClientTime)time!, preferLocal: false),
                this,
                Timeout.InfiniteTimeSpan,
                Timeout.InfiniteTimeSpan);
            Run();
        }

        /// <summary>Whether the client has had all of its time while the server waited.</summary>
        public bool IsOut => isOut;

        public long? WaitingSince
        {
            get
            {
                lock (sharing)
                    return isRunning ? Math.Max(runningSince, heardAt) : null;
            }
        }

        /// <summary>Some of the client's next record has come.</summary>
        public void Heard()
        {
            lock (sharing)
                heardAt = TimeProvider.System.GetTimestamp();
        }

        /// <summary>The server waits for the client.</summary>
        public void Run()
        {
            lock (sharing)
            {
                if (isRunning || hasStopped)
                    return;

                (isRunning, runningSince) = (true, TimeProvider.System.GetTimestamp());
                timer.Change(left > TimeSpan.Zero ? left : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
            }
        }

        /// <summary>The client's record is in, and the server's part begins.</summary>
        public void Pause()
        {
            lock (sharing)
                Pausing();
        }

        /// <summary>The handshake has ended.</summary>
        public void Stop()
        {
            lock (sharing)
            {
                Pausing();
                hasStopped = true;
            }
        }

        public void Dispose() => timer.Dispose();

        private void Pausing()
        {
            if (!isRunning)
                return;

            isRunning = false;
            left -= TimeProvider.System.GetElapsedTime(runningSince);
            timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        /// <summary>The wait ends with what has come so far, once the client has had all of its time.</summary>
        private void Due()
        {
            lock (sharing)
            {
                if (!isRunning)
                    return;

                var rest = left - TimeProvider.System.GetElapsedTime(runningSince);
                if (rest > TimeSpan.Zero)
                {
                    timer.Change(rest, Timeout.InfiniteTimeSpan);
                    return;
                }

                isOut = true;
                input.CancelPendingRead();
            }
        }
    }
}
