/*
 * Works out the settings in force from the configuration's raw fields. A typical getter hands over
 * a parameter group, the base value and the copies for cohorts B and C, to Resolve for a number or
 * to IsOn for a switch. The group names come from ParamGroupTypes through the static using. The
 * values are worked out at each read and nothing is kept here, so a caller that needs a steady
 * value must hold on to it.
 */
using static Quibra.game.GameConfig.ParamGroupTypes;

namespace Quibra.game;

public sealed partial class GameConfig
{
    /// <summary>
    /// The arguments go in the order group, base value, copy B, copy C; a new getter must keep to
    /// it, or one cohort would get another's value.
    /// </summary>
    public int GetAdShowIntervalInterstitial => Resolve(
        AdShowIntervalInterstitial_group,
        AdShowIntervalInterstitial,
        AdShowIntervalInterstitial_B,
        AdShowIntervalInterstitial_C);

    public int GetAdShowIntervalInterstitialByRewarded => Resolve(
        AdShowIntervalInterstitialByRewarded_group,
        AdShowIntervalInterstitialByRewarded,
        AdShowIntervalInterstitialByRewarded_B,
        AdShowIntervalInterstitialByRewarded_C);

    public int GetRatePopupShowLevel =>
        Resolve(RatePopupShowLevel_group, RatePopupShowLevel, RatePopupShowLevel_B, RatePopupShowLevel_C);

    /// <summary>
    /// Resolved as a number, unlike the switches below, so the caller has to interpret it.
    /// </summary>
    public int GetRatePopupShowInFirstSession => Resolve(
        RatePopupShowInFirstSession_group,
        RatePopupShowInFirstSession,
        RatePopupShowInFirstSession_B,
        RatePopupShowInFirstSession_C);

    /// <summary>
    /// The group is spelt TutorialEnabled while the fields are spelt TutorEnabled; the two belong
    /// together here.
    /// </summary>
    public bool GetTutorEnabled => IsOn(TutorialEnabled_group, TutorEnabled, TutorEnabled_B, TutorEnabled_C);

    public bool GetGDPRPopupShowOnFinishLevel1 => IsOn(
        GDPRPopupShowOnFinishLevel1_group,
        GDPRPopupShowOnFinishLevel1,
        GDPRPopupShowOnFinishLevel1_B,
        GDPRPopupShowOnFinishLevel1_C);

    public bool GetWatchAdsToEndPopup =>
        IsOn(WatchAdsToEndPopup_group, WatchAdsToEndPopup, WatchAdsToEndPopup_B, WatchAdsToEndPopup_C);

    public bool Get_ui_win_exit_button_enable => IsOn(
        ui_win_exit_button_enable_group,
        ui_win_exit_button_enable,
        ui_win_exit_button_enable_B,
        ui_win_exit_button_enable_C);

    public bool GetLevelsConfig => IsOn(LevelsConfig_group, LevelsConfig, LevelsConfig_B, LevelsConfig_C);

    public bool GetBaseLevelWeightsCohortEnabled => IsOn(
        BaseLevelWeightsCohortEnabled_group,
        BaseLevelWeightsCohortEnabled,
        BaseLevelWeightsCohortEnabled_B,
        BaseLevelWeightsCohortEnabled_C);

    public bool GetSavesDisabled => IsOn(SavesDisabled_group, SavesDisabled, SavesDisabled_B, SavesDisabled_C);

    /// <summary>
    /// Despite the word Delay this is a switch: it tells whether, not for how long.
    /// </summary>
    public bool GetChestReward_ReceiveButton_Delay => IsOn(
        ChestReward_ReceiveButton_Delay_group,
        ChestReward_ReceiveButton_Delay,
        ChestReward_ReceiveButton_Delay_B,
        ChestReward_ReceiveButton_Delay_C);

    public bool GetUseRatePopupVer2 => IsOn(UseRatePopupVer2_group, UseRatePopupVer2, UseRatePopupVer2_B, UseRatePopupVer2_C);

    public int GetProgressPointsForChestReward => Resolve(
        ProgressPointsForChestReward_group,
        ProgressPointsForChestReward,
        ProgressPointsForChestReward_B,
        ProgressPointsForChestReward_C);

    public bool GetFinishScreenFreeChestBtnActive => IsOn(
        FinishScreenFreeChestBtnActive_group,
        FinishScreenFreeChestBtnActive,
        FinishScreenFreeChestBtnActive_B,
        FinishScreenFreeChestBtnActive_C);

    /// <summary>
    /// Goes through Resolve because it is a number, while the switch for the daily rewards
    /// themselves is the separate getter below.
    /// </summary>
    public int GetDailyRewards_NextRewardDateSecs => Resolve(
        DailyRewards_NextRewardDateSecs_group,
        DailyRewards_NextRewardDateSecs,
        DailyRewards_NextRewardDateSecs_B,
        DailyRewards_NextRewardDateSecs_C);

    public bool GetDailyRewardsActive =>
        IsOn(DailyRewardsActive_group, DailyRewardsActive, DailyRewardsActive_B, DailyRewardsActive_C);

    public bool GetNextLevelAd_Disable_After_DoubleReward_Logic => IsOn(
        NextLevelAd_Disable_After_DoubleReward_Logic_group,
        NextLevelAd_Disable_After_DoubleReward_Logic,
        NextLevelAd_Disable_After_DoubleReward_Logic_B,
        NextLevelAd_Disable_After_DoubleReward_Logic_C);

    /// <summary>One level sooner with the mini-game, which counts as a level played.</summary>
    public int GetBannerAdsShowAtLevel() => BannerAdsShowAtLevel - (MiniGameController.MiniGameEnable ? 1 : 0);
}
