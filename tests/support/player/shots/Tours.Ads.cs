/*
 * Takes one level start through its ads in the order they come up: before play, during play, and
 * on request.
 */
using Quibra.game;

namespace Quibra.Testing.Player;

// The desktop's placeholder ads.
public static partial class Tours
{
    private static RunOptions WithAllAds => RunOptions.AtLevel(24, boosters: 0).Set("Ads", "all");

    private static Tour Ads => new("ads", WithAllAds, (game, shoot) =>
    {
        game.Click("Play");
        game.Run(1.2);
        shoot("ad-interstitial");
        game.RunUntil(() => game.Bot.CanPlay);
        shoot("ad-banner");
        // The run starts with no boosters, so this press leads to the rewarded ad.
        game.Bot.Press(game.Find<BoosterHintBtn>().btn);
        game.Run(2.2);
        shoot("ad-rewarded");
    });
}
