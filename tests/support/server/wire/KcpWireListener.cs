using System.Net;
using Quibra.Trelk;

namespace Quibra.Testing.Server;

/// <summary>The server's side of the KCP transport. When it stalls it acknowledges packets, but no handshake.</summary>
public sealed class KcpWireListener : WireListener
{
    private readonly UdpLoop mUdp = new();
    private readonly Dictionary<EndPoint, KcpPeer> mClients = [];

    public KcpWireListener() => mUdp.Start((datagram, sender) => Guard(() => Receive(datagram, sender)), () => Guard(Tick));

    public ushort Port => mUdp.Port;

    /// <summary>Hears of every client that knocks, admitted or not.</summary>
    public Action<KcpPeer>? Knocked { get; set; }

    public override void AddTo(TrelkConfig config) => config.ServerUdpUrls.Add(new("127.0.0.1", Port));

    protected override void Stop() => mUdp.Dispose();

    /// <summary>Whether it begins with a client's very first segment: a push numbered 0 that acknowledges nothing.</summary>
    private static bool OpensConnection(byte[] datagram) =>
        datagram is [_, _, _, _, _, 81, ..] and { Length: > 24 } && !datagram.AsSpan(13, 8).ContainsAnyExcept((byte)0);

    private void Receive(byte[] datagram, EndPoint sender)
    {
        // The system gives a new client the port of a past one often enough: once in a few hundred connections.
        if (!mClients.TryGetValue(sender, out var peer) || (!peer.IsOpen && OpensConnection(datagram)))
            mClients[sender] = peer = new KcpPeer(this, reply => mUdp.Send(reply, sender), OnHandshake);
        peer.Input(datagram);
    }

    private void OnHandshake(KcpPeer peer)
    {
        Knocked?.Invoke(peer);
        switch (Knock(peer.ClientLeft))
        {
            case ListenerMode.Accept:
                peer.SendReliable(KcpHeader.Handshake);
                Admit(peer);
                break;
            case ListenerMode.Refuse:
                peer.SendReliable(KcpHeader.Disconnect);
                break;
        }
    }

    private void Tick()
    {
        foreach (var peer in mClients.Values)
            peer.Tick();
    }
}
