using Quibra.analytics.gameevents;

namespace Quibra.game;

/// <summary>
/// The player's state: settings, boosters, level, stars, time and chest, and the configuration as this player sees it.
/// </summary>
public static partial class GlobalGameData
{
    /// <summary>The pitch of the board's places, in layout units.</summary>
    public const int CELL_SIZE = 174;

    private const int NEVER_SET = -1;

    private static int level;
    private static LevelDiff? levelDifficulty;
    private static int mStarsScore;

    public static event Action<int>? OnLevelChangedEvent;

    public static event Action<int>? OnStarsScoreChangedEvent;

    public static event Action<int>? OnTimerUpdateEvent;

    /// <summary>Whether a level is being played. The numbers are stored.</summary>
    public enum GameStates
    {
        InGame = 0,
        Other = 1,
    }

    public static string PRIVACY_URL => AppConfig.GetPageUrl("privacy.html");

    public static string TAC_URL => AppConfig.GetPageUrl("tac.html");

    /// <summary>The frame rate to aim for.</summary>
    public static int FPS { get; set; } = 60;

    /// <summary>While set, the level's timer, the bombs and the idle hint wait.</summary>
    public static bool Pause { get; set; }

    /// <summary>The last run ended in the middle of a level, so the next level starts from the saved board.</summary>
    public static bool RestoreGameMode { get; set; }

    public static GameStates CurrentGameState { get; set; } = GameStates.Other;

    public static int LevelsPerSessionFinished { get; set; }

    public static int SessionsCount => Prefs.GetInt(SAVEDATA_SESSIONS_COUNTER);

    /// <summary>The number of the level being played, counting the mini-game's levels too.</summary>
    public static int SumLevel => Prefs.GetInt(SAVEDATA_SUM_LEVEL, 1);

    public static int MaxLevelForAnalytics
    {
        get => Prefs.GetInt(SAVEDATA_MAX_LEVEL);
        set => Prefs.SetInt(SAVEDATA_MAX_LEVEL, value);
    }

    /// <summary>
    /// The current level; 0 is the tutorial. A change takes the new level's record and clears the stars unannounced.
    /// </summary>
    public static int Level
    {
        get => level;
        set
        {
            if (level == value)
                return;

            Log.Info($"[GlobalGameData] Set Level in properties : {level}");
            level = value;
            levelDifficulty = LevelSettings.GetLevel(value);
            mStarsScore = 0;
            s_LevelIsWon = false;
            OnLevelChangedEvent?.Invoke(value);
            AMPManager.SetUserProperties();
        }
    }

    public static LevelDiff LevelDifficulty => levelDifficulty ??= LevelSettings.GetLevel(level);

    /// <summary>The stars collected in the level being played.</summary>
    public static int StarsScore
    {
        get => mStarsScore;
        set
        {
            if (mStarsScore == value)
                return;
            mStarsScore = value;
            OnStarsScoreChangedEvent?.Invoke(value);
        }
    }

    /// <summary>The seconds left in the level, never below 0.</summary>
    public static int Timer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = Math.Max(value, 0);
            OnTimerUpdateEvent?.Invoke(field);
        }
    }

    /// <summary>Counts a win of either game. Its report is made first, under the number of the level that was won.</summary>
    public static void CountWonLevel(Action report)
    {
        int sumLevel = MaxLevelForAnalytics = SumLevel;
        report();
        Prefs.SetInt(SAVEDATA_SUM_LEVEL, sumLevel + 1);
    }

    public static void LevelIncrease() => Level++;

    public static void SetLevel(int level)
    {
        Log.Info($"[GlobalGameData] Set Level : {level}");
        Level = level;
    }

    public static void StarsScoreIncrease(int addValue) => StarsScore += addValue;

    public static void StarsScoreReset() => StarsScore = 0;
}
