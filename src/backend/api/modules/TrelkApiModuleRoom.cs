/*
 * Wraps the room requests in typed methods and turns two incoming messages into events. Requests
 * go out through Send, and a lambda unpacks each awaited reply for the caller's callback. The
 * constructor subscribes OnMessageReceived, which raises Left or Dead according to the message
 * type.
 */
namespace Quibra.Trelk.Api;

/// <summary>Joins, talks to and leaves a multiplayer room; what is said before the room is joined waits for that.</summary>
public sealed class TrelkApiModuleRoom : TrelkApiModule
{
    public delegate void JoinCallback(string errorCode);
    public delegate void LeaveCallback();
    public delegate void BroadcastCallback(string errorCode, string msg);
    public delegate void EventCallback(string errorCode);
    public delegate void LeftHandler(string errorCode, int userID);
    public delegate void DeadHandler(string errorCode);

    public TrelkApiModuleRoom(AbstractTrelkApiService service) : base(service) => SubscribeOnMessageReceived(OnMessageReceived);

    public event LeftHandler? Left;
    public event DeadHandler? Dead;

    /// <summary>
    /// The callback gets the error code alone; whatever else the reply holds is discarded.
    /// </summary>
    public bool Join(string? typeID, int roomID, JoinCallback? callback) =>
        Send(TrelkMessageTypes.ROOM_JOIN, new() { ["typeID"] = typeID, ["roomID"] = roomID },
            (code, _) => callback?.Invoke(code));

    /// <summary>No answer to leaving is awaited, so the callback is never called.</summary>
    public bool Leave(LeaveCallback? callback) => Send(TrelkMessageTypes.ROOM_LEAVE, [], (_, _) => { });

    /// <summary>
    /// The msg given to the callback is read from the reply, not copied from the argument.
    /// </summary>
    public bool Broadcast(string? msg, BroadcastCallback? callback) =>
        Send("room.broadcast", new() { ["msg"] = msg }, (code, reply) => callback?.Invoke(code, reply.Text("msg")));

    public bool Event(string? actionID, EventCallback? callback) =>
        Send("room.event", new() { ["actionID"] = actionID }, (code, _) => callback?.Invoke(code));

    /// <summary>
    /// The types are compared whole, so any other "room." message passes through here without
    /// effect. Left takes its user id from the data, while Dead carries just the code.
    /// </summary>
    private void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (messageType == "room.left")
            Left?.Invoke(errorCode, data.Int("userID"));
        else if (messageType == TrelkMessageTypes.ROOM_DEAD)
            Dead?.Invoke(errorCode);
    }
}
