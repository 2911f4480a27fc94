using Microsoft.Extensions.Logging;
using Quibra.Utils;

namespace Quibra.Trelk;

/// <summary>Keeps one context connected and passes its messages on; for the main thread only, events included.</summary>
public sealed partial class TrelkCommunicator : IDisposable
{
    private const int RETRY_INIT_CLIENT_DELAY = 500;
    private const int RETRY_INIT_CLIENT_MIN_DELAY = 500;
    private const int RETRY_INIT_CLIENT_MAX_DELAY = 10000;
    private const int RETRY_INIT_CLIENT_RANDOM_DELAY = 500;

    private readonly TrelkConfig _config;
    private readonly TrelkAnalyticsTracker _analytics;
    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(TrelkCommunicator));
    private readonly SafeEventRaiser _safeEventRaiser;
    private MainThreadTimer? mDelayedInit;
    private int _restoreConnectionAttempt;
    private bool _disconnecting;
    private bool mIdleReported;

    public TrelkCommunicator(TrelkConfig config)
    {
        _config = config;
        _analytics = TrelkServices.Analytics.GetTracker(config.ContextId);
        _safeEventRaiser = new SafeEventRaiser((handler, error) =>
            _logger.LogTrace("({0}) RaiseEvent - Error in the handler {1}: {2}", InstanceId, handler.Method.Name, error));
        config.Initialized += RefuseRequestsWithoutEndpoint;
        _logger.LogTrace("PACKAGE VERSION: " + PackageInfo.VERSION_NAME);
    }

    public delegate void ConnectionSucceededHandler();

    public delegate void ConnectionFailedHandler(bool will_restore);

    public delegate void PreDestroyHandler();

    public event ConnectionSucceededHandler? ConnectionSucceeded;
    public event ConnectionFailedHandler? ConnectionFailed;

    /// <summary>Raised by <see cref="Dispose"/>, when the connection and the requests are already gone.</summary>
    public event PreDestroyHandler? PreDestroy;

    /// <summary>Tells this communicator's log lines from those of the one before.</summary>
    public int InstanceId { get; } = TrelkServices.Host.Random.Next();

    public TrelkClient? Client { get; private set; }

    /// <summary>How many times in a row a lost connection is restored.</summary>
    public int RestoreConnectionAttempts { get; set; } = 3;

    public bool Connected => Client is { Connected: true };
    public bool LoggedIn => Client is { LoggedIn: true };
    public string? ConnectionId => Client?.ConnectionId;
    public TimeSpan CurrentRequestElapsed => Client?.CurrentRequestElapsed ?? TimeSpan.Zero;

    public bool BatchMode
    {
        get => Client is { BatchMode: true };
        set => Client?.BatchMode = value;
    }

    /// <summary>Stands in for the real transports.</summary>
    internal Func<TransportKind, Transport>? TransportFactory { get; set; }

    public void Start() => InitClient();

    /// <summary>Ends an open connection for good; an attempt to connect that is under way goes on.</summary>
    public void Disconnect()
    {
        _logger.LogTrace("({0}) Disconnect", InstanceId);
        _disconnecting = true;
        _roomJoined = null;
        CancelDelayedInit();
        if (Client is { Connected: true })
            Client.Disconnect();
    }

    /// <summary>Tears everything down, without a <see cref="ConnectionFailed"/> and without calling any request back.</summary>
    public void Dispose()
    {
        _logger.LogTrace("({0}) Dispose", InstanceId);
        if (Client is not null)
        {
            Client.ConnectionOpened -= OnConnectionOpened;
            Client.ConnectionClosed -= OnConnectionClosed;
            Client.UdpConnectionFailed -= TrackUdpFailed;
            Client.MessageReceived -= OnMessageReceived;
            Client.Dispose();
        }

        Disconnect();
        DisposeRequests();
        RaiseEvent(PreDestroy);
        Client = null;
    }

    /// <summary>Whether there is a backend to talk to at all; the log is told once when there is none.</summary>
    private bool CheckHasEndpoint()
    {
        if (_config.HasEndpoint)
            return true;

        if (!mIdleReported)
            _logger.LogInformation("({0}) No backend endpoint is configured; staying idle", InstanceId);
        mIdleReported = true;
        return false;
    }

    private void InitClient()
    {
        CancelDelayedInit();
        if (LoggedIn)
        {
            _logger.LogWarning("({0}) InitClient - already logged in", InstanceId);
            return;
        }

        if (Connected || !CheckHasEndpoint())
            return;

        if (Client is null)
        {
            Client = new TrelkClient(_config, TransportFactory);
            Client.ConnectionOpened += OnConnectionOpened;
            Client.ConnectionClosed += OnConnectionClosed;
            Client.UdpConnectionFailed += TrackUdpFailed;
            Client.MessageReceived += OnMessageReceived;
        }

        _disconnecting = false;
        TrackStart();
        Client.Connect();
    }

    private void OnConnectionOpened()
    {
        _logger.LogTrace("({0}) Client connection opened", InstanceId);
        _disconnecting = false;
        _restoreConnectionAttempt = 0;
        _analytics.ConnectionEventsEnabled = true;
        TrackConnected();
        RaiseEvent(ConnectionSucceeded);
    }

    private void OnConnectionClosed()
    {
        _logger.LogTrace("({0}) [{1}] Client connection closed", InstanceId, ConnectionId);
        _roomJoined = null;
        TrackDisconnected();

        if (!_disconnecting && _restoreConnectionAttempt < RestoreConnectionAttempts)
        {
            RaiseEvent(ConnectionFailed, true);

            // A handler may have disposed this communicator.
            if (Client is not null)
                WaitAndInitClient();
        }
        else if (ConnectionFailed is not null)
        {
            RaiseEvent(ConnectionFailed, false);
            DisposeRequests();
        }
    }

    private void WaitAndInitClient()
    {
        _restoreConnectionAttempt++;
        _logger.LogTrace("({0}) Attempt to restore connection {1}", InstanceId, _restoreConnectionAttempt);
        _analytics.ConnectionEventsEnabled = false;
        if (mDelayedInit is not null)
            return;

        // The random part keeps the clients of a restarted server from all coming back in the same instant.
        long delay = TrelkServices.Host.Random.Next(RETRY_INIT_CLIENT_RANDOM_DELAY)
            + (long)_restoreConnectionAttempt * RETRY_INIT_CLIENT_DELAY;
        delay = Math.Clamp(delay, RETRY_INIT_CLIENT_MIN_DELAY, RETRY_INIT_CLIENT_MAX_DELAY);

        _logger.LogTrace("({0}) WaitAndInitClient - start delay", InstanceId);
        mDelayedInit = MainThreadTimer.After(TimeSpan.FromMilliseconds(delay), () =>
        {
            _logger.LogTrace("({0}) WaitAndInitClient - delay finished", InstanceId);
            InitClient();
        });
    }

    private void CancelDelayedInit()
    {
        mDelayedInit?.Dispose();
        mDelayedInit = null;
    }

    private void RaiseEvent(Delegate? handlers, params object?[] args) => _safeEventRaiser.RaiseEvent(handlers, args);
}
