/*
 * Builds the request data from a user id or a provider and login pair, and sends it through Ask as
 * an UnauthorizedRequest. The overloads only differ in how they name the account and end in the
 * one that takes the request data. Ask settles the error code before the lambdas here unpack the
 * answer for the caller's callback.
 */
namespace Quibra.Trelk;

/// <summary>Reads attributes of any account, named by its user id or by an outside identity, without a login.</summary>
/// <remarks>Library code: the game reads only its own account.</remarks>
public sealed class UserAttributeGetter(TrelkCommunicator? communicator)
{
    private const string ERROR = "error";

    public delegate void GetUserAttributeCallback(string errorCode, string key, object? value);

    public delegate void GetUserAttributesCallback(string errorCode, TrelkObject? attributes);

    public void GetUserAttribute(int userId, string key, GetUserAttributeCallback? callback) =>
        GetUserAttribute(new TrelkObject { ["userID"] = userId }, key, callback);

    public void GetUserAttribute(string providerId, string loginId, string key, GetUserAttributeCallback? callback) =>
        GetUserAttribute(new TrelkObject { ["provider"] = providerId, ["login"] = loginId }, key, callback);

    /// <param name="requestData">Names the account; gets the key added to it.</param>
    public void GetUserAttribute(TrelkObject requestData, string key, GetUserAttributeCallback? callback)
    {
        // Changes the caller's own object, so one that is reused carries the key of the last call.
        // User 7 and key "level" give userID = 7, key = "level".
        requestData["key"] = key;
        Ask(communicator, TrelkMessageTypes.ATTR_GET, requestData, (errorCode, answer) =>
            callback?.Invoke(errorCode, answer?.SafeGetString("key") ?? key, answer?["val"]));
    }

    public void GetUserAttributes(int userId, string[] keys, GetUserAttributesCallback? callback) =>
        GetUserAttributes(new TrelkObject { ["userID"] = userId, ["keys"] = keys }, callback);

    public void GetUserAttributes(string providerId, string loginId, string[] keys, GetUserAttributesCallback? callback) =>
        GetUserAttributes(new TrelkObject { ["provider"] = providerId, ["login"] = loginId, ["keys"] = keys }, callback);

    public void GetUserAttributes(TrelkObject requestData, GetUserAttributesCallback? callback) =>
        Ask(communicator, TrelkMessageTypes.ATTR_GET_MULTI, requestData, (errorCode, answer) =>
        {
            // An answer without a list counts as a failure whatever code came with it, so the
            // callback gets "error" and null.
            if (answer?["data"] is not System.Collections.IList items)
            {
                callback?.Invoke(ERROR, null);
                return;
            }

            var attributes = new TrelkObject();
            // Items that are not objects are skipped, and an empty list gives an empty set of
            // attributes rather than an error.
            foreach (var item in items.OfType<TrelkObject>())
                attributes[item.SafeGetString("key")] = item["val"];
            callback?.Invoke(errorCode, attributes);
        });

    /// <summary>Sends the request; without a communicator, or without data in the answer, the code is "error".</summary>
    internal static void Ask(
        TrelkCommunicator? communicator, string type, TrelkObject data, AbstractCommunicatorRequest.ResponseHandler handler)
    {
        // Here the handler runs before Ask returns, so callers must be ready for a callback during
        // their own call.
        if (communicator is null)
            OnResponse(ERROR, null);
        else
            new UnauthorizedRequest(communicator, type, data).Request(OnResponse);

        // A null answer overrides even a code that reports success, so handlers can tell failure
        // by the code alone.
        void OnResponse(string errorCode, TrelkObject? answer) => handler(answer is null ? ERROR : errorCode, answer);
    }
}
