/*
 * Builds the objects for the two kinds of placeholder ad, each on a canvas of its own layer. The
 * full-screen one gets an AdPlaceholder component that runs the countdown and removes it; the
 * banner has no behaviour, and StandInBanner shows and hides it.
 */
using Quibra.game.scenes;

namespace Quibra.Desktop;

/// <summary>What the stand-in's ads look like.</summary>
public static class AdPlaceholderView
{
    public const string BANNER_NAME = "AdBanner";

    public static AdPlaceholder BuildFullScreen(bool pays, Action<bool> ended)
    {
        var popup = new Popup("AdPlaceholder", "key_ad_placeholder_title", Palette.Purple, height: 940);
        popup.Backdrop.Alpha = 0.94f;
        popup.Add(Ui.Image(Pictures.Television, 300).At(0, 190));
        popup.AddText("key_ad_placeholder_text", y: -60, height: 160);

        SceneObject canvas = Ui.Canvas(Layers.Ad).Owner;
        canvas.Add(popup.Root).SetActive(true);
        // The component sits on the canvas, so destroying its owner takes the whole popup along.
        // pays only picks the countdown's text; whether a reward is due is for the receiver of
        // ended to decide.
        return canvas.With(new AdPlaceholder
        {
            Progress = popup.Add(Ui.Bar(640, 60, Palette.Sand).At(0, -210)),
            Countdown = popup.Add(Ui.Label("", Styles.Heavy(), Popup.INNER_WIDTH, 90).At(0, -320)),
            CountdownKey = pays ? "key_ad_placeholder_reward" : "key_ad_placeholder_closes",
            CloseButton = popup.AddCloseButton(),
            Ended = ended,
        });
    }

    public static SceneObject BuildBanner()
    {
        const float HEIGHT = Ui.BANNER_HEIGHT - 16;
        SceneObject canvas = Ui.Canvas(Layers.Banner).Owner;
        // The full-screen ad asks for this in AdPlaceholder.OnCreated; the banner has no such
        // component, so it is done here.
        canvas.KeepAcrossScenes();

        var shape = new Slab(Palette.Cream, Radius: 28, Lip: 7);
        SceneObject strip = canvas.Add(Ui.Image(shape, 760, HEIGHT).Named(BANNER_NAME)).Owner;
        // Puts the strip's middle half a banner height above the bottom edge, counting from the
        // canvas centre: a banner of 160 on a canvas of 1920 would give -880, which is 80 above
        // -960. The size is read once, while building.
        strip.At(0, (Ui.BANNER_HEIGHT - Camera.CanvasSize.Y) / 2);
        strip.Add(Ui.Image(Pictures.Television, 60).At(-320, 4));
        strip.Add(Ui.Text("key_ad_placeholder_banner", Styles.Body(40), 580, HEIGHT - 16, Palette.SoftInk).At(20, 4));
        return canvas;
    }
}
