/*
 * Puts the helper on the warnings canvas and gives it Build as a template, so no popup is made
 * until the helper calls it.
 */
namespace Quibra.game.scenes;

/// <summary>The popup for a save that failed, and the helper that shows it.</summary>
public static class NoSpaceView
{
    public static PrefsHelper BuildHelper() =>
        Ui.Canvas(Layers.Warnings).Owner.With(new PrefsHelper { NoSpacePopupTemplate = Build });

    private static NoSpacePopup Build()
    {
        var popup = new Popup("NoSpacePopup", "key_nospace_title", Palette.Alert, height: 900);
        popup.Add(Ui.Image(Pictures.Disk, 240).At(0, 210));
        popup.AddText("key_nospace_descr", y: -50, height: 240);
        // Switched on while it is being built, so whoever calls the template need not open it.
        popup.Root.SetActive(true);
        return popup.With(new NoSpacePopup
        {
            Panel = popup.Window,
            RetryButton = popup.Add(Ui.Button("key_retry", Palette.Green).At(0, -290)),
        });
    }
}
