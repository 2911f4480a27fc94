using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class TrelkClient
{
    public const int MAX_BATCH_SIZE = 5;

    private readonly ClockStopwatch _serverReactionStopwatch = new();
    private readonly List<TrelkObject> _batchedRequests = [];
    private bool _batchMode;
    private int _requestId;

    /// <summary>How long the latest single request has waited, or did wait, for a message from the server.</summary>
    public TimeSpan CurrentRequestElapsed => _serverReactionStopwatch.Elapsed;

    /// <summary>While on, requests are gathered to leave together; turning it off sends them.</summary>
    public bool BatchMode
    {
        get => _batchMode;
        set
        {
            if (value == _batchMode)
                return;

            _batchMode = value;
            FlushBatchedRequests();
            _logger.LogTrace("BatchMode = {0}", value);
        }
    }

    /// <returns>The request's id, or 0 when there is no connection to send it on.</returns>
    public int SendRequest(string messageType, TrelkObject? data)
    {
        var message = new TrelkObject { ["t"] = messageType };
        if (data is not null)
            message["data"] = data;
        return SendRequest(message);
    }

    /// <inheritdoc cref="SendRequest(string, TrelkObject)"/>
    public int SendRequest(TrelkObject? message)
    {
        if (!Connected || message is null)
            return 0;

        int id = ++_requestId;
        message["id"] = id;

        // Requests are compared by the caller's data, so it stays as it was. The copy is deep because a transport encodes it
        // later on another thread, when the caller may be changing a list in it.
        var data = LooseValues.DeepCopy(message["data"]) as TrelkObject;
        if (!_loggedIn && _batchedRequests.Count == 0)
            (data ??= [])["ckey"] = _config.ClientKey;
        if (!string.IsNullOrEmpty(_config.DebugId))
            (data ??= [])["debugID"] = _config.DebugId;
        if (data is not null)
            message["data"] = data;

        _batchedRequests.Add(message);
        if (!_batchMode || _batchedRequests.Count >= MAX_BATCH_SIZE)
            FlushBatchedRequests();
        return id;
    }

    public void FlushBatchedRequests()
    {
        List<TrelkObject> messages = [.. _batchedRequests];
        _batchedRequests.Clear();
        if (_transport is not { Connected: true } transport)
            return;

        if (messages.Count == 1)
            DoSendRequest(transport, messages[0]);
        else if (messages.Count > 1)
            DoSendBatch(transport, messages);
    }

    private void DoSendRequest(Transport transport, TrelkObject message)
    {
        TraceMessage("SendRequest - {0}", message);
        _serverReactionStopwatch.Restart();
        AddResponseMonitoringItem(message.SafeGetValue("id", 0), message.SafeGetString("t"));
        transport.SendMessage(message);
    }

    private void DoSendBatch(Transport transport, List<TrelkObject> messages)
    {
        foreach (var message in messages)
            TraceMessage("Request batched - {0}", message);
        _logger.LogTrace("DoSendBatch - {0} items", messages.Count);
        transport.SendBatch(messages);
    }

    private void TraceMessage(string format, TrelkObject message)
    {
        if (_logger.IsEnabled(LogLevel.Trace))
            _logger.LogTrace(format, LogMask.ToLogText(message));
    }
}
