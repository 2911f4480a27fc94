namespace Quibra.game;

/// <summary>One level of the mini-game: blocks of columns, each so many tiles deep, and a row of slots.</summary>
/// <param name="Time">Above 0 the top bar shows its clock; the mini-game never counts down.</param>
/// <param name="CardsType">The picture pack.</param>
/// <param name="CardsItems">The card ids that are dealt, in the order of the data, each with its picture.</param>
/// <param name="Loss">Whether it takes an ad to go on after the slots have filled up.</param>
public sealed record MiniGameLevelModel(
    int LevelId,
    int Time,
    int Slots,
    int CardsType,
    IReadOnlyDictionary<int, Sprite> CardsItems,
    int Blocks,
    int Columns,
    int Rows,
    bool Loss)
{
    public int TileCount => checked(Blocks * Columns * Rows);
}
