using Quibra.ads;
using Quibra.analytics.gameevents;
using Quibra.Framework;
using Quibra.Social;
using Quibra.Trelk;
using Quibra.Trelk.Api;

namespace Quibra.game;

/// <summary>Applies the account's data to the game at each login, and keeps the account's level current.</summary>
public sealed partial class Network : SceneSingleton<Network>
{
    private const string LEVEL_ATTRIBUTE = "currentLevel";
    private const int SECONDS_PER_DAY = 86400;

    /// <summary>The account that the progress on this device belongs to; none before the first login of the run.</summary>
    private string? oldID;
    private bool firstUpdate = true;

    private static int SavedLevel => Prefs.GetInt(GlobalGameData.SAVEDATA_LEVEL);

    /// <summary>Sends one attribute. It waits for a login under way, but is lost with its connection.</summary>
    public static void PushData(string key, object? value) => TrelkApi.UserAttr.Set(key, value, null);

    /// <summary>Records for analytics on which day of the account's life this is, once the server has told its age.</summary>
    public static void SetDaysFromStart()
    {
        if (Server.Instance.UserData is { } data && (int)data.regTS is var regTS and not 0)
        {
            long now = Time.Clock.GetUtcNow().ToUnixTimeSeconds();
            StoredAccount.Day = (int)((now - regTS) / SECONDS_PER_DAY) + 1;
            StoredAccount.InstallDate = $"{DateTimeOffset.FromUnixTimeSeconds(regTS):yyyy'-'MM'-'dd}";
        }
        AMPManager.SetUserProperties();
    }

    /// <summary>Gives analytics the advertising id, where the platform has one.</summary>
    public static void SetAdId()
    {
        IMainThreadRunner mainThread = TrelkServices.MainThreadRunner;
        Application.StartWorker(() => Utils.AdvertisingIdFetcher.RequestAdvertisingId((id, _, _) =>
        {
            if (!string.IsNullOrEmpty(id))
                mainThread.Post(() => AMPManager.SetUserProperty("advertisingId", id));
        }));
    }

    /// <remarks>Library code: nothing in the game calls this at present.</remarks>
    public static void UpdateUserFields() => SetAdId();

    /// <summary>Fetches the player's data again, and offers an open merge wherever the player is.</summary>
    /// <remarks>Library code: nothing in the game calls this at present.</remarks>
    public void OnLogin()
    {
        Log.Info("Авторизация завершена");
        if (Server.Trelk.Auth.JustRegistered)
            Log.Info("Новая регистрация");
        Log.Info("Запрашиваем данные пользователя");
        Server.Instance.UpdateUserData();
        TryResolve(fromLogin: true);
    }

    /// <summary>Applies the attributes that a login has delivered.</summary>
    public void OnDataUpdated(UserAttributes data)
    {
        if (data.hasPaid)
            NoAdsSetting.IsOn = true;
        Log.Info("Данные пользователя получены и применены");

        if (FacebookProvider.Sdk.IsInitialized)
            OnFacebookInitialized();
        else
            FacebookProvider.Sdk.Init(OnFacebookInitialized);

        Log.Info($"Условия мержа:\n{!inResolve}\n{oldID is not null}\n{oldID != StoredAccount.UserId}\n{IsSocialLoggedIn}");
        SetDaysFromStart();
        if (firstUpdate)
        {
            SetAdId();
            AdoptAccount();
        }

        oldID = StoredAccount.UserId;
        if (NeedToResolveProfiles())
            BeginMerge(data.currentLevel);
        else
            ContinueWithAccount(data);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.KeepAcrossScenes();
        EventController.AddListener<string, string, TrelkObject, int>(EventMessage.OnServerResponse, OnServerResponse);
    }

    protected override void OnEnabled()
    {
        EventController.AddListener<bool>(EventMessage.Disconnect, OnDisconnect);
        EventController.AddListener(EventMessage.OnLevelFinished, OnLevelFinished);
        facebookBt?.OnPress.Set(FbLogin);
    }

    protected override void OnStarted() => StartRoutine(StartAuth());

    protected override void OnFrame()
    {
        TryResolve(fromLogin: false);
        if (Application.IsDeveloper)
            ReadDeveloperKeys();
    }

    protected override void OnDisabled()
    {
        EventController.RemoveListener(EventMessage.OnLevelFinished, OnLevelFinished);
        EventController.RemoveListener<bool>(EventMessage.Disconnect, OnDisconnect);
    }

    private static IEnumerator StartAuth()
    {
        yield return Wait.Until(() => ATTInitializer.Ready);
        Server.Instance.StartServer();
        SetAdId();
    }

    private void ReadDeveloperKeys()
    {
        if (Input.KeyWentDown(Key.A))
            ResolveTest(serverIsAhead: true);
        if (Input.KeyWentDown(Key.B))
            ResolveTest(serverIsAhead: false);
        if (Input.KeyWentDown(Key.F))
            FbLogin();
    }

    private void AdoptAccount() => StoredAccount.UserId = oldID = Server.UserId;

    private void ContinueWithAccount(UserAttributes data)
    {
        if (IsSocialLoggedIn && SavedLevel >= data.currentLevel)
            PushLevel(SavedLevel + 1);
        AMPManager.SetUserProperty("socialId", Prefs.GetString(PREFS_SOCIAL_ID));
        firstUpdate = false;
        if ((string?)data.facebook is { Length: > 0 } profile)
            FacebookProfileData = profile;
    }

    private void OnLevelFinished() => PushLevel(GlobalGameData.Level + 1);

    // Until the player has chosen, the level on the server is another device's work.
    private void PushLevel(int level)
    {
        if (!inResolve && !IsMergePending && !NeedToResolveProfiles())
            PushData(LEVEL_ATTRIBUTE, level);
    }
}
