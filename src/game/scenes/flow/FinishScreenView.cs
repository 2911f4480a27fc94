/*
 * Builds the popup for a won level: stars, chest bar and buttons in or below the window, with the
 * chest's overlay on the popup's root. The FinishScreen component receives the parts, while the
 * place of the free chest button is settled anew at each showing.
 */
namespace Quibra.game.scenes;

/// <summary>The look of the popup after a won level.</summary>
public static class FinishScreenView
{
    public const float HEIGHT = 900;

    /// <summary>
    /// Serves both the bar and the overlay's chest, so that the chest starts its flight from the
    /// bar's end.
    /// </summary>
    private const float BAR_Y = -60;
    private const float FIRST_EXTRA_Y = -580;
    private const float SECOND_EXTRA_Y = -740;

    public static FinishScreen Build()
    {
        var popup = new Popup("Finish", "key_finishscreen_title", Palette.Orange, HEIGHT);
        // The extra buttons stand below the window, whose lower edge is at -450, and so reach into
        // the boosters' place around -748.
        popup.With(new BoosterCurtain());
        popup.Add(Stars().At(0, 235));

        Button freeChest = popup.Add(ChestView.FreeChestButton());
        Button miniGame = popup.Add(StartScreenView.MiniGameButton().At(0, FIRST_EXTRA_Y));
        // The free chest moves up to the first place when the mini-game's button is inactive, so
        // no gap is left. That button must therefore be switched on or off before the popup is
        // shown.
        popup.Root.WhenShown(() => freeChest.At(0, miniGame.Owner.IsActive ? SECOND_EXTRA_Y : FIRST_EXTRA_Y));

        return popup.With(new FinishScreen
        {
            descrText = popup.Add(Ui.Label("", Styles.Heavy(60), Popup.INNER_WIDTH, 84).At(0, 70)),
            progressBar = popup.Add(ChestView.Bar().At(0, BAR_Y)),
            continueBtn = popup.Add(Ui.Button("key_continue", Palette.Green, 570, 176).At(0, -265)),
            freeChestBtn = freeChest,
            startMiniGameButton = miniGame,
            miniGameButtonContainer = miniGame.Owner,
            exitBtn = popup.Add(Ui.TextButton("key_exit", Styles.Lifted(54), 360, 110, Palette.Cream).At(0, SECOND_EXTRA_Y)),
            rewardAnim = popup.Root.Add(ChestView.Overlay(BAR_Y)),
        });
    }

    /// <summary>Three stars that pop in one after another.</summary>
    public static SceneObject Stars()
    {
        // The delays grow by 0.15, so the stars appear from left to right.
        SceneObject stars = Ui.Box("Stars", 520, 220);
        stars.Add(Ui.Image(Pictures.Star, 150).At(-182, -30).Turned(14).Owner.PoppingIn(0.3f));
        stars.Add(Ui.Image(Pictures.Star, 210).Owner.PoppingIn(0.45f));
        stars.Add(Ui.Image(Pictures.Star, 150).At(182, -30).Turned(-14).Owner.PoppingIn(0.6f));
        return stars;
    }
}
