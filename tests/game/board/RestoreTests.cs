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
                return Describe(game);
            },
            RunOptions.AtLevel(level) with { DataFolder = folder.Path });

        GameRun.Play(
            game =>
            {
                game.RunUntil(() => StartPauseScreen.IsShowing);
                game.Bot.Press(game.Find<StartPauseScreen>().startContinueBtn);
                game.RunUntil(() => LevelController.inLevel);
                Assert.Equal(closed, Describe(game));

                game.Bot.StartLevel();
                game.Bot.WinLevel();
            },
            new RunOptions { DataFolder = folder.Path, Seed = 2 });
    }

    [Theory]
    [InlineData("AABB", 5, 20)]
    [InlineData("AABC", 8, 32)]
    public void A_saved_board_of_the_smallest_size_or_one_that_cannot_be_won_gives_way_to_a_fresh_one(
        string saved, int difficulty, int tiles) =>
        Level.Play(Level.Saved(saved, bombSeconds: 30, difficulty: difficulty),
            game => Assert.Equal((tiles, null), (game.Bot.Tiles.Count, game.Bot.BombTile)));

    private static string Describe(GameRun game)
    {
        cell armed = Assert.IsType<cell>(game.Bot.BombTile);
        return $"{game.Drawing} in {armed.img.Sprite}, bomb at {armed.Pos} with {armed.bombObj.CurTimer} s, "
            + $"{GlobalGameData.StarsScore} stars, {GlobalGameData.Timer} s";
    }
}
