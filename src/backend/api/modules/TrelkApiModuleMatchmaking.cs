/*
 * Sends the matchmaking requests and turns the "matchmaking.start" message into the Start event.
 * The callback of Add hears just the error code of the request; the room id and its users come
 * later through Start, so subscribe before calling Add.
 */
namespace Quibra.Trelk.Api;

/// <summary>Queues the player for a room of some type, and reports the match.</summary>
public sealed class TrelkApiModuleMatchmaking : TrelkApiModule
{
    public delegate void AddCallback(string errorCode);
    public delegate void RemoveCallback(string errorCode);
    public delegate void StartHandler(string errorCode, int roomID, List<TrelkObject?> o_users);

    public TrelkApiModuleMatchmaking(AbstractTrelkApiService service) : base(service) =>
        SubscribeOnMessageReceived(OnMessageReceived);

    public event StartHandler? Start;

    public bool Add(string? typeID, AddCallback? callback) =>
        Send("matchmaking.add", new() { ["typeID"] = typeID }, (code, _) => callback?.Invoke(code));

    public bool Remove(RemoveCallback? callback) => Send("matchmaking.remove", [], (code, _) => callback?.Invoke(code));

    /// <summary>
    /// Other message types are ignored, and a start that comes while nobody subscribes to Start is
    /// dropped.
    /// </summary>
    private void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (messageType == "matchmaking.start")
            Start?.Invoke(errorCode, data.Int("roomID"), data.Objects("users"));
    }
}
