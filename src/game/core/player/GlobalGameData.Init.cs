namespace Quibra.game;

public static partial class GlobalGameData
{
    private const string NO_VERSION = "0.0";

    public static bool Inited { get; private set; }

    /// <summary>Whether this player is among those whose events go to product analytics.</summary>
    public static bool CanSendToAmplitude => Prefs.GetInt(SAVEDATA_CAN_SEND_AMPLITUDE) == 1;

    private static string LastAppVersion => Prefs.GetString(SAVEDATA_APP_VERSION, NO_VERSION);

    /// <summary>True on the very first start, until <see cref="Init"/> has run.</summary>
    public static bool IsInstallSession() => LastAppVersion == NO_VERSION;

    /// <summary>
    /// Loads the configuration, settles the cohort and restores the saved game. Nothing may be read before the
    /// callback.
    /// </summary>
    public static void Init(Action? callback = null) => RoutineRunner.StartRoutine(InitRoutine(callback));

    private static IEnumerator InitRoutine(Action? callback)
    {
        yield return Wait.For(done => GameConfig.LoadCnfg(loaded =>
        {
            if (loaded is null)
                Log.Error("[GlobalGameData::Init] There is no configuration, so the defaults are used");
            cfg = loaded ?? new GameConfig();
            done();
        }));
        Log.Info($"[GlobalGameData::Init] cfg loaded ver:{cfg.ConfigVersion}");
        s_GiftsRewardsConfig = GiftRewardsConfig.LoadConfig() ?? new GiftRewardsConfig();

        NoteVersion();
        SetUpNewPlayer();

        // The first pass finds the level; the second writes an interrupted level's values into its fresh record.
        getSavedData();
        levelDifficulty = LevelSettings.GetLevel(level);
        getSavedData();

        Inited = true;
        callback?.Invoke();
        Log.Info($"[GlobalGameData] Init with level : {level}");
    }

    private static void NoteVersion()
    {
        bool changed = LastAppVersion != Application.Version || Prefs.GetInt(SAVEDATA_CONFIG_VERSION) != cfg.ConfigVersion;
        if (changed && (cfg.Amplitude_Clean == 1 || IsInstallSession()))
            Prefs.SetInt(SAVEDATA_CAN_SEND_AMPLITUDE, FallsWithin(cfg.Amplitude_UsersPercentage) ? 1 : 0);
        initCohort(changed);

        Prefs.SetString(SAVEDATA_APP_VERSION, Application.Version);
        Prefs.SetInt(SAVEDATA_CONFIG_VERSION, cfg.ConfigVersion);
        Prefs.Save();
    }

    /// <summary>Runs on every start; whatever was saved then takes the place of these values.</summary>
    private static void SetUpNewPlayer()
    {
        if (level == 0 && (!TutorEnabled || Prefs.GetInt(SAVEDATA_TUTORIAL_LEVEL0_SHOWED) == 1))
            level = 1;

        if (level is 0 or 1 && BoosterHintCount == NEVER_SET)
        {
            BoosterHintCount = cfg.ParamsOnStart.GethintCount;
            BoosterShuffleCount = cfg.ParamsOnStart.GetshuffleCount;
            BoosterImagesCount = cfg.ParamsOnStart.GetboosterImagesCount;
        }
    }

    private static bool FallsWithin(int percentage) => percentage >= Dice.Range(1, 101);
}
