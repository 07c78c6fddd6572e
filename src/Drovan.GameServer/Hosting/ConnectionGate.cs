using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Counts the open connections of both ports, in all and from each address, and turns one away beyond the bound of its address
/// before it costs a handshake or a buffer. At the bound in all, a connection on which nobody has signed in gives way to the
/// newcomer, so that connections that only wait cannot keep players out; players signed in are never cut for one. It is the one
/// open longest of the address that has the most such connections, so that an address that keeps opening them pushes out its own
/// and not a newcomer from elsewhere who is still signing in.
/// </summary>
internal sealed class ConnectionGate(int perAddress, int total)
{
    private readonly Dictionary<IPAddress, int> byAddress = [];

    /// <summary>The connections that may give way, of each address that has any, the oldest first.</summary>
    private readonly Dictionary<IPAddress, LinkedList<Place>> waiting = [];
    private readonly Lock counting = new();
    private int open;
    private long arrivals;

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
        finally
        {
            Leave(place);
        }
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
                if (GivesWay() is not { } oldest)
                    return false;

                givesWay = oldest;
                CountOut(givesWay);
            }

            open++;
            byAddress[place.Address] = byAddress.GetValueOrDefault(place.Address) + 1;
            place.IsCounted = true;
            place.Arrival = ++arrivals;
            Wait(place);
        }

        givesWay?.Connection.Abort(new ConnectionAbortedException("The server is full and a newcomer has taken this place."));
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

    /// <summary>Under the lock: the oldest waiting connection of the address with the most of them; the oldest of all among equals.</summary>
    private Place? GivesWay()
    {
        LinkedList<Place>? heaviest = null;
        foreach (var line in waiting.Values)
        {
            if (heaviest is null || line.Count > heaviest.Count
                || (line.Count == heaviest.Count && line.First!.Value.Arrival < heaviest.First!.Value.Arrival))
                heaviest = line;
        }

        return heaviest?.First!.Value;
    }

    private void Wait(Place place)
    {
        if (!waiting.TryGetValue(place.Address, out var line))
            waiting[place.Address] = line = [];
        place.Waiting = line.AddLast(place);
    }

    private void StopWaiting(Place place)
    {
        if (place.Waiting is not { } node)
            return;

        var line = node.List!;
        line.Remove(node);
        if (line.Count == 0)
            waiting.Remove(place.Address);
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

    /// <summary>A connection as the gate counts it, found among the connection's features.</summary>
    internal sealed class Place(ConnectionGate gate, ConnectionContext connection, IPAddress address)
    {
        public IPAddress Address => address;

        public ConnectionContext Connection => connection;

        /// <summary>Under the gate's lock: whether the connection is among the open ones, and its place in line when it may give way.</summary>
        public bool IsCounted { get; set; }

        public LinkedListNode<Place>? Waiting { get; set; }

        /// <summary>When it came, which orders the connections of different addresses.</summary>
        public long Arrival { get; set; }

        /// <summary>From the game: a player has signed in on the connection, or has signed out and left it waiting.</summary>
        public void SignedIn(bool isSignedIn) => gate.SignIn(this, isSignedIn);
    }
}
