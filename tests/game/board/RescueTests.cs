/*
 * Checks what happens when the clock or a bomb runs out: the offer of a rescue, its refusal, and
 * how both share the pause with menus, focus changes and the intro. Tests start from a small saved
 * board with few seconds left, so an expiry comes soon and its order is set by the numbers. Rescue
 * takes an offer by watching an ad; pressing a restart button declines it. Exact timer values then
 * show whether the countdown stood still when it had to and ran once, not twice, afterwards.
 */
namespace Quibra.game.Tests.Board;

public class RescueTests
{
    /// <summary>
    /// Without a bomb the 2 seconds run out and the clock's screen comes up. With 100 seconds the
    /// bomb's 3 end first, so the other screen has to be used.
    /// </summary>
    [Theory]
    [InlineData(2, null, "time_up")]
    [InlineData(100, 3f, "bomb")]
    public void Declining_a_rescue_loses_the_level_and_starts_it_again(int seconds, float? bombSeconds, string reason) =>
        Level.Play(Level.Saved("AABB", seconds: seconds, bombSeconds: bombSeconds), game =>
        {
            game.Bot.Press(bombSeconds is null ? game.Find<AddTimeScreen>().RestartBtn : game.Find<BombScreen>().restartBtn);
            game.AwaitNextAttempt();

            string report = Assert.Single(game.Events("level_finish"));
            Assert.Contains("\"result\":\"lose\"", report);
            Assert.Contains($"\"reason\":\"{reason}\"", report);
            // 32 tiles show that a fresh board was dealt, not the four saved ones again.
            Assert.Equal((Level.PLAIN, 32, 129), (GlobalGameData.Level, game.Bot.Tiles.Count, GlobalGameData.Timer));
        });

    [Fact]
    public void A_restart_that_is_not_due_an_interstitial_does_not_report_a_missing_ad() =>
        Level.Play(Level.Saved("AABB", seconds: 2, bombSeconds: 6).Set("Ads", "all"), game =>
        {
            // The clock ends at 2 seconds and the bomb at 6, so the clock's rescue has to be taken
            // before the bomb's screen can appear.
            Rescue(game, game.Find<AddTimeScreen>().AdsBtn);
            game.Bot.Press(game.Find<BombScreen>().restartBtn);
            game.AwaitNextAttempt();
            Assert.False(game.IsShown<AdsFailPopup>());
        });

    [Fact]
    public void Both_rescues_let_the_level_go_on_with_one_countdown_and_no_more_bombs() =>
        Level.Play(Level.Saved("CCDD/AABB", seconds: 2, bombSeconds: 8, bombs: 3), game =>
        {
            game.RunUntil(game.IsShown<AddTimeScreen>);
            game.SwitchAwayAndBack();
            // Twenty seconds would burn the bomb's fuse of 8 if it ran behind the rescue screen.
            // The change of focus must not put the pause menu on top either.
            game.Run(20);
            Assert.False(game.IsShown<BombScreen>() || game.IsShown<OptionsScreen>());
            Rescue(game, game.Find<AddTimeScreen>().AdsBtn);
            Assert.Equal(64, GlobalGameData.Timer);

            game.RunUntil(game.IsShown<BombScreen>);
            int stoppedAt = GlobalGameData.Timer;
            game.Run(5);
            Rescue(game, game.Find<BombScreen>().adBtn);
            game.Run(10.5);
            // Neither the 5 seconds of waiting nor the ad may count. Two countdowns running side
            // by side would take about 20 here instead of 10.
            Assert.Equal(stoppedAt - 10, GlobalGameData.Timer);

            game.Bot.Match();
            // The level was set up with bombs: 3, but after a bomb rescue a match must not arm
            // another.
            Assert.Null(game.Bot.BombTile);
            game.Bot.WinLevel();
            Assert.Contains("\"time_up/bomb\"", game.Events("level_finish")[0]);
        });

    [Fact]
    public void Expiries_behind_the_pause_menu_wait_for_it_and_for_each_other() =>
        Level.Play(Level.Saved("AABB", seconds: 1, bombSeconds: 60), game =>
        {
            bomb ticking = game.Board.Model.At(1, 1).bombObj;
            // Shortens the fuse so that bomb and clock both run out while the menu, opened by the
            // loss of focus, is up.
            ticking.Activate(0.1f, 60);
            game.Runtime.SetFocus(false);
            game.Runtime.SetFocus(true);
            game.Run(5);
            Assert.Equal((0, false), (GlobalGameData.Timer, ticking.IsActivated));
            Assert.Empty(Scenes.FindAll<RescueScreen>());

            game.Continue();
            HashSet<RescueScreen> offered = [];
            for (int rescue = 0; rescue < 2; rescue++)
            {
                game.Run(2);
                RescueScreen screen = Assert.Single(Scenes.FindAll<RescueScreen>());
                // Either screen may come first. Single allows one at a time, and the set fails if
                // the same one is offered twice.
                Assert.True(offered.Add(screen));
                Rescue(game, screen is BombScreen bombScreen ? bombScreen.adBtn : game.Find<AddTimeScreen>().AdsBtn);
            }
            game.Bot.WinLevel();
        });

    [Fact]
    public void A_bomb_that_runs_out_during_the_intro_holds_the_countdown_back() => GameRun.Play(
        game =>
        {
            game.RunUntil(() => StartPauseScreen.IsShowing);
            game.Bot.Press(game.Find<StartPauseScreen>().startContinueBtn);
            game.RunUntil(game.IsShown<BombScreen>);
            game.Run(10);
            Rescue(game, game.Find<BombScreen>().adBtn);
            game.Run(3.5);
            // Had the clock run behind the bomb's screen, the 10 seconds there would be missing
            // from the 97.
            Assert.Equal(97, GlobalGameData.Timer);
        },
        Level.Saved("AABB", bombSeconds: 0.1f));

    [Fact]
    public void The_pause_outlasts_a_change_of_focus_only_while_something_holds_it() => GameRun.Play(
        game =>
        {
            game.RunUntil(() => StartPauseScreen.IsShowing);
            game.Bot.Press(game.Find<StartPauseScreen>().optionsBtn);
            game.SwitchAwayAndBack();
            game.Continue();
            game.Bot.StartLevel();
            game.Run(2.5);
            // The level starts with 129 and loses two whole seconds in 2.5, so the pauses taken on
            // the start screen have left nothing behind.
            Assert.Equal(127, GlobalGameData.Timer);

            game.SwitchAwayAndBack();
            GlobalGameData.TimerEnabled = false;
            game.Run(10);
            GlobalGameData.TimerEnabled = true;
            // The second under way still ends, 127 to 126, and then the pause holds. Switching the
            // timer off does not clear the clock while paused.
            Assert.Equal(126, GlobalGameData.Timer);
            game.Continue();
            game.Run(2.5);
            Assert.Equal(124, GlobalGameData.Timer);

            GlobalGameData.TimerEnabled = false;
            game.Run(5);
            // Without a pause, switching the timer off sets the clock to 0, and that must not
            // count as time running out.
            Assert.Equal((0, false), (GlobalGameData.Timer, game.IsShown<AddTimeScreen>()));
        },
        RunOptions.AtLevel(Level.PLAIN));

    [Fact]
    public void Leaving_the_pause_menu_of_a_mini_game_by_either_button_ends_the_pause() => GameRun.Play(
        game =>
        {
            game.Click("key_minigame_play");
            OptionsScreen menu = game.Find<OptionsScreen>();
            // Both buttons lead back to a running mini game, so the second pass can open the same
            // menu again.
            foreach (Button button in (Button[])[menu.okBtn, menu.restartBtn])
            {
                game.Bot.WaitForMiniGame();
                game.OpenMenu();
                Assert.True(GlobalGameData.Pause);
                game.Bot.Press(button);
                game.Run(0.5);
                Assert.False(GlobalGameData.Pause);
            }
        },
        RunOptions.AtMiniGame(3));

    private static void Rescue(GameRun game, Button adButton)
    {
        game.Bot.Press(adButton);
        game.WatchAd();
        // The button disappears with its screen, so on return the rescue is complete and the
        // caller can read the clock at once.
        game.RunUntil(() => !adButton.IsLive);
    }
}
