/*
 * Builds the attribute requests and unpacks their replies into typed callbacks. Single-attribute
 * writes share KeyAndValue for the request, and the methods that return several attributes share
 * Attributes for the reply. GetAll works differently: it ignores the reply it is handed and gives
 * its callback the UserAttributes object, which is built on the same service and lives as long as
 * this module.
 */
namespace Quibra.Trelk.Api;

/// <summary>Reads and writes the attributes of players' records on the server.</summary>
public sealed class TrelkApiModuleUserAttr(AbstractTrelkApiService service) : TrelkApiModule(service)
{
    public delegate void GetCallback(string errorCode, string key, string login, string provider, int userID, object? val);
    public delegate void SetCallback(string errorCode, string key, object? val);
    public delegate void IncCallback(string errorCode, string key, int val);
    public delegate void DecCallback(string errorCode, string key, int val);
    public delegate void GetMultiCallback(string errorCode, List<UserAttribute> o_data, string key, string login, string provider,
        string tag, int userID, int userName);
    public delegate void SetMultiCallback(string errorCode, List<UserAttribute> o_data, string key);
    public delegate void GetAllCallback(string errorCode, UserAttributes data);
    public delegate void GetPrivateCallback(string errorCode, List<UserAttribute> o_data);
    public delegate void GetPublicCallback(string errorCode, List<UserAttribute> o_data);

    /// <summary>The player's own attributes, as last heard from the server.</summary>
    public UserAttributes UserAttributes { get; } = new(service);

    /// <summary>Whether <see cref="GetAll"/> has been answered, even if with a failure.</summary>
    public bool Initialized { get; private set; }

    /// <summary>
    /// The key is put into the request directly, while the login, provider and user id go through
    /// Optional. What the callback gets, the key included, is read from the reply and not from
    /// these arguments.
    /// </summary>
    public bool Get(string? key, string? login, string? provider, int userID, GetCallback? callback) =>
        Send(TrelkMessageTypes.ATTR_GET,
            new TrelkObject { ["key"] = key }.Optional("login", login).Optional("provider", provider).Optional("userID", userID),
            (code, reply) => callback?.Invoke(code, reply.Text("key"), reply.Text("login"), reply.Text("provider"),
                reply.Int("userID"), reply.Value("val")));

    /// <summary>
    /// The value reported is the one in the reply, so a caller should take it from the callback and
    /// not assume that the argument was stored.
    /// </summary>
    public bool Set(string? key, object? val, SetCallback? callback) =>
        Send("attr.set", KeyAndValue(key, val), (code, reply) => callback?.Invoke(code, reply.Text("key"), reply.Value("val")));

    /// <summary>
    /// Sends val as the operand; the callback's val is a separate number, read from the reply as an
    /// integer.
    /// </summary>
    public bool Inc(string? key, int val, IncCallback? callback) =>
        Send("attr.inc", KeyAndValue(key, val), (code, reply) => callback?.Invoke(code, reply.Text("key"), reply.Int("val")));

    public bool Dec(string? key, int val, DecCallback? callback) =>
        Send("attr.dec", KeyAndValue(key, val), (code, reply) => callback?.Invoke(code, reply.Text("key"), reply.Int("val")));

    /// <summary>
    /// The attributes come from the "data" list of the reply, and the remaining callback arguments
    /// from fields beside that list.
    /// </summary>
    public bool GetMulti(List<string>? keys, string? login, string? provider, string? tag, int userID, string? userName,
        GetMultiCallback? callback) =>
        Send(TrelkMessageTypes.ATTR_GET_MULTI,
            new TrelkObject { ["keys"] = keys }.Optional("login", login).Optional("provider", provider).Optional("tag", tag)
                .Optional("userID", userID).Optional("userName", userName),
            (code, reply) => callback?.Invoke(code, Attributes(reply), reply.Text("key"), reply.Text("login"),
                reply.Text("provider"), reply.Text("tag"), reply.Int("userID"), reply.Int("userName")));

    /// <summary>
    /// Each element carries its own action next to its key and value, so one request can mix
    /// different kinds of change.
    /// </summary>
    public bool SetMulti(List<UserAttributeSetMulti>? data, SetMultiCallback? callback) =>
        Send("attr.setMulti", new() { ["data"] = data },
            (code, reply) => callback?.Invoke(code, Attributes(reply), reply.Text("key")));

    /// <summary>Fetches all of the player's attributes; they have been applied by the time the callback runs.</summary>
    public bool GetAll(GetAllCallback? callback) => Send("attr.getAll", [], (code, _) =>
    {
        // Set before the posted callback runs and without a look at the code, so true means
        // answered, not succeeded. Nothing here sets it back to false.
        Initialized = true;

        // A turn later, when every other receiver of the same message has seen it.
        TrelkServices.MainThreadRunner.Post(() => callback?.Invoke(code, UserAttributes));
    });

    /// <summary>
    /// The list is built from this reply alone; this method does not touch UserAttributes.
    /// </summary>
    public bool GetPrivate(GetPrivateCallback? callback) =>
        Send("attr.getPrivate", [], (code, reply) => callback?.Invoke(code, Attributes(reply)));

    public bool GetPublic(string? login, string? provider, int userID, string? userName, GetPublicCallback? callback) =>
        Send("attr.getPublic",
            new TrelkObject().Optional("login", login).Optional("provider", provider).Optional("userID", userID)
                .Optional("userName", userName),
            (code, reply) => callback?.Invoke(code, Attributes(reply)));

    /// <summary>
    /// Set, Inc and Dec send the same two fields and differ in the message type, so a change here
    /// alters all three requests.
    /// </summary>
    private static TrelkObject KeyAndValue(string? key, object? val) => new() { ["key"] = key, ["val"] = val };

    /// <summary>
    /// Expects the list under "data" and makes a UserAttribute of each item.
    /// </summary>
    private static List<UserAttribute> Attributes(TrelkObject? reply) => reply.Records("data", item => new UserAttribute(item));
}
