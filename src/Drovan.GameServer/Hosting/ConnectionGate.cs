using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Counts the open connections of both ports, in all and from each address, and turns one away beyond the bound of its address
/// before it costs a handshake or a buffer. At the bound in all, the connection open longest on which nobody has signed in gives
/// way to the newcomer, so that connections that only wait cannot keep players out; players signed in are never cut for one.
/// </summary>
internal sealed class ConnectionGate(int perAddress, int total)
{
    private readonly Dictionary<IPAddress, int> byAddress = [];

    /// <summary>The connections that may give way, the oldest first.</summary>
    private readonly LinkedList<Place> waiting = [];
    private readonly Lock counting = new();
    private int open;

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
                if (waiting.First is not { } oldest)
                    return false;

                givesWay = oldest.Value;
                CountOut(givesWay);
            }

            open++;
            byAddress[place.Address] = byAddress.GetValueOrDefault(place.Address) + 1;
            place.IsCounted = true;
            place.Waiting = waiting.AddLast(place);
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

    private void CountOut(Place place)
    {
        place.IsCounted = false;
        if (place.Waiting is { } node)
            waiting.Remove(node);
        place.Waiting = null;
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
            {
                waiting.Remove(place.Waiting!);
                place.Waiting = null;
            }
            else
            {
                place.Waiting = waiting.AddLast(place);
            }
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

        /// <summary>From the game: a player has signed in on the connection, or has signed out and left it waiting.</summary>
        public void SignedIn(bool isSignedIn) => gate.SignIn(this, isSignedIn);
    }
}
