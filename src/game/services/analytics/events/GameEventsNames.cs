/*
 * Identifies an event on its way from AddEvent through the queue to the sinks, which receive the
 * enumeration value and not a text.
 */
namespace Quibra.analytics.gameevents;

/// <summary>The game's analytics events. Each is sent under exactly its name here.</summary>
public enum GameEventsNames
{
    video_ads_available,
    video_ads_started,
    video_ads_watch,
    /// <summary>
    /// Skips 3, and the members below count on from here.
    /// </summary>
    daily_reward = 4,
    rate_us_popup_show,
    rate_us,
    level_start,
    level_finish,
    tutorial_level,
    tutorial_skip,
    game_entered_pushchecker,
    level_lose_popup,
    chest_reward,
    game_started,
    popup_show,
    att_show,
    att_hide,
    level_state,
    settings,
    activity,
    session,
    ab_group_main,
    /// <summary>
    /// Skips 23, as ab_group_main is 22.
    /// </summary>
    user_props_debug = 24,
    mini_game_start,
    mini_game_finish,
    mini_game_lose_popup,
}
