/*
 * Builds the start screen on its own canvas and returns the root, the screen component and the
 * mini-game button. The background and the menu start hidden while the canvas stays on, so each
 * must be switched on to be seen. MenuButton makes the lower row of icons, and GiftButton extends
 * one of them with a badge and a timer.
 */
using Quibra.ui;

namespace Quibra.game.scenes;

/// <summary>The look of the start screen.</summary>
public static class StartScreenView
{
    private const float MENU_Y = -650;
    private const float MENU_PITCH = 250;

    /// <summary>The screen comes on a canvas of its own, together with its background.</summary>
    public static (SceneObject Root, StartPauseScreen Screen, Button MiniGameButton) Build()
    {
        SceneObject root = Ui.Canvas(Layers.StartScreen).Owner;
        SceneObject background = root.Add(TitleView.DriftingTiles().Hidden());
        SceneObject menu = root.Add(Ui.Group("StartScreen").Hidden());
        menu.Add(TitleView.Logo());

        // The bar and the mini-game button overlap in the middle and neither is hidden here; the
        // screen gets both.
        Slider progress = menu.Add(Ui.Bar(520, 60, Palette.Shade).At(-20, 0));
        progress.Owner.Add(Ui.Image(Pictures.Puzzle, 124).At(270, 4));
        Button miniGame = menu.Add(MiniGameButton().At(0, 20));
        // The empty key leaves the caption to the screen and would also leave the object without a
        // name, hence Named.
        Button play = menu.Add(Ui.Button("", Palette.Green, 640, 200).Named("Play").At(0, -270));

        StartPauseScreen screen = menu.With(new StartPauseScreen
        {
            animatedBackground = background,
            _miniGameSlider = progress,
            miniGameBtnDescr = progress.Owner.Add(Ui.Label("", Styles.Lifted(46), 640, 70, Color.White).At(20, 100)),
            _miniStartGameButton = miniGame.Owner,
            startContinueBtn = play,
            startContinueBtnText = play.Caption,
            restartBtn = menu.Add(Ui.Button("key_restart", Palette.Orange, 420, 116).At(0, -460).Hidden()),
            optionsBtn = MenuButton(menu, Pictures.Gear, "key_options", -MENU_PITCH),
            giftBtn = GiftButton(menu),
            helpBtn = MenuButton(menu, Pictures.Question, "key_help", MENU_PITCH),
            medDebug = menu.Add(Ui.Button("key_dev_ads", Palette.Purple, 320, 92).At(-350, 890)),
            fbBt = menu.Add(AccountView.LoginButton().At(330, 880)),
        });
        return (root, screen, miniGame);
    }

    public static Button MiniGameButton()
    {
        Button button = Ui.Button("key_minigame_play", Palette.Blue, 640, 132);
        // The caption is narrowed to 440 and moved right by 50, so it starts at -170, clear of the
        // picture, which ends at -194. Adding to the position keeps the caption's small vertical
        // offset.
        button.Caption.Owner.Size = new Vector2(440, 106);
        button.Caption.Owner.Position += new Vector2(50, 0);
        button.Owner.Add(Ui.Image(Pictures.Puzzle, 92).At(-240, 6));
        return button;
    }

    private static Button MenuButton(SceneObject menu, Sprite icon, string key, float x)
    {
        Button button = menu.Add(Ui.IconButton(icon).Named(key).At(x, MENU_Y));
        // The text is 14 narrower than the pitch, so neighbouring captions cannot touch.
        button.Owner.Add(Ui.Text(key, Styles.Lifted(40), MENU_PITCH - 14, 56, Color.White).At(0, -138));
        return button;
    }

    private static Button GiftButton(SceneObject menu)
    {
        Button button = MenuButton(menu, Pictures.Gift, "key_gifts", 0);
        // With returns the new component, and its btn gives the caller back the same button.
        return button.Owner.With(new StartPauseScreenGiftsBtn
        {
            btn = button,
            AttentionIconGO = button.Owner.Add(Ui.Badge("!").At(74, 76)).Owner,

            // The button is locked while the time runs; as a sibling, the time is not drawn dull with it.
            timerText = menu.Add(Ui.Label("", Styles.Outlined(42), 230, 56, Color.White).At(0, MENU_Y + 126)),
        }).btn;
    }
}
