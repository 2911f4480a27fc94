/*
 * Sends clan requests and raises Msg for clan chat lines that the server pushes. Clan and user
 * records need a second step that other modules do without: they arrive as JSON text inside the
 * reply, and JsonRecords and ParseRecord turn them into objects before the callback runs. Clan
 * chat history and the clan's own data are read from the reply directly.
 */
using System.Collections;

namespace Quibra.Trelk.Api;

/// <summary>The player's clan and its chat, and the search for other clans.</summary>
public sealed class TrelkApiModuleClan : TrelkApiModule
{
    public delegate void LoginCallback(string errorCode);
    public delegate void LastCallback(string errorCode, List<ClanChatMessage> o_list);
    public delegate void SayCallback(string errorCode);
    public delegate void GetCallback(string errorCode, ClanData data, List<UserInfo> o_info);
    public delegate void InfoCallback(string errorCode, ClanInfo info, List<UserInfo> o_userInfos);
    public delegate void SearchCallback(string errorCode, List<ClanInfo> o_results);
    public delegate void MsgHandler(string errorCode, bool isSystem, string info, string line, int ts);

    public TrelkApiModuleClan(AbstractTrelkApiService service) : base(service) => SubscribeOnMessageReceived(OnMessageReceived);

    public event MsgHandler? Msg;

    public bool Login(LoginCallback? callback) => Send("clan.login", [], (code, _) => callback?.Invoke(code));

    public bool Last(LastCallback? callback) =>
        Send("clan.last", [], (code, reply) => callback?.Invoke(code, reply.Records("list", item => new ClanChatMessage(item))));

    public bool Say(string? line, SayCallback? callback) =>
        Send("clan.say", new() { ["line"] = line }, (code, _) => callback?.Invoke(code));

    /// <summary>
    /// The two parts of the reply differ in form: data is an object already, while info is a list
    /// of JSON texts. The callback gets a ClanData object even when the reply has no data.
    /// </summary>
    public bool Get(GetCallback? callback) =>
        Send("clan.get", [], (code, reply) =>
            callback?.Invoke(code, new ClanData(reply.Object("data")), JsonRecords(reply, "info", item => new UserInfo(item))));

    /// <summary>
    /// Here info is a single JSON text, not a list. When it is missing, as after a failure, the
    /// ClanInfo is built from null and ParseRecord, which would throw, is not called.
    /// </summary>
    public bool Info(int id, InfoCallback? callback) =>
        Send("clan.info", new() { ["id"] = id }, (code, reply) => callback?.Invoke(code,
            new ClanInfo(reply.Value("info") is string json ? ParseRecord(json) : null),
            JsonRecords(reply, "userInfos", item => new UserInfo(item))));

    /// <summary>
    /// Two JSON texts under results give two ClanInfo objects, and a missing list gives an empty
    /// one.
    /// </summary>
    public bool Search(List<ClanSearchField>? fields, SearchCallback? callback) =>
        Send("clan.search", new() { ["fields"] = fields },
            (code, reply) => callback?.Invoke(code, JsonRecords(reply, "results", item => new ClanInfo(item))));

    // The backend stores these records as JSON text and hands them on as they are.
    private static List<T> JsonRecords<T>(TrelkObject? reply, string key, Func<TrelkObject, T> read) =>
        reply.Value(key) is IList texts ? [.. texts.Cast<object?>().Select(ParseRecord).Select(read)] : [];

    /// <summary>
    /// An entry that is not a string, a null one included, throws just as text that yields no
    /// object does. One such entry therefore fails its whole list instead of dropping out of it.
    /// </summary>
    private static TrelkObject ParseRecord(object? value) =>
        (value is string json ? TrelkObject.FromJSONString(json) : null)
        ?? throw new InvalidDataException("A clan record is not the JSON text of an object");

    /// <summary>
    /// Chat messages of the clan have their own type and, unlike those of chat channels, carry no
    /// channelID.
    /// </summary>
    private void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        if (messageType == "clan.msg")
            Msg?.Invoke(errorCode, data.Flag("isSystem"), data.Text("info"), data.Text("line"), data.Int("ts"));
    }
}
