/*
 * Sends a request only once the communicator is logged in and, for most room requests, the room is
 * joined. Without a login, OnWillReconnect either refuses or hooks OnCommunicatorReady to the
 * login event. OnCommunicatorReady then sends at once or sets WaitingForRoomJoined, which leaves
 * the sending to OnMessageReceived.
 */
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

/// <summary>The ordinary request: it waits for the login and, if it is meant for a room, until the room is joined.</summary>
public sealed class TrelkCommunicatorRequest(
    TrelkCommunicator? communicator, AuthSubsystem authSubsystem, string? messageType, TrelkObject? data = null)
    : AbstractCommunicatorRequest(communicator, messageType, data)
{
    private readonly AuthSubsystem _authSubsystem = authSubsystem;
    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(TrelkCommunicatorRequest));

    public bool WaitingForRoomJoined { get; private set; }

    private bool LeavesRoom => MessageType == TrelkMessageTypes.ROOM_LEAVE;

    public override void Dispose()
    {
        _authSubsystem.LoginSucceeded -= OnCommunicatorReady;
        base.Dispose();
    }

    /// <summary>
    /// Leaving a room that is not joined is invalid; a null communicator is left to the base check.
    /// </summary>
    protected override bool CheckCommunicatorValid() =>
        base.CheckCommunicatorValid() && !(LeavesRoom && _communicator is { RoomJoined: false });

    protected override bool CheckCommunicatorReady() => _communicator is { LoggedIn: true };

    protected override void OnCommunicatorReady()
    {
        _authSubsystem.LoginSucceeded -= OnCommunicatorReady;
        WaitingForRoomJoined = IsRoomRequest && !LeavesRoom && MessageType != TrelkMessageTypes.ROOM_JOIN
            && _communicator is not { RoomJoined: true };

        // A held request must listen even without a callback, because an incoming message is what
        // triggers its sending.
        Listen(forResponse: (_callback is not null || WaitingForRoomJoined) && !LeavesRoom);
        if (!WaitingForRoomJoined)
            DoSendRequest();
    }

    protected override void OnWillReconnect()
    {
        // Removing the handler first keeps a single subscription when this runs repeatedly, so one
        // login cannot send the request twice.
        _authSubsystem.LoginSucceeded -= OnCommunicatorReady;
        if (_communicator is not { AllowRequestsToWaitForLogin: true })
        {
            Refuse();
            return;
        }

        if (_logger.IsEnabled(LogLevel.Trace))
            _logger.LogTrace("Waiting for login - {0} - {1}", MessageType, Data is null ? "" : LogMask.ToLogText(Data));
        _authSubsystem.LoginSucceeded += OnCommunicatorReady;
    }

    protected override void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (WaitingForRoomJoined && _communicator is { RoomJoined: true })
        {
            _logger.LogTrace("OnMessageReceived - Room joined. Send {0}, id = {1}", MessageType, _requestId);
            // Cleared before sending, so that later messages reach the base class; the message
            // that revealed the join does not.
            WaitingForRoomJoined = false;
            DoSendRequest();
        }
        else
        {
            base.OnMessageReceived(messageType, errorCode, data, requestId);
        }
    }
}
