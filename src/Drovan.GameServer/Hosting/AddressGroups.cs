using System.Net;
using System.Net.Sockets;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Who counts as one client for every bound per address: an IPv4 address, or an IPv6 host's /64, which a host normally holds whole
/// and may take any address of.
/// </summary>
internal static class AddressGroups
{
    private const int HostBytes = 8;

    public static IPAddress Of(EndPoint? endpoint) => Of((endpoint as IPEndPoint)?.Address ?? IPAddress.None);

    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(HostBytes).Clear();
        return new IPAddress(bytes);
    }

    /// <summary>The group as the log names it, and as the game's bounds per address count it.</summary>
    public static string Name(IPAddress? address) => address is null ? ""
        : Of(address) is var group && group.AddressFamily == AddressFamily.InterNetworkV6 ? $"{group}/64" : $"{group}";
}
