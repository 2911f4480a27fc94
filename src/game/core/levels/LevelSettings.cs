/*
 * Supplies the record for a level number, from a constant, a built-in file or a random draw.
 * GetLevel keeps one file of levels in static fields, and loadSettings replaces it when a number
 * falls outside its range. Numbers above the built-in ones, and those that the file lacks, go to
 * Generate, which reads the odds once and keeps them.
 */
using System.Text.Json.Serialization.Metadata;

namespace Quibra.game;

/// <summary>A file of fifty levels, and the source of every level's record.</summary>
public sealed class LevelSettings
{
    public const int BUILT_IN_LEVELS = 500;

    private const int LEVELS_PER_FILE = 50;

    private static LevelSettings? settings;
    private static BaseLevelSettings? s_BaseSettings;
    private static int curMinLevel;
    private static int curMaxLevel;

    public List<LevelDiff?> LevelsDiff { get; set; } = [];

    /// <summary>The tutorial for 0, a built-in level where there is one, and otherwise a new one drawn at random.</summary>
    public static LevelDiff GetLevel(int num)
    {
        if (num == 0)
            return new LevelDiff { diff = (int)LevelDiffTypes.Diff_5, cardstype = GlobalGameData.TutorLevelAssetType };
        if (num > BUILT_IN_LEVELS)
            return Generate(num);

        if (num < curMinLevel || num > curMaxLevel)
            loadSettings(num);
        // The caller gets the cached record itself, so a change to it lasts until another file is
        // loaded.
        if (settings?.LevelsDiff.Find(record => record?.lvl == num) is { } builtIn)
            return builtIn;

        Log.Error($"[LevelSettings] Level {num} is missing, so one is generated");
        return Generate(num);
    }

    /// <summary>
    /// Draws afresh on each call, so a caller that needs the same level again must keep the record.
    /// </summary>
    private static LevelDiff Generate(int num)
    {
        s_BaseSettings ??= LoadBaseSettings();
        return new LevelDiff
        {
            lvl = num,
            diff = s_BaseSettings.CalculateBaseDiff(),
            cardstype = Dice.Range(0, GlobalGameData.MaxCardsType + 1),
            movetype = s_BaseSettings.CalculateBaseMoveType(),
            bombcardcnt = s_BaseSettings.CalculateBombsCount(),
        };
    }

    private static BaseLevelSettings LoadBaseSettings() =>
        Read("diffs/BaseLevelSettings", GameJson.Shapes.BaseLevelSettings) ?? new();

    private static void loadSettings(int levelNum)
    {
        // Integer division finds the file: level 50 gives 0 and the range 1 to 50, level 51 gives
        // 50 and the range 51 to 100.
        int start = (levelNum - 1) / LEVELS_PER_FILE * LEVELS_PER_FILE;
        (curMinLevel, curMaxLevel) = (start + 1, start + LEVELS_PER_FILE);
        settings = Read($"diffs/LevelSettings_{curMinLevel}_{curMaxLevel}", GameJson.Shapes.LevelSettings);
    }

    private static T? Read<T>(string resource, JsonTypeInfo<T> shape) where T : class =>
        BuiltInData.Parse(BuiltInData.Text(resource), nameof(LevelSettings), shape);
}
