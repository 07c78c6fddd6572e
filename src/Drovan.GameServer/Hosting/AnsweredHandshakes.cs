using System.Buffers;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// TLS keeps some 100 kB, of its native library's and of the runtime's, for each handshake that the server has answered and not
/// finished, for as long as the client takes to go on: a crowd of hellos that never go further would hold gigabytes. So at
/// most <see cref="Most"/> such handshakes are kept at once; beyond, of those whose client the server waits for, the one that has
/// kept it waiting longest is closed. The server waits for the client from the moment it reads and has no whole record of the
/// client's to work on, until one has come whole, so that no shape of pieces, pauses or extra records puts a client that says nothing
/// behind one that answers promptly. Every handshake's end, however it ends, is told to the native heap, which gives back what TLS
/// has freed.
/// </summary>
internal sealed class AnsweredHandshakes(NativeHeap heap)
{
    /// <summary>About 100 MB of handshakes under way, more than a herd of honest clients who answer promptly keeps at once.</summary>
    internal const int Most = 1_024;

    private const int RecordHeaderBytes = 5;

    private readonly Lock sharing = new();

    /// <summary>The answered handshakes whose client the server waits for, the longest waited for first.</summary>
    private readonly LinkedList<Watched> awaited = new();
    private int kept;
    private int mostKept;
    private long closed;

    /// <summary>Goes before the handshake, under whatever else reads the client's records.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Watching => next => async connection =>
    {
        var transport = connection.Transport;
        var watched = new Watched(transport, this, connection);
        connection.Transport = watched;
        connection.Features.Set(watched);
        try
        {
            await next(connection);
        }
        finally
        {
            connection.Transport = transport;
            watched.Ended();
        }
    };

    /// <summary>Goes after the handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Done => next => connection =>
    {
        connection.Features.Get<Watched>()?.Ended();
        return next(connection);
    };

    /// <summary>How many handshakes the server has closed because too many were kept.</summary>
    internal long Closed => Interlocked.Read(ref closed);

    /// <summary>The most answered, unfinished handshakes there have been at once.</summary>
    internal int MostKept
    {
        get
        {
            lock (sharing)
                return mostKept;
        }
    }

    /// <summary>The server's first answer: the handshake is kept from now on.</summary>
    private void Answered()
    {
        lock (sharing)
            mostKept = Math.Max(mostKept, ++kept);
        GiveWayBeyond();
    }

    /// <summary>The server waits for this client from now on.</summary>
    private void Awaits(LinkedListNode<Watched> place)
    {
        lock (sharing)
        {
            if (place.List is null && place.Value.IsKept)
                awaited.AddLast(place);
        }

        GiveWayBeyond();
    }

    /// <summary>While too many are kept, the one whose client has kept the server waiting longest is closed.</summary>
    private void GiveWayBeyond()
    {
        while (true)
        {
            Watched? givesWay = null;
            lock (sharing)
            {
                if (kept <= Most || awaited.First is not { } longest)
                    return;

                awaited.RemoveFirst();
                if (longest.Value.CountedOut())
                    (givesWay, kept) = (longest.Value, kept - 1);
            }

            if (givesWay is not null)
            {
                Interlocked.Increment(ref closed);
                heap.HandshakeEnded();
                givesWay.GiveWay();
            }
        }
    }

    private void Leave(LinkedListNode<Watched> place)
    {
        lock (sharing)
        {
            if (place.List is not null)
                awaited.Remove(place);
        }
    }

    private void Ended(LinkedListNode<Watched> place, bool wasKept)
    {
        lock (sharing)
        {
            if (place.List is not null)
                awaited.Remove(place);
            if (wasKept)
                kept--;
        }

        if (wasKept)
            heap.HandshakeEnded();
    }

    /// <summary>
    /// The connection's own pipes until the handshake ends, watched: a write is the server's answer, and the records that come are
    /// counted as they come, so that the server is known to be waiting for the client while it reads with nothing whole in hand.
    /// </summary>
    private sealed class Watched : PipeWriter, IDuplexPipe
    {
        private readonly PipeWriter output;
        private readonly Reader input;
        private readonly AnsweredHandshakes handshakes;
        private readonly ConnectionContext connection;
        private readonly LinkedListNode<Watched> place;
        private int state;

        public Watched(IDuplexPipe transport, AnsweredHandshakes handshakes, ConnectionContext connection)
        {
            (output, input) = (transport.Output, new Reader(transport.Input, this));
            (this.handshakes, this.connection) = (handshakes, connection);
            place = new LinkedListNode<Watched>(this);
        }

        private enum States
        {
            Unanswered,
            Kept,
            Ended,
        }

        public bool IsKept => Volatile.Read(ref state) == (int)States.Kept;

        public PipeReader Input => input;

        public PipeWriter Output => this;

        public override bool CanGetUnflushedBytes => output.CanGetUnflushedBytes;

        public override long UnflushedBytes => output.UnflushedBytes;

        private bool HasEnded => Volatile.Read(ref state) == (int)States.Ended;

        public void Ended()
        {
            var was = Interlocked.Exchange(ref state, (int)States.Ended);
            if (was != (int)States.Ended)
                handshakes.Ended(place, was == (int)States.Kept);
        }

        /// <summary>Ends it for the one that has chosen it to give way, who counts it out: false if it has ended meanwhile.</summary>
        public bool CountedOut() => Interlocked.Exchange(ref state, (int)States.Ended) == (int)States.Kept;

        public void GiveWay() => connection.Abort(new ConnectionAbortedException("Too many handshakes are under way, and this client has kept the server waiting longest."));

        public override ValueTask<FlushResult> WriteAsync(ReadOnlyMemory<byte> source, CancellationToken cancellationToken = default)
        {
            Wrote();
            return output.WriteAsync(source, cancellationToken);
        }

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default)
        {
            Wrote();
            return output.FlushAsync(cancellationToken);
        }

        public override void Advance(int bytes) => output.Advance(bytes);

        public override Memory<byte> GetMemory(int sizeHint = 0) => output.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => output.GetSpan(sizeHint);

        public override void CancelPendingFlush() => output.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => output.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => output.CompleteAsync(exception);

        private void Wrote()
        {
            if (Volatile.Read(ref state) == (int)States.Unanswered
                && Interlocked.CompareExchange(ref state, (int)States.Kept, (int)States.Unanswered) == (int)States.Unanswered)
                handshakes.Answered();
        }

        /// <summary>The connection's input, its records counted as their bytes come.</summary>
        private sealed class Reader(PipeReader inner, Watched owner) : PipeReader
        {
            /// <summary>The bytes already counted at the start of what is left unconsumed.</summary>
            private long counted;

            /// <summary>Of the record that is coming: its header's bytes so far, or how many of its bytes are still to come.</summary>
            private int headerHas;
            private int recordLeft;
            private ReadOnlySequence<byte> last;
            private readonly byte[] header = new byte[RecordHeaderBytes];

            public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
                owner.HasEnded ? inner.ReadAsync(cancellationToken) : AwaitedAsync(cancellationToken);

            public override bool TryRead(out ReadResult result)
            {
                if (!inner.TryRead(out result))
                    return false;

                if (!owner.HasEnded)
                    Came(result.Buffer);
                return true;
            }

            public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

            public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
            {
                if (!owner.HasEnded && !last.IsEmpty)
                    counted = Math.Max(0, counted - last.Slice(last.Start, consumed).Length);
                last = default;
                inner.AdvanceTo(consumed, examined);
            }

            public override void CancelPendingRead() => inner.CancelPendingRead();

            public override void Complete(Exception? exception = null) => inner.Complete(exception);

            public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

            private async ValueTask<ReadResult> AwaitedAsync(CancellationToken cancellationToken)
            {
                owner.handshakes.Awaits(owner.place);
                var read = await inner.ReadAsync(cancellationToken);
                Came(read.Buffer);
                return read;
            }

            /// <summary>Counts the bytes not counted before; once a record of the client's is whole, the server no longer waits for it.</summary>
            private void Came(ReadOnlySequence<byte> buffer)
            {
                last = buffer;
                if (buffer.Length <= counted)
                    return;

                var whole = false;
                foreach (var segment in buffer.Slice(counted))
                    whole |= Count(segment.Span);
                counted = buffer.Length;
                if (whole)
                    owner.handshakes.Leave(owner.place);
            }

            /// <summary>True if a record ends in these bytes.</summary>
            private bool Count(ReadOnlySpan<byte> bytes)
            {
                var whole = false;
                while (!bytes.IsEmpty)
                {
                    if (recordLeft == 0)
                    {
                        var taken = Math.Min(RecordHeaderBytes - headerHas, bytes.Length);
                        bytes[..taken].CopyTo(header.AsSpan(headerHas));
                        headerHas += taken;
                        bytes = bytes[taken..];
                        if (headerHas < RecordHeaderBytes)
                            break;

                        (headerHas, recordLeft) = (0, (header[3] << 8) | header[4]);
                        whole |= recordLeft == 0;
                        continue;
                    }

                    var body = Math.Min(recordLeft, bytes.Length);
                    recordLeft -= body;
                    bytes = bytes[body..];
                    whole |= recordLeft == 0;
                }

                return whole;
            }
        }
    }
}
