using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>Speaks to the backend in whole messages, over the first transport that can be established.</summary>
/// <remarks>
/// All its state belongs to the main thread. Whatever a transport reports is carried there whole, and the transport's thread
/// waits meanwhile, which keeps the reports in order and needs no lock.
/// </remarks>
public sealed partial class TrelkClient : IDisposable
{
    public const int TRELK_VERSION = 6;

    private readonly TrelkConfig _config;
    private readonly TrelkAnalyticsTracker _analytics;
    private readonly IMainThreadRunner _mainThreadRunner = TrelkServices.MainThreadRunner;
    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(TrelkClient));
    private readonly ClockStopwatch _connectionStopwatch = new();
    private readonly Queue<TransportKind> _transportFactoriesQueue = new(3);
    private readonly Func<TransportKind, Transport> mCreateTransport;
    private Transport? _transport;
    private TransportKind mTransportKind;
    private bool mOpened;
    private bool _loggedIn;

    public TrelkClient(TrelkConfig config) : this(config, null)
    {
    }

    internal TrelkClient(TrelkConfig config, Func<TransportKind, Transport>? createTransport)
    {
        _config = config;
        _analytics = TrelkServices.Analytics.GetTracker(config.ContextId);
        mCreateTransport = createTransport ?? (kind => CreateTransport(kind, config));
    }

    public event Action? ConnectionOpened;

    /// <summary>An established connection ended, or none of the transports could be established.</summary>
    public event Action? ConnectionClosed;

    public event Action? UdpConnectionFailed;

    /// <summary>True from <see cref="ConnectionOpened"/> on and no sooner, so that nothing runs ahead of its handlers.</summary>
    public bool Connected => mOpened && _transport is { Connected: true };

    public bool LoggedIn => _loggedIn && Connected;
    public bool UdpClientConnected => Connected && mTransportKind == TransportKind.Kcp;
    public bool WebSocketConnected => Connected && mTransportKind == TransportKind.WebSocket;
    public bool HttpClientConnected => Connected && mTransportKind == TransportKind.Http;

    /// <summary>The server's name for this connection; empty until the login has succeeded.</summary>
    public string? ConnectionId { get; private set; }

    public void Connect()
    {
        _transportFactoriesQueue.Clear();
        if (_config.CheckUdpAvailable())
            _transportFactoriesQueue.Enqueue(TransportKind.Kcp);
        if (_config.CheckWebSocketAvailable())
            _transportFactoriesQueue.Enqueue(TransportKind.WebSocket);
        if (_config.CheckHttpAvailable())
            _transportFactoriesQueue.Enqueue(TransportKind.Http);
        StartNextTransport();
    }

    public void Disconnect()
    {
        DropTransport();
        Raise(ConnectionClosed, "ConnectionClosed invocation error");
    }

    /// <summary>Ends the connection, or the attempt at one, without an event.</summary>
    public void Dispose() => DropTransport();

    internal static Transport CreateTransport(TransportKind kind, TrelkConfig config)
    {
        var analytics = TrelkServices.Analytics.GetTracker(config.ContextId);
        return kind switch
        {
            TransportKind.Kcp => new KcpTransport(config, analytics),
            TransportKind.WebSocket => new WebSocketTransport(config, analytics),
            _ => new HttpTransport(config, analytics),
        };
    }

    private bool StartNextTransport()
    {
        if (!_transportFactoriesQueue.TryDequeue(out var kind))
            return false;

        StartTransport(kind);
        return true;
    }

    private void StartTransport(TransportKind kind)
    {
        // An opened transport that has stopped still has its close to report; replacing it would hide the loss.
        if (mOpened || _transport is { Started: true })
            return;

        DropTransport();
        var transport = _transport = mCreateTransport(kind);
        mTransportKind = kind;
        transport.ConnectionOpenedHandler = _ => WhileCurrent(transport, OnTransportOpened);
        transport.MessageReceivedHandler = message => WhileCurrent(transport, () => ProcessMessage(message));
        transport.ConnectionClosedHandler = _ =>
        {
            bool established = transport.ConnectionEstablished;
            if (kind == TransportKind.Kcp)
                _mainThreadRunner.RunInMainThread(() => UdpConnectionFailed?.Invoke());
            WhileCurrent(transport, () => OnTransportClosed(established));
        };

        _connectionStopwatch.Restart();
        transport.Connect();
    }

    private void WhileCurrent(Transport transport, Action action) => _mainThreadRunner.RunInMainThread(() =>
    {
        if (transport == _transport)
            action();
    });

    private void OnTransportOpened()
    {
        mOpened = true;
        _analytics.ConnectionEstablishmentTime = _connectionStopwatch.Stop();
        if (mTransportKind == TransportKind.Kcp)
            _analytics.UdpConnectionTime = _analytics.ConnectionEstablishmentTime;
        Raise(ConnectionOpened, "ConnectionOpened invocation error");
    }

    private void OnTransportClosed(bool established)
    {
        if (!established && !mOpened)
        {
            DropTransport();
            if (StartNextTransport())
                return;
        }

        Disconnect();
    }

    private void DropTransport()
    {
        ConnectionId = "";
        _loggedIn = mOpened = false;
        _connectionStopwatch.Stop();
        _analytics.PingTime = _analytics.ServerReaction = TimeSpan.Zero;
        StopResponseMonitoring();

        // Forgotten first, so that the close which it reports while being disposed does not count as another one.
        var transport = _transport;
        _transport = null;
        transport?.Dispose();
    }

    private void Raise(Action? handlers, string errorName, string logPrefix = "", Dictionary<string, object?>? properties = null)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception error)
        {
            _logger.LogTrace("{0}{1}: {2}", logPrefix, errorName, error);
            _analytics.TrackError(errorName, error, properties);
        }
    }
}
