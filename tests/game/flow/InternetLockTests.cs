/*
 * Puts the game offline and checks what then stays closed: the gate in front of a level, and the
 * rescue ad on the bomb screen. The first test calls the gate directly with a table of settings,
 * the second goes through the Play button and the retry, and the third presses the ad. GoOffline
 * comes first in each script, because the game must have noticed the lost connection before its
 * reaction means anything. The lock is remembered in the preferences under LOCKED, which outlasts
 * a single call of the gate.
 */
using vestrimonal.ui;
using static Quibra.game.Tests.Flow.FlowRuns;

namespace Quibra.game.Tests.Flow;

public class InternetLockTests
{
    private const string LOCKED = CheckInternetWarningScreen.SAVEDATA_WAS_LOCKED;

    // The test host's network answers nothing, so naming a probe host puts the game offline.
    private static RunOptions Offline => RunOptions.AtLevel(LEVEL).Set("ProbeHost", "probe.test");

    [Fact]
    public void The_gate_locks_only_when_it_is_switched_on_due_and_past_its_grace_time() => GameRun.Play(
        game =>
        {
            GoOffline(game);
            // The install time lies 100 seconds back, so a grace time of 100 has just run out
            // while one of 101 has not.
            Prefs.SetString(GlobalGameData.SAVEDATA_INSTALL_TIME, $"{Time.UtcNow.AddSeconds(-100).Ticks}");
            // Three wins make the lock due: the case with 2 passes and the one with 3 can lock. A
            // player who was locked before is locked again even with 0 wins.
            GameRun.SetRemote("noInternetLock_levels", 3);
            (bool On, int Wins, bool LockedBefore, int Grace, bool Locks)[] cases =
            [
                (false, 3, true, 0, false),
                (true, 2, false, 0, false),
                (true, 3, false, 101, false),
                (true, 3, false, 100, true),
                (true, 0, true, 0, true),
            ];
            foreach (var given in cases)
            {
                GameRun.SetRemote("noInternetLock", given.On);
                GameRun.SetRemote("noInternetLock_timeout", given.Grace);
                GlobalGameData.LevelsPerSessionFinished = given.Wins;
                // The gate writes this flag itself, so it is set again for each case; otherwise
                // one case would decide the next.
                Prefs.SetInt(LOCKED, given.LockedBefore ? 1 : 0);

                bool passed = false;
                // The callback runs only if the gate lets the player through, and does so before
                // the call returns, so the result can be read on the next line.
                UIManager.ShowCheckInternetWarningScreen(() => passed = true);
                // The copy carries the real outcome and win count, so one comparison also proves
                // that the gate leaves the wins alone, and a failure prints the whole case.
                Assert.Equal(given, given with { Locks = !passed, Wins = GlobalGameData.LevelsPerSessionFinished });
                // Switching the lock off lets the player pass but keeps the old flag: in the first
                // case it is still 1.
                Assert.Equal(given.Locks || given.LockedBefore, Prefs.GetInt(LOCKED) == 1);
            }
        },
        Offline);

    [Fact]
    public void The_level_waits_behind_the_lock_until_a_check_succeeds() => GameRun.Play(
        game =>
        {
            GoOffline(game);
            GameRun.SetRemote("noInternetLock", true);
            game.Click("Play");
            game.AwaitScreen<CheckInternetWarningScreen>();
            game.Click("key_retry");
            game.RunUntil(game.IsShown<PreloaderScreen>);
            // Retry becomes pressable again once the check has failed; no level has started by
            // then, and the lock is stored.
            game.AwaitOutside(() => game.Pressable("key_retry") is not null);
            Assert.Equal((0, 1), (game.LevelStarts, Prefs.GetInt(LOCKED)));

            AppConfig.ProbeHost = "";
            game.Click("key_retry");
            game.Bot.StartLevel();
            // Success removes the key altogether, so a stored 0 would not be enough here.
            Assert.False(Prefs.HasKey(LOCKED) || game.IsShown<PreloaderScreen>());
        },
        Offline);

    [Fact]
    public void Offline_a_rescue_ad_is_locked_and_a_press_on_it_says_why() => GameRun.Play(
        game =>
        {
            GoOffline(game);
            List<BombScreen.BtnTypes> results = [];
            UIManager.BombScreenShow(results.Add);
            BombScreen rescue = game.AwaitScreen<BombScreen>();
            Label warning = game.Find<InternetChecker>().checkConnectionPanelText;
            Assert.False(warning.IsLive);

            game.Click(rescue.adBtn);
            Assert.True(warning.IsLive);
            // The result is not there straight after the clicks and comes within the next second.
            // It comes once, despite the double click and the earlier press on the ad.
            game.DoubleClick(rescue.restartBtn);
            Assert.Empty(results);
            game.Run(1);
            Assert.Equal([BombScreen.BtnTypes.Restart], results);
        },
        Offline);

    /// <summary>
    /// Waits for the start screen first, then until the checker itself reports no connection.
    /// Without the second wait a test could still meet the gate as an online player.
    /// </summary>
    private static void GoOffline(GameRun game)
    {
        game.AwaitStartScreen();
        game.AwaitOutside(() => !InternetChecker.InternetAvailable);
    }
}
