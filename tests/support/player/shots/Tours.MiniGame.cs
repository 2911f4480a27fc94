/*
 * Plays the mini-game twice, once to a win from a fresh start and once to a loss by filling the
 * slots. Each walk shoots passing states on the way, so its waits are tied to the taps before
 * them.
 */
using Quibra.game;

namespace Quibra.Testing.Player;

// The mini-game, as a new player meets it and as a seasoned one does.
public static partial class Tours
{
    private static Tour FirstMiniGame => new("first-mini-game", new(), (game, shoot) =>
    {
        game.Bot.ReachFirstMiniGame();
        game.Run(0.4);
        shoot("mini-game-tutorial");

        int taps = 0;
        game.Bot.WinMiniGame(afterTap: () =>
        {
            // Runs after each tap, but only the sixth one is shot.
            if (++taps != 6)
                return;
            game.Run(0.55);
            shoot("mini-game-triple");
        });
        game.AwaitButton("key_continue");
        shoot("mini-game-finish");
    });

    private static Tour LateMiniGame => new("mini-game", RunOptions.AtMiniGame(24), (game, shoot) =>
    {
        game.Click("key_minigame_play");
        int taps = 0;
        game.Bot.WaitForMiniGame();
        // Taps the top tiles at 5, 10, 15 and 20, looking the list up again each time.
        while (++taps <= 4)
            game.Bot.Tap(game.Bot.TopTiles[taps * 5]);
        game.Run(1.5);
        shoot("mini-game");

        game.Bot.FillSlots();
        game.Run(1);
        shoot("mini-game-no-room");
        game.AwaitScreen<MiniGameLosePopup>();
        shoot("mini-game-lose");
    });
}
