/*
 * Turns the timings and connection details held by the shared tracker into analytics events as the
 * connection starts, opens, closes or loses UDP. ConnectionEventsEnabled keeps a run of retries
 * quiet: WaitAndInitClient clears it after the first loss has been reported, and
 * OnConnectionOpened sets it again. TrackConnected ignores the flag, so a restored connection is
 * still reported.
 */
namespace Quibra.Trelk;

public sealed partial class TrelkCommunicator
{
    private void TrackStart()
    {
        if (_analytics.ConnectionEventsEnabled)
            _analytics.TrackEvent(TrelkAnalyticsTracker.EVENT_COMMUNICATOR_START_CONNECTION);
    }

    private void TrackConnected()
    {
        bool udp = Client is { UdpClientConnected: true };
        var properties = ConnectionProperties(udp);
        if (!udp)
        {
            // The client restarts this timing for each transport, so earlier failed ones are not
            // in it.
            var total = _analytics.ConnectionEstablishmentTime;
            var measured = _analytics.WebSocketTcpClientConnectionTime + _analytics.WebSocketSslAuthenticateTime
                + _analytics.WebSocketHandshakeTime;
            AddWebSocketTimes(properties);
            // What the three measured steps leave over: a total of 300 ms with steps of 80, 120
            // and 60 gives 40. Without a total it is 0, not a negative number.
            properties["ws misc"] = total > TimeSpan.Zero ? (total - measured).TotalMilliseconds : 0.0;
        }

        _analytics.TrackEvent(TrelkAnalyticsTracker.EVENT_COMMUNICATOR_CONNECTED, properties);
    }

    private void TrackDisconnected()
    {
        if (!_analytics.ConnectionEventsEnabled)
            return;

        var properties = new Dictionary<string, object?>
        {
            ["connection_id"] = ConnectionId,
            ["connection_url"] = _analytics.ConnectionUrl,
            ["ws disconnect reason"] = _analytics.WebSocketDisconnectReason,
        };
        AddWebSocketTimes(properties);
        _analytics.TrackEvent(TrelkAnalyticsTracker.EVENT_COMMUNICATOR_DISCONNECTED, properties);
    }

    /// <summary>
    /// Runs whenever a UDP transport closes, whether or not it had been established.
    /// </summary>
    private void TrackUdpFailed()
    {
        if (_analytics.ConnectionEventsEnabled)
            _analytics.TrackEvent("Communicator Disconnected UDP", ConnectionProperties(udp: true));
    }

    private Dictionary<string, object?> ConnectionProperties(bool udp) => new()
    {
        ["connection_type"] = udp ? "udp" : "websocket",
        ["connection_time"] = (udp ? _analytics.UdpConnectionTime : _analytics.ConnectionEstablishmentTime).TotalMilliseconds,
        ["connection_url"] = _analytics.ConnectionUrl,
    };

    private void AddWebSocketTimes(Dictionary<string, object?> properties)
    {
        properties["ws tcp client connection"] = _analytics.WebSocketTcpClientConnectionTime.TotalMilliseconds;
        properties["ws ssl auth"] = _analytics.WebSocketSslAuthenticateTime.TotalMilliseconds;
        properties["ws upgrade request"] = _analytics.WebSocketHandshakeTime.TotalMilliseconds;
    }
}
