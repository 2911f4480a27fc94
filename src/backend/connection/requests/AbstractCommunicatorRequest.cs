using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>One call to the backend: it is sent when it may leave, and calls back at most once, on the main thread.</summary>
public abstract class AbstractCommunicatorRequest : IDisposable
{
    private const int RETRIES_COUNT = 3;
    private const int RETRY_DELAY_MS = 1000;

    /// <summary>The data of every completion that does not come from the server; shared, so never to be changed.</summary>
    protected static readonly TrelkObject EMPTY_DATA = [];

    protected TrelkCommunicator? _communicator;
    protected ResponseHandler? _callback;
    protected int _requestId;

    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(AbstractCommunicatorRequest));
    private int _retriesLeft = RETRIES_COUNT;
    private bool _sent;
    private bool _waitingForResponse;
    private bool mAnswered;
    private MainThreadTimer? mRetry;

    protected AbstractCommunicatorRequest(TrelkCommunicator? communicator, string? messageType, TrelkObject? data)
    {
        _communicator = communicator;
        MessageType = messageType ?? "";
        Data = data;
        communicator?.Requests.Add(this);
    }

    /// <param name="response_data">Null when the server's answer has none.</param>
    public delegate void ResponseHandler(string error_code, TrelkObject? response_data);

    public string MessageType { get; set; }

    public TrelkObject? Data { get; set; }

    internal bool IsRoomRequest => MessageType.StartsWith(TrelkMessageTypes.PREFIX_ROOM, StringComparison.Ordinal);

    public void Request(TrelkObject? data, ResponseHandler? callback)
    {
        Data = data;
        Request(callback);
    }

    /// <summary>Sends the request; a second call does nothing.</summary>
    public void Request(ResponseHandler? callback = null)
    {
        if (_sent)
            return;

        _sent = true;
        _callback = callback;
        SendRequest();
    }

    /// <summary>Whether the other request asks the same thing, so that one answer serves both.</summary>
    public override bool Equals(object? obj) => obj is AbstractCommunicatorRequest other && other.GetType() == GetType()
        && other.MessageType == MessageType && TrelkObject.ContentEquals(other.Data, Data);

    public override int GetHashCode() => HashCode.Combine(GetType(), MessageType);

    /// <summary>Drops the request without calling it back.</summary>
    public virtual void Dispose()
    {
        if (_communicator is not null)
        {
            _communicator.Requests.RemoveAll(request => ReferenceEquals(request, this));
            _communicator.ConnectionFailed -= OnConnectionClosed;
            StopListening(_communicator);
        }

        mRetry?.Dispose();
        _communicator = null;
        _callback = null;
        _waitingForResponse = false;
    }

    /// <summary>Called before any handler hears of a message: from its answer on, nothing may merge with this request.</summary>
    internal void NoteMessage(string messageType, int requestId) => mAnswered |= IsAnswer(messageType, requestId);

    /// <summary>Ends the request with "notReady": it cannot leave, or its answer cannot come.</summary>
    internal void Refuse() => InvokeCallback(TrelkErrorCodes.NOT_READY, EMPTY_DATA);

    protected virtual bool CheckCommunicatorValid() => _communicator?.CheckTakesRequests() == true;

    protected virtual bool CheckCommunicatorReady() => _communicator is { Connected: true };

    protected virtual void OnCommunicatorReady()
    {
        Listen(forResponse: _callback is not null);
        DoSendRequest();
    }

    protected virtual void OnWillReconnect()
    {
        _logger.LogTrace("Waiting for connection - {0}", MessageType);
        _communicator?.ConnectionSucceeded += OnCommunicatorReady;
    }

    protected virtual void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (_communicator is null || !IsAnswer(messageType, requestId))
            return;

        if (errorCode == TrelkErrorCodes.SERVICE_OFFLINE && _retriesLeft > 0)
        {
            _retriesLeft--;
            mRetry?.Dispose();
            mRetry = MainThreadTimer.After(TimeSpan.FromMilliseconds(RETRY_DELAY_MS), SendRequest);
            return;
        }

        InvokeCallback(errorCode, data);
    }

    /// <summary>Listens for the loss of the connection and, when asked, for the answer; each only once.</summary>
    protected void Listen(bool forResponse)
    {
        if (_communicator is null)
            return;

        StopListening(_communicator);
        _communicator.ConnectionFailed -= OnConnectionClosed;
        _communicator.ConnectionFailed += OnConnectionClosed;
        _waitingForResponse = forResponse;
        if (forResponse)
            _communicator.MessageReceived += OnMessageReceived;
    }

    protected void DoSendRequest()
    {
        if (_communicator is null)
            return;

        mAnswered = false;
        _requestId = FindIdToShare(_communicator);
        if (_requestId != 0)
        {
            _logger.LogTrace("DoSendRequest - Same request found: {0}, id = {1}, mWaitingForResponse = {2}",
                MessageType, _requestId, _waitingForResponse);
            if (!_waitingForResponse)
                Dispose();
            return;
        }

        if (CheckCommunicatorReady() && _communicator.Client is { } client)
            _requestId = client.SendRequest(MessageType, Data);

        if (_requestId == 0)
            Refuse();
        else if (!_waitingForResponse)
            DelayedDispose();
    }

    protected void InvokeCallback(string errorCode, TrelkObject? data)
    {
        var callback = _callback;
        Dispose();
        try
        {
            callback?.Invoke(errorCode, data);
        }
        catch (Exception error)
        {
            _logger.LogTrace("{0} Callback invokation error: {1}", MessageType, error);
        }
    }

    private void SendRequest()
    {
        if (MessageType == "")
            MessageType = Data?.SafeGetString("t") ?? "";

        if (!CheckCommunicatorValid())
            Refuse();
        else if (MessageType == "")
            InvokeCallback(TrelkErrorCodes.INVALIND_DATA, EMPTY_DATA);
        else if (CheckCommunicatorReady())
            OnCommunicatorReady();
        else
            OnConnectionClosed(willRetry: true);
    }

    private int FindIdToShare(TrelkCommunicator communicator)
    {
        // The twin of a request in a login batch went out with an earlier login, whose refusal it will share.
        if (communicator.InLoginBatch || !communicator.MergeableRequestTypes.Any(kind => kind.Matches(MessageType, Data)))
            return 0;

        return communicator.Requests
            .TakeWhile(request => !ReferenceEquals(request, this))
            .FirstOrDefault(request => !request.mAnswered && Equals(request))?._requestId ?? 0;
    }

    private bool IsAnswer(string messageType, int requestId) =>
        messageType == MessageType && (requestId == 0 || requestId == _requestId);

    // Staying in the list for the rest of the frame lets the identical requests of that frame merge with this one.
    private void DelayedDispose() => TrelkServices.MainThreadRunner.Post(Dispose);

    private void OnConnectionClosed(bool willRetry)
    {
        if (_communicator is null)
            return;

        if (_requestId != 0)
        {
            _logger.LogTrace("Disposing request {0} {1}", _requestId, MessageType);
            Refuse();
        }
        else if (willRetry)
        {
            _waitingForResponse = false;
            StopListening(_communicator);
            OnWillReconnect();
        }
        else
        {
            Dispose();
        }
    }

    private void StopListening(TrelkCommunicator communicator)
    {
        communicator.ConnectionSucceeded -= OnCommunicatorReady;
        communicator.MessageReceived -= OnMessageReceived;
    }
}
