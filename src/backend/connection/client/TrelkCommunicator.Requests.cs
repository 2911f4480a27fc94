using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class TrelkCommunicator
{
    private bool? _roomJoined;

    /// <param name="request_id">0 for a message that the server sent on its own.</param>
    public delegate void MessageReceivedHandler(string message_type, string error_code, TrelkObject? data, int request_id);

    /// <summary>Every message from the server, answers included; the room state is already up to date.</summary>
    public event MessageReceivedHandler? MessageReceived;

    /// <summary>Whether a request that needs a login waits for it, rather than failing at once.</summary>
    public bool AllowRequestsToWaitForLogin { get; set; } = true;

    /// <summary>The live requests, in the order they were made.</summary>
    public List<AbstractCommunicatorRequest> Requests { get; private set; } = [];

    /// <summary>The kinds of request that share the answer of an identical one under way.</summary>
    public HashSet<TrelkRequestDescriptor> MergeableRequestTypes { get; } = [];

    /// <summary>Null while nothing is known of a room, and while not logged in.</summary>
    public bool? RoomJoined => LoggedIn ? _roomJoined : null;

    /// <summary>Whether what is sent now travels with the login request.</summary>
    internal bool InLoginBatch => BatchMode && !LoggedIn;

    /// <summary>Drops every live request without calling it back.</summary>
    public void DisposeRequests()
    {
        _logger.LogTrace("({0}) DisposeRequests", InstanceId);
        var requests = Requests;
        Requests = [];
        requests.ForEach(request => request.Dispose());
    }

    /// <summary>Drops the live room requests without calling them back.</summary>
    /// <param name="except">A message type to leave alone.</param>
    public void DisposeRoomRequests(string? except = null)
    {
        _logger.LogTrace("({0}) DisposeRoomRequests", InstanceId);
        Requests.FindAll(request => request.IsRoomRequest && request.MessageType != except).ForEach(request => request.Dispose());
    }

    /// <summary>Whether a request can hope for a connection; the game makes some before it has configured the context.</summary>
    internal bool CheckTakesRequests() => _config.AwaitsEndpoints || CheckHasEndpoint();

    private void RefuseRequestsWithoutEndpoint()
    {
        if (!_config.HasEndpoint)
            Requests.ToList().ForEach(request => request.Refuse());
    }

    private void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (messageType is TrelkMessageTypes.ROOM_JOIN or TrelkMessageTypes.ROOM_DEAD)
        {
            _roomJoined = messageType == TrelkMessageTypes.ROOM_JOIN
                && errorCode is TrelkErrorCodes.OK or TrelkErrorCodes.ALREADY_IN_ROOM;

            // A refused join must still hear why.
            if (_roomJoined == false)
                DisposeRoomRequests(except: messageType);
        }

        foreach (var request in Requests)
            request.NoteMessage(messageType, requestId);
        RaiseEvent(MessageReceived, messageType, errorCode, data, requestId);

        if (errorCode != TrelkErrorCodes.OK)
            _analytics.TrackErrorCodeNotOk(messageType, errorCode, data);
    }
}
