using static Quibra.game.MiniGameController;

namespace Quibra.game.scenes;

/// <summary>The shelves of tiles and the tray of slots, of which each level uses a part.</summary>
public sealed class MiniGameBoardView
{
    private const int BLOCKS = 4;
    private const int ACROSS = 7;
    private const float PITCH = MiniGameTileView.WIDTH + 8;
    private const float MARGIN = 20;
    private const float BLOCK_GAP = 36;

    // On the canvas, whatever the level's scale. A small field grows to fill its room, up to a point.
    private const float LARGEST_FIELD_SCALE = 1.2f;
    private const float TRAY_Y = -720;
    private static readonly Rect s_FieldRoom = new(new Vector2(-510, -595), new Vector2(1020, 1290));

    private readonly SceneObject mField;
    private readonly SceneObject mTray;

    // Beside the blocks and not on them: a won level's blocks go back to one heap while the shelves are still in sight.
    private readonly SceneObject[] mShelves;

    public MiniGameBoardView()
    {
        mField = Root.Add(new SceneObject("Field"));
        mShelves = [.. Enumerable.Range(0, BLOCKS).Select(_ => mField.Add(Shelf()))];
        Blocks = [.. Enumerable.Range(0, BLOCKS).Select(index => mField.Add(Block().At(0, -BLOCK_GAP * index)))];

        var tray = new Plate(Palette.Night.WithAlpha(0.45f), Radius: 48) { Rim = Color.White.WithAlpha(0.45f), RimWidth = 5 };
        mTray = Root.Add(Ui.Image(tray, 0).Named("Tray")).Owner;

        // A card that is flying off must not swallow a quick tap on the tile that it has uncovered.
        mTray.With(new CanvasGroup { ReceivesPointer = false });
        Slots = [.. Enumerable.Range(0, ACROSS).Select(_ => mTray.Add(Slot()))];
        Root.WhenShown(Arrange);
    }

    public SceneObject Root { get; } = new SceneObject("MiniGameBoard").Hidden();

    public IReadOnlyList<MiniGameBlock> Blocks { get; }

    public IReadOnlyList<MiniGameSlot> Slots { get; }

    private static MiniGameSlot Slot()
    {
        SceneObject place = Ui.Image(MiniGameTileView.Hollow, MiniGameTileView.WIDTH, TileHeight).Named("Slot").Owner;
        return place.With(new MiniGameSlot { _tile = place.Add(MiniGameTileView.Build()) });
    }

    private static MiniGameColumn Column()
    {
        var column = new SceneObject("Column");
        return column.With(new MiniGameColumn
        {
            _shadow = Strip(new Plate(Palette.Shade)).At(0, -TileHeight / 2),
            _gradient = Strip(MiniGameTileView.Hollow),
        });

        SceneObject Strip(Sprite look) => column.Add(Ui.Image(look, MiniGameTileView.WIDTH, TileEdgeHeight)).Owner;
    }

    /// <summary>Centres the pieces that are switched on, and returns the width of a plate around them.</summary>
    private static float LineUp(IEnumerable<Component> pieces)
    {
        List<Component> used = [.. pieces.Where(piece => piece.Owner.IsActive)];
        foreach ((int index, Component piece) in used.Index())
            piece.At((index - (used.Count - 1) / 2f) * PITCH, 0);
        return (used.Count - 1) * PITCH + MiniGameTileView.WIDTH + 2 * MARGIN;
    }

    private static SceneObject Shelf() => Ui.Image(new Plate(Palette.Shade, Radius: 48), 0).Named("Shelf").Owner;

    private static MiniGameBlock Block()
    {
        var block = new SceneObject("Block");
        return block.With(new MiniGameBlock { _columns = [.. Enumerable.Range(0, ACROSS).Select(_ => block.Add(Column()))] });
    }

    private void Arrange()
    {
        float scale = Root.Scale.Y;
        float depth = (Blocks[0].GetColumns()[0].GetTiles().Count - 1) * TileEdgeHeight;
        foreach ((MiniGameBlock block, SceneObject shelf) in Blocks.Zip(mShelves))
        {
            shelf.At(0, block.Owner.Position.Y - depth / 2).SetActive(block.Owner.IsActive);
            shelf.Size = new Vector2(LineUp(block.GetColumns()), TileHeight + depth + 2 * MARGIN);
        }

        float lowest = Blocks.Last(block => block.Owner.IsActive).Owner.Position.Y - depth;
        Vector2 fits = s_FieldRoom.Size / new Vector2(mShelves[0].Size.X, TileHeight + 2 * MARGIN - lowest);
        float zoom = Math.Min(Math.Min(fits.X, fits.Y), LARGEST_FIELD_SCALE) / scale;
        mField.At(0, s_FieldRoom.Centre.Y / scale - zoom * lowest / 2).SetScale(zoom);
        mTray.At(0, TRAY_Y / scale).Size = new Vector2(LineUp(Slots), TileHeight + 2 * MARGIN);
    }
}
