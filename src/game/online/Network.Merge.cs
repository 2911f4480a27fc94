namespace Quibra.game;

// The choice between this device's level and that of the account which a social login has moved it to.
public sealed partial class Network
{
    private const string PREFS_DATA_RESOLVE = "dataResolve";
    private const string PREFS_RESOLVE_LEVEL = "resolveLevel";
    private const string PREFS_ACCOUNT_MOVED = "accountMoved";

    private bool inResolve;

    /// <summary>A merge is offered only while this is active, so that it never interrupts a level.</summary>
    public SceneObject? startPauseScreen { get; init; }

    /// <summary>Stored, so that the question outlasts the run in which it came up.</summary>
    private static bool IsMergePending => Prefs.GetInt(PREFS_DATA_RESOLVE, 1) == 1 && Prefs.GetInt(PREFS_RESOLVE_LEVEL) != 0;

    /// <summary>The device is on another account whose level has not arrived yet, perhaps since an earlier run.</summary>
    private static bool HasMoved => Prefs.GetInt(PREFS_ACCOUNT_MOVED) == 1;

    private bool IsOnAnotherAccount => oldID is not null && Server.UserId != StoredAccount.NO_USER && Server.UserId != oldID;

    private UserDataConflictResolver? conflictResolver => Owner.Get<UserDataConflictResolver>();

    /// <summary>The next login is to another account. A first login of a run could not tell that from the user id.</summary>
    internal static void OnAccountMoved() => PrefsHelper.Instance?.SetInt(PREFS_ACCOUNT_MOVED, 1);

    private bool NeedToResolveProfiles() => !inResolve && (HasMoved || (IsOnAnotherAccount && IsSocialLoggedIn));

    private void BeginMerge(int serverLevel)
    {
        PrefsHelper.Instance?.SetInt(PREFS_RESOLVE_LEVEL, serverLevel);
        PrefsHelper.Instance?.SetInt(PREFS_DATA_RESOLVE, 1);
        PrefsHelper.Instance?.SetInt(PREFS_ACCOUNT_MOVED, 0);

        // An account without a level leaves nothing to choose, and no choice would ever release the pushes.
        if (serverLevel == 0)
            AdoptAccount();
        TryResolve(fromLogin: false);
        EndSocialLogin();
    }

    private void TryResolve(bool fromLogin)
    {
        if (!inResolve && (fromLogin || startPauseScreen is { IsActive: true }) && IsMergePending)
            ResolveUserDataConflict();
    }

    private void ResolveUserDataConflict()
    {
        inResolve = true;
        Log.Info($"[Network] Resolve with level : {SavedLevel}");
        conflictResolver?.ResolveUserData(SavedLevel, Prefs.GetInt(PREFS_RESOLVE_LEVEL), ResolveUserDataConflictCallback);
    }

    private void ResolveTest(bool serverIsAhead) =>
        conflictResolver?.ResolveUserData(serverIsAhead ? 2 : 5, serverIsAhead ? 5 : 2, ResolveUserDataConflictCallback);

    private void ResolveUserDataConflictCallback(int level)
    {
        if (level != SavedLevel)
            GlobalGameData.ForgetInterruptedLevel();
        GlobalGameData.SetLevel(level);
        Log.Info("Конфликт данных разрешён, запись на сервер.");

        // The level is stored first: a run that ends in between asks again rather than losing the answer.
        PrefsHelper.Instance?.SetInt(GlobalGameData.SAVEDATA_LEVEL, level);
        PrefsHelper.Instance?.SetInt(PREFS_DATA_RESOLVE, 0);
        inResolve = false;
        AdoptAccount();

        PushData(LEVEL_ATTRIBUTE, level);
        SetAdId();
        SetDaysFromStart();
        EventController.Invoke(EventMessage.OnDataMerge);
    }
}
