using System.IO.Pipelines;
using System.Net;
using Drovan.GameServer.Core;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Counts the open connections of both ports, in all and from each address, and turns one away beyond the bound of its address
/// before it costs a handshake or a buffer. At the bound in all, a connection on which nobody has signed in gives way to the
/// newcomer, so that connections that only wait cannot keep players out; players signed in are never cut for one. The first to give
/// way are those whose client keeps the server waiting: from the moment the server has read all it had and waits for more, until
/// more comes, whether in the TLS handshake (a socket that has said nothing yet among them) or past it before the client's request.
/// Of them, the block of addresses and then the address that hold the most give way, so that a crowd of a few blocks pushes out
/// itself; of those that hold as much, the one whose address has kept the server waiting the longest lately: its present wait and
/// what the address's connections, those gone among them, have kept it waiting in the last seconds. A client that answers when asked
/// is then never the one while another that says nothing holds as much, whatever its block, nor while a crowd that reopens what is
/// closed shares his block: its many short waits add up as one long one does. If none keeps the server waiting, those that the
/// server is working on in their handshake, or that wait for its turn, give way by the same rule, and last the links open at the
/// login screen, whose clients owe the server nothing.
/// </summary>
internal sealed class ConnectionGate
{
    private readonly int perAddress;
    private readonly int total;
    private readonly TimeProvider clock;
    private readonly Dictionary<IPAddress, int> byAddress = [];

    /// <summary>What each address has kept the server waiting lately, kept for a few times as many addresses as may be open.</summary>
    private readonly WaitedLately<IPAddress> waited;

    /// <summary>
    /// The connections that may give way, by address, each line before the next; each stands from when it came into its line, and
    /// its address by what it has kept the server waiting lately before that.
    /// </summary>
    private readonly GiveWayLine<IPAddress, Place> awaited;
    private readonly GiveWayLine<IPAddress, Place> unshaken;
    private readonly GiveWayLine<IPAddress, Place> shaken;
    private readonly Lock counting = new();
    private int open;

    public ConnectionGate(int perAddress, int total, TimeProvider? time = null)
    {
        (this.perAddress, this.total, clock) = (perAddress, total, time ?? TimeProvider.System);
        waited = new(Math.Max(4 * total, 4_096), clock);
        awaited = new(AddressGroups.Block, Lead);
        unshaken = new(AddressGroups.Block, Lead);
        shaken = new(AddressGroups.Block, Lead);
    }

    /// <summary>The connections counted open now, of both ports.</summary>
    internal int Open
    {
        get
        {
            lock (counting)
                return open;
        }
    }

    /// <summary>What the address's connections, those gone among them, have kept the server waiting lately, their present waits not counted.</summary>
    public TimeSpan Owed(IPAddress address)
    {
        lock (counting)
            return waited.Of(address);
    }

    public Func<ConnectionDelegate, ConnectionDelegate> Middleware => next => async connection =>
    {
        var place = new Place(this, connection, AddressGroups.Of(connection.RemoteEndPoint));
        if (!TryEnter(place))
        {
            connection.Abort();
            return;
        }

        var transport = connection.Transport;
        connection.Features.Set(place);
        try
        {
            connection.Transport = new Heeded(transport, place);
            await next(connection);
        }
        catch (Exception) when (place.HasGivenWay)
        {
            // The server closed it, and what broke for that is no error.
        }
        finally
        {
            connection.Transport = transport;
            Leave(place);
        }
    };

    /// <summary>From any thread, outside the gate's lock: a connection has been closed to make room for a newcomer.</summary>
    public event Action? GaveWay;

    /// <summary>Goes after the TLS handshake.</summary>
    public Func<ConnectionDelegate, ConnectionDelegate> Handshaken => next => connection =>
    {
        connection.Features.Get<Place>()?.HasHandshaken();
        return next(connection);
    };

    private bool TryEnter(Place place)
    {
        Place? givesWay = null;
        lock (counting)
        {
            if (byAddress.GetValueOrDefault(place.Address) >= perAddress)
                return false;
            if (open >= total)
            {
                if (!awaited.TryGiveWay(out givesWay) && !unshaken.TryGiveWay(out givesWay) && !shaken.TryGiveWay(out givesWay))
                    return false;

                givesWay.HasGivenWay = true;
                (givesWay.StandsIn, givesWay.Standing) = (null, null);
                CountOut(givesWay);
            }

            open++;
            byAddress[place.Address] = byAddress.GetValueOrDefault(place.Address) + 1;
            place.IsCounted = true;
            (place.IsAwaited, place.AwaitedFrom) = (true, clock.GetTimestamp());
            Stand(place);
        }

        if (givesWay is not null)
        {
            givesWay.Connection.Abort(new ConnectionAbortedException("The server is full and a newcomer has taken this place."));
            GaveWay?.Invoke();
        }

        return true;
    }

    private void Leave(Place place)
    {
        lock (counting)
        {
            if (place.IsCounted)
                CountOut(place);
        }
    }

    private void CountOut(Place place)
    {
        if (place.IsAwaited)
            Waited(place);
        place.IsCounted = false;
        StopStanding(place);
        open--;
        if (--byAddress[place.Address] == 0)
            byAddress.Remove(place.Address);
    }

    /// <summary>Under the lock: the connection goes to the line that its state puts it in, behind all that stand there, unless it stands there.</summary>
    private void Stand(Place place)
    {
        var line = place.IsSignedIn ? null : place.IsAwaited ? awaited : place.IsHandshaken ? shaken : unshaken;
        if (line == place.StandsIn)
            return;

        StopStanding(place);
        if (line is not null)
            (place.StandsIn, place.Standing) = (line, line.Join(place.Address, place, clock.GetTimestamp()));
    }

    /// <summary>Under the lock: the server has stopped waiting for the connection's client, and its address owes that wait.</summary>
    private void Waited(Place place) => waited.Add(place.Address, clock.GetElapsedTime(place.AwaitedFrom));

    /// <summary>How much longer than its present connections an address counts as keeping the server waiting.</summary>
    private long Lead(IPAddress address) => (long)(waited.Of(address).TotalSeconds * clock.TimestampFrequency);

    private static void StopStanding(Place place)
    {
        if (place.Standing is not { } standing)
            return;

        place.StandsIn!.Leave(standing);
        (place.StandsIn, place.Standing) = (null, null);
    }

    private void Moves(Place place, Action<Place> change)
    {
        lock (counting)
        {
            var wasAwaited = place.IsAwaited;
            change(place);
            if (!place.IsCounted)
                return;

            if (place.IsAwaited && !wasAwaited)
                place.AwaitedFrom = clock.GetTimestamp();
            else if (wasAwaited && !place.IsAwaited)
                Waited(place);
            Stand(place);
        }
    }

    /// <summary>A connection as the gate counts it, found among the connection's features.</summary>
    internal sealed class Place(ConnectionGate gate, ConnectionContext connection, IPAddress address)
    {
        private volatile bool isLink;

        public IPAddress Address => address;

        public ConnectionContext Connection => connection;

        /// <summary>Under the gate's lock: whether the connection is among the open ones, and its place in line when it may give way.</summary>
        public bool IsCounted { get; set; }

        public GiveWayLine<IPAddress, Place>? StandsIn { get; set; }

        public GiveWayLine<IPAddress, Place>.Entry? Standing { get; set; }

        public bool IsHandshaken { get; set; }

        /// <summary>Set before the gate closes it to make room.</summary>
        public bool HasGivenWay { get; set; }

        /// <summary>The server has read all that the client sent and waits for more.</summary>
        public bool IsAwaited { get; set; }

        /// <summary>Under the gate's lock: when the server began to wait, while it does.</summary>
        public long AwaitedFrom { get; set; }

        public bool IsSignedIn { get; set; }

        /// <summary>A link is open on the connection, whose client owes the server nothing until its player asks.</summary>
        public bool IsLink => isLink;

        /// <summary>Its TLS handshake has ended, or on the page port its first request has come.</summary>
        public void HasHandshaken() => gate.Moves(this, place => place.IsHandshaken = true);

        /// <summary>The game's link is open on the connection.</summary>
        public void LinkOpened()
        {
            isLink = true;
            gate.Moves(this, place => place.IsAwaited = false);
        }

        /// <summary>From the game: a player has signed in on the connection, or has signed out and left it waiting.</summary>
        public void SignedIn(bool isSignedIn) => gate.Moves(this, place => place.IsSignedIn = isSignedIn);

        /// <summary>The server reads and nothing is there: it waits for the client from now on.</summary>
        public void Awaits() => gate.Moves(this, place => place.IsAwaited = !place.IsLink);

        /// <summary>What the server waited for has come, or the read has ended.</summary>
        public void Heard() => gate.Moves(this, place => place.IsAwaited = false);
    }

    /// <summary>The connection's own pipes, whose reads tell the gate when the server waits for the client.</summary>
    private sealed class Heeded(IDuplexPipe transport, Place place) : IDuplexPipe
    {
        private PipeReader? input;

        public PipeReader Input => input ??= new HeededReader(transport.Input, place);

        public PipeWriter Output => transport.Output;
    }

    /// <summary>
    /// A read that finds nothing new to hand makes the server wait for its client until it ends; one that finds something does not,
    /// nor does any once a link is open.
    /// </summary>
    private sealed class HeededReader(PipeReader inner, Place place) : PipeReader
    {
        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var reading = inner.ReadAsync(cancellationToken);
            return reading.IsCompleted || place.IsLink ? reading : AwaitedAsync(reading);
        }

        public override bool TryRead(out ReadResult result) => inner.TryRead(out result);

        public override void AdvanceTo(SequencePosition consumed) => inner.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => inner.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

        private async ValueTask<ReadResult> AwaitedAsync(ValueTask<ReadResult> reading)
        {
            place.Awaits();
            try
            {
                return await reading;
            }
            finally
            {
                place.Heard();
            }
        }
    }
}
