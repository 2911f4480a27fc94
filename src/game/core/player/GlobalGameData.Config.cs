/*
 * Gives the rest of the game read-only access to the loaded configuration. Each property asks cfg
 * anew and caches nothing, so values read before InitRoutine replaces cfg are the defaults and can
 * differ afterwards. Most pass a setting straight on, while a few turn a number into a bool or
 * compare it with the player's level.
 */
namespace Quibra.game;

public static partial class GlobalGameData
{
    // The defaults stand in until the configuration is loaded, and for good when it cannot be.
    private static GameConfig cfg = new();

    public static int GameConfigVersion => cfg.ConfigVersion;

    /// <summary>
    /// Caps a level's difficulty in LevelDiff, but only while LevelsConfigCohortEnabled is true.
    /// </summary>
    public static int MaxDiff => cfg.MaxDiff;

    /// <summary>
    /// The highest pack number, itself included: with 3, LevelDiff.ChangeCardsType chooses among
    /// packs 0 to 3, leaving out the current one.
    /// </summary>
    public static int MaxCardsType => cfg.MaxCardsType;

    public static int MaxMoveType => cfg.MaxMoveType;

    public static int TutorLevelAssetType => cfg.TutorLevelAssetType;

    /// <summary>
    /// When false, SetUpNewPlayer moves a player at level 0 on to level 1.
    /// </summary>
    public static bool TutorEnabled => cfg.GetTutorEnabled;

    /// <summary>
    /// When false, LevelDiff ignores the copies for cohorts B and C as well as the caps.
    /// </summary>
    public static bool LevelsConfigCohortEnabled => cfg.GetLevelsConfig;

    /// <summary>
    /// When false, BaseLevelSettings draws from the lists of cohort A whatever the player's cohort.
    /// </summary>
    public static bool BaseLevelWeightsCohortEnabled => cfg.GetBaseLevelWeightsCohortEnabled;

    /// <summary>An interrupted level is not taken up again; the level, the chest and the boosters are still kept.</summary>
    public static bool SavesDisabled => cfg.GetSavesDisabled;

    /// <summary>The seconds on a bomb's fuse.</summary>
    public static int BombTimer => cfg.BombTimer;

    public static bool WrongMovePenaltyEnabled => cfg.WrongMovePenalty.GetWrongMovePenalty_Enable;

    public static int WrongMovePenaltySeconds => cfg.WrongMovePenalty.GetWrongMovePenalty_Seconds;

    public static int VibroSuccessMS => cfg.VibroSetts.GetSuccessMSec;

    public static int VibroWrongMS => cfg.VibroSetts.GetWrongMSec;

    public static int HintButtonIdleAnim_PlayerStupidDelayTime => cfg.HintButtonIdleAnim.GetPlayerStupidDelayTime;

    /// <summary>One of <see cref="GameConfig.HintButtonIdleAnimTypes"/>.</summary>
    public static int HintButtonIdleAnim_AnimType => cfg.HintButtonIdleAnim.GetAnimType;

    /// <summary>The points of a full chest.</summary>
    public static int MAX_PROGRESS_VAL => cfg.GetProgressPointsForChestReward;

    public static bool ChestReward_ReceiveButton_Delay_Enabled => cfg.GetChestReward_ReceiveButton_Delay;

    public static bool FinishScreenFreeChestBtnActive => cfg.GetFinishScreenFreeChestBtnActive;

    public static bool ui_win_exit_button_enable => cfg.Get_ui_win_exit_button_enable;

    public static bool DailyRewardsActive => cfg.GetDailyRewardsActive;

    /// <summary>
    /// Added to the current time when a free gift is taken, so 3600 makes the next one due an hour
    /// later.
    /// </summary>
    public static int DailyRewards_NextRewardDateSecs => cfg.GetDailyRewards_NextRewardDateSecs;

    public static int RatePopupShowLevel => cfg.GetRatePopupShowLevel;

    public static int RatePopupShowInFirstSession => cfg.GetRatePopupShowInFirstSession;

    /// <summary>
    /// The setting is a number, and only 1 turns it on; 0 or 2 gives false.
    /// </summary>
    public static bool GDPRShowPopupByApplovin => cfg.GDPRShowPopupByApplovin == 1;

    /// <summary>
    /// The threshold level counts: with a setting of 5, level 4 gives false and level 5 gives true.
    /// </summary>
    public static bool CanShowBanner => level >= cfg.GetBannerAdsShowAtLevel();

    public static bool CanShowWatchAdsToEndPopup => cfg.GetWatchAdsToEndPopup;

    public static int ADStartShowOnLevel_PauseResumeRestart =>
        cfg.InterstitialsLevelStart.GetADStartShowOnLevel_PauseResumeRestart;

    public static int ADStartShowOnLevel_GameNextLevel => cfg.InterstitialsLevelStart.GetADStartShowOnLevel_GameNextLevel;

    public static int ADStartShowOnLevel_GameRestart => cfg.InterstitialsLevelStart.GetADStartShowOnLevel_GameRestart;

    public static int ADStartShowOnLevel_StartLevelStart => cfg.InterstitialsLevelStart.GetADStartShowOnLevel_StartLevelStart;

    /// <summary>The seconds for which a rewarded ad keeps interstitials away.</summary>
    public static int AdShowIntervalInterstitialByRewarded => cfg.GetAdShowIntervalInterstitialByRewarded;

    public static bool AdGameNextLevelBeforeIsActive => cfg.AdGameNextLevelBeforeIsActive == 1;

    public static bool NextLevelAd_Disable_After_DoubleReward_Logic => cfg.GetNextLevelAd_Disable_After_DoubleReward_Logic;
}
