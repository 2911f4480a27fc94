namespace Quibra.game;

/// <summary>
/// Counts where the cards of one attempt are, and decides what each tile shows. A face-down tile has no card until it
/// turns over, which lets the dealer lean toward the one that the player needs.
/// </summary>
internal sealed class MiniGameCards(int slots)
{
    public const int NONE = -1;
    public const int TRIPLE = 3;

    // The order in which keys first appear breaks ties, so none is ever removed.
    private readonly OrderedDictionary<int, int> _tilePool = [];
    private readonly OrderedDictionary<int, int> _tileIdCountPair = [];
    private readonly OrderedDictionary<int, int> _slotTileIdCountPair = [];

    public bool HasFreeSlot => _slotTileIdCountPair.Values.Sum() < slots;

    /// <summary>Whether no card is face up or in a slot.</summary>
    public bool IsCleared => _tileIdCountPair.Values.Concat(_slotTileIdCountPair.Values).All(count => count == 0);

    /// <summary>Fills the pool in threes. No card but 0 is drawn twice running, so there must be two to choose from.</summary>
    public void CreateTilePool(IReadOnlyList<int> cardIds, int tileCount)
    {
        for (int previous = 0; tileCount > 0; tileCount -= TRIPLE)
        {
            previous = Dice.Pick(previous == 0 ? cardIds : [.. cardIds.Where(id => id != previous)]);
            Add(_tilePool, previous, TRIPLE);
        }
    }

    /// <summary>Deals the top card of every column; <paramref name="tripleId"/> is among them at least three times.</summary>
    public int[] GetStartTiles(int columns, out int tripleId)
    {
        tripleId = DrawAny();
        int[] deal = new int[columns];
        for (int i = 0; i < columns; i++)
        {
            deal[i] = i < TRIPLE ? tripleId : DrawAny();
            SubtractTileFromPool(deal[i]);
        }

        Dice.Source.Shuffle(deal);
        foreach (int id in deal)
            AddTileToDictionary(id);
        return deal;
    }

    /// <summary>Takes the card for a tile that turns over out of the pool; <see cref="NONE"/> when the pool is empty.</summary>
    public int Reveal()
    {
        int id = GetNextTileId();
        if (_tilePool.GetValueOrDefault(id) == 0)
            id = DrawAny();

        if (id == NONE)
        {
            Log.Info("Not Have available tiles");
            return NONE;
        }

        SubtractTileFromPool(id);
        AddTileToDictionary(id);
        return id;
    }

    /// <summary>The first card that lacks one or two to a triple, unless one in the slots can already be finished.</summary>
    public int GetNextTileId() =>
        _slotTileIdCountPair.Any(held => held.Value is > 0 and < TRIPLE && InSight(held.Key) >= TRIPLE)
            ? NONE
            : _tileIdCountPair.Keys.FirstOrDefault(id => InSight(id) is > 0 and < TRIPLE, NONE);

    /// <summary>A card has turned face up on the field, or has come back to it.</summary>
    public void AddTileToDictionary(int tileId) => Add(_tileIdCountPair, tileId, 1);

    /// <summary>A card has gone from the field into a slot.</summary>
    public void AddSlotTilesCount(int tileId)
    {
        Add(_tileIdCountPair, tileId, -1);
        Add(_slotTileIdCountPair, tileId, 1);
    }

    public void SubtractSlotTilesCount(int tileId) => Add(_slotTileIdCountPair, tileId, -1);

    private static void Add(OrderedDictionary<int, int> counts, int id, int amount) =>
        counts[id] = counts.GetValueOrDefault(id) + amount;

    private void SubtractTileFromPool(int id) => Add(_tilePool, id, -1);

    private int InSight(int id) => _tileIdCountPair.GetValueOrDefault(id) + _slotTileIdCountPair.GetValueOrDefault(id);

    private int DrawAny() =>
        _tilePool.Keys.Where(id => _tilePool[id] > 0).ToList() is { Count: > 0 } left ? Dice.Pick(left) : NONE;
}
