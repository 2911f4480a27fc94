/*
 * Turns what happens in levels, tutorials and the mini-game into queued events. Each sender builds
 * key and value pairs and gives them to AddEvent, which drops the pairs whose value is null, puts
 * keys and text in lower case and queues the result. The senders rely on this: they pass null for
 * a parameter that does not apply. LevelShape supplies the parameters that level_start and
 * level_finish have in common, so both describe a level in the same way.
 */
namespace Quibra.analytics.gameevents;

// The events about levels, tutorials and the mini-game.
public sealed partial class GameEventsAnalyticsManager
{
    public static void SendEvent__level_start(int level, int asset_type, int movement, int bombs_card, int difficult) =>
        AddEvent(GameEventsNames.level_start, [("level", level), .. LevelShape(asset_type, movement, bombs_card, difficult)]);

    public static void SendEvent__level_finish(
        int level,
        LevelFinishResultTypes result,
        int time,
        int progress,
        int hints_reskin,
        int hints_shuffle,
        int hints_find,
        int wrong_image_rate,
        int wrong_line_rate,
        int asset_type,
        int movement,
        int bombs_card,
        int difficult,
        LevelFinishReasonTypes reason,
        LevelFinishVideAdsLevelSaveTypes video_ads_level_save,
        int progress_score,
        int stars,
        IReadOnlyList<string?> top_wrong_matches)
    {
        // Score and stars go out only with a win, whatever the caller passed. A win with 0 stars
        // still sends 0, since only null is dropped.
        bool won = result == LevelFinishResultTypes.win;
        // No rescue becomes null, so the parameter is left out. The double rescue needs its own
        // text because a member name cannot contain a slash; the other values are sent by name.
        string? rescue = video_ads_level_save switch
        {
            LevelFinishVideAdsLevelSaveTypes.none => null,
            LevelFinishVideAdsLevelSaveTypes.time_up_and_bomb => "time_up/bomb",
            _ => video_ads_level_save.ToString(),
        };
        // Wrong matches are numbered by their place in the list, and empty ones are dropped after
        // the numbering. The list "a", "", "c" therefore gives top_wrong_match_1 and
        // top_wrong_match_3, with no second key.
        AddEvent(
            GameEventsNames.level_finish,
            [
                ("level", level),
                ("result", result),
                ("time", time),
                ("progress", progress),
                ("hints_reskin", hints_reskin),
                ("hints_shuffle", hints_shuffle),
                ("hints_find", hints_find),
                ("wrong_image_rate", wrong_image_rate),
                ("wrong_line_rate", wrong_line_rate),
                .. LevelShape(asset_type, movement, bombs_card, difficult),
                ("reason", reason),
                ("progress_score", won ? progress_score : null),
                ("stars", won ? stars : null),
                ("video_ads_level_save", rescue),
                .. top_wrong_matches.Select((match, index) => ($"top_wrong_match_{index + 1}", UnlessEmpty(match))),
            ]);
    }

    public static void SendEvent__level_lose_popup(int level, LevelLoseReasonTypes reason) =>
        AddEvent(GameEventsNames.level_lose_popup, ("level", level), ("reason", reason));

    public static void SendEvent__level_state(LevelStates status) => AddEvent(GameEventsNames.level_state, ("status", status));

    public static void SendEvent__tutorial_level(
        TutorialLevelStageTypes stageType, int stepNum, int level, TutorialLevelClickTypes item, bool isSkip = false)
    {
        // The default arm serves StageReskin and puts the level in the name with at least two
        // digits: level 7 at step 2 gives "07_reskin_2". The other stages have a fixed prefix, so
        // the hint stage at step 2 gives "02_hint_2" at any level.
        string stage = stageType switch
        {
            TutorialLevelStageTypes.StageLevel0Standard => "01_pair",
            TutorialLevelStageTypes.StageLevel0Custom => "01_tutor2",
            TutorialLevelStageTypes.StageHint => "02_hint",
            TutorialLevelStageTypes.StageShuffle => "03_shuffle",
            TutorialLevelStageTypes.StageBomb => "04_bomb",
            _ => $"{level:00}_reskin",
        };
        // The skip parameter is present only when the step was skipped; false is turned into null
        // and dropped. The key "Item" reaches the sinks as "item".
        AddEvent(
            GameEventsNames.tutorial_level,
            ("step_name", $"{stage}_{stepNum}"),
            ("level", level),
            ("Item", item),
            ("skip", isSkip ? true : null));
    }

    public static void SendEvent__mini_game_level_start(int level, int asset_type) =>
        AddEvent(GameEventsNames.mini_game_start, ("level", level), ("asset_type", asset_type));

    /// <summary>
    /// Stars are sent for every result here, whereas level_finish sends them only for a win.
    /// </summary>
    public static void SendEvent__mini_game_level_finish(
        int level, LevelFinishResultTypes result, int time, int progress, int stars, int asset_type) =>
        AddEvent(
            GameEventsNames.mini_game_finish,
            ("result", result),
            ("level", level),
            ("time", time),
            ("progress", progress),
            ("asset_type", asset_type),
            ("stars", stars));

    public static void SendEvent__mini_game_lose_popup(int level, int asset_type) =>
        AddEvent(GameEventsNames.mini_game_lose_popup, ("level", level), ("asset_type", asset_type));

    /// <summary>
    /// These keys must not appear again in a list that this one is spread into, because AddEvent
    /// builds a dictionary and a duplicate key makes that throw.
    /// </summary>
    private static (string, object?)[] LevelShape(int assetType, int movement, int bombs, int difficulty) =>
        [("asset_type", assetType), ("movement", movement), ("bombs_card", bombs), ("difficult", difficulty)];
}
