using System.Net;
using System.Net.Sockets;

namespace Nebrix.Backend;

/// <summary>Who a request comes from, as the server's bounds for each sender count it.</summary>
public static class Senders
{
    /// <summary>
    /// One household has one IPv4 address, but a whole network of IPv6 ones, from which a script could take a fresh one for
    /// every account or connection.
    /// </summary>
    public static string NetworkOf(IPAddress? address)
    {
        if (address is null) return "";
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString();
    }
}
