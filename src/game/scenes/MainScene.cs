/*
 * Builds the object tree of the game scene and hands its controllers the parts they steer. Build
 * goes in order of need: the level comes first, the mini-game is built on it, and the start screen
 * precedes the account view and UIManager, which both take it. Screens fills the UIManager, using
 * On to give each dialog a canvas. MainController comes last, because it takes the level, the
 * mini-game and its start button.
 */
namespace Quibra.game.scenes;

/// <summary>The scene in which the whole game is played. <see cref="Layers"/> says what lies above what.</summary>
public static class MainScene
{
    public static SceneObject Build()
    {
        // The root is created before its children, so each has its services by the time it is created itself.
        SceneObject scene = Ui.Group("MainScene").With(new RootDI()).Owner;
        scene.On(Layers.Sky, Ui.Sky());

        scene.Add(NoSpaceView.BuildHelper());
        scene.Add(ConnectivityView.Build());
        // The argument is evaluated first, so the consent dialog is already on its canvas in the
        // scene when ServicesView receives it.
        scene.Add(ServicesView.Build(scene.On(Layers.Consent, DialogViews.Consent())));
        scene.Add(new RewardAdsWatchManager());
        scene.Add(StoreReviewPopupView.Build());
        scene.Add(new FPSCounterLight());
        scene.Add(new FPSCounter());
        scene.Add(new ScreenshotCapture());

        // One level serves the mini-game, the UIManager and MainController; a second Build here
        // would leave them holding parts of different boards.
        var level = LevelView.Build();
        scene.Add(level.Root);
        MiniGameController miniGame = scene.Add(MiniGameView.Build(level));

        (SceneObject startCanvas, StartPauseScreen start, Button miniGameButton) = StartScreenView.Build();
        scene.Add(startCanvas);
        scene.Add(AccountView.Build(start));

        scene.Add(Screens(scene, level, start));
        // The initialiser runs before the outer Add, so the level has its controller and the audio
        // services are in the scene before MainController joins it.
        scene.Add(new MainController
        {
            levelController = level.AddController(miniGame),
            audioServices = scene.Add(AudioView.Build()),
            _miniGameController = miniGame,
            _miniGameStartButton = miniGameButton,
        });
        return scene;
    }

    /// <summary>
    /// Filling the properties also adds the dialogs to the scene, before the manager itself. The
    /// start screen needs no On here, as Build has added its canvas.
    /// </summary>
    private static UIManager Screens(SceneObject scene, LevelView level, StartPauseScreen start) => new()
    {
        canvasGamePlay = level.CanvasGamePlay,
        canvasUI = level.CanvasUI,
        mainUITopContainer = level.TopContainer,
        mainUITopContainerHidePos = LevelView.TopHidePos,
        additionalUITopContainer = level.AdditionalTopContainer,
        additionalUITopContainerHidePos = LevelView.TopHidePos,
        mainUIBottomContainer = level.BottomContainer,
        mainUIBottomContainerHidePos = LevelView.BottomHidePos,
        hintBtnRT = level.Hint.Owner,
        timerTextPanel = level.Timer.Owner,

        startpauseScreenUI = start,
        addTimeScreenUI = scene.On(Layers.Popups, DialogViews.AddTime()),
        bombScreenUI = scene.On(Layers.Popups, DialogViews.Bomb()),
        finishScreenUI = scene.On(Layers.Popups, FinishScreenView.Build()),
        giftsScreenUI = scene.On(Layers.Popups, GiftsScreenView.Build()),
        optionsScreenUI = scene.On(Layers.Options, OptionsScreenView.Build()),
        helpScreenUI = scene.On(Layers.Help, HelpScreenView.Build()),
        infoPopupScreenUI = scene.On(Layers.Notices, DialogViews.Info()),
        adsFailPopup = scene.On(Layers.Notices, DialogViews.AdsFail()).Owner,
        checkInternetWarningScreenUI = scene.On(Layers.InternetLock, DialogViews.InternetLock()),
        preloaderScreenUI = scene.On(Layers.Preloader, DialogViews.Preloader()),
    };

    /// <summary>
    /// Makes a canvas for this one part and returns the part, not the canvas, so that a call can
    /// stand inside an initialiser. The four dialogs on Layers.Popups thus ask for four canvases on
    /// the same layer.
    /// </summary>
    private static T On<T>(this SceneObject scene, Layers layer, T part) where T : Component =>
        scene.Add(Ui.Canvas(layer)).Owner.Add(part);
}
