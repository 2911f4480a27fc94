namespace Quibra.game.gameplay;

/// <summary>Decides, from the configuration and the level's settings, which tutorial runs, if any.</summary>
public sealed class TutorialManager : Component
{
    public required TimerText timerPanel { get; init; }

    public required TutorialGameplayCustom gameplayCustom { get; init; }

    public required TutorialGameUI gameUITutor { get; init; }

    private static CellsContainerController Board => Scenes.Find<CellsContainerController>(includeInactive: true)
        ?? throw new InvalidOperationException("The scene has no board.");

    /// <summary>Plays the scripted first level, or calls back at once when tutorials are off.</summary>
    public void StartTutorCustom(Action? complete)
    {
        if (GlobalGameData.TutorEnabled)
            gameplayCustom.StartTutor(Board, complete);
        else
            complete?.Invoke();
    }

    public void StartTutorBomb()
    {
        if (GlobalGameData.TutorEnabled && GlobalGameData.LevelDifficulty.GetTutorBomb())
            gameUITutor.StartTutorBomb();
    }

    /// <summary>Starts the first lesson about the HUD that applies to this level, and only that one.</summary>
    public void StartTutorUI()
    {
        if (!GlobalGameData.TutorEnabled)
            return;

        LevelDiff level = GlobalGameData.LevelDifficulty;
        if (level.GetTutorTimer())
            timerPanel.StartTutorAnim();
        else if (level.GetTutorHint())
            gameUITutor.StartTutorHint();
        else if (level.GetTutorShuffle())
            gameUITutor.StartTutorShuffle();
        else if (TestLogic.Instance.GetTutorialReskin() && GlobalGameData.Level >= TestLogic.Instance.reskinTutorLevel)
            gameUITutor.StartTutorImages();
    }

    protected override void OnCreated() => gameUITutor.SetupDI(Board);
}
