/*
 * Drives a connection against a real listener on the loopback address and ticks it by hand. The
 * constructor connects and ticks until both sides are ready; each test then sets a callback and
 * ticks through TickUntil until the effect shows.
 */
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Wire;

/// <summary>The connection without its transport, so that the test decides when it ticks.</summary>
public sealed class KcpConnectionTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in textual order, so the services exist before the listener and the
    /// connection, and Dispose releases them last.
    /// </summary>
    private readonly TestServices mServices = new() { Clock = new PatientClock() };
    private readonly KcpWireListener mListener = new();
    private readonly KcpConnection mConnection = new();

    public KcpConnectionTests()
    {
        mConnection.Connect("127.0.0.1", mListener.Port, timeout: 60_000, authenticationTimeout: 0);
        // The peer list is awaited as well, because the flood test takes its single entry.
        TickUntil(() => mConnection.Connected && !mListener.Peers.IsEmpty);
    }

    public void Dispose()
    {
        mConnection.Disconnect();
        mListener.Dispose();
        mServices.Dispose();
    }

    [Fact]
    public void A_flood_does_not_keep_a_tick_for_ever()
    {
        var peer = (KcpPeer)mListener.Peers.Single();
        var delivered = 0;
        // Each delivery sends the next datagram while the tick still runs, so a tick that read
        // until nothing was left would keep going. The factor of ten ends the chain, so that such
        // a tick fails the assertion instead of hanging.
        mConnection.OnData = (_, _, _) =>
        {
            if (++delivered < 10 * KcpConnection.MAX_DATAGRAMS_PER_TICK)
                peer.SendDatagram([2, 5]);
        };

        peer.SendDatagram([2, 5]);
        TickUntil(() => delivered > 0);
        Assert.InRange(delivered, 1, KcpConnection.MAX_DATAGRAMS_PER_TICK);
    }

    [Fact]
    public void A_failed_send_is_reported_once_and_outside_the_lock()
    {
        List<bool> lockWasFree = [];
        mConnection.OnDisconnected = () =>
        {
            // A lock lets its own holder in again, so only another thread can show that it is
            // free. Were it held, Disconnect would block and Join would return false.
            var other = new Thread(mConnection.Disconnect);
            other.Start();
            lockWasFree.Add(other.Join(TimeSpan.FromSeconds(60)));
        };

        // The closed port answers each datagram with an ICMP error, which fails the next send.
        mListener.Dispose();
        TickUntil(() =>
        {
            mConnection.SendData(new byte[3000], KcpChannel.Reliable);
            return lockWasFree.Count > 0;
        });
        Assert.Equal([true], lockWasFree);
    }

    private void TickUntil(Func<bool> condition) => mServices.RunUntil(() =>
    {
        mConnection.Tick();
        return condition();
    });
}
