namespace Quibra.game;

/// <summary>The difficulties that levels come in, each with a board size of its own.</summary>
public enum LevelDiffTypes
{
    Diff_5 = 5,
    Diff_8 = 8,
    Diff_10 = 10,
    Diff_12 = 12,
    Diff_14 = 14,
}
