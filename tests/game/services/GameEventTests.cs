/*
 * Checks the exact text of the analytics events that the static SendEvent__ methods deliver. Cases
 * pairs each sender call with the event that must come out, and the first test runs the pairs one
 * after another on one started rig; Finish, Tutorial and Session build the rows that differ in few
 * values. Two further tests cover the delivery itself: events sent before the manager exists, and
 * a sink that throws. What was delivered is read back through rig.Take as plain strings, so the
 * order and spelling of the parameters count too.
 */
using System.Globalization;
using Quibra.ads;
using Quibra.analytics.gameevents;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;
using static Quibra.game.GlobalGameData;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class GameEventTests
{
    /// <summary>
    /// The arguments in Finish include the numbers 1 to 14, no two alike, so a swapped pair changes
    /// the text. This run covers 2 to 12, which a win, a loss and a restart all report.
    /// </summary>
    private const string LEVEL_FIGURES =
        "time=2, progress=3, hints_reskin=4, hints_shuffle=5, hints_find=6, wrong_image_rate=7, wrong_line_rate=8, " +
        "asset_type=9, movement=10, bombs_card=11, difficult=12";

    /// <summary>
    /// Each read of this property builds the rows anew, and nothing is sent until a test calls
    /// Send. Left-out parameters are checked by their absence: chest_reward with the amounts 0, 1
    /// and 2 has no hints_find_reward, and the wrong matches "A_B", "" and "C_D" yield
    /// top_wrong_match_1 and top_wrong_match_3, so a gap keeps its number. Only the win reports
    /// progress_score and stars, although Finish passes 13 and 14 in every row.
    /// </summary>
    private static (Action Send, string Expected)[] Cases =>
    [
        (() => SendEvent__video_ads_available(
                AdTypes.Interstitial, PlacementId.pause_resume, 3, VideoAdsAvailableResultTypes.no_internet, false),
            "video_ads_available {ad_type='interstitial', placement='pause_resume', level=3, " +
            "result='no_internet', connection=False}"),
        (() => SendEvent__video_ads_watch(
                AdTypes.Rewarded, PlacementId.NO_Bombs, 3, AdShowResTypes.Canceled, true, RewardTypes.None, 9),
            "video_ads_watch {ad_type='rewarded', placement='no_bombs', level=3, result='canceled', connection=True}"),
        (() => SendEvent__daily_reward(3, RewardTypes.Hint_2, 2, DailyReward_RewardTypes.ADS),
            "daily_reward {level=3, reward_type='ads', hints_find_reward=2}"),
        (() => SendEvent__daily_reward(3, RewardTypes.Images_1, 1, DailyReward_RewardTypes.Free),
            "daily_reward {level=3, reward_type='free', hints_reskin_reward=1}"),
        (() => SendEvent__chest_reward(3, 0, 1, 2, true),
            "chest_reward {level=3, open_now=True, hints_shuffle_reward=1, hints_reskin_reward=2}"),
        (() => SendEvent__chest_reward(3, 4, 0, 0, false), "chest_reward {level=3, open_now=False, hints_find_reward=4}"),
        (() => SendEvent__rate_us_popup_show(12), "rate_us_popup_show {show_reason='level 12 finished'}"),
        (() => SendEvent__rate_us(12, 5, true), "rate_us {show_reason='level 12 finished', rate_result=5, native=True}"),
        (() => SendEvent__level_start(1, 2, 3, 4, 5),
            "level_start {level=1, asset_type=2, movement=3, bombs_card=4, difficult=5}"),
        (() => Finish(
                LevelFinishResultTypes.win, LevelFinishReasonTypes.win, LevelFinishVideAdsLevelSaveTypes.bomb, "A_B", "", "C_D"),
            $"level_finish {{level=1, result='win', {LEVEL_FIGURES}, reason='win', progress_score=13, stars=14, " +
            "video_ads_level_save='bomb', top_wrong_match_1='a_b', top_wrong_match_3='c_d'}"),
        (() => Finish(
                LevelFinishResultTypes.lose, LevelFinishReasonTypes.bomb, LevelFinishVideAdsLevelSaveTypes.time_up_and_bomb),
            $"level_finish {{level=1, result='lose', {LEVEL_FIGURES}, reason='bomb', video_ads_level_save='time_up/bomb'}}"),
        (() => Finish(LevelFinishResultTypes.restart, LevelFinishReasonTypes.restart, LevelFinishVideAdsLevelSaveTypes.none),
            $"level_finish {{level=1, result='restart', {LEVEL_FIGURES}, reason='restart'}}"),
        (() => SendEvent__level_lose_popup(3, LevelLoseReasonTypes.time_up), "level_lose_popup {level=3, reason='time_up'}"),
        (() => SendEvent__level_state(LevelStates.resume), "level_state {status='resume'}"),
        (() => SendEvent__tutorial_level(TutorialLevelStageTypes.StageLevel0Custom, 2, 0, TutorialLevelClickTypes.match, true),
            "tutorial_level {step_name='01_tutor2_2', level=0, item='match', skip=True}"),
        Tutorial(TutorialLevelStageTypes.StageLevel0Standard, "01_pair_1"),
        Tutorial(TutorialLevelStageTypes.StageHint, "02_hint_1"),
        Tutorial(TutorialLevelStageTypes.StageShuffle, "03_shuffle_1"),
        Tutorial(TutorialLevelStageTypes.StageBomb, "04_bomb_1"),
        Tutorial(TutorialLevelStageTypes.StageReskin, "05_reskin_1"),
        (() => SendEvent__mini_game_level_start(1, 2), "mini_game_start {level=1, asset_type=2}"),
        (() => SendEvent__mini_game_level_finish(1, LevelFinishResultTypes.win, 2, 3, 4, 5),
            "mini_game_finish {result='win', level=1, time=2, progress=3, asset_type=5, stars=4}"),
        (() => SendEvent__mini_game_lose_popup(1, 2), "mini_game_lose_popup {level=1, asset_type=2}"),
        (() => SendEvent__game_started("zh", "CN", "Hans", "EN"), "game_started {device_lang='zh_hans_cn', selected_lang='en'}"),
        (() => SendEvent__game_started("de", "", "", "de"), "game_started {device_lang='de', selected_lang='de'}"),
        (() => SendEvent__game_entered_pushchecker("A", 2, ""),
            "game_entered_pushchecker {clicked_push_id='a', showed_pushes_count=2}"),
        (() => SendEvent__game_entered_pushchecker("", 2, "B"), "game_entered_pushchecker {onesignal_clicked_push_id='b'}"),
        (() => SendEvent__popup_show(PopupShowTypes.preATT, PopupShowStatus.accept),
            "popup_show {type='preatt', status='accept'}"),
        (() => SendEvent__settings(SettingsTypes.vibro, SettingsStatus.off), "settings {type='vibro', status='off'}"),
        (() => SendEvent__activity(ActivityStatus.idle), "activity {status='idle'}"),
        (SendEvent__att_show, "att_show {type='att'}"),
        (() => SendEvent__att_hide("Denied"), "att_hide {status='denied'}"),
        (() => SendEvent__ab_group_main(ABGroupActionTypes.Add, "Timer:B"),
            "ab_group_main {action='add', ab_group_main_name='timer:b'}"),
        Session(0, "0 - 10"),
        Session(10, "0 - 10"),
        Session(11, "10 - 20"),
        Session(90, "80 - 90"),
        Session(91, "90 - 100"),
        Session(240, "90 - 100"),
        (SendEvent_user_props_debug,
            "user_props_debug {currentlevel=20, adsviewscount=0, screenratio=1.78, hintcount=3, shufflecount=2, " +
            "imagesetcount=1, soundson=True, musicon=False, version='1.0.0'}"),
    ];

    /// <summary>
    /// The rows share one rig, so the event of a row has to be taken before the next one is sent.
    /// Assert.Single also fails when a sender delivers nothing or delivers twice.
    /// </summary>
    [Fact]
    public void Every_sender_delivers_its_event_with_these_parameters_in_any_culture() => Use(rig =>
    {
        // Start supplies the player that the user_props_debug row describes, such as level 20 and
        // three hints. The two flags set next differ on purpose: were both true, a mix-up of
        // soundson and musicon would go unseen.
        rig.Start();
        (SoundsEnabled, MusicEnabled) = (true, false);
        // Kept so that only the send runs under the Turkish culture, and not the rig or the
        // assertion.
        CultureInfo before = CultureInfo.CurrentCulture;

        foreach ((Action send, string expected) in Cases)
        {
            // Turkish has a lower-case I of its own.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
            // A lower-casing bound to this culture would start 'interstitial' with a dotless i,
            // and a number formatted with it would read 1,78 instead of 1.78. Either would miss
            // the expected text.
            send();
            CultureInfo.CurrentCulture = before;
            Assert.Equal($"event.{expected}", Assert.Single(rig.Take("event")));
        }
    });

    /// <summary>
    /// Both events wait until AddServices brings the manager, but the cohort is set between them. A
    /// cohort read at delivery instead of at the send would mark the first event as well.
    /// </summary>
    [Fact]
    public void Events_sent_before_the_manager_exists_arrive_in_order_with_the_cohort_of_their_moment() => Use(rig =>
    {
        // Only the player is loaded here, because a full start would already have a manager to
        // take the events.
        rig.LoadPlayer();
        SendEvent__level_state(LevelStates.pause);
        Force(typeof(GlobalGameData), nameof(AvailableCohortGroupString), "Timer:B");
        SendEvent__level_state(LevelStates.resume);

        rig.AddServices();

        // The second pair of braces holds the additional parameters and is missing when there are
        // none.
        Assert.Equal(
            ["event.level_state {status='pause'}", "event.level_state {status='resume'}{ab_group_main='timer:b'}"],
            rig.Take("event"));
        Assert.True(rig.Logged("""SendEvent] {"EventName":"level_state","Params":{"status":"pause"},"AdditionalParams":}"""));
    });

    /// <summary>
    /// The refusing sink has to stand before the recorder in the list: its exception then keeps the
    /// settings event from being recorded, while the activity event behind it still arrives.
    /// </summary>
    [Fact]
    public void A_failing_sink_loses_one_event_and_not_those_behind_it() => Use(rig =>
    {
        rig.Start();
        // The sink's exception is expected, so the rig must be told not to fail the test on it
        // before anything is sent.
        rig.FailsOnException = false;
        rig.Find<GameEventsAnalyticsManager>().SetupDI([new SinkThatRefusesSettings(), rig.Recorded]);

        SendEvent__settings(SettingsTypes.music, SettingsStatus.on);
        SendEvent__activity(ActivityStatus.active);

        // Nothing stands between these two calls, yet the second must find what the first does
        // not, so rig.Take itself lets the waiting events move on. The pair shows that the failed
        // event holds the next one up but does not drop it.
        Assert.Empty(rig.Take("event"));
        Assert.Equal(["event.activity {status='active'}"], rig.Take("event"));
    });

    /// <summary>
    /// Only the result, the reason, the rescue and the wrong matches vary between the rows. Without
    /// wrong matches the array is empty, and no top_wrong_match parameter is expected.
    /// </summary>
    private static void Finish(
        LevelFinishResultTypes result,
        LevelFinishReasonTypes reason,
        LevelFinishVideAdsLevelSaveTypes rescue,
        params string[] wrong) =>
        SendEvent__level_finish(1, result, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, reason, rescue, 13, 14, wrong);

    /// <summary>
    /// The step name joins the prefix of the stage and the step number, which is 1 here, so
    /// StageHint gives 02_hint_1. The skip argument is left out, and the event then has no skip
    /// parameter.
    /// </summary>
    private static (Action, string) Tutorial(TutorialLevelStageTypes stage, string step) =>
        (() => SendEvent__tutorial_level(stage, 1, 5, TutorialLevelClickTypes.click),
            $"tutorial_level {{step_name='{step}', level=5, item='click'}}");

    /// <summary>
    /// Frame rates are reported in ranges of ten whose upper end still belongs to them: 10 falls in
    /// "0 - 10" and 11 in "10 - 20". Zero joins the lowest range, and 91 and 240 both end in "90 -
    /// 100".
    /// </summary>
    private static (Action, string) Session(int fps, string range) =>
        (() => SendEvent__session(fps, 2), $"session {{fps='{range} fps', levels_completed=2}}");

    private sealed class SinkThatRefusesSettings : IGameEventsAnalytics
    {
        /// <summary>
        /// The failed assertion serves as the exception for the settings event; other events pass
        /// without a trace.
        /// </summary>
        public void SendEvent(
            GameEventsNames eventName,
            IReadOnlyDictionary<string, object?> parameters,
            IReadOnlyDictionary<string, object?> additionalParameters) => Assert.NotEqual(GameEventsNames.settings, eventName);
    }
}
