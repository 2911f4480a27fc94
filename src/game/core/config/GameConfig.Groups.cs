/*
 * Picks the value that a tuning parameter has for this player while one group of parameters is
 * under test. A getter hands Resolve its group, its base value and its B and C copies; only when
 * that group is the selected one does the player's cohort choose among the three. The selected
 * number is static, so all GameConfig objects go by the same one. GetAvailableParamGroups works
 * from the other end and reads the B copies to tell which groups this configuration can test. A
 * new group needs a number in the enum, an entry in that method's table and getters that pass the
 * same group.
 */
using static Quibra.game.GameConfig.ParamGroupTypes;

namespace Quibra.game;

public sealed partial class GameConfig
{
    /// <summary>The sets of parameters that can be put under test together. The numbers are stored on players' devices.</summary>
    public enum ParamGroupTypes : byte
    {
        not_in_cohort_group = 0,
        /// <summary>
        /// Because the numbers outlive a run, a group keeps its number for good. If 12 were given
        /// to another group, a player with 12 stored would move from the vibration test into that
        /// one. The type is byte, so a new number must also fit in 0 to 255.
        /// </summary>
        SoundAndMusic_group = 1,
        ParamsOnStart_group = 2,
        InterstitialsLevelStart_group = 3,
        RatePopupShowInFirstSession_group = 4,
        AdShowIntervalInterstitial_group = 5,
        RatePopupShowLevel_group = 6,
        BannerAdsShowAtLevel_group = 7,
        TutorialEnabled_group = 8,
        GDPRPopupShowOnFinishLevel1_group = 10,
        /// <summary>
        /// Both names are the number 10, so selecting it puts the two parameters under test
        /// together. The compiler treats them as one value, and a switch cannot have a case for
        /// each.
        /// </summary>
        WatchAdsToEndPopup_group = GDPRPopupShowOnFinishLevel1_group,
        ui_win_exit_button_enable_group = 11,
        VibroSetts_group = 12,
        HintButtonIdleAnim_group = 13,
        LevelsConfig_group = 14,
        SavesDisabled_group = 15,
        ChestRewardsCounts_group = 16,
        WrongMovePenalty_group = 17,
        ChestReward_ReceiveButton_Delay_group = 18,
        AdShowIntervalInterstitialByRewarded_group = 20,
        BaseLevelWeightsCohortEnabled_group = 21,
        UseRatePopupVer2_group = 22,
        ProgressPointsForChestReward_group = 23,
        FinishScreenFreeChestBtnActive_group = 24,
        DailyRewards_NextRewardDateSecs_group = 25,
        DailyRewardsActive_group = 26,
        NextLevelAd_Disable_After_DoubleReward_Logic_group = 27,
    }

    /// <summary>The number of the group under test for this player; 0 for none.</summary>
    public static int selectedGroupForCohort { get; private set; }

    /// <summary>
    /// Takes effect at the next read of a getter, since Resolve compares the number anew each time.
    /// A number that no group has, such as 9, is accepted and leaves the base values in force.
    /// </summary>
    public static void SetParamsGroupForCohort(int newType) => selectedGroupForCohort = newType;

    /// <summary>The groups that have a B copy set. The shared group is listed once for each of its two parameters.</summary>
    public List<ParamGroupTypes> GetAvailableParamGroups()
    {
        (ParamGroupTypes Group, int[] Copies)[] candidates =
        [
            (SoundAndMusic_group, [SoundAndMusic.MusicEnabledByDefault_B, SoundAndMusic.SoundsEnabledByDefault_B]),
            (ParamsOnStart_group, [ParamsOnStart.shuffleCount_B, ParamsOnStart.hintCount_B, ParamsOnStart.boosterImagesCount_B]),
            (InterstitialsLevelStart_group,
            [
                InterstitialsLevelStart.ADStartShowOnLevel_PauseResumeRestart_B,
                InterstitialsLevelStart.ADStartShowOnLevel_GameNextLevel_B,
                InterstitialsLevelStart.ADStartShowOnLevel_GameRestart_B,
                InterstitialsLevelStart.ADStartShowOnLevel_StartLevelStart_B,
            ]),
            (RatePopupShowInFirstSession_group, [RatePopupShowInFirstSession_B]),
            (AdShowIntervalInterstitial_group, [AdShowIntervalInterstitial_B]),
            (AdShowIntervalInterstitialByRewarded_group, [AdShowIntervalInterstitialByRewarded_B]),
            (RatePopupShowLevel_group, [RatePopupShowLevel_B]),
            (BannerAdsShowAtLevel_group, [BannerAdsShowAtLevel_B]),
            (TutorialEnabled_group, [TutorEnabled_B]),
            (GDPRPopupShowOnFinishLevel1_group, [GDPRPopupShowOnFinishLevel1_B]),
            (WatchAdsToEndPopup_group, [WatchAdsToEndPopup_B]),
            (ui_win_exit_button_enable_group, [ui_win_exit_button_enable_B]),
            (VibroSetts_group, [VibroSetts.SuccessMSec_B, VibroSetts.WrongMSec_B]),
            (HintButtonIdleAnim_group, [HintButtonIdleAnim.PlayerStupidDelayTime_B, HintButtonIdleAnim.AnimType_B]),
            (LevelsConfig_group, [LevelsConfig_B]),
            (SavesDisabled_group, [SavesDisabled_B]),
            (ChestRewardsCounts_group,
            [
                ChestRewardsCounts.Hint1_B,
                ChestRewardsCounts.Hint2_B,
                ChestRewardsCounts.Hint3_B,
                ChestRewardsCounts.Shuffle_B,
                ChestRewardsCounts.ImageSet_B,
            ]),
            (WrongMovePenalty_group, [WrongMovePenalty.WrongMovePenalty_Enable_B, WrongMovePenalty.WrongMovePenalty_Seconds_B]),
            (ChestReward_ReceiveButton_Delay_group, [ChestReward_ReceiveButton_Delay_B]),
            (BaseLevelWeightsCohortEnabled_group, [BaseLevelWeightsCohortEnabled_B]),
            (UseRatePopupVer2_group, [UseRatePopupVer2_B]),
            (ProgressPointsForChestReward_group, [ProgressPointsForChestReward_B]),
            (FinishScreenFreeChestBtnActive_group, [FinishScreenFreeChestBtnActive_B]),
            (DailyRewards_NextRewardDateSecs_group, [DailyRewards_NextRewardDateSecs_B]),
            (DailyRewardsActive_group, [DailyRewardsActive_B]),
            (NextLevelAd_Disable_After_DoubleReward_Logic_group, [NextLevelAd_Disable_After_DoubleReward_Logic_B]),
        ];
        // One B copy of zero or more is enough to list a group: copies of -1, 0 and -1 have the
        // maximum 0 and pass. C copies are not looked at. Max throws on an empty array, so each
        // entry must name at least one copy. The result keeps the order of the table, which is not
        // quite that of the numbers.
        return [.. candidates.Where(candidate => candidate.Copies.Max() >= 0).Select(candidate => candidate.Group)];
    }

    /// <summary>
    /// The group is widened to int rather than the selected number narrowed to byte, where 257
    /// would turn into 1 and match SoundAndMusic_group.
    /// </summary>
    private static int Resolve(ParamGroupTypes group, int value, int copyB, int copyC) =>
        selectedGroupForCohort == (int)group ? GlobalGameData.CurrentCohortType.Choose(value, copyB, copyC) : value;

    /// <summary>
    /// For parameters used as switches: exactly 1 means on, while 0, 2 or a negative number means
    /// off.
    /// </summary>
    private static bool IsOn(ParamGroupTypes group, int value, int copyB, int copyC) => Resolve(group, value, copyB, copyC) == 1;
}
