using static Quibra.Cohorts;

namespace Quibra.game;

/// <summary>
/// The game's tuning, as its JSON text spells it. A parameter with _B and _C copies can be put under test for those
/// cohorts, and is read through its getter.
/// </summary>
public sealed partial class GameConfig
{
    private const string SAVEDATA_REPLACEMENT = "savedata_firebase_gameconfig";

    public int AdShowIntervalInterstitial = 90, AdShowIntervalInterstitial_B = UNSET, AdShowIntervalInterstitial_C = UNSET;
    public int AdShowIntervalInterstitialByRewarded = 90,
        AdShowIntervalInterstitialByRewarded_B = UNSET,
        AdShowIntervalInterstitialByRewarded_C = UNSET;
    public int BannerAdsShowAtLevel, BannerAdsShowAtLevel_B = UNSET, BannerAdsShowAtLevel_C = UNSET;
    public int RatePopupShowLevel = 2, RatePopupShowLevel_B = UNSET, RatePopupShowLevel_C = UNSET;
    public int RatePopupShowInFirstSession = 1, RatePopupShowInFirstSession_B = UNSET, RatePopupShowInFirstSession_C = UNSET;
    public int TutorEnabled, TutorEnabled_B = UNSET, TutorEnabled_C = UNSET;
    public int GDPRPopupShowOnFinishLevel1, GDPRPopupShowOnFinishLevel1_B = UNSET, GDPRPopupShowOnFinishLevel1_C = UNSET;
    public int WatchAdsToEndPopup, WatchAdsToEndPopup_B = UNSET, WatchAdsToEndPopup_C = UNSET;
    public int ui_win_exit_button_enable, ui_win_exit_button_enable_B = UNSET, ui_win_exit_button_enable_C = UNSET;
    public int LevelsConfig, LevelsConfig_B = UNSET, LevelsConfig_C = UNSET;
    public int BaseLevelWeightsCohortEnabled, BaseLevelWeightsCohortEnabled_B = UNSET, BaseLevelWeightsCohortEnabled_C = UNSET;
    public int SavesDisabled, SavesDisabled_B = UNSET, SavesDisabled_C = UNSET;
    public int ChestReward_ReceiveButton_Delay,
        ChestReward_ReceiveButton_Delay_B = UNSET,
        ChestReward_ReceiveButton_Delay_C = UNSET;
    public int UseRatePopupVer2, UseRatePopupVer2_B = UNSET, UseRatePopupVer2_C = UNSET;
    public int ProgressPointsForChestReward, ProgressPointsForChestReward_B = UNSET, ProgressPointsForChestReward_C = UNSET;
    public int FinishScreenFreeChestBtnActive, FinishScreenFreeChestBtnActive_B = UNSET, FinishScreenFreeChestBtnActive_C = UNSET;
    public int DailyRewards_NextRewardDateSecs,
        DailyRewards_NextRewardDateSecs_B = UNSET,
        DailyRewards_NextRewardDateSecs_C = UNSET;
    public int DailyRewardsActive, DailyRewardsActive_B = UNSET, DailyRewardsActive_C = UNSET;
    public int NextLevelAd_Disable_After_DoubleReward_Logic,
        NextLevelAd_Disable_After_DoubleReward_Logic_B = UNSET,
        NextLevelAd_Disable_After_DoubleReward_Logic_C = UNSET;

    /// <summary>The share of the players who join the experiment.</summary>
    public int CohortAllTypes_UsersPercentage;

    /// <summary>How many cohorts they are spread over.</summary>
    public int CohortMainParamsCount;

    public int AdGameNextLevelBeforeIsActive;
    public int MaxDiff;
    public int MaxCardsType;
    public int MaxMoveType;
    public int TutorLevelAssetType;
    public int BombTimer;

    /// <summary>A change makes every player draw a cohort again.</summary>
    public int ConfigVersion;

    /// <summary>The share of the players whose events go to product analytics.</summary>
    public int Amplitude_UsersPercentage;

    /// <summary>1 draws that share again on every new version, not only on the first start.</summary>
    public int Amplitude_Clean;

    /// <summary>1 shows the consent popup only when it was asked for; otherwise the locale decides.</summary>
    public int GDPRShowPopupByApplovin;

    public StartParams ParamsOnStart = new();
    public InterstitialsOnLevel InterstitialsLevelStart = new();
    public SoundAndMusicParams SoundAndMusic = new();
    public VibroSettings VibroSetts = new();
    public HintButtonIdleAnimSetts HintButtonIdleAnim = new();
    public ChestRewardsCountsSetts ChestRewardsCounts = new();
    public WrongMovePenaltySetts WrongMovePenalty = new();

    /// <summary>Hands over, at once, the configuration that the preferences hold, or else the built-in one, or none.</summary>
    public static void LoadCnfg(Action<GameConfig?> completeCallback) => completeCallback(LoadStored() ?? LoadBuiltIn());

    public static GameConfig? CreateFromJSON(string jsonString) =>
        BuiltInData.Parse(jsonString, "LevelsData", GameJson.Shapes.GameConfig);

    private static GameConfig? LoadStored() => ParseUnlessEmpty(Prefs.GetString(SAVEDATA_REPLACEMENT));

    private static GameConfig? LoadBuiltIn()
    {
        string json = BuiltInData.Text("platforms/android/GameConfig");
        Log.Info($"got GameConfig.json:{json}");
        return ParseUnlessEmpty(json);
    }

    private static GameConfig? ParseUnlessEmpty(string json) => json.Length > 0 ? CreateFromJSON(json) : null;
}
