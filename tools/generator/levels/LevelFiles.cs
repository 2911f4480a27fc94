/*
 * Turns the levels that LevelCurve designs into JSON files: ten with fifty level records each, and
 * BaseLevelSettings with weights counted from the last hundred levels. Record and Odds build the
 * fields of the objects, List puts them into a named array, and WriteFile wraps the arrays in
 * braces. The folder must exist, and files of the same name are overwritten.
 */
namespace Quibra.Generator;

/// <summary>Writes the built-in levels, one to a line, and the odds of the levels beyond them.</summary>
public static class LevelFiles
{
    /// <summary>
    /// Seeds the draws of LevelCurve, so another number gives other levels and other odds.
    /// </summary>
    private const int SEED = 2026;
    /// <summary>
    /// Has to divide LevelCurve.LEVELS, or the last round would index past the end of the list.
    /// </summary>
    private const int LEVELS_PER_FILE = 50;

    public static void Write(string folder)
    {
        List<(Level Level, int Pack)> levels = new LevelCurve(SEED).Design();
        for (int first = 1; first <= LevelCurve.LEVELS; first += LEVELS_PER_FILE)
        {
            IEnumerable<string> records = Enumerable.Range(first, LEVELS_PER_FILE)
                .Select(number => Record(number, levels[number - 1].Level, levels[number - 1].Pack));
            WriteFile(folder, $"LevelSettings_{first}_{first + LEVELS_PER_FILE - 1}", List("LevelsDiff", records));
        }

        // The endless levels carry on with the mix of the last hundred.
        Level[] last = [.. levels.TakeLast(100).Select(entry => entry.Level)];
        WriteFile(
            folder,
            "BaseLevelSettings",
            Odds("diffs", last.Select(level => level.Difficulty), id => $"\"name\": \"Diff_{id}\", \"id\": {id}"),
            Odds("bombs", last.Select(level => level.Bombs), count => $"\"bomb_count\": {count}"),
            Odds("movetypes", last.Select(level => level.Slide), slide => $"\"name\": \"{slide}\", \"id\": {(int)slide}"));
    }

    /// <summary>
    /// The switch binds tighter than the plus signs, so it chooses only the tutorial's suffix.
    /// </summary>
    private static string Record(int number, Level level, int pack) =>
        $"\"lvl\": {number}, \"diff\": {level.Difficulty}, \"cardstype\": {pack}, \"movetype\": {(int)level.Slide}, "
        + $"\"bombcardcnt\": {level.Bombs}" + level.Tutorial switch
        {
            Tutorial.Timer => ", \"tutortimer\": 1",
            Tutorial.Hint => ", \"tutorhint\": 1",
            Tutorial.Shuffle => ", \"tutorshuffle\": 1",
            Tutorial.Bomb => ", \"tutorbomb\": 1, \"bombpos\": { \"xpos\": 2, \"ypos\": 6 }",
            _ => "",
        };

    /// <summary>
    /// Equal values are counted into weights, in rising order: 0, 1, 0, 0 gives 0 the weight 3 and
    /// 1 the weight 1.
    /// </summary>
    private static string Odds<T>(string name, IEnumerable<T> seen, Func<T, string> fields) where T : notnull =>
        List(name, seen.Order().CountBy(value => value).Select(odds => $"{fields(odds.Key)}, \"weight\": {odds.Value}"));

    private static string List(string name, IEnumerable<string> objects) =>
        $"  \"{name}\": [\n{string.Join(",\n", objects.Select(fields => $"    {{ {fields} }}"))}\n  ]";

    private static void WriteFile(string folder, string name, params string[] members) =>
        File.WriteAllText(Path.Combine(folder, name + ".json"), $"{{\n{string.Join(",\n", members)}\n}}\n");
}
