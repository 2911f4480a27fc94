namespace Quibra.game;

/// <summary>The odds from which the levels beyond the built-in ones are drawn.</summary>
public sealed class BaseLevelSettings
{
    public List<DiffWeight?> diffs = [], diffs_B = [], diffs_C = [];
    public List<BombWeight?> bombs = [], bombs_B = [], bombs_C = [];
    public List<MoveTypeWeight?> movetypes = [], movetypes_B = [], movetypes_C = [];

    public int CalculateBaseDiff() =>
        ForCohort(diffs, diffs_B, diffs_C).Select(odds => (odds.id, odds.weight)).Draw(fallback: (int)LevelDiffTypes.Diff_5);

    public int CalculateBaseMoveType() =>
        ForCohort(movetypes, movetypes_B, movetypes_C).Select(odds => (odds.id, odds.weight)).Draw(fallback: 0);

    public int CalculateBombsCount() =>
        ForCohort(bombs, bombs_B, bombs_C).Select(odds => (odds.bomb_count, odds.weight)).Draw(fallback: 0);

    private static IEnumerable<T> ForCohort<T>(List<T?> list, List<T?> copyB, List<T?> copyC) where T : class
    {
        CohortTypes cohort = GlobalGameData.BaseLevelWeightsCohortEnabled ? GlobalGameData.CurrentCohortType : CohortTypes.A;
        List<T?> own = cohort.Pick(list, copyB, copyC);
        return (own.Count > 0 ? own : list).Present();
    }

    /// <summary>The odds of a difficulty; the name is for whoever edits the data.</summary>
    public sealed record DiffWeight(string name = "", int id = 0, int weight = 0);

    /// <summary>The odds of a number of bombs.</summary>
    public sealed record BombWeight(int bomb_count = 0, int weight = 0);

    /// <summary>The odds of a slide.</summary>
    public sealed record MoveTypeWeight(string name = "", int id = 0, int weight = 0);
}
