using System.Net;
using System.Net.Sockets;

namespace Drovan.GameServer.Hosting;

/// <summary>
/// Who counts as one client for every bound per address: an IPv4 address, or an IPv6 host's /64, which a host normally holds whole
/// and may take any address of. Fair lines also share between blocks of them (an IPv4 /24, an IPv6 /48), which one holder
/// often has whole; no bound counts by block, so many players behind one address or one block still play together.
/// </summary>
internal static class AddressGroups
{
    private const int HostBytes = 8;
    private const int BlockBytesV4 = 3;
    private const int BlockBytesV6 = 6;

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

    /// <summary>The block of the address or of its group.</summary>
    public static IPAddress Block(IPAddress address)
    {
        var bytes = Of(address).GetAddressBytes();
        bytes.AsSpan(bytes.Length == 4 ? BlockBytesV4 : BlockBytesV6).Clear();
        return new IPAddress(bytes);
    }

    /// <summary>The block of a group as <see cref="Name"/> gives it; a name that is no address is a block of its own.</summary>
    public static string Block(string name) =>
        IPAddress.TryParse(name.EndsWith("/64", StringComparison.Ordinal) ? name[..^3] : name, out var address) ? $"{Block(address)}" : name;
}
