/*
 * Restarts one level at five difficulties and shoots each board twice, first with a hint and a
 * tile picked, then during a match. File names carry the board's size, worked out from the
 * difficulty.
 */
using Quibra.game;
using Quibra.game.gameplay;

namespace Quibra.Testing.Player;

// Each size of board in play.
public static partial class Tours
{
    private static Tour Boards => new("boards", RunOptions.AtLevel(25, boosters: 9), (game, shoot) =>
    {
        game.Bot.StartLevel();
        foreach (int difficulty in (int[])[14, 12, 10, 8, 5])
        {
            // Set before the restart, which builds the board anew; difficulty 14 gives cardstype
            // 0, and 5 gives 9.
            LevelDiff level = GlobalGameData.LevelDifficulty;
            (level.diff, level.cardstype, level.bombcardcnt) = (difficulty, 14 - difficulty, 9);
            game.Click("Pause");
            game.Click(game.AwaitScreen<OptionsScreen>().restartBtn);
            game.Run(2);
            // Thins out the larger boards: nine matches at 14, three at 8, none at 5.
            for (int move = 0; move < difficulty - 5; move++)
                game.Bot.Match();

            GridPoint size = BoardStages.SizeOf(BoardStages.OfDifficulty(difficulty));
            game.Click("Hint");
            game.Click(game.Bot.Tiles[^1]);
            game.Run(0.5);
            shoot($"board-{size.x}x{size.y}-hint");
            game.Click(game.Bot.Tiles[^1]);
            game.Bot.WaitForBoard();

            game.Bot.Tap(game.Bot.Pairs().MaxBy(pair => Spread(pair.First, pair.Second)));
            game.Run(0.6);
            shoot($"board-{size.x}x{size.y}-match");
            game.Run(2);
        }

        // Largest for a long line that turns.
        static int Spread(cell one, cell other) => (Math.Abs(one.XPos - other.XPos) + 1) * (Math.Abs(one.YPos - other.YPos) + 1);
    });
}
