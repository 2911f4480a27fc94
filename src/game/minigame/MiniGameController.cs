namespace Quibra.game;

/// <summary>Runs the triple-match levels that are offered between standard levels.</summary>
public sealed class MiniGameController : Component
{
    private const string LEVELS_COMPLETED_KEY = "StandartLevelsCompleted";

    public static bool MiniGameEnable { get; set; }

    public static int MiniGameEveryLevels { get; set; } = 3;

    public static bool LevelStarted { get; private set; }

    public static int StandardLevelsCompleted
    {
        get => Prefs.GetInt(LEVELS_COMPLETED_KEY);
        set => Prefs.SetInt(LEVELS_COMPLETED_KEY, value);
    }

    public int MiniGameLevel { get; private set; } = 1;

    public bool NotShowPause { get; private set; }

    public static int GetHowLevelForMiniGameNeed() => MiniGameEveryLevels - StandardLevelsCompleted;

    /// <summary>Refuses, without calling back, while there is no level data.</summary>
    public bool TryStartLevel(int level, Action callback) => false;

    public void Restart() { }
}
