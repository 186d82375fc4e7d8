using System.Net;
using System.Net.Sockets;

namespace Nebrix.Tools;

/// <summary>Connections that leave from one loopback address of many, so that the server sees each sender as a device of its own.</summary>
internal static class LoopbackSenders
{
    /// <summary>What a client's handler calls to open each of its connections from the address.</summary>
    public static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> From(IPAddress address) =>
        async (context, cancellation) =>
        {
            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        };
}
