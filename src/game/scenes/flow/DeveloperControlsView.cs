/*
 * Builds the developer's controls for the options popup. The level jump and the frame rate are
 * whole rows whose component gets the controls it drives, while the ads tools are bare buttons
 * from Tool that act directly on AdsManager.
 */
using Quibra.ads;

namespace Quibra.game.scenes;

/// <summary>The rows that the options popup gains when the game runs for a developer.</summary>
public static class DeveloperControlsView
{
    private const float HEIGHT = 92;

    public static SceneObject LevelJump()
    {
        // Field and button are 342 wide and centred at -189 and 189, so they fill the row from
        // -360 to 360 with a gap of 36. FrameRate's round buttons end at the same outer edges.
        SceneObject row = OptionsScreenView.Row("LevelJump", 110);
        Image well = row.Add(Ui.Image(new Plate(Palette.Sand, 28), 342, HEIGHT).Named("LevelField").At(-189, 0));
        well.ReceivesPointer = true;
        Label text = well.Owner.Add(Ui.Label("", Styles.Heavy(52), 300, HEIGHT));
        return row.With(new LevelControlUtilUI
        {
            inputField = well.Owner.With(new TextInput { Label = text, MaxLength = 6 }),
            btn = row.Add(Ui.Button("key_dev_jump", Palette.Purple, 342, HEIGHT).At(189, 0)),
        }).Owner;
    }

    public static SceneObject FrameRate()
    {
        SceneObject row = OptionsScreenView.Row("FrameRate", 110);
        return row.With(new FPSControlUtilUI
        {
            downBtn = row.Add(Ui.RoundButton(GlyphKind.Minus, Palette.Purple, HEIGHT).At(-314, 0)),
            fpscountText = row.Add(Ui.Label("", Styles.Heavy(52), 480, HEIGHT)),
            upBtn = row.Add(Ui.RoundButton(GlyphKind.Plus, Palette.Purple, HEIGHT).At(314, 0)),
        }).Owner;
    }

    public static SceneObject AdsTestSuite() => Tool("key_dev_ads", AdsManager.ShowDebug);

    /// <summary>
    /// The flag is read at the press, so each press flips its current value.
    /// </summary>
    public static SceneObject BannerSwitch() =>
        Tool("key_dev_banner", () => AdsManager.CanShowBanner = !AdsManager.CanShowBanner);

    private static SceneObject Tool(string key, Action press)
    {
        Button button = Ui.Button(key, Palette.Purple, 342, HEIGHT);
        button.OnClick.Add(press);
        return button.Owner;
    }
}
