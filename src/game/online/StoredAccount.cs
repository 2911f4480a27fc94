namespace Quibra.game;

/// <summary>What the device remembers of the player's account, so that analytics have it before the next login.</summary>
internal static class StoredAccount
{
    /// <summary>The user id of a device that has never had an account.</summary>
    public const string NO_USER = "0";

    private const string PREFS_USER_ID = "id";
    private const string PREFS_DAY = "day";
    private const string PREFS_INSTALL_DATE = "installDate";

    public static string UserId
    {
        get => Prefs.GetString(PREFS_USER_ID, NO_USER);
        set => PrefsHelper.Instance?.SetString(PREFS_USER_ID, value);
    }

    /// <summary>The day of the account's life, counted from 1, on which it last logged in; 0 when that is not known.</summary>
    public static int Day
    {
        get => Prefs.GetInt(PREFS_DAY);
        set => PrefsHelper.Instance?.SetInt(PREFS_DAY, value);
    }

    /// <summary>The date on which the account was registered.</summary>
    public static string InstallDate
    {
        get => Prefs.GetString(PREFS_INSTALL_DATE, "n/a");
        set => PrefsHelper.Instance?.SetString(PREFS_INSTALL_DATE, value);
    }
}
