/*
 * Owns the current WebSocketWrapper and turns its callbacks into calls of the transport's
 * handlers. Connect replaces the socket, OnFrameReceived decodes frames in turn, and both a lost
 * socket and an unanswered ping end in OnWebSocketClosed. Callbacks capture the socket they were
 * made for, and a handler is called only after that socket has been compared with _webSocket, so
 * late events of a replaced connection do not reach it.
 */
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>Carries envelopes as MessagePack over one WebSocket connection.</summary>
public sealed partial class WebSocketTransport(TrelkConfig config, TrelkAnalyticsTracker analytics) : Transport(config, analytics)
{
    private const int RECEIVE_BUFFER_SIZE = 4096;
    private const int MESSAGE_BUFFER_SIZE = 10240;

    private readonly Lock _lock = new();
    private volatile WebSocketWrapper? _webSocket;
    /// <summary>
    /// Whether the current connection ever opened. It outlives a lost connection, since only
    /// Disconnect clears it, and OnWebSocketClosed depends on that.
    /// </summary>
    private volatile bool _connected;

    public override bool Started => _webSocket is not null;

    public override bool Connected => _webSocket is { Connected: true };

    public override bool ConnectionEstablished => _connected;

    // An envelope is a map, so a plain frame never starts like these.
    private static ReadOnlySpan<byte> COMPRESSED_HEADER => [0xAA, 0xBB];

    private static ReadOnlySpan<byte> BATCH_HEADER => [0xAA, 0xBC];

    public override void Connect()
    {
        var url = _config.GetWebSocketUrl() ?? "";
        _logger.LogTrace("WebSocket Connect to {0}", url);

        WebSocketWrapper socket = _config.WebSocketImplementation == TrelkConfig.WebSocketImplementations.ClientWebSocket
            ? new WebSocketClientWrapper(RECEIVE_BUFFER_SIZE, MESSAGE_BUFFER_SIZE)
            : new EventWebSocketWrapper();
        // The callbacks must be in place before socket.Connect, which reports its outcome only
        // through them.
        socket.OnConnectionOpened = () => OnWebSocketConnected(socket);
        socket.OnConnectionClosed = () => ReportEnd(socket);
        socket.ProcessMessage = frame => OnFrameReceived(socket, frame);

        lock (_lock)
        {
            Disconnect();
            _webSocket = socket;
            _analytics.ConnectionUrl = url;
            socket.Connect(url);
        }
    }

    /// <summary>Tears the connection down, dropping what is still queued; no handler is called.</summary>
    public override void Disconnect()
    {
        lock (_lock)
        {
            _connected = false;
            TearDown();
        }
    }

    private void TearDown()
    {
        // Must be reset here: otherwise SetLoggedIn(true) on the next connection would see no
        // change and start no heartbeat.
        _loggedIn = false;
        StopSendTask();
        _heartbeatCancellation.Stop();
        // Dispose clears the callbacks before it disconnects, so this teardown does not report
        // itself as a lost connection.
        Interlocked.Exchange(ref _webSocket, null)?.Dispose();
    }

    private void OnWebSocketConnected(WebSocketWrapper socket)
    {
        lock (_lock)
            _connected |= _webSocket == socket;

        _logger.LogTrace("OnWebSocketConnected");
        _messageProcessingSemaphore.Enqueue(() =>
        {
            if (_webSocket == socket)
                ConnectionOpenedHandler?.Invoke(this);
        });
    }

    private void ReportEnd(WebSocketWrapper socket) => CloseInTurn(() => OnWebSocketClosed(socket));

    private void OnWebSocketClosed(WebSocketWrapper socket)
    {
        lock (_lock)
        {
            // When an end is reported twice, the second finds _webSocket already null and stops,
            // so the handler runs once.
            if (_webSocket != socket)
                return;
            TearDown();
        }

        _logger.LogTrace("OnWebSocketClosed");
        // A connection that never opened moves the config on to its next URL; one that opened and
        // was lost keeps the current URL.
        if (!_connected)
            _config.NextWebSocketUrl();
        ConnectionClosedHandler?.Invoke(this);
    }

    private void OnFrameReceived(WebSocketWrapper socket, byte[] frame)
    {
        // Frames of one byte or none are ignored, and do not stop a running connection check
        // either.
        if (frame.Length <= 1)
            return;

        StopCheckConnection();
        _logger.LogTrace("ProcessWebSocketMessage");
        ProcessInTurn(frame.Length, () =>
        {
            var compressed = frame.StartsWith(COMPRESSED_HEADER);
            // A 12-byte frame that begins with the compressed header is decoded from offset 2 over
            // 10 bytes.
            var start = compressed ? COMPRESSED_HEADER.Length : 0;
            var message = Decode(frame, start, frame.Length - start, compressed);
            if (_webSocket == socket)
                MessageReceivedHandler?.Invoke(message);
            // Puts the next heartbeat ping off by HEARTBEAT_INTERVAL, counted from when the frame
            // was handled.
            ResetHeartbeatTimer();
        });
    }
}
