/*
 * Queues the events about the start of the run, pushes, frame rate, settings, popups, rating and
 * the tracking prompt. Every sender goes through AddEvent, which drops null values and puts text
 * in lower case. The small helpers at the end prepare text for it: UnlessEmpty turns empty text
 * into null so that it is dropped, and Subtag joins the optional parts of a language code.
 */
namespace Quibra.analytics.gameevents;

// The events about the run, the player and the screens.
public sealed partial class GameEventsAnalyticsManager
{
    /// <summary>
    /// The parts are joined as language, script, region, and a missing one leaves no gap: "zh",
    /// "Hant" and "TW" are sent as "zh_hant_tw", or as "zh_tw" without the script.
    /// </summary>
    public static void SendEvent__game_started(string language, string? region, string? script, string fileName) =>
        AddEvent(
            GameEventsNames.game_started,
            ("device_lang", $"{language}{Subtag(script)}{Subtag(region)}"),
            ("selected_lang", fileName));

    /// <summary>
    /// The number of shown pushes is sent only along with a clicked push id, so a start without a
    /// click leaves it out even if the count is above zero.
    /// </summary>
    public static void SendEvent__game_entered_pushchecker(string? clickedPushId, int showedPushesCount, string? servicePushId) =>
        AddEvent(
            GameEventsNames.game_entered_pushchecker,
            ("clicked_push_id", UnlessEmpty(clickedPushId)),
            ("showed_pushes_count", string.IsNullOrEmpty(clickedPushId) ? null : showedPushesCount),
            ("onesignal_clicked_push_id", UnlessEmpty(servicePushId)));

    public static void SendEvent__activity(ActivityStatus status) => AddEvent(GameEventsNames.activity, ("status", status));

    public static void SendEvent__session(int fpscnt, int levels_completed)
    {
        // Rounds up to the next ten, after limiting the rate to 1 to 100. So 30 gives "20 - 30
        // fps", 31 gives "30 - 40 fps", 0 gives "0 - 10 fps" and 144 gives "90 - 100 fps".
        int top = (Math.Clamp(fpscnt, 1, 100) + 9) / 10 * 10;
        AddEvent(GameEventsNames.session, ("fps", $"{top - 10} - {top} fps"), ("levels_completed", levels_completed));
    }

    public static void SendEvent__ab_group_main(ABGroupActionTypes action, string ab_group_main_name) =>
        AddEvent(GameEventsNames.ab_group_main, ("action", action), ("ab_group_main_name", ab_group_main_name));

    public static void SendEvent_user_props_debug() => AddEvent(GameEventsNames.user_props_debug, PlayerProfile.With());

    public static void SendEvent__popup_show(PopupShowTypes type, PopupShowStatus status) =>
        AddEvent(GameEventsNames.popup_show, ("type", type), ("status", status));

    public static void SendEvent__settings(SettingsTypes type, SettingsStatus status) =>
        AddEvent(GameEventsNames.settings, ("type", type), ("status", status));

    public static void SendEvent__rate_us_popup_show(int level) =>
        AddEvent(GameEventsNames.rate_us_popup_show, ShowReason(level));

    public static void SendEvent__rate_us(int level, int rate_result, bool isNativePopup) =>
        AddEvent(GameEventsNames.rate_us, ShowReason(level), ("rate_result", rate_result), ("native", isNativePopup));

    public static void SendEvent__att_show() => AddEvent(GameEventsNames.att_show, ("type", "att"));

    public static void SendEvent__att_hide(string status) => AddEvent(GameEventsNames.att_hide, ("status", status));

    /// <summary>
    /// Both rating events build the reason here, so they can be matched. For level 12 the sinks
    /// receive "level 12 finished".
    /// </summary>
    private static (string, object?) ShowReason(int level) => ("show_reason", $"Level {level} Finished");

    private static string Subtag(string? code) => string.IsNullOrEmpty(code) ? "" : $"_{code}";

    private static object? UnlessEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
