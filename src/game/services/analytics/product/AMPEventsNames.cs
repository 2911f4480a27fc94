/*
 * Holds the text names for events that go to AMPManager.LogEvent or LogEventImmediate, which read
 * the name and the properties from an AMPManagerEventBase. That path does not pass through
 * AddEvent, so nothing is put in lower case and the other sinks do not see the event.
 */
namespace Quibra.analytics.gameevents;

/// <summary>Names for the events that are described by an <see cref="AMPManagerEventBase"/>.</summary>
/// <remarks>Library code: the game sends only the events of <see cref="GameEventsNames"/>.</remarks>
public static class AMPEventsNames
{
    /// <summary>
    /// Not the same text as "game_started", which GameEventsNames.game_started gives, so the two
    /// are distinct event names.
    /// </summary>
    public const string EVENT_GAME_STARTED = "GameStarted";
    public const string EVENT_GAME_ENTERED_PUSH_CHECKER = "GameEnteredPushChecker";
    public const string EVENT_ONESIGNAL_PUSH_CLICK = "OneSignal Push Clicked";
    public const string EVENT_NO_INTERNET = "No Internet";
    public const string EVENT_LEVEL_START = "Level Start";
    public const string EVENT_LEVEL_END = "Level End";
    public const string EVENT_AD_REWARDED_START = "AD Rewarded Start";
    public const string EVENT_AD_INTERSTITIAL_START = "AD Interstitial Start";
    public const string EVENT_VIDEO_ADS = "Video Ads";
    /// <summary>
    /// Written "Ad" where neighbouring names have "AD". The text is passed on as it stands, so
    /// refer to the constant instead of typing the name again.
    /// </summary>
    public const string EVENT_AD_READY = "Ad Ready";
    public const string EVENT_AD_NOT_READY_TO_SHOW = "AD Not Ready To Show";
    public const string EVENT_POPUP_SETTINGS = "Settings Popup";
    public const string EVENT_POPUP_HOWTOPLAY = "How To Play Popup";
    public const string EVENT_POPUP_GDPR = "GDPR Popup";
    public const string EVENT_GDPR_ACCEPT = "GDPR Accept";
    public const string EVENT_POPUP_RATE_US = "Rate Us Popup";
    public const string EVENT_POPUP_LOSE = "Level Lose Popup";
    public const string EVENT_RATE_US_RATE = "Rate Us Rate";
    public const string EVENT_CHEST_REWARD = "Chest Reward";
    public const string EVENT_ITEM_CLICK = "Item Click";
    public const string EVENT_ITEM_MATCH = "Item Match";
    public const string EVENT_PAUSE_CLICK = "Pause Click";
    public const string EVENT_RESUME_CLICK = "Resume Click";
    public const string EVENT_SOUNDS = "Sounds";
    public const string EVENT_MUSIC = "Music";
    public const string EVENT_ACTIVITY_ACTIVE = "Activity Active";
    public const string EVENT_ACTIVITY_IDLE = "Activity Idle";
    public const string EVENT_SESSION_FPS = "Session FPS";
}
