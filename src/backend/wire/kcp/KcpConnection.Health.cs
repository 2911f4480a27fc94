/*
 * Judges whether the connection is still alive and keeps it so with pings. NoteArrival records
 * each sign of life, PingWhenDue sends pings at intervals, and three checks report a silent peer,
 * a dead link or overfull queues. The checks log and return true but do not disconnect, which is
 * left to their caller.
 */
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class KcpConnection
{
    private const int MAX_UNANSWERED_PINGS = 2;

    // Bare acknowledgements count as life, so without a limit in all a peer could keep the handshake open for ever.
    private const int HANDSHAKE_LIMIT_IN_TIMEOUTS = 2;

    private long _lastReceiveTime;
    private long _lastPingTime;
    /// <summary>
    /// Pings sent since anything last arrived.
    /// </summary>
    private uint _pingsCount;

    private void NoteArrival()
    {
        _lastReceiveTime = Now;
        _pingsCount = 0;
    }

    private void PingWhenDue(long now)
    {
        if (now < _lastPingTime + PING_INTERVAL)
            return;

        SendReliable(KcpHeader.Ping);
        _lastPingTime = now;
        _pingsCount++;
    }

    private bool HasTimedOut(long now)
    {
        var authenticated = _state == KcpState.Authenticated;
        var limit = authenticated ? _timeout : _authenticationTimeout;
        if (now < _lastReceiveTime + limit)
        {
            // While authenticated, a recent arrival is enough. During the handshake now itself is
            // taken as the time spent, and from twice the limit on it fails however lively the
            // peer; the cast makes the product a long.
            if (authenticated || now < (long)limit * HANDSHAKE_LIMIT_IN_TIMEOUTS)
                return false;
            _logger.LogWarning("KCP: the handshake was not answered in {0}ms. Disconnecting.", now);
            return true;
        }

        // After the application was suspended the silence is our own fault, and the server gets a few pings to answer.
        if (authenticated && _pingsCount <= MAX_UNANSWERED_PINGS && now < _lastPingTime + MAX_PINGLESS_INTERVAL)
        {
            // Two unanswered pings are still borne, and a third ends the grace. After a pause
            // longer than MAX_PINGLESS_INTERVAL, this point is reached only if PingWhenDue has
            // already renewed _lastPingTime.
            _logger.LogTrace("KCP: HandleTimeout - Waiting for ping {0}", _pingsCount);
            return false;
        }

        _logger.LogWarning("KCP: Connection timed out after not receiving any message for {0}ms. Disconnecting.", limit);
        return true;
    }

    private bool HasDeadLink()
    {
        // The engine's state is read under the lock, and logging waits until it is released.
        lock (_lock)
        {
            if (_kcp.State != KcpEngine.DEAD)
                return false;
        }

        _logger.LogWarning(
            "KCP Connection dead_link detected: a message was retransmitted {0} times without ack. Disconnecting.",
            EngineSettings.DeadLink);
        return true;
    }

    private bool IsChoked()
    {
        (int ToRead, int ToSend, int OutOfOrder, int InFlight) queues;
        int total;
        lock (_lock)
        {
            queues = (_kcp.ReceiveQueueLength, _kcp.SendQueueLength, _kcp.ReceiveBufferLength, _kcp.SendBufferLength);
            total = queues.ToRead + queues.ToSend + queues.OutOfOrder + queues.InFlight;
            if (total < QUEUE_DISCONNECT_THRESHOLD)
                return false;
            // The counts were copied first, because this empties one of the queues they describe
            // for the log.
            _kcp.ClearSendQueue();
        }

        _logger.LogWarning(
            "KCP: disconnecting connection because it can't process data fast enough.\n" +
            "Queue total {0}>{1}. rcv_queue={2} snd_queue={3} rcv_buf={4} snd_buf={5}\n" +
            "* Try to Enable NoDelay, decrease INTERVAL, disable Congestion Window (= enable NOCWND!), " +
            "increase SEND/RECV WINDOW or compress data.\n" +
            "* Or perhaps the network is simply too slow on our end, or on the other end.\n",
            total, QUEUE_DISCONNECT_THRESHOLD, queues.ToRead, queues.ToSend, queues.OutOfOrder, queues.InFlight);
        return true;
    }
}
