/*
 * Plays the mini-game as part of the whole game: all built-in levels in a row, a new player's
 * first one, the passage to the next ordinary level, and what is kept when the process ends. The
 * tests about saving play several runs over one folder, each run taking up what the last one left,
 * so their order matters. A run that quits or returns early does so on purpose, to show what had
 * been stored by then.
 */
using Quibra.game.scenes;

namespace Quibra.game.Tests.MiniGame;

public sealed class MiniGamePlayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.12)]
    public void The_bot_wins_every_built_in_level_and_no_card_is_lost_or_doubled(double pace) => GameRun.Play(
        game =>
        {
            var levels = new MiniGameLevelService();
            game.Click("key_minigame_play");
            int number = 1;
            // A lookup past the end gives the last level instead of null, so the loop also
            // compares the ids. With 30 levels, number 31 returns level 30 and ends it.
            for (; levels.GetLevelById(number) is { } level && level.LevelId == number; number++)
            {
                game.Bot.WaitForMiniGame();
                AssertFitsTheScreen(game);
                game.Bot.WinMiniGame(pace, () =>
                {
                    game.AssertSlotsShowWhatTheyHold();
                    // Cards leave only in threes, so field and slots together stay a multiple of
                    // three; one lost or doubled card breaks that.
                    Assert.Equal(0, game.CardsLeft % 3);
                });

                Assert.Equal(level.TileCount * levels.GetMiniGameStarsPerTile(), GlobalGameData.StarsScore);
                game.Bot.LeaveMiniGame();
                Assert.Equal((number + 1, number), (game.MiniGame.MiniGameLevel, game.Events("mini_game_finish").Count));
                // This also runs after the last level, so a number past the end must still start a
                // game.
                Assert.True(game.MiniGame.TryStartLevel(number + 1, () => { }));
            }

            // The number ends one past the last level played, so 31 means that at least 30 were
            // won.
            Assert.InRange(number, 31, 1000);
            Assert.False(game.Logged("applying fallback") || game.Logged("Not Have available tiles"));
        },
        RunOptions.AtMiniGame(1).Set("Ads", "none"));

    [Fact]
    public void A_new_player_is_shown_one_triple_and_cannot_lose() => GameRun.Play(game =>
    {
        game.Bot.ReachFirstMiniGame();
        game.Run(0.1);
        // During the lesson only one triple can be reached; the rest of the field is blocked.
        List<MiniGameTile> lit = game.Field.FindAll(tile => game.CanReach(tile.Owner) && tile.HasCard);
        Assert.Equal(3, lit.Count);
        Assert.Single(lit.DistinctBy(tile => tile.TileId));
        Assert.True(game.MiniGame._miniGameTutorialHand.IsActiveInHierarchy);
        game.Click("Pause");
        Assert.False(UIManager.IsOptionsOpen);

        lit.ForEach(game.Bot.Tap);
        Assert.DoesNotContain(lit, tile => tile.IsActive);
        Assert.False(game.MiniGame._miniGameTutorialHand.IsActiveInHierarchy);

        game.Bot.RestartMiniGame();
        // The restarted level is free of the lesson: all cards on top can be reached.
        Assert.All(game.Bot.TopTiles, tile => Assert.True(game.CanReach(tile.Owner)));
        // Random taps are bound to fill the row at times. The loop still ends with an empty field
        // only if that never costs the player the level.
        while (game.Bot.TopTiles is [_, ..] tiles)
            game.Bot.Tap(Dice.Pick(tiles));
        game.Bot.LeaveMiniGame();
        Assert.False(game.Logged("Mini game Level Failed"));
    });

    [Fact]
    public void The_level_that_follows_has_its_timer_boosters_and_pause_button() => GameRun.Play(
        game =>
        {
            game.Click("key_minigame_play");
            game.Bot.WaitForMiniGame();
            Assert.False(game.IsShown<TimerText>() || game.IsShown<BoosterHintBtn>());
            Assert.Equal("#3", LevelText.Instance?.text.Text);
            // A level is already running, so a second start must be refused without calling back.
            Assert.False(game.MiniGame.TryStartLevel(4, () => Assert.Fail("A refused start was called back.")));
            game.Bot.FillSlots();
            game.Bot.RestartMiniGame();
            game.Bot.PlayMiniGame();

            game.Bot.StartLevel();
            int seconds = GlobalGameData.Timer;
            game.Run(2);
            // Two seconds of play must take something off the clock, which shows that the timer
            // hidden during the mini-game runs again.
            Assert.InRange(GlobalGameData.Timer, 1, seconds - 1);
            Assert.True(game.IsShown<TimerText>() && game.CanPress(game.Find<BoosterHintBtn>().btn));
            // The label has gone from the mini-game's number back to that of the ordinary level.
            Assert.Equal("#24", LevelText.Instance?.text.Text);
            game.Bot.Match();
            game.Click("Pause");
            Assert.True(UIManager.IsOptionsOpen);
        },
        RunOptions.AtMiniGame(3));

    [Fact]
    public void A_win_is_stored_at_once_with_all_its_stars_and_the_timer_setting_is_left_alone()
    {
        using var folder = new TempFolder();
        int chest = GameRun.Play(
            game =>
            {
                game.Click("key_minigame_play");
                game.Bot.WinMiniGame(pace: 0);
                // Read right after the win, and the run ends without leaving the mini-game, so the
                // second run sees only what the win itself stored.
                return GlobalGameData.CurrentProgressData.NextStarsTimerProgress;
            },
            RunOptions.AtMiniGame(2) with { DataFolder = folder.Path });
        Assert.Equal(30 * 3, chest);

        GameRun.Play(
            game =>
            {
                game.AwaitButton("Play");
                Assert.Equal(chest, GlobalGameData.GetNewProgress());
                Assert.Equal((3, 0), (game.MiniGame.MiniGameLevel, MiniGameController.StandardLevelsCompleted));
                Assert.Equal(2, Prefs.GetInt("SumLevel"));
                Assert.True(GlobalGameData.TimerEnabled);

                // The setting came through the first mini-game as true; this repeats the check
                // with false, so a mini-game that simply switched the timer back on would fail.
                GlobalGameData.TimerEnabled = false;
                game.Find<MainController>().StartMiniGame();
                game.Bot.PlayMiniGame();
                Assert.False(GlobalGameData.TimerEnabled);
            },
            new RunOptions { DataFolder = folder.Path });
    }

    [Fact]
    public void An_interrupted_level_keeps_its_board_and_stars_through_an_abandoned_mini_game_and_a_won_one()
    {
        using var folder = new TempFolder();
        (int Stars, int Tiles) left = GameRun.Play(
            game =>
            {
                game.Bot.StartLevel();
                game.Bot.Match();
                game.Run(2);
                game.Runtime.Quit();
                return (GlobalGameData.StarsScore, game.Bot.Tiles.Count);
            },
            RunOptions.AtMiniGame(2) with { DataFolder = folder.Path });
        // With no stars, the comparison in the last run could not tell a kept score from one that
        // was reset.
        Assert.NotEqual(0, left.Stars);

        GameRun.Play(
            game =>
            {
                // The second run quits in the middle of the mini-game, with the options open, so
                // that this attempt is abandoned.
                game.Click("key_minigame_play");
                game.Bot.WaitForMiniGame();
                game.Click("Pause");
                game.AwaitScreen<OptionsScreen>();
                game.Runtime.Quit();
            },
            new RunOptions { DataFolder = folder.Path });

        GameRun.Play(
            game =>
            {
                game.Click("key_minigame_play");
                game.Bot.PlayMiniGame();
                game.Bot.StartLevel();
                // Winning the mini-game earns stars of its own, but the ordinary level must resume
                // with just the score and tiles it was left with.
                Assert.Equal(left, (GlobalGameData.StarsScore, game.Bot.Tiles.Count));
            },
            new RunOptions { DataFolder = folder.Path });
    }

    private static void AssertFitsTheScreen(GameRun game)
    {
        // The checks rely on the plates coming in order from top to bottom, since each is compared
        // with the next.
        List<Rect> plates = game.MiniGame._miniGameContainer.Subtree()
            .FindAll(part => part.Name is "Shelf" or "Tray")
            .ConvertAll(Bounds.OnCanvas);
        Assert.All(plates, plate => Assert.InRange(plate.Max.X, 0, 540));
        // Y grows upwards: if one plate spans 300 to 400, the top of the next must be below 300.
        Assert.All(plates.Zip(plates.Skip(1)), pair => Assert.True(pair.First.Min.Y > pair.Second.Max.Y, $"{pair} overlap"));
        Assert.InRange(plates[0].Max.Y, 0, TopBarView.Y - 60);
        // The lowest plate must stay above the banner: a banner 100 high would put the limit at
        // -860.
        Assert.InRange(plates[^1].Min.Y, Ui.BANNER_HEIGHT - 960, 0);
    }
}
