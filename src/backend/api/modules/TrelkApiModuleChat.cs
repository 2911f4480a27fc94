/*
 * Covers both directions of chat traffic. The methods send a request through the base's Send and
 * unpack its reply for their callback, while messages that the server sends by itself arrive in
 * OnMessageReceived and leave through the Msg event.
 */
namespace Quibra.Trelk.Api;

/// <summary>Joins, reads and writes to chat channels.</summary>
public sealed class TrelkApiModuleChat : TrelkApiModule
{
    public delegate void LastCallback(string errorCode, List<ChatMessage> o_list);
    public delegate void LeaveCallback(string errorCode);
    public delegate void JoinCallback(string errorCode, int muteTimeLeft, int channelID, bool isModerator);
    public delegate void SayCallback(string errorCode, int muteTimeLeft);
    public delegate void MuteCallback(string errorCode);
    public delegate void MsgHandler(string errorCode, bool isSystem, int channelID, string info, string line, int ts);

    /// <summary>
    /// The base constructor has to run first, since the subscription goes through the service that
    /// it stores.
    /// </summary>
    public TrelkApiModuleChat(AbstractTrelkApiService service) : base(service) => SubscribeOnMessageReceived(OnMessageReceived);

    public event MsgHandler? Msg;

    public bool Last(LastCallback? callback) =>
        Send("chat.last", [], (code, reply) => callback?.Invoke(code, reply.Records("list", item => new ChatMessage(item))));

    public bool Leave(LeaveCallback? callback) => Send("chat.leave", [], (code, _) => callback?.Invoke(code));

    /// <summary>
    /// The channelID given to the callback is the one in the reply, so after a failure it is 0 and
    /// not the channel that was asked for.
    /// </summary>
    public bool Join(int channelID, JoinCallback? callback) =>
        Send("chat.join", new() { ["channelID"] = channelID },
            (code, reply) =>
                callback?.Invoke(code, reply.Int("muteTimeLeft"), reply.Int("channelID"), reply.Flag("isModerator")));

    public bool Say(string? line, SayCallback? callback) =>
        Send("chat.say", new() { ["line"] = line }, (code, reply) => callback?.Invoke(code, reply.Int("muteTimeLeft")));

    public bool Mute(int userID, int time, string? reason, MuteCallback? callback) =>
        Send("chat.mute", new() { ["userID"] = userID, ["time"] = time, ["reason"] = reason },
            (code, _) => callback?.Invoke(code));

    /// <summary>
    /// The service passes messages of other types here as well, hence the filter. The error code
    /// goes to the subscribers unchecked, so they have to look at it before using the other values.
    /// </summary>
    private void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (messageType != "chat.msg")
            return;

        Msg?.Invoke(errorCode, data.Flag("isSystem"), data.Int("channelID"), data.Text("info"), data.Text("line"),
            data.Int("ts"));
    }
}
