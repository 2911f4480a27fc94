namespace Quibra.game.scenes;

/// <summary>The warning that slides down from the top of the window.</summary>
public static class ConnectivityView
{
    public static InternetChecker Build()
    {
        SceneObject canvas = Ui.Canvas(Layers.Warnings).Owner;

        // Hung from the window's edge rather than the canvas's, so that it leaves the screen in a tall window too.
        SceneObject window = canvas.Add(new SceneObject("WindowEdge") { Fit = Fit.Window });
        Image panel = window.Add(Ui.Image(new Slab(Palette.Alert, Radius: 56, Lip: 12) { Sheen = 0 }, 980, 180).Named("Warning"));
        panel.Owner.Anchor = new Vector2(0.5f, 1);
        panel.At(0, -120).Owner.Add(Ui.Tile(Pictures.Signal, 116).At(-400, 6));

        return canvas.With(new InternetChecker
        {
            checkConnectionPanel = panel.Owner,
            checkConnectionPanelText = panel.Owner.Add(Ui.Label("", Styles.Lifted(52), 750, 140, Color.White).At(70, 6)),
        });
    }
}
