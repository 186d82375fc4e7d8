using System.Net;
using Nebrix.Backend;

namespace Nebrix.Tests;

/// <summary>
/// The server's shares of turns, connections and sign-ups are each sender's network's: an IPv4 address, or an IPv6 one's
/// /64, which one household holds whole.
/// </summary>
public sealed class SenderNetworkTests
{
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7", true)]
    [InlineData("203.0.113.7", "203.0.113.8", false)]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff:ffff:ffff:fffe", true)]
    // Apart only in the bits from the 64th to the 96th.
    [InlineData("2001:db8:1:2:0:0:5:6", "2001:db8:1:2:ab:cd:5:6", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    [InlineData("2001:db8:1:2::1", "2001:db9:1:2::1", false)]
    public void Addresses_of_one_network_are_one_sender(string one, string other, bool isOne)
    {
        var (first, second) = (Senders.NetworkOf(IPAddress.Parse(one)), Senders.NetworkOf(IPAddress.Parse(other)));

        Assert.Equal(isOne, first == second);
    }
}
