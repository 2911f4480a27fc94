namespace Quibra.game;

/// <summary>A place of the board: the column from the left and the row from the bottom, the free ring included.</summary>
public readonly record struct GridPoint(int x, int y)
{
    /// <summary>Every place of the path that runs straight from corner to corner, both ends included.</summary>
    public static List<GridPoint> Along(IReadOnlyList<GridPoint> corners)
    {
        List<GridPoint> path = [corners[0]];
        foreach (GridPoint corner in corners)
        {
            for (GridPoint at = path[^1]; at != corner; at = path[^1])
                path.Add(new GridPoint(at.x + Math.Sign(corner.x - at.x), at.y + Math.Sign(corner.y - at.y)));
        }
        return path;
    }

    public GridPoint Step(PositionTypes direction) => direction switch
    {
        PositionTypes.DOWN => new GridPoint(x, y - 1),
        PositionTypes.UP => new GridPoint(x, y + 1),
        PositionTypes.LEFT => new GridPoint(x - 1, y),
        _ => new GridPoint(x + 1, y),
    };

    /// <summary>The lower left corner of the place in its board's container.</summary>
    public Vector2 Corner(float pitch) => new Vector2(x, y) * pitch;

    /// <summary>Where a path crosses the place: its middle, or on the ring a quarter pitch nearer to the board.</summary>
    /// <param name="maxSize">The ring's last column and row.</param>
    public Vector2 PathPoint(GridPoint maxSize, float pitch) =>
        Corner(pitch) + new Vector2(PathShare(x, maxSize.x), PathShare(y, maxSize.y)) * pitch;

    public override string ToString() => $"({x}, {y})";

    private static float PathShare(int index, int last) => index == 0 ? 0.75f : index == last ? 0.25f : 0.5f;
}
