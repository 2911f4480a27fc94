/*
 * Builds the panels of the mini-game's notice and popups, and hands their labels, buttons and
 * tiles to the components that use them. NoMovePanel returns a bare panel, which MiniGameView puts
 * into a window of its own, while Lose and Finish return popup components with their fields
 * filled.
 */
namespace Quibra.game.scenes;

/// <summary>The look of the mini-game's notice and of its two popups.</summary>
public static class MiniGamePopupViews
{
    /// <summary>
    /// The progress bar stands at this height and the reward overlay is given the same number, so
    /// that the two agree.
    /// </summary>
    private const float BAR_Y = -110;

    public static SceneObject NoMovePanel()
    {
        var shape = new Slab(Palette.Alert, Radius: 64, Lip: 16) { Shadow = 18 };
        SceneObject panel = Ui.Image(shape, Popup.WIDTH, 210).Named("Panel").Owner;
        // Raised by half of the lip of 16, the text is centred on the face and not on the whole
        // slab.
        panel.Add(Ui.Text("key_minigame_no_room", Styles.Lifted(80), Popup.INNER_WIDTH, 150, Color.White).At(0, 8));
        return panel;
    }

    public static MiniGameLosePopup Lose()
    {
        var popup = new Popup("MiniGameLose", "key_minigame_no_room", Palette.Alert, height: 1040);
        // Three tiles 154 wide, 178 apart, span 2 * 178 + 154 = 510, which leaves 35 at either end
        // of the well.
        SceneObject well = popup.Add(Ui.Image(new Plate(Palette.Blue.Lighter(0.55f), Radius: 52), 580, 240).At(0, 255)).Owner;
        popup.AddText("key_minigame_lose_descr", y: 25, height: 170);
        return popup.With(new MiniGameLosePopup
        {
            // From the right, as the cards stand in the slots.
            _tiles = [.. new[] { 178, 0, -178 }.Select(x => well.Add(MiniGameTileView.Build().At(x, 0)))],
            continueBtn = popup.Add(Ui.AdButton("key_continue", width: Popup.INNER_WIDTH).At(0, -170)),
            restartBtn = popup.Add(Ui.Button("key_restart", Palette.Orange, Popup.INNER_WIDTH, 140).At(0, -360)),
        });
    }

    /// <summary>
    /// Both descriptions start as empty labels, and the look of the bar, the free chest button and
    /// the overlay is decided in ChestView.
    /// </summary>
    public static MiniGameFinishPopup Finish()
    {
        var popup = new Popup("MiniGameFinish", "key_finishscreen_title", Palette.Orange, height: 980);
        popup.Add(FinishScreenView.Stars().At(0, 275));
        return popup.With(new MiniGameFinishPopup
        {
            descrText = popup.Add(Ui.Label("", Styles.Heavy(60), Popup.INNER_WIDTH, 84).At(0, 110)),
            descrText2 = popup.Add(Ui.Label("", Styles.Body(42), Popup.INNER_WIDTH, 64, Palette.SoftInk).At(0, 32)),
            progressBar = popup.Add(ChestView.Bar().At(0, BAR_Y)),
            continueBtn = popup.Add(Ui.Button("key_continue", Palette.Green, 570, 176).At(0, -310)),
            freeChestBtn = popup.Add(ChestView.FreeChestButton().At(0, -620)),
            rewardAnim = popup.Root.Add(ChestView.Overlay(BAR_Y)),
        });
    }
}
