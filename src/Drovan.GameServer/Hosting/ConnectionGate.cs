using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Counts the open connections of both ports, in all and from each address, and turns one away beyond the bound of its address
/// before it costs a handshake or a buffer. At the bound in all, a connection on which nobody has signed in gives way to the
/// newcomer, so that connections that only wait cannot keep players out; players signed in are never cut for one. One still in its
/// TLS handshake (or, on the page port, before its first request) goes before one past it, so that sockets that say nothing push
/// out each other and not a window at the login screen; among those, the oldest of the address that holds the most, its block of
/// addresses counted first, and of equals the one that has come the most lately: a crowd of many addresses that reopens what is
/// closed gives way among itself and not a newcomer from elsewhere who is still signing in.
/// </summary>
internal sealed class ConnectionGate(int perAddress, int total)
{
    private readonly Dictionary<IPAddress, int> byAddress = [];

    /// <summary>The connections that may give way, before and after their handshake, by address; what each address had is its arrivals.</summary>
    private readonly FairLine<IPAddress, Place> unshaken = new(AddressGroups.Block, waitingHolds: true);
    private readonly FairLine<IPAddress, Place> shaken = new(AddressGroups.Block, waitingHolds: true);
    private readonly Lock counting = new();
    private int open;

    /// <summary>The connections counted open now, of both ports.</summary>
    internal int Open
    {
        get
        {
            lock (counting)
                return open;
        }
    }

    public Func<ConnectionDelegate, ConnectionDelegate> Middleware => next => async connection =>
    {
        var place = new Place(this, connection, AddressGroups.Of(connection.RemoteEndPoint));
        if (!TryEnter(place))
        {
            connection.Abort();
            return;
        }

        connection.Features.Set(place);
        try
        {
            await next(connection);
        }
        catch (Exception) when (place.HasGivenWay)
        {
            // The server closed it, and what broke for that is no error.
        }
        finally
        {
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
                if (!unshaken.TryGiveWay(out _, out var oldest) && !shaken.TryGiveWay(out _, out oldest))
                    return false;

                givesWay = oldest;
                givesWay.HasGivenWay = true;
                givesWay.Waiting = null;
                CountOut(givesWay);
            }

            open++;
            byAddress[place.Address] = byAddress.GetValueOrDefault(place.Address) + 1;
            place.IsCounted = true;
            Wait(place);
            unshaken.Had(place.Address);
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

    private void Wait(Place place) => place.Waiting = Line(place).Join(place.Address, place);

    private void StopWaiting(Place place)
    {
        if (place.Waiting is not { } node)
            return;

        Line(place).Leave(place.Address, node);
        place.Waiting = null;
    }

    private void CountOut(Place place)
    {
        place.IsCounted = false;
        StopWaiting(place);
        open--;
        if (--byAddress[place.Address] == 0)
            byAddress.Remove(place.Address);
    }

    private void SignIn(Place place, bool isSignedIn)
    {
        lock (counting)
        {
            if (!place.IsCounted || isSignedIn == place.Waiting is null)
                return;

            if (isSignedIn)
                StopWaiting(place);
            else
                Wait(place);
        }
    }

    private FairLine<IPAddress, Place> Line(Place place) => place.IsHandshaken ? shaken : unshaken;

    private void PassHandshake(Place place)
    {
        lock (counting)
        {
            if (place.IsHandshaken)
                return;

            var isWaiting = place.Waiting is not null;
            StopWaiting(place);
            place.IsHandshaken = true;
            if (!isWaiting)
                return;

            Wait(place);
            shaken.Had(place.Address);
        }
    }

    /// <summary>A connection as the gate counts it, found among the connection's features.</summary>
    internal sealed class Place(ConnectionGate gate, ConnectionContext connection, IPAddress address)
    {
        public IPAddress Address => address;

        public ConnectionContext Connection => connection;

        /// <summary>Under the gate's lock: whether the connection is among the open ones, and its place in line when it may give way.</summary>
        public bool IsCounted { get; set; }

        public LinkedListNode<Place>? Waiting { get; set; }

        public bool IsHandshaken { get; set; }

        /// <summary>Set before the gate closes it to make room.</summary>
        public bool HasGivenWay { get; set; }

        /// <summary>Its TLS handshake has ended, or on the page port its first request has come.</summary>
        public void HasHandshaken() => gate.PassHandshake(this);

        /// <summary>From the game: a player has signed in on the connection, or has signed out and left it waiting.</summary>
        public void SignedIn(bool isSignedIn) => gate.SignIn(this, isSignedIn);
    }
}
