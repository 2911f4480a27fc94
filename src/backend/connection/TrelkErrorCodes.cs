namespace Quibra.Trelk;

/// <summary>The result codes of the protocol that the client knows; any other code reaches the caller unchanged.</summary>
public static class TrelkErrorCodes
{
    public const string OK = "ok";
    public const string WRONG_TOKEN = "wrongToken";
    public const string USER_NOT_FOUND = "userNotFound";
    public const string ALREADY_IN_ROOM = "alreadyInRoom";
    public const string ALREADY_LOGGED_IN = "alreadyLoggedIn";
    public const string NOT_INITIALIZED = "notInitialized";
    public const string NO_SUCH_USER = "noSuchUser";
    public const string NO_SUCH_AUTH = "noSuchAuth";
    public const string PARAMS_WRONG = "paramsWrong";
    public const string USER_ONLINE = "userOnline";
    public const string LOGOUT_IN_PROGRESS = "logoutInProgress";
    public const string LOGIN_DATA_WRONG = "loginDataWrong";
    public const string SERVICE_OFFLINE = "serviceOffline";
    public const string GAME_SERVERS_OFFLINE = "gameServersOffline";

    /// <summary>Made by the client: the request could not be sent, or went down with its connection.</summary>
    public const string NOT_READY = "notReady";

    /// <summary>Made by the client: the request has no message type.</summary>
    public const string INVALIND_DATA = "invalidData";
}
