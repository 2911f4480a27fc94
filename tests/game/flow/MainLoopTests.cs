/*
 * Follows the game from loading to the next level: the start screen, the consent question, the
 * wiping of old preferences, a mini game that fails, the rating prompt and the counting of
 * sessions. Most tests need one run; those about what is remembered share a temporary folder
 * between runs, or prepare it before the start. Absence is imitated by StayAway, which moves the
 * clock while the game has no focus.
 */
using Quibra.Framework;
using Quibra.game.Tests.MiniGame;
using Quibra.ui;
using static Quibra.game.Tests.Flow.FlowRuns;

namespace Quibra.game.Tests.Flow;

public class MainLoopTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, false)]
    public void The_start_screen_opens_a_run_from_level_two_and_with_the_timer_on(int level, int timer, bool expected) =>
        GameRun.Play(
            game =>
            {
                game.RunUntil(() => !UIManager.GamePrestartScreenExist());
                game.Step(3);
                Assert.Equal(expected, StartPauseScreen.IsShowing);
                // Where no start screen opens, the level starts by itself, hence one start instead
                // of none.
                Assert.Equal(expected ? 0 : 1, game.LevelStarts);
            },
            RunOptions.AtLevel(level).Storing("Quibra_timer_on", timer));

    [Fact]
    public void A_new_player_is_asked_for_consent_above_the_loading_screen_until_they_accept()
    {
        // All three runs use this folder, so each finds what the one before it stored.
        using var folder = new TempFolder();
        RunOptions options = new RunOptions { DataFolder = folder.Path }.Set("Consent", "Required");
        // This run ends without an answer, and the next must ask again.
        GameRun.Play(game => game.AwaitScreen<GDPRScreen>().IsOpen, options);
        GameRun.Play(
            game =>
            {
                GDPRScreen consent = game.AwaitScreen<GDPRScreen>();
                game.Click("key_privacy_policy");
                game.Click("key_terms");
                Assert.Equal(["privacy.html", "tac.html"], game.OpenedUrls.Select(Path.GetFileName));
                Assert.All(game.OpenedUrls, url => Assert.True(File.Exists(new Uri(url).LocalPath), url));
                // Reading the two documents is not an answer: the loading screen is still waiting
                // underneath.
                Assert.True(UIManager.GamePrestartScreenExist());

                game.DoubleClick(consent.yesBtn);
                game.RunUntil(() => !UIManager.GamePrestartScreenExist());
                // Exactly three events in this order are allowed, so a second accept from the
                // double click would fail the test.
                Assert.Collection(
                    game.Events("popup_show"),
                    first => Assert.Contains("\"show\"", first),
                    second => Assert.Contains("\"accept\"", second),
                    third => Assert.Contains("\"close\"", third));
            },
            options);
        // Nobody presses anything here, so loading can only finish if the acceptance was
        // remembered.
        GameRun.Play(game => game.RunUntil(() => !UIManager.GamePrestartScreenExist()), options);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Preferences_are_wiped_only_with_neither_a_marker_nor_an_install_time(bool marker, bool installTime, bool wiped)
    {
        // The marker is a file in the data folder and the install time is a preference. Either one
        // is enough to keep the preferences, here represented by "leftover".
        using var folder = new TempFolder();
        string markerPath = Path.Combine(folder.Path, GamePrestartScreen.CHECK_REINSTALL_FILE_NAME);
        if (marker)
            File.WriteAllText(markerPath, "0");

        RunOptions options = new RunOptions
        {
            DataFolder = folder.Path,
            BeforeStart = installTime ? () => Prefs.SetString(GlobalGameData.SAVEDATA_INSTALL_TIME, "1") : null,
        };
        GameRun.Play(
            _ =>
            {
                Assert.Equal(!wiped, Prefs.HasKey("leftover"));
                Assert.True(Prefs.HasKey(GlobalGameData.SAVEDATA_INSTALL_TIME));
            },
            options.Storing("leftover", 1));
        // Wiping writes the marker. With just an install time nothing is wiped and no marker
        // appears either.
        Assert.Equal(marker || wiped, File.Exists(markerPath));
    }

    [Theory]
    [InlineData(""" "slots": 99 """, false)]
    [InlineData(""" "columns": 5 """, true)]
    public void A_mini_game_that_is_refused_or_fails_to_start_lets_the_next_level_start(string flaw, bool throws) =>
        MiniGameData.Play(MiniGameData.Settings(MiniGameData.Level(flaw)), game =>
        {
            // One of the two flaws makes the mini game throw, which would normally end the run, so
            // that is allowed for this case alone.
            game.FailsOnException = !throws;
            game.SkipLevel(100);
            game.Click("key_minigame_play");

            game.RunUntil(() => game.LevelStarts == 2);
            Assert.True(game.Logged("MiniGameLevel start failed"));
            // Both cases move on to the next level, but only the throwing one logs the tile count.
            Assert.Equal((LEVEL + 1, throws), (GlobalGameData.Level, game.Logged("Not correct tile count")));
        });

    [Theory]
    [InlineData(LEVEL, false, LEVEL + 3)]
    [InlineData(LEVEL, true, LEVEL + 5)]
    [InlineData(14, false, 15)]
    public void The_rating_is_asked_for_on_the_fourth_win_without_a_break_or_on_its_level(int first, bool leaves, int expected) =>
        GameRun.Play(
            game =>
            {
                // Has no condition of its own and ends when the prompt appears. The level still
                // counts as the current one at that point: starting at 24, the fourth win is on
                // 27.
                for (int wins = 1; ; wins++)
                {
                    game.SkipLevel(10);
                    game.AwaitScreen<FinishScreen>();
                    if (RateAppController.RateAppShown)
                        break;
                    // Five seconds away after the second win start the count again. That win is on
                    // level 25, so four more wins lead to 29, which is LEVEL + 5.
                    if (leaves && wins == 2)
                        StayAway(game, TimeSpan.FromSeconds(5));
                    game.Click("key_continue");
                }

                Assert.Equal(expected, GlobalGameData.Level);
                Assert.True(game.CanPress(game.Find<StoreReviewPopup>()._cancelButton));
                // Asking again while the prompt is open must not record a second event.
                RateAppController.ShowRateAppDialog();
                game.Step(2);
                Assert.Single(game.Events("rate_us"));
            },
            RunOptions.AtLevel(first));

    [Fact]
    public void A_session_begins_with_the_run_and_after_more_than_twenty_minutes_away() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            Assert.Equal(1, GlobalGameData.SessionsCount);
            StayAway(game, TimeSpan.FromMinutes(20));
            Assert.Equal(1, GlobalGameData.SessionsCount);
            // Exactly twenty minutes did not count as a new session; one second more does. The two
            // absences are judged separately and not added up.
            StayAway(game, TimeSpan.FromSeconds(20 * 60 + 1));
            Assert.Equal(2, GlobalGameData.SessionsCount);
        },
        RunOptions.AtLevel(LEVEL));

    /// <summary>
    /// The clock must move between losing and regaining the focus, or the time would not count as
    /// absence. No frame is played meanwhile.
    /// </summary>
    private static void StayAway(GameRun game, TimeSpan time)
    {
        game.Runtime.SetFocus(false);
        game.Clock.Advance(time);
        game.Runtime.SetFocus(true);
    }
}
