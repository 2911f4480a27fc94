/*
 * Defines the values that senders pass as event parameters. AddEvent converts a value to its
 * member name in lower case, so ADS arrives as "ads" and preATT as "preatt". The numeric order
 * plays no part in what is sent.
 */
namespace Quibra.analytics.gameevents;

// These values reach the services by name, so their spelling is fixed.
public sealed partial class GameEventsAnalyticsManager
{
    public enum VideoAdsAvailableResultTypes
    {
        success,
        not_available,
        no_internet,
        min_interval_interstitital,
        min_interval_rewarded,
        game_design,
    }

    public enum VideoAdsStartedResult { start, cancel }

    public enum DailyReward_RewardTypes { ADS, Free }

    public enum LevelFinishResultTypes { win, lose, restart }

    public enum LevelFinishReasonTypes { win, time_up, bomb, restart }

    /// <summary>Which losses the player averted with an ad during the level.</summary>
    public enum LevelFinishVideAdsLevelSaveTypes { none, time_up, bomb, time_up_and_bomb }

    /// <summary>
    /// Not sent by member name: SendEvent__tutorial_level maps each stage to a step prefix. A new
    /// stage needs an arm of its own there, or it is reported as a reskin step.
    /// </summary>
    public enum TutorialLevelStageTypes
    {
        StageLevel0Standard,
        StageLevel0Custom,
        StageHint,
        StageShuffle,
        StageBomb,
        StageReskin,
    }

    public enum TutorialLevelClickTypes { click, match }

    public enum LevelLoseReasonTypes { time_up, bomb }

    public enum PopupShowTypes { settings, faq, gdpr, watch_ad_to_end, preATT }

    public enum PopupShowStatus { show, close, accept }

    public enum LevelStates { pause, resume }

    public enum SettingsTypes { sounds, music, vibro }

    public enum SettingsStatus { on, off }

    public enum ActivityStatus { active, idle }

    public enum ABGroupActionTypes { Add, Remove }
}
