using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Counts the open connections of both ports, in all and from each address, and turns one away beyond either bound before it costs
/// a handshake or a buffer. The connections already open notice nothing.
/// </summary>
internal sealed class ConnectionGate(int perAddress, int total)
{
    private readonly Dictionary<IPAddress, int> byAddress = [];
    private readonly Lock counting = new();
    private int open;

    public Func<ConnectionDelegate, ConnectionDelegate> Middleware => next => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();

        if (!TryEnter(address))
        {
            connection.Abort();
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    };

    private bool TryEnter(IPAddress address)
    {
        lock (counting)
        {
            var fromAddress = byAddress.GetValueOrDefault(address);
            if (open >= total || fromAddress >= perAddress)
                return false;

            open++;
            byAddress[address] = fromAddress + 1;
            return true;
        }
    }

    private void Leave(IPAddress address)
    {
        lock (counting)
        {
            open--;
            if (--byAddress[address] == 0)
                byAddress.Remove(address);
        }
    }
}
