using Quibra.game.gameplay;

namespace Quibra.game.scenes;

/// <summary>The board: one frame for each size, as large as fits between the top bar and the boosters.</summary>
public static class BoardView
{
    private const float PITCH = GlobalGameData.CELL_SIZE;

    /// <summary>How far the frame reaches past the tiles, in pitches: enough for a line around them.</summary>
    private const float MARGIN = 0.38f;

    // Narrow enough for the stars on a line around the largest tiles to stay in the window.
    private static readonly Rect s_Room = new(new Vector2(-475, -632), new Vector2(950, 1428));

    public static CellsContainerController Build()
    {
        SceneObject board = Ui.Group("Board");
        return board.With(new CellsContainerController
        {
            cellTemplate = TileView.Build,
            cellBgTemplate = TileView.Hollow,
            containerTr_4x5 = board.Add(Stage(0)),
            containerTr_5x8 = board.Add(Stage(1)),
            containerTr_7x10 = board.Add(Stage(2)),
            containerTr_8x12 = board.Add(Stage(3)),
            containerTr_9x14 = board.Add(Stage(4)),
            linesPool = board.Add(PathView.Lines()),
            starsPool = board.Add(PathView.Stars()),
        });
    }

    /// <summary>A framed container for so many columns and rows that fills a room; its origin is the ring's corner.</summary>
    public static SceneObject Container(GridPoint tiles, Rect room)
    {
        Vector2 frame = tiles.Corner(PITCH) + new Vector2(2 * MARGIN * PITCH);
        Vector2 middle = tiles.Corner(PITCH) / 2 + new Vector2(PITCH);
        float scale = Math.Min(room.Size.X / frame.X, room.Size.Y / frame.Y);

        var container = new SceneObject($"Board{tiles.x}x{tiles.y}") { Position = room.Centre - middle * scale };
        container.SetScale(scale);
        container.Add(Ui.Image(new Plate(Palette.Shade, Radius: 72), frame.X, frame.Y).At(middle.X, middle.Y).Named("Frame"));
        return container;
    }

    private static SceneObject Stage(int stage) => Container(BoardStages.SizeOf(stage), s_Room).Hidden();
}
