using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>Carries each envelope as one JSON POST, strictly one at a time, with the answer in the reply.</summary>
public sealed partial class HttpTransport : Transport
{
    public const string API_PATH = "api/v1/request/";

    internal const int REQUEST_TIMEOUT = 30_000;

    private const int BATCH_ID = -100;
    private const int PING_ID = -1;

    private readonly Lock _lock = new();
    private readonly FifoSemaphore _sendSemaphore;
    private readonly LoopCancellation _heartbeatCancellation = new();
    private HttpClient? _httpClient;
    private volatile Session? mSession;
    private volatile bool _connected;
    private volatile bool _connectionEstablished;

    public HttpTransport(TrelkConfig config, TrelkAnalyticsTracker analytics) : base(config, analytics) =>
        _sendSemaphore = new(error => _logger.LogError(error, "An exchange ended without an answer"));

    public override bool Started => _connected;

    public override bool Connected => _connected;

    public override bool ConnectionEstablished => _connectionEstablished;

    /// <summary>There is no lasting connection: this fetches a test page.</summary>
    public override void Connect()
    {
        lock (_lock)
        {
            if (mSession is not null)
                return;

            _httpClient ??= new HttpClient(TrelkServices.Host.CreateHttpHandler()) { Timeout = Timeout.InfiniteTimeSpan };
            var session = mSession = new Session(_httpClient, _config.GetHttpAddress() ?? "");
            _connectionEstablished = false;
            _ = _sendSemaphore.EnqueueAsync(() => SendHandshake(session));
        }
    }

    /// <summary>Cancels every exchange. An open connection is reported closed during the call; an attempt just ends.</summary>
    public override void Disconnect()
    {
        if (mSession is { } session)
            InternalDisconnect(session, reportAttempt: false);
    }

    public override void SendMessage(TrelkObject message)
    {
        if (mSession is not { } session)
            return;

        var type = message.SafeGetString("t");
        var json = message.ToJSONString();
        var logText = _logger.IsEnabled(LogLevel.Trace) ? LogMask.ToLogText(message) : "";
        _ = _sendSemaphore.EnqueueAsync(() => DoSendRequest(session, type, json, logText));
    }

    public override void SendBatch(IReadOnlyList<TrelkObject> messages) => SendMessage(messages is [var only]
        ? only
        : new TrelkObject { ["t"] = "server.batch", ["id"] = BATCH_ID, ["data"] = new TrelkObject { ["list"] = messages } });

    public override void Dispose()
    {
        base.Dispose();
        _httpClient?.Dispose();
    }

    private void OnClientConnected(Session session)
    {
        lock (_lock)
        {
            if (mSession != session)
                return;

            _connected = _connectionEstablished = true;
            if (_config.HttpHeartbeatInterval is { TotalSeconds: >= 1 } interval)
                _heartbeatCancellation.Start(token => Heartbeat(interval, token));
        }

        _logger.LogTrace("OnClientConnected");
        ConnectionOpenedHandler?.Invoke(this);
    }

    private async Task Heartbeat(TimeSpan interval, CancellationToken token)
    {
        var ping = new TrelkObject { ["t"] = "server.ping", ["id"] = PING_ID };
        while (!token.IsCancellationRequested)
        {
            await Task.Delay(interval, Clock, token);
            SendMessage(ping);
        }
    }

    private void ReportEnd(Session session)
    {
        if (mSession == session)
            CloseOnMainThread(() => InternalDisconnect(session, reportAttempt: true));
    }

    private void InternalDisconnect(Session session, bool reportAttempt)
    {
        bool report;
        lock (_lock)
        {
            if (mSession != session)
                return;

            report = _connected || reportAttempt;
            (mSession, _connected) = (null, false);
            _heartbeatCancellation.Stop();
            _ = session.Cancellation.CancelAsync();
        }

        if (report)
            ConnectionClosedHandler?.Invoke(this);

        lock (_lock)
        {
            // The closed handler may have connected again.
            if (mSession is null)
                _connectionEstablished = false;
        }
    }

    /// <summary>What lasts from one <see cref="Connect"/> to its close, and must not leak into the next.</summary>
    private sealed class Session(HttpClient client, string address)
    {
        public HttpClient Client => client;

        public CancellationTokenSource Cancellation { get; } = new();

        public string? BearerToken { get; set; }

        public Uri TestPage => new(new Uri(address), "test_connect.html");

        public Uri BaseUrl => new(address + (address.EndsWith('/') ? "" : "/") + API_PATH);
    }
}
