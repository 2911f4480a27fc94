using System.Net;

namespace Quibra.Testing.Server;

/// <summary>Puts a <see cref="LossyLink"/> in each direction between one client and a loopback server.</summary>
public sealed class LossyUdpProxy : IDisposable
{
    private readonly UdpLoop mUdp = new();

    public LossyUdpProxy(ushort serverPort, double rate, int seed = 1)
    {
        var server = new IPEndPoint(IPAddress.Loopback, serverPort);
        EndPoint client = server;
        LossyLink up = new(rate, seed), down = new(rate, seed + 1);

        mUdp.Start(
            receive: (datagram, sender) =>
            {
                var fromServer = sender.Equals(server);
                client = fromServer ? client : sender;
                (fromServer ? down : up).Send(datagram);
            },
            tick: () =>
            {
                up.TakeArrivals().ForEach(datagram => mUdp.Send(datagram, server));
                down.TakeArrivals().ForEach(datagram => mUdp.Send(datagram, client));
            });
    }

    public ushort Port => mUdp.Port;

    public void Dispose() => mUdp.Dispose();
}
