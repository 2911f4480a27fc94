namespace Quibra.game;

/// <summary>Makes score stars and destroys them when they are done; it keeps no spare ones.</summary>
public sealed class StarsPool : Component
{
    private readonly LivePieces<star> stars = new();

    public required Template<star> starPrefab { get; init; }

    public star GetStar() => stars.Track(Owner.Add(starPrefab()));

    /// <summary>Pops a star in on every place of a path across a board, and calls back when they all stand.</summary>
    /// <param name="maxSize">The last column and row of the board's ring.</param>
    public List<star> ShowOnPath(IReadOnlyList<GridPoint> points, GridPoint maxSize, SceneObject board, Action? completeCallback)
    {
        List<star> shown = [];
        foreach (GridPoint point in points)
        {
            star next = board.Add(GetStar());
            shown.Add(next);
            next.Owner.Position = point.PathPoint(maxSize, GlobalGameData.CELL_SIZE);
            next.Show(shown.Count == points.Count ? completeCallback : null);
        }
        return shown;
    }

    public void ResetStars() => stars.DestroyAll();
}
