namespace Quibra.game;

public static partial class GlobalGameData
{
    private const int LARGEST_COUNT = 100_000_000;

    // Between a win and the next level come the finish screen and the mini-game, and a save there must not undo the win.
    private static bool s_LevelIsWon;

    /// <summary>
    /// Stores the progress, and during a level what is needed to take it up again. The tutorial level is never stored.
    /// </summary>
    /// <param name="forFinishScreen">The level is won, so the next start begins with the one after it.</param>
    public static void SaveData(bool forFinishScreen) => Save(forFinishScreen, CurrentGameState, StarsScore);

    /// <summary>Stores the level as one to be taken up again, even if its clock has not started yet.</summary>
    /// <param name="starsOwed">Stars that have been earned and are still on their way to the score.</param>
    public static void SaveLevelInPlay(int starsOwed) => Save(forFinishScreen: false, GameStates.InGame, StarsScore + starsOwed);

    /// <summary>Stores the boosters and the chest's progress, and leaves the saved level as it is.</summary>
    public static void SaveBoosters()
    {
        Prefs.SetInt(SAVEDATA_LAST_PROGRESS, lastProgress);
        Prefs.SetInt(SAVEDATA_BOOSTER_HINT, BoosterHintCount);
        Prefs.SetInt(SAVEDATA_BOOSTER_SHUFFLE, BoosterShuffleCount);
        Prefs.SetInt(SAVEDATA_BOOSTER_IMAGES, BoosterImagesCount);
        Prefs.Save();
    }

    /// <summary>Jumps to a level and forgets any interrupted one.</summary>
    public static void DebugSetNewLevel(int newlevel)
    {
        Level = newlevel;
        s_LevelIsWon = false;
        Prefs.SetInt(SAVEDATA_LEVEL, newlevel);
        ForgetInterruptedLevel();

        // This may be the first save, and a saved game without booster counts has none.
        SaveBoosters();
    }

    /// <summary>Keeps the next start from taking up a half-played board, which fits only its own level.</summary>
    public static void ForgetInterruptedLevel()
    {
        Prefs.SetInt(SAVEDATA_GAME_STATE, (int)GameStates.Other);
        foreach (string key in new[] { SAVEDATA_DIFF, SAVEDATA_BOMB_CARDS_COUNT, SAVEDATA_CARDS_TYPE, SAVEDATA_MOVE_TYPE })
            Prefs.DeleteKey(key);
        Prefs.Save();
    }

    private static void Save(bool forFinishScreen, GameStates state, int stars)
    {
        if (level == 0)
            return;

        s_LevelIsWon |= forFinishScreen;
        Prefs.SetInt(SAVEDATA_GAME_STATE, (int)state);
        Prefs.SetInt(SAVEDATA_LEVEL, s_LevelIsWon ? level + 1 : level);
        if (state == GameStates.InGame)
        {
            Prefs.SetInt(SAVEDATA_DIFF, LevelDifficulty.GetDiff());
            Prefs.SetInt(SAVEDATA_CARDS_TYPE, LevelDifficulty.GetCardsType());
            Prefs.SetInt(SAVEDATA_BOMB_CARDS_COUNT, LevelDifficulty.GetBombCardCnt());
            Prefs.SetInt(SAVEDATA_MOVE_TYPE, LevelDifficulty.GetMoveType());
            Prefs.SetInt(SAVEDATA_STARS, stars);
            Prefs.SetInt(SAVEDATA_TIMER, Timer);
        }
        SaveBoosters();
    }

    private static void getSavedData()
    {
        bool hasSavedGame = Prefs.HasKey(SAVEDATA_GAME_STATE);
        if (hasSavedGame)
            RestoreLevel();

        // A reward can be stored before any level is.
        if (hasSavedGame || Prefs.HasKey(SAVEDATA_BOOSTER_HINT))
            RestoreBoosters();
        if (RestoreGameMode && !SavesDisabled)
            RestoreInterruptedLevel();
    }

    private static void RestoreLevel()
    {
        CurrentGameState = GameStates.Other;
        RestoreGameMode |= Prefs.GetInt(SAVEDATA_GAME_STATE, (int)GameStates.Other) == (int)GameStates.InGame;

        int stored = Prefs.GetInt(SAVEDATA_LEVEL);
        if (stored < 0)
            Log.Error($"[GlobalGameData] The stored level {stored} is impossible, so level 1 is played");
        Level = stored < 0 ? 1 : stored;
        Log.Info($"[GlobalGameData] Get level from prefs : {level}");
    }

    private static void RestoreBoosters()
    {
        lastProgress = StoredCount(SAVEDATA_LAST_PROGRESS);
        BoosterHintCount = StoredCount(SAVEDATA_BOOSTER_HINT);
        BoosterShuffleCount = StoredCount(SAVEDATA_BOOSTER_SHUFFLE);
        BoosterImagesCount = StoredCount(SAVEDATA_BOOSTER_IMAGES, 1);
    }

    // A damaged count must not be, or overflow into, a debt: a booster's button would play ad after ad to fill it.
    private static int StoredCount(string key, int fallback = 0) => Math.Clamp(Prefs.GetInt(key, fallback), 0, LARGEST_COUNT);

    private static void RestoreInterruptedLevel()
    {
        if (levelDifficulty is { } record && Prefs.HasKey(SAVEDATA_DIFF))
        {
            // No level can be played with a pack that is gone or a size that never was, and every start would meet this save.
            int savedPack = Prefs.GetInt(SAVEDATA_CARDS_TYPE);
            int savedDiff = Prefs.GetInt(SAVEDATA_DIFF, (int)LevelDiffTypes.Diff_8);
            record.Restore(
                Enum.IsDefined((LevelDiffTypes)savedDiff) ? savedDiff : record.GetDiff(),
                PackLoader.ReadPack(savedPack) is null ? record.GetCardsType() : savedPack,
                Prefs.GetInt(SAVEDATA_BOMB_CARDS_COUNT),
                Prefs.GetInt(SAVEDATA_MOVE_TYPE));
        }
        StarsScore = StoredCount(SAVEDATA_STARS);
        Timer = StoredCount(SAVEDATA_TIMER);
    }
}
