/*
 * Reports events to the attribution service through Sdks.Attribution, and sends nothing where that
 * is null. TrackEvent sends a token with the common parameters and the session time;
 * TrackLevelEvent sends the level number instead of the session time and, when the level ends, the
 * outcome. SendLevelStartEvent picks a milestone token by level number and passes it to
 * TrackEvent. The level's start time is shared static state, so the "start" call has to come
 * before the call that ends the level.
 */
namespace Quibra.game;

public sealed partial class AttributionManager
{
    // The tokens under which the game's events are registered with the service.
    public const string LevelStart = "f6pyvo";
    public const string LevelFinish = "t3xkra";
    public const string LVL12Token = "kq8vzm";
    public const string RW1Token = "r2xwpa";
    public const string RW5Token = "j7tcyu";
    public const string RW25Token = "b9mqxe";
    public const string RW50Token = "w4zrkc";
    public const string TutorialDecide = "q1vbzo";
    private const string LVL_1_START_Token = "h5ykxd";
    private const string LVL_10_START_Token = "c7rpvu";
    private const string LVL_12_START_Token = LVL12Token;
    private const string LVL_25_START_Token = "e9qkzt";
    private const string LVL_50_START_Token = "a8jrwq";
    private const string LVL_100_START_Token = "z4bqme";
    private const string LVL_250_START_Token = "y3mvpa";
    private const string LVL_500_START_Token = "l0tzyk";
    private const string LVL_1000_START_Token = "v2wjxo";
    private const string LVL_2500_START_Token = "o6zxcb";

    /// <summary>
    /// Null until the first "start" call. Each later "start" overwrites it and the end of a level
    /// leaves it as it is.
    /// </summary>
    private static DateTime? _levelStartTime;

    public static void TrackEvent(string token) =>
        Sdks.Attribution?.TrackEvent(token, [.. CommonParameters(), ("time_from_session_start", $"{Elapsed.InGameSeconds}")]);

    /// <param name="levelResult">"start", or how the level ended: "win", "lose" or "restart".</param>
    public static void TrackLevelEvent(string token, string levelResult)
    {
        (string, string)[] outcome = [];
        // Only the exact text "start" sets the clock. Any other text is sent unchanged as
        // level_result, with the seconds since the last start.
        if (levelResult == "start")
            _levelStartTime = Time.LocalNow;
        else
            outcome = [("level_result", levelResult), ("level_time", $"{Elapsed.SecondsSince(_levelStartTime)}")];
        Sdks.Attribution?.TrackEvent(token, [("level_id", $"{GlobalGameData.SumLevel}"), .. outcome, .. CommonParameters()]);
    }

    /// <summary>Sends the milestone for the number of the level that is starting, if it has one.</summary>
    public static void SendLevelStartEvent()
    {
        Log.Info($"[Adjust] Send event with level : {GlobalGameData.SumLevel}");
        // Only an exact match counts: level 10 has a token, while level 11 gives null and sends
        // nothing, although the log line above is still written.
        string? token = GlobalGameData.SumLevel switch
        {
            1 => LVL_1_START_Token,
            10 => LVL_10_START_Token,
            12 => LVL_12_START_Token,
            25 => LVL_25_START_Token,
            50 => LVL_50_START_Token,
            100 => LVL_100_START_Token,
            250 => LVL_250_START_Token,
            500 => LVL_500_START_Token,
            1000 => LVL_1000_START_Token,
            2500 => LVL_2500_START_Token,
            _ => null,
        };
        if (token is not null)
            TrackEvent(token);
    }

    internal static (string Key, string Value)[] CommonParameters() =>
        [("in_game_time", $"{Elapsed.InGameSeconds}"), ("max_level", $"{GlobalGameData.MaxLevelForAnalytics}")];
}
