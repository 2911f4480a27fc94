/*
 * Builds the tutorial manager with its two helpers under one group and hands it the level's own
 * timer, so the level's HUD must exist first.
 */
using Quibra.game.gameplay;

namespace Quibra.game.scenes;

/// <summary>The scripted first level and the overlays.</summary>
public static class TutorialView
{
    public static TutorialManager Build(LevelView level)
    {
        SceneObject root = Ui.Group("Tutorials");
        return root.With(new TutorialManager
        {
            timerPanel = level.Timer,
            gameplayCustom = root.Add(new TutorialGameplayCustom()),
            gameUITutor = root.Add(new TutorialGameUI()),
        });
    }
}
