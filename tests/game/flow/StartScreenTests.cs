/*
 * Runs the game through its start screen and into a level, covering the countdown to the
 * mini-game, a level number that changes while the screen is up, and a jump to a half-played
 * level. The last two tests play twice over one temporary folder: InterruptLevel makes a match,
 * quits and leaves its save there, then a second run with no start level of its own picks that
 * save up. Both runs must end before the folder is disposed of.
 */
using static Quibra.game.Tests.Flow.FlowRuns;

namespace Quibra.game.Tests.Flow;

public class StartScreenTests
{
    [Fact]
    public void It_shows_the_way_to_the_mini_game_and_then_its_button() => GameRun.Play(
        game =>
        {
            game.AwaitStartScreen();
            StartPauseScreen screen = game.Find<StartPauseScreen>();
            (int LevelsLeft, string? Text)[] cases =
                [(5, "через 5 уровней"), (2, "через 2 уровня"), (1, "через 1 уровень"), (0, null), (-1, null)];
            // The Russian noun changes its form after 1, 2 and 5, so the counts cover all three. A
            // null text means the mini-game is due (0) or overdue (-1).
            foreach ((int levelsLeft, string? text) in cases)
            {
                MiniGameController.StandardLevelsCompleted = MiniGameController.MiniGameEveryLevels - levelsLeft;
                // The count is a static that the test changes behind the screen's back, so the
                // screen is shown anew for each case.
                screen.Hide();
                screen.Show(StartPauseScreenType.Start, null);
                Assert.Equal(text is null, screen._miniStartGameButton.IsActive);
                Assert.Equal(text is not null, screen._miniGameSlider.IsLive);
                if (text is null)
                    continue;
                Assert.EndsWith(text, screen.miniGameBtnDescr.Text);
                // The count goes negative when more levels are left than the interval has: with an
                // interval of 4 and 5 left it is -1, and the slider must stay at 0.
                Assert.Equal(Math.Max(MiniGameController.StandardLevelsCompleted, 0), screen._miniGameSlider.Value);
            }
        },
        RunOptions.AtLevel(LEVEL) with { Host = host => host with { Locale = new("ru") } });

    [Fact]
    public void The_level_waits_for_the_interstitial_and_a_merged_level_does_not_get_the_saved_board()
    {
        using var folder = new TempFolder();
        InterruptLevel(folder);
        GameRun.Play(
            game =>
            {
                game.AwaitStartScreen();
                GlobalGameData.SetLevel(LEVEL + 1);
                EventController.Invoke(EventMessage.OnDataMerge);
                // No frame runs between the event and this check, so the label has to change
                // inside the event's handler.
                Assert.Equal($"Level {LEVEL + 1}", game.Find<StartPauseScreen>().startContinueBtnText.Text);

                game.Click("Play");
                game.Run(0.5);
                Assert.Equal((true, false, 0), (game.AdIsUp, StartPauseScreen.IsShowing, game.LevelStarts));
                game.Bot.StartLevel();
                int difficulty = GlobalGameData.LevelDifficulty.GetDiff();
                // The full time for the difficulty, 19 for a difficulty of 3, tells a new level
                // from one resumed with the saved board.
                Assert.Equal(2 * difficulty * difficulty + 1, GlobalGameData.Timer);
            },
            new RunOptions { DataFolder = folder.Path }.Set("Ads", "all"));
    }

    [Fact]
    public void A_jump_to_the_interrupted_level_starts_it_afresh()
    {
        using var folder = new TempFolder();
        int tilesLeft = InterruptLevel(folder);
        GameRun.Play(
            game =>
            {
                game.Click("key_options");
                game.Click("key_dev_jump");
                game.Bot.StartLevel();
                // The match before the quit took two tiles, so a save of 14 tiles must come back
                // as 16; a resumed board would still have 14.
                Assert.Equal((LEVEL, tilesLeft + 2), (GlobalGameData.Level, game.Bot.Tiles.Count));
            },
            new RunOptions { DataFolder = folder.Path }.Set("Developer", "true"));
    }

    private static int InterruptLevel(TempFolder folder) => GameRun.Play(
        game =>
        {
            game.Bot.StartLevel();
            game.Bot.Match();
            int tilesLeft = game.Bot.Tiles.Count;
            game.Runtime.Quit();
            return tilesLeft;
        },
        RunOptions.AtLevel(LEVEL) with { DataFolder = folder.Path });
}
