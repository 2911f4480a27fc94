using Quibra.game.gameplay;

namespace Quibra.game.scenes;

/// <summary>The scripted first level and the overlays, on the canvas that they share.</summary>
public static class TutorialView
{
    public static TutorialManager Build(LevelView level)
    {
        SceneObject canvas = Ui.Canvas(Layers.Tutorial).Owner;
        return canvas.With(new TutorialManager
        {
            timerPanel = level.Timer,

            // The demonstration lies on the level's board, so that the wrong-pair shake moves it.
            gameplayCustom = level.Board.Owner.Add(FirstLevelView.Build(canvas)),
            gameUITutor = canvas.Add(OverlayView.Build(level)),
        });
    }
}
