using Quibra.Framework;
using Quibra.Framework.ATT;

namespace Quibra.game.scenes;

/// <summary>The look of the popup that goes before a platform's tracking prompt.</summary>
public static class TrackingPopupView
{
    /// <summary>The tracking gate with its popup. Login, ads and attribution wait until it is in a scene.</summary>
    public static ATTInitializer BuildGate()
    {
        SceneObject canvas = Ui.Canvas(Layers.Consent).Named("TrackingGate").Owner;
        return canvas.With(new ATTInitializer { _popup = canvas.Add(Build()) });
    }

    public static ATTPopup Build()
    {
        var popup = new Popup(nameof(ATTPopup), "key_tracking_title", Palette.Blue, height: 940);
        popup.Add(Ui.Image(Pictures.Sparkles, 220).At(0, 240));
        popup.AddText("key_tracking_text", y: -30, height: 280);
        return popup.With(new ATTPopup { _button = popup.Add(Ui.Button("key_tracking_continue", Palette.Green).At(0, -310)) });
    }
}
