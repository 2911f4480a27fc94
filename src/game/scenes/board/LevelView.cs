using Quibra.game.gameplay;

namespace Quibra.game.scenes;

/// <summary>All that a level shows: the board and the HUD around it, each on its canvas.</summary>
public sealed class LevelView
{
    /// <summary>Where the two upper containers slide in from.</summary>
    public static readonly Vector2 TopHidePos = new(0, 420);

    public static readonly Vector2 BottomHidePos = new(0, -520);

    private LevelView()
    {
        CanvasGamePlay = Root.Add(Ui.Canvas(Layers.Board));
        Board = CanvasGamePlay.Owner.Add(BoardView.Build());

        CanvasUI = Root.Add(Ui.Canvas(Layers.Hud));
        TopContainer = CanvasUI.Owner.Add(Ui.Group("TopBar"));
        PauseButton = TopContainer.Add(Ui.RoundButton(GlyphKind.Pause, Palette.Blue).At(442, TopBarView.Y));

        // The figures stay bright above the finish screen, whose stars fly out of them.
        AdditionalTopContainer = CanvasUI.Owner.Add(Ui.Canvas(Layers.Rewards).Named("Figures")).Owner;
        AdditionalTopContainer.Add(TopBarView.Level());
        Timer = AdditionalTopContainer.Add(TopBarView.Timer());
        Stars = AdditionalTopContainer.Add(TopBarView.Stars());

        BottomContainer = CanvasUI.Owner.Add(Ui.Group("Boosters"));
        Hint = BottomContainer.Add(BoosterView.Hint());
        Shuffle = BottomContainer.Add(BoosterView.Shuffle());
        Images = BottomContainer.Add(BoosterView.Images());

        Root.Add(Ui.Canvas(Layers.Rewards).Named("FlyingObjects")).Owner.Add(PathView.Emitter());
    }

    public SceneObject Root { get; } = Ui.Group("Level");

    public Canvas CanvasGamePlay { get; }

    public Canvas CanvasUI { get; }

    public CellsContainerController Board { get; }

    /// <summary>Like the other two containers, it is in place when its position's y is 0.</summary>
    public SceneObject TopContainer { get; }

    public SceneObject AdditionalTopContainer { get; }

    public SceneObject BottomContainer { get; }

    public Button PauseButton { get; }

    public TimerText Timer { get; }

    public StarsScoreText Stars { get; }

    public BoosterHintBtn Hint { get; }

    public BoosterShuffleBtn Shuffle { get; }

    public BoosterImagesBtn Images { get; }

    public static LevelView Build() => new();

    /// <summary>Adds what runs the level. It comes last, because the mini-game is built from the HUD's parts.</summary>
    public LevelController AddController(MiniGameController miniGame)
    {
        Root.Add(TutorialView.Build(this));
        return Root.Add(new LevelController
        {
            gameController = Board,
            pauseBtn = PauseButton,
            shuffleBtn = Shuffle,
            hintBtn = Hint,
            imagesBtn = Images,
            miniGameController = miniGame,
        });
    }
}
