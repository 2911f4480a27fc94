/*
 * Takes in one message at a time on the main thread. ProcessMessage settles the request's
 * monitoring, lets ProcessLoginResponse update the login state, then raises MessageReceived and
 * finally acknowledges. Raise catches what handlers throw, so a failing handler does not stop the
 * later steps.
 */
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class TrelkClient
{
    /// <param name="requestId">0 for a message that the server sent on its own.</param>
    public delegate void MessageReceivedHandler(string messageType, string errorCode, TrelkObject? data, int requestId);

    public event MessageReceivedHandler? MessageReceived;
    public event Action? LoginSucceeded;
    public event Action<string>? LoginFailed;

    private string ReceiveLogPrefix => $"[{ConnectionId}] ProcessMessage - ";

    private void ProcessMessage(TrelkObject? message)
    {
        if (message is null)
            return;

        // Any message ends the timing, even one the server sent on its own. If no single request
        // has left since the previous message, Stop returns the same span again.
        _analytics.ServerReaction = _serverReactionStopwatch.Stop();
        string type = message.SafeGetString("t");
        string errorCode = message.SafeGetString("errorCode");
        int id = message.SafeGetValue("id", 0);
        int ackId = message.SafeGetValue("ackID", 0);
        var data = message["data"] as TrelkObject;

        SettleResponseMonitoringItem(id, type);
        if (_logger.IsEnabled(LogLevel.Trace))
        {
            _logger.LogTrace("[{0}] ProcessMessage - {1} - {2} {3} {4}",
                ConnectionId, id, type, errorCode, LogMask.ToLogText(data));
        }

        // Once logged in, a further login answer changes no state here and raises no login event,
        // but still reaches MessageReceived.
        if (!_loggedIn && type == TrelkMessageTypes.USER_LOGIN)
            ProcessLoginResponse(errorCode, data);

        if (MessageReceived is { } handlers)
        {
            Raise(() => handlers(type, errorCode, data, id), "MessageReceived invocation error", $"{ReceiveLogPrefix}{type} - ",
                new() { ["messageType"] = type, ["errorCode"] = errorCode });
        }
        else
        {
            _logger.LogTrace("[{0}] ProcessMessage - no MessageReceived listeners", ConnectionId);
        }

        // The acknowledgement is an ordinary request: it takes an id, waits in the batch while
        // BatchMode is on, and is dropped if a handler has closed the connection.
        if (ackId > 0)
            SendRequest("ack.ack", new TrelkObject { ["ackID"] = ackId });
    }

    private void ProcessLoginResponse(string errorCode, TrelkObject? data)
    {
        if (errorCode is not (TrelkErrorCodes.OK or TrelkErrorCodes.ALREADY_LOGGED_IN))
        {
            _logger.LogTrace("[{0}] ProcessMessage - Login Failed", ConnectionId);
            Raise(() => LoginFailed?.Invoke(errorCode), "LoginFailed invocation error", ReceiveLogPrefix);
            return;
        }

        _logger.LogTrace("[{0}] ProcessMessage - Login Succeeded", ConnectionId);
        // Set before LoginSucceeded is raised, so that its handlers see LoggedIn as true while
        // connected and their requests go out without the ckey field.
        _loggedIn = true;
        (_transport as WebSocketTransport)?.SetLoggedIn(true);
        ConnectionId = data?.SafeGetString("connectionID") ?? "";
        Raise(LoginSucceeded, "LoginSucceeded invocation error", ReceiveLogPrefix);
    }
}
