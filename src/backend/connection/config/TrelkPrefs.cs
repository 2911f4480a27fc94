namespace Quibra.Trelk;

/// <summary>The names under which the backend client keeps the state of a context.</summary>
public static class TrelkPrefs
{
    public const string PREFIX = "com.quibra.trelk.";

    public static string GetWebSocketUrlIndex(string contextId) => PREFIX + contextId + "WebSocketUrlIndex";

    public static string GetUdpUrlIndex(string contextId) => PREFIX + contextId + "UdpUrlIndex";

    public static string GetLoginUserID(string contextId) => PREFIX + contextId + "LoginUserID";

    /// <summary>A name in the credential store, not in the preferences.</summary>
    public static string GetAuthUID(string contextId) => PREFIX + contextId + "AuthUID";

    /// <summary>A name in the credential store, not in the preferences.</summary>
    public static string GetAuthKey(string contextId) => PREFIX + contextId + "AuthKey";

    /// <summary>The caller appends the provider's id.</summary>
    public static string GetAuthBindDone(string contextId) => PREFIX + contextId + "AuthBinded_";
}
