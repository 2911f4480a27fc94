namespace Quibra.game.gameplay;

/// <summary>The five sizes of board, numbered from the smallest.</summary>
public static class BoardStages
{
    /// <summary>The stage whose boards are never saved and pay no stars.</summary>
    public const int SMALLEST = 0;

    public static int OfDifficulty(int difficulty) => difficulty switch
    {
        5 => SMALLEST,
        10 => 2,
        12 => 3,
        14 => 4,
        _ => 1,
    };

    /// <summary>The columns and rows of tiles, without the ring.</summary>
    public static GridPoint SizeOf(int stage) => stage switch
    {
        SMALLEST => new GridPoint(4, 5),
        2 => new GridPoint(5, 10),
        3 => new GridPoint(7, 12),
        4 => new GridPoint(8, 14),
        _ => new GridPoint(4, 8),
    };
}
