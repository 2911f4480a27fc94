/*
 * Checks that a level closed at an awkward moment comes back as it was, or gives way to a fresh
 * one when its save is of no use. The usual course is a first run that plays, quits and returns a
 * description, then a second run on the same data folder that must match it. The folder is what
 * links the two runs, and it is deleted with its TempFolder at the end of the test. Where a fresh
 * deal could pass for the saved board, the second run uses another seed.
 */
namespace Quibra.game.Tests.Board;

public class RestoreTests
{
    [Theory]
    [InlineData(31, false)]
    [InlineData(27, true)]
    [InlineData(33, false)]
    [InlineData(45, true)]
    public void A_level_closed_in_play_or_in_the_menu_comes_back_as_it_was(int level, bool inMenu)
    {
        using var folder = new TempFolder();
        string closed = GameRun.Play(
            game =>
            {
                game.Bot.StartLevel(() => GlobalGameData.LevelDifficulty.bombcardcnt = 9);
                // The images booster changes the pictures on the tiles, which is why Describe
                // includes the sprite: the new look has to survive as well.
                game.Bot.UseBooster(game.Controller.imagesBtn);
                for (int pair = 0; pair < 3; pair++)
                    game.Bot.Match();
                game.Run(2);
                if (inMenu)
                {
                    game.OpenMenu();
                    game.Run(3);
                }
                game.Runtime.Quit();
                // Taken after quitting, so it describes the level at the moment of closing, with
                // the time spent in the menu behind it.
                return Describe(game);
            },
            RunOptions.AtLevel(level) with { DataFolder = folder.Path });

        // With seed 2 a newly dealt board would differ, so equal descriptions mean that the level
        // was really restored.
        GameRun.Play(
            game =>
            {
                game.RunUntil(() => StartPauseScreen.IsShowing);
                game.Bot.Press(game.Find<StartPauseScreen>().startContinueBtn);
                // The comparison is made as soon as the level is entered, before the clock and the
                // fuse can move on.
                game.RunUntil(() => LevelController.inLevel);
                Assert.Equal(closed, Describe(game));

                game.Bot.StartLevel();
                game.Bot.WinLevel();
            },
            new RunOptions { DataFolder = folder.Path, Seed = 2 });
    }

    /// <summary>
    /// At difficulty 5 a full board has 20 tiles and AABB is refused, though other tests restore
    /// the same four tiles. AABC has a single B and a single C and cannot be cleared. The saved
    /// bomb has to go with its board, hence the null.
    /// </summary>
    [Theory]
    [InlineData("AABB", 5, 20)]
    [InlineData("AABC", 8, 32)]
    public void A_saved_board_of_the_smallest_size_or_one_that_cannot_be_won_gives_way_to_a_fresh_one(
        string saved, int difficulty, int tiles) =>
        Level.Play(Level.Saved(saved, bombSeconds: 30, difficulty: difficulty),
            game => Assert.Equal((tiles, null), (game.Bot.Tiles.Count, game.Bot.BombTile)));

    [Fact]
    public void A_board_that_comes_back_without_a_pair_can_be_left_with_no_booster_and_no_clock() =>
        Level.Play(Level.Saved("AB/BA", boosters: 0), game =>
        {
            GlobalGameData.TimerEnabled = false;
            // Confirms the dead end before the bot goes on: no pair, no booster, and no clock
            // whose end would close the level.
            Assert.Null(game.Bot.FindPair());
            game.Bot.GoOnUntil(game.IsShown<FinishScreen>);
        });

    [Fact]
    public void A_level_saved_without_a_clock_gets_a_whole_one_when_the_timer_has_been_switched_on()
    {
        using var folder = new TempFolder();
        Level.Play(Level.Saved("AABB") with { DataFolder = folder.Path }, game =>
        {
            GlobalGameData.TimerEnabled = false;
            // Switching the timer off empties the clock. The menu is opened before the timer is
            // switched on again, so the level is saved with 0 seconds while the timer counts.
            game.RunUntil(() => GlobalGameData.Timer == 0);
            game.OpenMenu();
            GlobalGameData.TimerEnabled = true;
            game.Runtime.Quit();
        });
        Level.Play(new RunOptions { DataFolder = folder.Path }, game =>
        {
            // Taken literally, the saved 0 would bring up the rescue screen within these three
            // seconds.
            game.Run(3);
            Assert.Equal(("AABB", false), (game.Drawing, game.IsShown<AddTimeScreen>()));
        });
    }

    [Fact]
    public void Closing_right_after_a_match_keeps_its_stars_its_defused_bomb_and_a_win()
    {
        using var folder = new TempFolder();
        var again = new RunOptions { DataFolder = folder.Path };
        Level.Play(Level.Saved("AABB", bombSeconds: 30) with { DataFolder = folder.Path }, game =>
        {
            // No time is stepped between the match and quitting, so the result must be saved
            // without waiting for the flight of the stars or other animations.
            game.Join(1, 1, 2, 1);
            game.Runtime.Quit();
        });
        Level.Play(again, game =>
        {
            // The first pair is gone, its 2 stars are counted and the bomb that was saved with the
            // board has not come back.
            Assert.Equal(("..BB", 2, null), (game.Drawing, GlobalGameData.StarsScore, game.Bot.BombTile));
            game.Join(3, 1, 4, 1);
            game.Runtime.Quit();
            Assert.Equal(4, GlobalGameData.StarsScore);
        });
        // The last match was a win even though no finish screen was seen: the next start is one
        // level on, and the 4 stars no longer count towards the current level.
        Level.Play(again, game => Assert.Equal((Level.PLAIN + 1, 0), (GlobalGameData.Level, GlobalGameData.StarsScore)));
    }

    [Theory]
    [InlineData("resumed")]
    [InlineData("resumed and paused")]
    [InlineData("restarted")]
    [InlineData("next")]
    public void A_level_closed_before_its_clock_starts_comes_back_with_its_own_board(string start)
    {
        using var folder = new TempFolder();
        string closed = GameRun.Play(
            game =>
            {
                game.AwaitStartScreen();
                game.Bot.Press(game.Find<StartPauseScreen>().startContinueBtn);
                game.RunUntil(() => LevelController.inLevel);
                // The plain "resumed" case has no branch and closes as soon as the level is
                // entered.
                if (start == "resumed and paused")
                {
                    game.RunUntil(() => game.CanPress(game.Controller.pauseBtn));
                    game.Run(0.2);
                    game.Click(game.Controller.pauseBtn);
                    Assert.True(game.IsShown<OptionsScreen>());
                }
                else if (start == "restarted")
                {
                    game.OpenMenu();
                    game.Bot.Press(game.Find<OptionsScreen>().restartBtn);
                    // The saved board has four tiles, so more than four means that the restart has
                    // laid out its new board.
                    game.RunUntil(() => game.Board.ActivePlacesCount > 4);
                }
                else if (start == "next")
                {
                    game.Bot.StartLevel();
                    game.Bot.WinLevel();
                    game.Click("key_continue");
                    game.RunUntil(() => LevelController.inLevel);
                }

                // Guards the premise of the test: the level is entered, but its play has not begun
                // when the game closes.
                Assert.Equal(GlobalGameData.GameStates.Other, GlobalGameData.CurrentGameState);
                game.Runtime.Quit();
                return Summarise(game);
            },
            Level.Saved("AABB") with { DataFolder = folder.Path });

        Level.Play(new RunOptions { DataFolder = folder.Path, Seed = 2 }, game => Assert.Equal(closed, Summarise(game)));

        // Leaves the bomb out, unlike Describe, which fails on a board without one.
        static string Summarise(GameRun game) => $"level {GlobalGameData.Level}: {game.Drawing}, {GlobalGameData.Timer} s";
    }

    [Fact]
    public void A_paused_mini_game_leaves_the_interrupted_level_waiting()
    {
        using var folder = new TempFolder();
        // The options store the saved level next to the mini game. Quitting from the mini game's
        // menu must not overwrite or drop it.
        GameRun.Play(
            game =>
            {
                game.Click("key_minigame_play");
                game.Bot.WaitForMiniGame();
                game.OpenMenu();
                game.Runtime.Quit();
            },
            RunOptions.AtMiniGame(3, alsoStore: Level.Saved("AABB").BeforeStart) with { DataFolder = folder.Path });

        Level.Play(new RunOptions { DataFolder = folder.Path }, game => Assert.Equal("AABB", game.Drawing));
    }

    private static string Describe(GameRun game)
    {
        // A bomb has to be armed when this is called: BombTile is null without one and the
        // assertion fails, so a run cannot pass with its bomb missing on both sides.
        cell armed = Assert.IsType<cell>(game.Bot.BombTile);
        return $"{game.Drawing} in {armed.img.Sprite}, bomb at {armed.Pos} with {armed.bombObj.CurTimer} s, "
            + $"{GlobalGameData.StarsScore} stars, {GlobalGameData.Timer} s";
    }
}
