/*
 * Queues the events about video ads, the daily reward and the chest. The three ad events take
 * their common part from AdParameters, so one ad can be followed from availability to watching by
 * the same keys. Reward turns a reward type and its count into a single pair whose key names the
 * booster. The chest can bring several boosters at once, so it fills those keys itself.
 */
using Quibra.ads;
using Quibra.game;

namespace Quibra.analytics.gameevents;

// The events about ads and the boosters that they and the gifts bring.
public sealed partial class GameEventsAnalyticsManager
{
    /// <summary>
    /// Shared by Reward and the chest event, so a booster is counted under the same key whatever it
    /// came from.
    /// </summary>
    private const string HINT_REWARD = "hints_find_reward";
    private const string SHUFFLE_REWARD = "hints_shuffle_reward";
    private const string IMAGES_REWARD = "hints_reskin_reward";

    public static void SendEvent__video_ads_available(
        AdTypes adType, PlacementId placement, int level, VideoAdsAvailableResultTypes result, bool connection) =>
        AddEvent(GameEventsNames.video_ads_available, AdParameters(adType, placement, level, result, connection));

    public static void SendEvent__video_ads_started(
        AdTypes adType, PlacementId placement, int level, VideoAdsStartedResult result, bool connection) =>
        AddEvent(GameEventsNames.video_ads_started, AdParameters(adType, placement, level, result, connection));

    public static void SendEvent__video_ads_watch(
        AdTypes adType,
        PlacementId placement,
        int level,
        AdShowResTypes result,
        bool connection,
        GlobalGameData.RewardTypes rewardType,
        int rewardCount) =>
        AddEvent(
            GameEventsNames.video_ads_watch,
            [.. AdParameters(adType, placement, level, result, connection), .. Reward(rewardType, rewardCount)]);

    /// <summary>
    /// Here reward_type tells how the reward was received, as "ads" or "free". The booster itself
    /// shows only in the key that Reward adds.
    /// </summary>
    public static void SendEvent__daily_reward(
        int level, GlobalGameData.RewardTypes rewardType, int rewardCount, DailyReward_RewardTypes reward_recieve_type) =>
        AddEvent(
            GameEventsNames.daily_reward,
            [("level", level), ("reward_type", reward_recieve_type), .. Reward(rewardType, rewardCount)]);

    /// <summary>
    /// A count of zero or less is left out. Counts of 2, 0 and 1 send hints_find_reward 2 and
    /// hints_reskin_reward 1, with no shuffle key.
    /// </summary>
    public static void SendEvent__chest_reward(
        int level, int hints_find_reward, int hints_shuffle_reward, int hints_reskin_reward, bool open_now) =>
        AddEvent(
            GameEventsNames.chest_reward,
            ("level", level),
            ("open_now", open_now),
            (HINT_REWARD, hints_find_reward > 0 ? hints_find_reward : null),
            (SHUFFLE_REWARD, hints_shuffle_reward > 0 ? hints_shuffle_reward : null),
            (IMAGES_REWARD, hints_reskin_reward > 0 ? hints_reskin_reward : null));

    /// <summary>
    /// The result is typed as Enum so that the different result enumerations of the three ad events
    /// all fit; AddEvent later sends its name.
    /// </summary>
    private static (string, object?)[] AdParameters(AdTypes adType, PlacementId placement, int level, Enum result, bool online) =>
        [("ad_type", adType), ("placement", placement), ("level", level), ("result", result), ("connection", online)];

    /// <summary>
    /// When ByBooster gives no key for the type, the list is empty and the event goes out without a
    /// reward.
    /// </summary>
    private static (string, object?)[] Reward(GlobalGameData.RewardTypes type, int count) =>
        type.ByBooster(HINT_REWARD, SHUFFLE_REWARD, IMAGES_REWARD) is { } key ? [(key, count)] : [];
}
