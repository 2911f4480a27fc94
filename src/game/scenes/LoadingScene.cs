using Quibra.ui;

namespace Quibra.game.scenes;

/// <summary>The first scene: the loading screen, and the services that last for the whole run.</summary>
public static class LoadingScene
{
    public static SceneObject Build(ILoadingTelemetry telemetry)
    {
        // The screen's first frame shows a text, whose file loads while the rest is built and created.
        LocalizationManager.Prepare();
        SceneObject scene = Ui.Group("LoadingScene");

        // First, because its reinstall check may wipe the preferences that the others read.
        scene.Add(LoadingScreen());

        SceneObject services = scene.Add(Ui.Group("Services").With(new Services())).Owner;
        services.Add(new AndroidPerformanceController { tuner = telemetry });
        services.Add(TrackingPopupView.BuildGate());
        return scene;
    }

    private static GamePrestartScreen LoadingScreen()
    {
        SceneObject screen = Ui.Canvas(Layers.Loading).Owner;
        Image sky = screen.Add(Ui.Sky());
        sky.ReceivesPointer = true;
        screen.Add(TitleView.DriftingTiles());
        screen.Add(TitleView.Logo());
        screen.Add(Ui.Text("key_loading", Styles.Lifted(52), 640, 80, Color.White).At(0, -170));
        return screen.With(new GamePrestartScreen
        {
            cg = screen.With(new CanvasGroup()),
            backImg = sky,
            progressSlider = screen.Add(Ui.Bar(640, 64, Palette.Shade).At(0, -270)),
        });
    }
}
