/*
 * Assembles the mini-game under one root and returns the controller that holds references to its
 * parts. One canvas carries the board, the tutorial and the stars, the other the blocker, the
 * notice and the popups. The controller also gets parts of the level, which are only referred to
 * here and stay where the level has put them.
 */
namespace Quibra.game.scenes;

/// <summary>The mini-game's screen. It borrows the top bar from the level, and takes the board's place below it.</summary>
public static class MiniGameView
{
    /// <summary>Above the tiles that the tutorial lifts out of its shade.</summary>
    private const int TUTORIAL_DEPTH = 2;

    /// <summary>
    /// The level must be built by now, as its board, stars, timer, pause button and bottom
    /// container are read at once.
    /// </summary>
    public static MiniGameController Build(LevelView level)
    {
        SceneObject root = Ui.Group("MiniGame");
        SceneObject stage = root.Add(Ui.Canvas(Layers.Board)).Owner;
        var board = new MiniGameBoardView();
        stage.Add(board.Root);

        // Hidden as a whole, with the fader, the rule and the hand inside. The hand is hidden on
        // its own as well, so showing the tutorial does not yet show it.
        SceneObject tutorial = stage.Add(Ui.Group("Tutorial").Hidden());
        Image fader = tutorial.Add(Ui.Backdrop(0.6f));
        tutorial.Add(Rule());
        SceneObject pointing = tutorial.Add(Ui.Group("Pointing"));

        SceneObject popups = root.Add(Ui.Canvas(Layers.Popups)).Owner;
        SceneObject noMove = popups.Add(Ui.Group("NoMove").Hidden());

        // The initialisers run from top to bottom and add children as they go, so their order is
        // also the order on the canvases: after NoMove come the blocker, the lose popup and the
        // finish popup.
        return root.With(new MiniGameController
        {
            _miniGameContainer = board.Root,
            _tileBlocks = board.Blocks,
            _tileSlots = board.Slots,
            _tileTemplate = MiniGameTileView.Build,
            _emptySprite = Pictures.Puzzle,
            _removeTileVFX = MiniGameTileView.Burst,
            _starsPool = stage.Add(PathView.Stars()),

            _miniGameTutorialContainer = tutorial,
            _miniGameTutoriaFader = fader,
            _miniGameTutorial = pointing,
            _miniGameTutorialHand = pointing.Add(Hand()),

            _uiBlocker = popups.Add(Ui.Backdrop(alpha: 0).Named("Blocker").Hidden()).Owner,
            _noMovePopup = noMove.With(new NoMoveWindow()),
            _noMovePanel = noMove.Add(MiniGamePopupViews.NoMovePanel()),
            _losePopup = popups.Add(MiniGamePopupViews.Lose()),
            _finishPopup = popups.Add(MiniGamePopupViews.Finish()),

            _mainGameContainer = level.Board.Owner,
            _pauseButton = level.PauseButton,
            _gameplayBottomPanel = level.BottomContainer,
            _startScorePanel = level.Stars.Owner,
            _timerPanel = level.Timer.Owner,
        });
    }

    private static SceneObject Rule()
    {
        // The copy keeps the panel's cream, its shadow of 18 and its lack of sheen; only the
        // corners and the lip are smaller.
        SceneObject panel = Ui.Image(Slab.Panel with { Radius = 48, Lip = 14 }, 860, 200).Named("Rule").At(0, 672).Owner;
        // Half of the lip of 14, to centre the text on the face.
        panel.Add(Ui.Text("key_minigame_rule", Styles.Heavy(56), 780, 160).At(0, 7));
        return panel.PoppingIn(0.2f);
    }

    private static SceneObject Hand()
    {
        // Its origin is the fingertip.
        SceneObject hand = new SceneObject("Hand") { Layer = TUTORIAL_DEPTH, Rotation = 18 }.Hidden();
        // Moves the picture so that its fingertip falls on the parent's origin, which the parent's
        // rotation turns about. Another picture or size needs another offset.
        hand.Add(Ui.Image(Pictures.Hand, 220).At(24, -72));
        return hand;
    }
}
