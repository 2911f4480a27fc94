/*
 * Passes one context's events and errors to the application's hook, together with timings that
 * other code stores in the properties. Each report first goes through CheckReady, which delivers
 * waiting ids, so the hook knows the user before it sees the event. Reports made before the hook
 * is ready are dropped, while ids are kept until it is. Events and errors are handed to the
 * main-thread runner; ids and the error-code check go to the hook on the calling thread.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quibra.Trelk;

/// <summary>Holds the connection timings of one context and passes its events and errors to the application's hook.</summary>
public sealed class TrelkAnalyticsTracker
{
    public const string EVENT_NAME = "Trelk Event";
    public const string EVENT_COMMUNICATOR_START_CONNECTION = "Communicator Start Connection";
    public const string EVENT_COMMUNICATOR_CONNECTED = "Communicator Connected";
    public const string EVENT_COMMUNICATOR_DISCONNECTED = "Communicator Disconnected";
    public const string EVENT_ROOM_COMMUNICATOR_CONNECTED = "Room Communicator Connected";
    public const string EVENT_ROOM_COMMUNICATOR_DISCONNECTED = "Room Communicator Disconnected";
    public const string EVENT_ACCOUNT_REGISTERED = "Account registered";
    public const string EVENT_ACCOUNT_REGISTERATION_FAILED = "Account registeration failed";
    public const string EVENT_LOGIN_REQUEST_SENT = "Login request sent";
    public const string EVENT_LOGIN_RESPONSE_RECEIVED = "Login response received";
    public const string EVENT_AUTH_LOGIN_REQUEST_SENT = "Auth Login request sent";
    public const string EVENT_AUTH_LOGIN_RESPONSE_RECEIVED = "Auth Login response received";
    public const string EVENT_SINGLE_REQUEST_CLIENT_CONNECTED = "SingleRequestClient Connected";
    public const string EVENT_SINGLE_REQUEST_CLIENT_DISCONNECTED = "SingleRequestClient Disconnected";
    public const string EVENT_SINGLE_REQUEST_RESPONSE = "SingleRequestClient Response";
    public const string EVENT_ERROR_CODE_NOT_OK = "ErrorCode not ok";

    // The dashboards know this property by its misspelt name.
    private const string CONTEXT_PROPERTY = "terlk_context";

    private readonly TrelkAnalyticsService _analyticsService;
    private readonly string _contextId;
    /// <summary>
    /// Read once at construction, so TrelkServices must be able to supply the runner before the
    /// first tracker is requested.
    /// </summary>
    private readonly IMainThreadRunner _mainThreadRunner = TrelkServices.MainThreadRunner;
    private readonly Lock _userIdLock = new();
    private ITrelkCommunicatorAnalyticsTracker? _externalTracker;
    /// <summary>
    /// Waits here until CheckReady has dealt with it, then returns to null; the same goes for
    /// _debugId.
    /// </summary>
    private string? _userId;
    private string? _debugId;

    internal TrelkAnalyticsTracker(TrelkAnalyticsService analyticsService, string contextId) =>
        (_analyticsService, _contextId) = (analyticsService, contextId);

    public bool IsEnabled => _analyticsService.IsEnabled;

    /// <summary>Off while a lost connection is being restored, so that one outage is one report.</summary>
    public bool ConnectionEventsEnabled { get; set; } = true;

    public string? ConnectionUrl { get; set; }
    public TimeSpan PingTime { get; set; }
    public TimeSpan ServerReaction { get; set; }
    public TimeSpan ConnectionEstablishmentTime { get; set; }
    public TimeSpan UdpConnectionTime { get; set; }
    public TimeSpan WebSocketTcpClientConnectionTime { get; set; }
    public TimeSpan WebSocketSslAuthenticateTime { get; set; }
    public TimeSpan WebSocketHandshakeTime { get; set; }
    public string? WebSocketDisconnectReason { get; set; }

    /// <summary>
    /// The id is stored first and then offered to the hook, so it goes out at once if the hook is
    /// ready and otherwise with a later call. A second id set before that replaces the first.
    /// </summary>
    public void SetUserId(string uid)
    {
        lock (_userIdLock)
            _userId = uid;
        CheckReady();
    }

    public void SetDebugId(string id)
    {
        lock (_userIdLock)
            _debugId = id;
        CheckReady();
    }

    /// <param name="properties">Gets the common properties added to it.</param>
    public void TrackEvent(string name, IDictionary<string, object?>? properties = null)
    {
        if (!CheckReady())
            return;

        // A dictionary passed in is changed and then handed to the hook itself, not copied, so the
        // caller should not reuse it for another event.
        properties ??= new Dictionary<string, object?>();
        properties["event_type"] = name;
        properties["trelk_package_version"] = PackageInfo.VERSION_NAME;
        if (_contextId != "")
            properties[CONTEXT_PROPERTY] = _contextId;
        // Zero counts as not measured, and the property is then left out. A ping of 45 ms is sent
        // as 45.
        if (PingTime > TimeSpan.Zero)
            properties["ping_time"] = PingTime.TotalMilliseconds;
        if (ServerReaction > TimeSpan.Zero)
            properties["server_reaction"] = ServerReaction.TotalMilliseconds;

        // The hook gets the fixed EVENT_NAME for all events; the name passed in travels as
        // "event_type".
        _mainThreadRunner.RunInMainThread(() => _externalTracker.TrackEvent(EVENT_NAME, properties));
    }

    public void TrackErrorCodeNotOk(string messageType, string errorCode, TrelkObject? data)
    {
        // CheckReady comes first because it guarantees that the hook is there to be asked. The
        // hook can then decline codes it does not want reported.
        if (!CheckReady() || !_externalTracker.CheckErrorCodeTracking(messageType, errorCode))
            return;

        // The data goes through LogMask before it becomes text, so the raw object is not handed
        // over. TrackEvent adds the common properties.
        TrackEvent(EVENT_ERROR_CODE_NOT_OK, new Dictionary<string, object?>
        {
            ["message_type"] = messageType,
            ["error_code"] = errorCode,
            ["data"] = data is null ? null : LogMask.ToLogText(data),
        });
    }

    public void TrackError(string name, Exception? exception = null, IDictionary<string, object?>? properties = null)
    {
        if (!CheckReady())
            return;

        // For the default context no dictionary is made, so the hook may receive null properties.
        // Unlike events, errors get neither the version nor the timings.
        if (_contextId != "")
            (properties ??= new Dictionary<string, object?>())[CONTEXT_PROPERTY] = _contextId;
        _mainThreadRunner.RunInMainThread(() => _externalTracker.TrackError(name, exception, properties));
    }

    internal void SetExternalTracker(ITrelkCommunicatorAnalyticsTracker? externalTracker)
    {
        _externalTracker = externalTracker;
        CheckReady();
    }

    /// <summary>Whether the hook takes reports; if so, it first gets the ids that were waiting for it.</summary>
    [MemberNotNullWhen(true, nameof(_externalTracker))]
    private bool CheckReady()
    {
        // A true result tells the compiler that _externalTracker is not null, which is why callers
        // use it without a check of their own.
        if (_externalTracker is not { IsInitialized: true } || !IsEnabled)
            return false;

        lock (_userIdLock)
        {
            // The user id is forwarded for the default context alone; another context's id is
            // discarded below.
            if (!string.IsNullOrEmpty(_userId) && _contextId == "")
                _externalTracker.SetUserId(_userId);
            // The property name carries the context id, so several contexts do not overwrite each
            // other: "debugID" for the default one, "lobby debugID" for a context called "lobby".
            if (!string.IsNullOrEmpty(_debugId))
                _externalTracker.SetUserProperty(_contextId == "" ? "debugID" : $"{_contextId} debugID", _debugId);
            // Clearing both delivers each id once, not again with every report. It stays inside
            // the lock so that an id set meanwhile by another thread is not lost.
            _userId = _debugId = null;
        }

        return true;
    }
}
