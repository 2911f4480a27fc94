/*
 * Wraps UserAttributeGetter.Ask for the unauthorized attribute message, turning its answer into
 * the user name, key and value.
 */
namespace Quibra.Trelk;

/// <summary>Reads an attribute of the account behind an outside identity, without a login.</summary>
public sealed class UnauthorizedUserAttributeGetter(TrelkCommunicator? communicator)
{
    public delegate void GetUserAttributeCallback(string errorCode, string userName, string key, object? value);

    public void GetUserAttribute(string provider_id, string user_id, string key, GetUserAttributeCallback? callback)
    {
        var data = new TrelkObject { ["provider"] = provider_id, ["login"] = user_id, ["key"] = key };
        // With a null answer the callback still runs, getting "error", an empty name, the
        // requested key and a null value.
        UserAttributeGetter.Ask(communicator, TrelkMessageTypes.AUTH_ATTR_GET, data, (errorCode, answer) => callback?.Invoke(
            errorCode, answer?.SafeGetString("name") ?? "", answer?.SafeGetString("key") ?? key, answer?["val"]));
    }
}
