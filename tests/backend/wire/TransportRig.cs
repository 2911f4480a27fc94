/*
 * Joins a client transport to a matching loopback server, so that one test body can run against
 * each kind. The constructor wires both ends: the server sends "echo" envelopes back, and the
 * client's callbacks fill two queues, Reports and Received. Tests change Config or the listener's
 * mode first, then connect, and wait through Until, which hands each condition to the test
 * services. Timeouts run on the rig's own clock and pass when a test fires them.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Wire;

public enum TransportKind
{
    Kcp,
    EventWebSocket,
    ClientWebSocket,
    Http,
}

/// <summary>One real transport, its server on loopback, and a record of what the transport reported.</summary>
internal sealed class TransportRig : IDisposable
{
    public const string OPENED = "opened", LOST = "closed after being established", FAILED = "closed without being established";

    public TransportRig(TransportKind kind)
    {
        Services = new TestServices { Clock = Clock, HttpHandler = TestCertificate.CreateHandler };
        Tracker = TrelkServices.Analytics.GetTracker("");
        Config = new TrelkConfig();
        if (kind == TransportKind.ClientWebSocket)
            Config.WebSocketImplementation = TrelkConfig.WebSocketImplementations.ClientWebSocket;

        (Listener, Transport) = kind switch
        {
            TransportKind.Kcp => ((WireListener)new KcpWireListener(), (Transport)new KcpTransport(Config, Tracker)),
            TransportKind.Http => (new HttpWireListener(), new HttpTransport(Config, Tracker)),
            _ => (new WebSocketWireListener(), new WebSocketTransport(Config, Tracker)),
        };
        Listener.AddTo(Config);
        // Envelopes of another type get no reply, which is how tests leave a request unanswered.
        Listener.MessageReceived = (peer, envelope) =>
        {
            if (envelope["t"] is "echo")
                peer.Send(envelope);
        };

        Transport.ConnectionOpenedHandler = _ => Reports.Enqueue(OPENED);
        // ConnectionEstablished is read while the handler runs, so it must still tell how far the
        // connection had come.
        Transport.ConnectionClosedHandler = transport => Reports.Enqueue(transport.ConnectionEstablished ? LOST : FAILED);
        Transport.MessageReceivedHandler = Received.Enqueue;
    }

    public PatientClock Clock { get; } = new();
    public TestServices Services { get; }
    public TrelkAnalyticsTracker Tracker { get; }
    public TrelkConfig Config { get; }
    public WireListener Listener { get; }
    public Transport Transport { get; }
    public ConcurrentQueue<string> Reports { get; } = [];
    public ConcurrentQueue<TrelkObject?> Received { get; } = [];

    /// <summary>
    /// A null message yields null here, which keeps it visible in a comparison of ids.
    /// </summary>
    public IEnumerable<int?> ReceivedIds => Received.Select(message => message?.SafeGetValue<int>("id"));

    public WirePeer Connect() => Connect<WirePeer>();

    public TPeer Connect<TPeer>()
    {
        // Counted before connecting, so that a reconnect is not satisfied by old entries: after
        // "opened" and "closed" it waits for a third report. The server's peer is awaited
        // separately, as the client may report first.
        var (reports, peers) = (Reports.Count, Listener.Peers.Count);
        Transport.Connect();
        Until(() => Reports.Count > reports);
        Assert.Equal(OPENED, Reports.Last());
        Until(() => Listener.Peers.Count > peers);
        return Assert.IsAssignableFrom<TPeer>(Listener.Peers.Last());
    }

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Services.RunUntil(condition, what);

    public void UntilLogged(string text, int times = 1) => Until(() => Services.Log.Count(text) >= times, text);

    /// <summary>
    /// Tries again until the clock accepts, so the wait to be fired may still be about to start on
    /// another thread.
    /// </summary>
    public void Fire(int milliseconds) => Until(() => Clock.TryFire(milliseconds));

    /// <summary>A round trip, after which everything sent before it, in either direction, has been dealt with.</summary>
    public void Echo(int id)
    {
        Transport.SendMessage(Samples.Envelope(id));
        Until(() => ReceivedIds.Contains(id));
    }

    /// <summary>
    /// Compares the whole queue, so a surplus report that is already there fails the test too.
    /// </summary>
    public void ExpectReports(params string[] expected)
    {
        Until(() => Reports.Count >= expected.Length);
        Assert.Equal(expected, Reports);
    }

    public void Dispose()
    {
        // Disposes the transport first, then the listener, then the services, and goes on to the
        // next even if one throws.
        using (Services)
        using (Listener)
            Transport.Dispose();
    }
}
