/*
 * Builds the field of a mini-game level and clears it again. A level has to pass FindFault before
 * SetGameField runs, because the scale lookup and the element counts rely on those checks.
 * SetGameField switches on as many blocks, columns and slots as the level needs and keeps them in
 * the active lists, on which the moves and the tutorial work. mCards decides which cards are
 * dealt, and the tiles show them. ResetTiles clears one deal before the next is laid out.
 */
namespace Quibra.game;

// Setting the blocks, columns, slots and tiles up for a level, and taking them down.
public sealed partial class MiniGameController
{
    public const float TileHeight = 174;

    /// <summary>How much of each tile shows under the one above it.</summary>
    public const float TileEdgeHeight = 31;

    /// <summary>By the number of tiles that must fit side by side.</summary>
    private static readonly Dictionary<int, float> _scales = new() { [4] = 1.2f, [5] = 1.1f, [6] = 1, [7] = 0.9f };

    private List<MiniGameBlock> _activeBlocks = [];
    private List<MiniGameColumn> _activeColumns = [];
    private List<MiniGameSlot> _activeSlots = [];
    private MiniGameCards mCards = new(slots: 0);

    /// <summary>The field and the slots, scaled together for each level.</summary>
    public required SceneObject _miniGameContainer { get; init; }

    public required IReadOnlyList<MiniGameBlock> _tileBlocks { get; init; }

    public required IReadOnlyList<MiniGameSlot> _tileSlots { get; init; }

    public required Template<MiniGameTile> _tileTemplate { get; init; }

    /// <summary>The picture of a face-down tile.</summary>
    public required Sprite _emptySprite { get; init; }

    /// <summary>
    /// Goes through the whole list, so that elements left on by a larger level are switched off. Of
    /// 7 slots with a count of 5, the first five go on and are returned.
    /// </summary>
    private static List<T> SetActiveElements<T>(IReadOnlyList<T> elements, int count) where T : Component
    {
        foreach ((int index, T element) in elements.Index())
            element.SetActive(index < count);
        return [.. elements.Take(count)];
    }

    /// <summary>
    /// Gives the reason for the log, or null for a playable level. The first matching arm wins. For
    /// example, 7 slots with 1 block of 2 columns have a minimum of 2, too few for a triple; 5
    /// slots with 8 columns find no scale for 8.
    /// </summary>
    private string? FindFault(MiniGameLevelModel level) => level switch
    {
        { Blocks: < 1 } or { Columns: < 1 } or { Rows: < 1 } => "it has no tiles",
        { CardsItems.Count: < 2 } => "it needs two different cards",
        _ when Math.Min(level.Slots, level.Blocks * level.Columns) < MiniGameCards.TRIPLE => "it has no room for a triple",
        _ when !_scales.ContainsKey(Math.Max(level.Slots, level.Columns))
            || level.Slots > _tileSlots.Count
            || level.Blocks > _tileBlocks.Count
            || _tileBlocks.Any(block => level.Columns > block.GetColumns().Count) => "it does not fit the screen",
        _ => null,
    };

    private void SetGameField()
    {
        foreach (Picture picture in Level.CardsItems.Values.OfType<Picture>())
            picture.Prepare();

        // A fresh object for each deal, so no counts carry over. Its pool must exist before
        // CreateLevelTiles asks for the top cards.
        mCards = new MiniGameCards(Level.Slots);
        mCards.CreateTilePool([.. Level.CardsItems.Keys], Level.TileCount);
        SetLevelContainerScale();
        _activeBlocks = SetActiveElements(_tileBlocks, Level.Blocks);
        _activeSlots = SetActiveElements(_tileSlots, Level.Slots);
        SetColumnsInBlock(Level.Columns);
        SetSlotsTiles();
        CreateLevelTiles(Level.Rows);
    }

    private void SetLevelContainerScale() => _miniGameContainer.SetScale(_scales[Math.Max(Level.Slots, Level.Columns)]);

    private void SetColumnsInBlock(int columnsCount)
    {
        _activeColumns = [];
        foreach ((int index, MiniGameBlock block) in _activeBlocks.Index())
        {
            block.SetStartPosition();
            // Moves each block below the ones before it: with 3 rows a step is 174 + 3 * 31 = 267,
            // so index 2 sits 534 lower. The shift is relative, so it relies on ResetTiles having
            // put the block back after the last deal.
            block.Owner.LocalPosition -= new Vector2(0, (TileHeight + Level.Rows * TileEdgeHeight) * index);
            _activeColumns.AddRange(SetActiveElements(block.GetColumns(), columnsCount));
        }
    }

    private void SetSlotsTiles()
    {
        foreach (MiniGameSlot slot in _activeSlots)
        {
            slot.Clear();
            slot.GetTile().SetBlocked();
        }
    }

    private void CreateLevelTiles(int rows)
    {
        int[] deal = mCards.GetStartTiles(_activeColumns.Count, out _tutorialTileId);
        foreach ((MiniGameColumn column, int topCard) in _activeColumns.Zip(deal))
        {
            for (int row = 0; row < rows; row++)
            {
                // Only the top row gets cards now. The others hold NONE until a tap uncovers them
                // and a card is drawn.
                int card = row == 0 ? topCard : MiniGameCards.NONE;
                MiniGameTile tile = column.Owner.Add(_tileTemplate());
                tile.Init(card, PictureOf(card));
                tile.ShowTile(false);
                tile.Owner.Position -= new Vector2(0, TileEdgeHeight * row);
                // Row 0 must stay in front, so each later row goes behind those already made,
                // leaving its lower edge in view.
                tile.Owner.SendToBack();
                column.AddTile(tile);
            }
        }
    }

    /// <summary>
    /// An id without an entry gives the face-down picture, which callers rely on for NONE.
    /// </summary>
    private Sprite PictureOf(int card) => Level.CardsItems.GetValueOrDefault(card, _emptySprite);

    private void ShowStartAnimation()
    {
        _activeColumns.ForEach(column => column.ShowTileAnimation());
        // Has to wait until here, as it picks from the tiles of this deal, while StartTutorial
        // runs before there are any.
        if (_tutorialStarted)
            PointAtTriple();
    }

    private void ResetTiles()
    {
        // Goes first, because it resets the layer of the tutorial's tiles, which must still be
        // there.
        CloseTutorial();
        _activeSlots.ForEach(slot => slot.Clear(withAnimation: true));
        _activeColumns.ForEach(column => column.ClearTiles());
        _activeBlocks.ForEach(block => block.ResetPosition());
    }
}
