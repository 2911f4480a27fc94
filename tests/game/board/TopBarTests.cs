/*
 * Checks the clock and star count above the board, and the highlight of the timer lesson. Both
 * tests drive a running game by simulated seconds. They compare the shown text with
 * GlobalGameData, which must keep its values while the display counts down.
 */
namespace Quibra.game.Tests.Board;

public class TopBarTests
{
    [Fact]
    public void The_figures_follow_the_game_and_counting_down_changes_only_what_is_shown() =>
        Level.Play(Level.Saved("AA"), game =>
        {
            GamePause.Hold(PauseReasons.Overlay);
            game.Run(1.1);
            // Minutes wrap at the hour: 3725 s is 1 h 2 min 5 s, shown as 2:05.
            foreach ((int seconds, string shown) in new[] { (9, "0:09"), (65, "1:05"), (3725, "2:05") })
            {
                GlobalGameData.Timer = seconds;
                Assert.Equal(shown, TimerText.GetText().mainText.Text);
            }

            game.Run(1);
            GlobalGameData.StarsScoreIncrease(40);
            TimerText.AnimateDecrease();
            StarsScoreText.AnimateDecrease();
            // Halfway through the one-second count 40 stars read 10, not 20, so the count runs
            // fast first and slows towards zero.
            game.Run(0.5);
            Assert.Equal(("10", true), (StarsScoreText.GetText().mainText.Text, StarsScoreText.GetText().glowText.IsLive));
            Assert.False(game.IsShown<ui.PenaltyFx>());
            game.Run(0.5);

            Assert.Equal(("0:00", "0"), (TimerText.GetText().mainText.Text, StarsScoreText.GetText().mainText.Text));
            Assert.Equal((3725, 40), (GlobalGameData.Timer, GlobalGameData.StarsScore));
        });

    [Fact]
    public void A_level_that_asks_for_the_timer_lesson_and_another_shows_only_the_blinking_timer() => GameRun.Play(
        game =>
        {
            game.Bot.StartLevel(() => GlobalGameData.LevelDifficulty.tutortimer = GlobalGameData.LevelDifficulty.tutorhint = 1);
            Image highlight = game.Find<TimerText>().tutorBackImg;
            // The highlight is opaque after 7 s and gone by 8.1 s.
            game.Run(7);
            Assert.Equal((1, false), (MathF.Round(highlight.Alpha, 2), GlobalGameData.Pause));
            game.Run(1.1);
            Assert.False(highlight.IsLive);
        },
        RunOptions.AtLevel(Level.PLAIN, overlays: true));
}
