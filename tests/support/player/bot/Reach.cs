using Quibra.game;

namespace Quibra.Testing.Player;

/// <summary>The rule of the game worked out by flooding, sharing nothing with the game's own search.</summary>
public static class Reach
{
    private static readonly (int X, int Y)[] s_Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>Every taken place that three straight moves over free places lead to.</summary>
    /// <param name="last">The grid's last column and row.</param>
    public static HashSet<GridPoint> From(GridPoint start, HashSet<GridPoint> taken, GridPoint last)
    {
        HashSet<GridPoint> flooded = [start], hit = [];
        for (int move = 0; move < 3; move++)
        {
            foreach (GridPoint from in flooded.ToArray())
            {
                foreach ((int dx, int dy) in s_Steps)
                {
                    var at = new GridPoint(from.x + dx, from.y + dy);
                    for (; IsInside(at) && !taken.Contains(at); at = new GridPoint(at.x + dx, at.y + dy))
                        flooded.Add(at);
                    if (IsInside(at))
                        hit.Add(at);
                }
            }
        }
        return hit;

        bool IsInside(GridPoint place) => place.x >= 0 && place.y >= 0 && place.x <= last.x && place.y <= last.y;
    }
}
