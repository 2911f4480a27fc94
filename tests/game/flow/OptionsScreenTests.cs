/*
 * Works the options menu in its two places, over the start screen and as the pause menu of a
 * running level. The tests press its buttons and then look at the results handed to the callback,
 * the stored preferences, the level starts and whether the game is still paused. Closing takes
 * time, so a script plays on for a second or waits for the level before it checks what followed.
 * The developer controls appear only in the last test, which sets the option for them.
 */
using static Quibra.game.Tests.Flow.FlowRuns;

namespace Quibra.game.Tests.Flow;

public class OptionsScreenTests
{
    [Fact]
    public void Each_showing_of_the_pause_menu_gives_exactly_one_result() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            OptionsScreen menu = game.Find<OptionsScreen>();
            (Button First, Button Second, StartPauseScreenBtnTypes Result)[] cases =
            [
                (menu.restartBtn, menu.restartBtn, StartPauseScreenBtnTypes.Restart),
                (menu.restartBtn, menu.okBtn, StartPauseScreenBtnTypes.Restart),
                (menu.okBtn, menu.restartBtn, StartPauseScreenBtnTypes.Play),
                (menu.okBtn, menu.okBtn, StartPauseScreenBtnTypes.Play),
            ];
            // The four cases are all the pairs of the two buttons, and the first press decides:
            // Restart then Ok is a restart, Ok then Restart is play.
            foreach ((Button first, Button second, StartPauseScreenBtnTypes expected) in cases)
            {
                List<StartPauseScreenBtnTypes> results = [];
                UIManager.ShowOptionPause(StartPauseScreenType.Pause, results.Add, clicked: true);
                game.AwaitScreen<OptionsScreen>();
                game.Click(first);
                game.Click(second);
                game.Run(1);
                Assert.Equal([expected], results);
                Assert.False(UIManager.IsOptionsOpen);
                // The same button serves every round, so a press animation cut short by closing
                // would leave it at the wrong size for the next one.
                Assert.Equal(1, menu.restartBtn.Owner.Scale.X, 0.001);
            }
        },
        RunOptions.AtLevel(LEVEL));

    [Fact]
    public void Switches_are_stored_at_the_press_and_only_switching_the_timer_on_restarts_the_level() => GameRun.Play(
        game =>
        {
            game.Bot.StartLevel();
            SceneObject clock = game.Find<UIManager>().timerTextPanel;
            // Opens the pause menu and presses the named switches in order, leaving the menu open
            // so that the caller can look at it before pressing Ok.
            void Pause(params string[] switches)
            {
                game.Click("Pause");
                game.AwaitScreen<OptionsScreen>();
                foreach (string name in switches)
                    game.Click($"key_options_{name}_switch");
            }

            // The timer is switched twice and so ends as it began, which must not restart the
            // level.
            Pause("sounds", "music", "timer", "timer");
            // Checked before Ok, to show that the press itself stores the value. The default of 1
            // makes a missing key fail as well.
            Assert.Equal((0, 0), (Prefs.GetInt("Quibra_sounds_on", 1), Prefs.GetInt("Quibra_music_on", 1)));
            game.Click("Ok");
            Assert.Equal((true, 1, 2), (clock.IsActive, game.LevelStarts, game.Events("settings").Count));

            // Switching the timer off hides the clock, but the level goes on: still one start, and
            // no pause left behind.
            Pause("timer");
            game.Click("Ok");
            game.Run(1);
            Assert.Equal((false, 1, false), (clock.IsActive, game.LevelStarts, GlobalGameData.Pause));

            // Switching it on again is the one change that begins the level anew, hence the second
            // start.
            Pause("timer");
            game.Click("Ok");
            game.Run(1);
            game.Bot.StartLevel();
            Assert.Equal((true, 2), (clock.IsActive, game.LevelStarts));

            GameRun.SetRemote("disable_timers", false);
            Pause();
            OptionsScreen menu = game.Find<OptionsScreen>();
            // The timer switch goes with the setting above; the level and frame rate controls are
            // hidden in this run, which has no developer option.
            Assert.False(menu.timerToggleGO.IsActive || menu.levelControlGO.IsActive || menu.fpsControlGO.IsActive);
        },
        RunOptions.AtLevel(LEVEL));

    [Fact]
    public void A_developer_jumps_to_a_level_from_either_menu_and_steps_the_frame_rate() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            LevelControlUtilUI jump = game.Find<LevelControlUtilUI>();
            void JumpTo(string text)
            {
                jump.inputField.Text = text;
                game.Click(jump.btn);
            }

            game.Click("key_options");
            game.AwaitScreen<OptionsScreen>();
            // Empty text, a word and a fraction are all ignored: the level stays and the menu does
            // not close.
            foreach (string junk in new[] { "", "ten", "2.5" })
                JumpTo(junk);
            Assert.Equal((LEVEL, true), (GlobalGameData.Level, UIManager.IsOptionsOpen));

            // The presses build on one another. Three from 60 to 45 are steps of 5; four more
            // would reach 25, but the rate stops at 30.
            foreach ((string button, int presses, int rate) in new[] { ("Plus", 1, 60), ("Minus", 3, 45), ("Minus", 4, 30) })
            {
                for (int i = 0; i < presses; i++)
                    game.Click(button);
                Assert.Equal(rate, Time.TargetFrameRate);
            }

            JumpTo("250");
            game.Bot.StartLevel();
            Assert.True(game.Logged("StartLevel - current level = 250"));

            game.Click("Pause");
            game.AwaitScreen<OptionsScreen>();
            // A level of 0 becomes level 1. The jump also has to end the pause, or the new level
            // would stand still.
            JumpTo("0");
            game.Bot.StartLevel();
            Assert.Equal((1, 2, false), (GlobalGameData.Level, game.LevelStarts, GlobalGameData.Pause));
        },
        RunOptions.AtLevel(LEVEL).Set("Developer", "true"));
}
