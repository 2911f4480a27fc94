using Quibra.Framework;
using Quibra.game;
using Quibra.game.scenes;

namespace Quibra.Testing.Player;

public static partial class Tours
{
    private static Tour Prompts => new("prompts", RunOptions.AtLevel(24), (game, shoot) =>
    {
        game.AwaitStartScreen();
        RateAppController.ShowRateAppDialog();
        game.Find<StoreReviewPopup>()._starsSlider.Value = 4;
        game.Run(1);
        shoot("rating");
        game.Click("key_rate_later");

        // The desktop has no tracking prompt, so the game itself never shows this one.
        Scenes.Add(Ui.Canvas(Layers.Consent)).Owner.Add(TrackingPopupView.Build()).Show(null);
        game.Run(1);
        shoot("tracking");
    });
}
