/*
 * Steps through the scripted first level and then each overlay in a normal level. The first walk
 * moves on with the tutorial's own button, while the second starts every lesson by hand and has
 * the bot complete it, so that the next one begins on a settled board.
 */
using Quibra.game;
using Quibra.game.gameplay;

namespace Quibra.Testing.Player;

// The scripted first level and the four overlays.
public static partial class Tours
{
    private static Tour Tutorial => new("tutorial", RunOptions.AtTutorial, (game, shoot) =>
    {
        // The hand marks the point where the lesson has begun; the time after it lets the scene
        // play out.
        game.RunUntil(game.IsShown<TutorHand>);
        game.Run(2.6);
        shoot("tutorial-pair");
        game.Click("TutorialNext");
        game.Run(2);
        shoot("tutorial-path");
        game.Click("TutorialNext");
        game.Run(2.6);
        shoot("tutorial-too-long");
    });

    private static Tour Overlays => new("overlays", RunOptions.AtLevel(9, overlays: true), (game, shoot) =>
    {
        game.Bot.StartLevel();
        TutorialGameUI overlay = game.Find<TutorialGameUI>();
        (string, Action)[] lessons =
        [
            ("bomb", overlay.StartTutorBomb),
            ("images", overlay.StartTutorImages),
            ("hint", overlay.StartTutorHint),
            ("shuffle", overlay.StartTutorShuffle),
        ];
        foreach ((string name, Action start) in lessons)
        {
            start();
            game.Run(3.9);
            shoot($"overlay-{name}");
            // Completes the lesson, then waits, before another start is called.
            game.Bot.FollowOverlay();
            game.Bot.WaitForBoard();
        }
    });
}
