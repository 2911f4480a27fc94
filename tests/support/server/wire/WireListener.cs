using System.Collections.Concurrent;
using Quibra.Trelk;

namespace Quibra.Testing.Server;

/// <summary>How a listener meets new connections.</summary>
public enum ListenerMode
{
    Accept,

    /// <summary>Turns the client away at once.</summary>
    Refuse,

    /// <summary>Never answers, so that the client has to time out.</summary>
    Stall,
}

/// <summary>The server's side of one transport, listening on a free loopback port from its construction on.</summary>
/// <remarks>The handlers run on server threads, one at a time for each peer. What they throw fails the disposal.</remarks>
public abstract class WireListener : IDisposable
{
    private readonly ConcurrentQueue<Exception> mFailures = [];
    private int mAttempts;
    private int mStalling;

    public ListenerMode Mode { get; set; }

    /// <summary>The payload size from which the socket transports compress what they send.</summary>
    public int CompressFrom { get; set; } = 13312;

    public Action<WirePeer>? PeerConnected { get; set; }

    public Action<WirePeer, TrelkObject>? MessageReceived { get; set; }

    /// <summary>A peer was dropped or, on the socket transports, its client went away.</summary>
    public Action<WirePeer>? PeerClosed { get; set; }

    /// <summary>Every peer accepted so far, oldest first.</summary>
    public ConcurrentQueue<WirePeer> Peers { get; } = [];

    /// <summary>How many clients have knocked, in any mode.</summary>
    public int Attempts => Volatile.Read(ref mAttempts);

    /// <summary>How many clients are being kept waiting and have not given up.</summary>
    public int Stalling => Volatile.Read(ref mStalling);

    /// <summary>Adds this listener to the endpoints of a client's configuration.</summary>
    public abstract void AddTo(TrelkConfig config);

    public void Dispose()
    {
        Stop();
        if (!mFailures.IsEmpty)
            throw new AggregateException("The test server failed.", mFailures);
    }

    protected abstract void Stop();

    /// <summary>Counts an attempt and tells how to meet it.</summary>
    /// <param name="clientGone">Cancelled when the client gives up.</param>
    protected ListenerMode Knock(CancellationToken clientGone)
    {
        var mode = Mode;
        if (mode == ListenerMode.Stall)
        {
            Interlocked.Increment(ref mStalling);
            clientGone.Register(() => Interlocked.Decrement(ref mStalling));
        }
        Interlocked.Increment(ref mAttempts);
        return mode;
    }

    protected void Admit(WirePeer peer)
    {
        Peers.Enqueue(peer);
        PeerConnected?.Invoke(peer);
    }

    protected void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            mFailures.Enqueue(error);
        }
    }
}
