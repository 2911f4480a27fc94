using Quibra.Framework;
using Quibra.Framework.Configuration.ConfigProvider;
using Quibra.Trelk;

namespace Quibra.game;

/// <summary>The game's remote settings and A/B tests by name, and the count and start of the session.</summary>
public sealed partial class TestLogic : Config
{
    public const string PROJECT_ID = "kelvora";

    private const string PREFS_SESSIONS = "Sessions";
    private const string USE_AMPLITUDE = "use_amplitude";

    private static readonly TimeSpan s_FetchLimit = TimeSpan.FromSeconds(15);

    /// <summary>The level on which the tutorial-reskin test teaches the images booster.</summary>
    public readonly int reskinTutorLevel = 5;

    /// <summary>The picture pack that this level starts with.</summary>
    public readonly int reskinTutorStartSkin = 13;

    /// <summary>The picture pack that the lesson changes to.</summary>
    public readonly int reskinTutorNewSkin = 3;

    /// <summary>The local time from which analytics measure the time in the game.</summary>
    public readonly DateTime appStartTime = Time.LocalNow;

    /// <summary>The number of this run; the first is 0.</summary>
    public readonly int sessions = Prefs.GetInt(PREFS_SESSIONS, -1) + 1;

    private TestLogic(IConfigProvider provider, TimeSpan fetchLimit) : base(provider, fetchLimit)
    {
        Prefs.SetInt(PREFS_SESSIONS, sessions);
        SetInstallTime();
    }

    /// <summary>The first read, on the main thread, starts the session and the fetch.</summary>
    public static TestLogic Instance => field ??= new TestLogic(new TrelkConfigProvider(PROJECT_ID), s_FetchLimit);

    /// <summary>The app-analytics service's A/B entries; none until the store is initialised.</summary>
    public static Dictionary<string, object?>? TestProps { get; private set; }

    /// <summary>What <see cref="GetUseAmplitude"/> last found, which may have been in an earlier run.</summary>
    internal static bool StoredUseAmplitude => Prefs.GetInt(USE_AMPLITUDE) == 1;

    /// <summary>Has <see cref="EventMessage.OnDataFetched"/> raised when the store is initialised.</summary>
    public void AddInitializedCallback() => AddOnInitializedCallback(OnInitialized);

    /// <inheritdoc cref="GlobalGameData.NoteInstallDate"/>
    public void SetInstallTime() => GlobalGameData.NoteInstallDate();

    public override TrelkProjectKeys GetTrelkProjectKeys() =>
        new(PROJECT_ID, TrelkServices.Settings.Live.ClientKey, TrelkServices.Settings.Dev.ClientKey);

    public TrelkProjectInfo GetTrelkProjectInfo() => TrelkConfigExtention.SelectProject(this);

    /// <summary>Only a fetch that came in time can switch the test mode on.</summary>
    public bool GetInTestMode() => Fetched && !GetConfigValue("is_live", false);

    /// <summary>The product-analytics switch. Whoever first sees a change has it stored and announced.</summary>
    public bool GetUseAmplitude()
    {
        bool use = GetConfigValue(USE_AMPLITUDE, false);
        if (use != StoredUseAmplitude)
        {
            Prefs.SetInt(USE_AMPLITUDE, use ? 1 : 0);
            EventController.Invoke(EventMessage.UseAmplitudeValueChanged, use);
        }
        return use;
    }

    public bool GetFbButtonState() => GetConfigValue("fb_bt_active", false);

    public bool GetNoInternetLock() => GetConfigValue("noInternetLock", false);

    public int GetNoInternetLockLevels() => GetConfigValue("noInternetLock_levels", 0);

    public int GetNoInternetLockTimeout() => GetConfigValue("noInternetLock_timeout", 0);

    public bool GetAdInLevel() => GetConfigValue("ad_inlevel", false);

    public int GetAdInLevelTimeout() => GetConfigValue("ad_inlevel_timeout", 0);

    /// <summary>The least number of seconds between two interstitials.</summary>
    public int GetAdTimeout() => GetConfigValue("ad_timeout", 0);

    public bool GetAbReturnInterstitial() => GetConfigValue("abReturnInterstitial", false);

    public bool GetTutorialReskin() => GetConfigValue("tutorial_reskin", false);

    /// <summary>Whether the options screen offers the switch for the timers.</summary>
    public bool GetDisableTimers() => GetConfigValue("disable_timers", false);

    /// <remarks>Library code: nothing in the game calls this at present.</remarks>
    public bool GetAbNewPush() => GetConfigValue("abNewPush", 0) == 1;

    private static void OnInitialized(Config store)
    {
        TestProps = [];
        foreach ((string key, object? value) in FirebaseHelper.GetConfig())
        {
            if (!key.Contains("test_", StringComparison.Ordinal))
                continue;

            TestProps[key] = value;
            Log.Info($"SM TestField {key}, value = {value}");
        }
        EventController.Invoke(EventMessage.OnDataFetched);
    }
}
