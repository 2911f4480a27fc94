/*
 * Serves reads and writes of account attributes. ServeAttributes picks the handler by message type
 * and returns null for other types, which Serve then answers as unknown. Own and About settle
 * whose attributes are meant before any are touched: writes go only to the logged-in account,
 * reads by key may name another.
 */
using static Quibra.Trelk.TrelkErrorCodes;
using static Quibra.Trelk.TrelkMessageTypes;

namespace Quibra.Testing.Server;

public sealed partial class TestBackend
{
    /// <summary>
    /// A missing key or a value that is no list counts as an empty list.
    /// </summary>
    private static List<object?> Items(ReceivedRequest request, string key) =>
        request.Data.GetValueOrDefault(key) as List<object?> ?? [];

    private static IEnumerable<TrelkObject> Objects(ReceivedRequest request, string key) =>
        Items(request, key).OfType<TrelkObject>();

    /// <summary>
    /// An attribute that was never set is answered with a null value, not with an error.
    /// </summary>
    private static TrelkObject Read(TestAccount account, string key) =>
        new() { ["key"] = key, ["val"] = account.Attributes.GetValueOrDefault(key) };

    /// <summary>
    /// Stores null when the change has no "val", and answers with what is now stored.
    /// </summary>
    private static TrelkObject Write(TestAccount account, IReadOnlyDictionary<string, object?> change)
    {
        string key = TrelkObject.SafeGetString(change, "key");
        account.Attributes[key] = change.GetValueOrDefault("val");
        return Read(account, key);
    }

    /// <summary>
    /// ToList runs the lazy sequence, so the writes of "attr.setMulti" happen here, in the order
    /// sent. One key sent with 1 and then 2 is listed with both values, and 2 stays.
    /// </summary>
    private static Reply ListOf(IEnumerable<TrelkObject> attributes) =>
        Reply.Ok(new TrelkObject { ["data"] = attributes.ToList() });

    private Reply? ServeAttributes(ReceivedRequest request) => request.Type switch
    {
        ATTR_GET => About(request, account => Reply.Ok(Read(account, request["key"]))),
        AUTH_ATTR_GET => About(request, account =>
            Reply.Ok(new TrelkObject(Read(account, request["key"])) { ["name"] = account.Name })),
        ATTR_GET_MULTI => About(request, account => ListOf(Items(request, "keys").Select(key => Read(account, $"{key}")))),
        "attr.getAll" => Own(request, account => ListOf(account.Attributes.Keys.Order().Select(key => Read(account, key)))),
        "attr.set" => Own(request, account => Reply.Ok(Write(account, request.Data))),
        "attr.setMulti" => Own(request, account => ListOf(Objects(request, "data").Select(change => Write(account, change)))),
        _ => null,
    };

    private static Reply Own(ReceivedRequest request, Func<TestAccount, Reply> serve) =>
        request.Account is { } account ? serve(account) : new Reply(WRONG_TOKEN);

    /// <summary>Serves a request about the account that it names, or else about the one that is logged in.</summary>
    private Reply About(ReceivedRequest request, Func<TestAccount, Reply> serve)
    {
        if (request["userID"] == "" && request["provider"] == "")
            return Own(request, serve);

        // Without a userID the lookup uses 0, which no account has because ids start at 1001, so
        // the identity decides.
        var account = Accounts.WithId(TrelkObject.SafeGetValue(request.Data, "userID", 0)) ?? OwnerOfIdentity(request);
        return account is null ? new Reply(USER_NOT_FOUND) : serve(account);
    }
}
