using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class WebSocketTransport
{
    /// <summary>The seconds of quiet after which the heartbeat pings.</summary>
    public const double HEARTBEAT_INTERVAL = 30;

    public const int HEARTBEAT_TASK_DELAY = 5000;

    /// <summary>The milliseconds without a frame after a request before the connection is checked.</summary>
    public const int CHECK_CONNECTION_TIMEOUT = 5000;

    private readonly LoopCancellation _heartbeatCancellation = new();
    private readonly LoopCancellation _checkConnectionCancellation = new();
    private bool _heartbeatEnabled = true;
    private bool _loggedIn;
    private long _heartbeatTriggerTicks;

    /// <summary>Whether a logged-in connection is pinged when it is quiet.</summary>
    public bool HeartbeatEnabled
    {
        get => _heartbeatEnabled;
        set
        {
            lock (_lock)
            {
                if (_heartbeatEnabled == value)
                    return;

                _heartbeatEnabled = value;
                _heartbeatCancellation.Stop();
                StartHeartbeat();
            }
        }
    }

    /// <summary>A request has gone unanswered, and a ping is finding out whether the server is still there.</summary>
    public bool BadConnection { get; private set; }

    /// <summary>The heartbeat and the connection check start only once the user is logged in.</summary>
    public void SetLoggedIn(bool value)
    {
        lock (_lock)
        {
            if (_loggedIn == value)
                return;

            _loggedIn = value;
            StartHeartbeat();
        }
    }

    private static Task<bool> Ping(WebSocketWrapper socket)
    {
        var pong = new TaskCompletionSource<bool>();
        socket.Ping(pong.SetResult);
        return pong.Task;
    }

    private void StartHeartbeat()
    {
        if (_loggedIn && _heartbeatEnabled && _webSocket is { } socket)
            _heartbeatCancellation.Start(token => HeartbeatTask(socket, token));
    }

    private void ResetHeartbeatTimer() =>
        Volatile.Write(ref _heartbeatTriggerTicks, Clock.GetUtcNow().AddSeconds(HEARTBEAT_INTERVAL).UtcTicks);

    private async Task HeartbeatTask(WebSocketWrapper socket, CancellationToken token)
    {
        Task? ping = null;
        var overdue = false;
        while (socket.Connected)
        {
            // A ping without an outcome after one cycle is given one more, and then repeated.
            var pending = ping is { IsCompleted: false };
            if (pending && !overdue)
            {
                overdue = true;
            }
            else if (pending || ping is null || Clock.GetUtcNow().UtcTicks >= Volatile.Read(ref _heartbeatTriggerTicks))
            {
                overdue = false;
                ResetHeartbeatTimer();
                _logger.LogTrace("[WebSocketTransport]] Heartbeat ping");
                ping = MeasurePing(socket, token);
            }
            await Clock.Delay(HEARTBEAT_TASK_DELAY, token);
        }
    }

    private async Task MeasurePing(WebSocketWrapper socket, CancellationToken token)
    {
        var start = Clock.GetTimestamp();
        var pong = await Ping(socket).WaitAsync(token);
        var elapsed = Clock.GetElapsedTime(start);

        _analytics.PingTime = pong ? elapsed : TimeSpan.Zero;
        if (pong)
            _logger.LogTrace("[{0}] Heartbeat pong {1} ms", nameof(WebSocketTransport), (long)elapsed.TotalMilliseconds);
        else
            _logger.LogTrace("[WebSocketTransport] Heartbeat pong NOT RECEIVED");
    }

    private void StartCheckConnection(WebSocketWrapper socket)
    {
        if (!_loggedIn)
            return;

        BadConnection = false;
        _checkConnectionCancellation.Start(token => CheckConnectionTask(socket, token));
    }

    private void StopCheckConnection()
    {
        lock (_lock)
        {
            _checkConnectionCancellation.Stop();
            BadConnection = false;
        }
    }

    private async Task CheckConnectionTask(WebSocketWrapper socket, CancellationToken token)
    {
        await Clock.Delay(CHECK_CONNECTION_TIMEOUT, token);
        SetBadConnection(true, token);
        _logger.LogTrace("[] CheckConnectionTask - Bad connection detected");

        var pong = await Ping(socket);
        SetBadConnection(!pong, token);
        _logger.LogTrace(pong ? "[] CheckConnectionTask - pong received" : "[] CheckConnectionTask - pong NOT received");
        if (!pong && socket.Connected)
        {
            _logger.LogTrace("[] CheckConnectionTask - Disconnect detected");
            ReportEnd(socket);
        }
    }

    /// <summary>Ends a check that a frame has stopped meanwhile, so that it has no say any more.</summary>
    private void SetBadConnection(bool value, CancellationToken check)
    {
        lock (_lock)
        {
            check.ThrowIfCancellationRequested();
            BadConnection = value;
        }
    }
}
