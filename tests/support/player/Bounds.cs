namespace Quibra.Testing.Player;

/// <summary>Where things are on the canvas, whatever their parents' scale or mirroring.</summary>
public static class Bounds
{
    public static Rect OnCanvas(SceneObject target) => OnCanvas(target, target.Rect);

    /// <param name="part">In the target's own coordinates.</param>
    public static Rect OnCanvas(SceneObject target, Rect part)
    {
        const float UNIT = Camera.CANVAS_UNITS_PER_WORLD_UNIT;
        (Vector2 corner, Vector2 opposite) = (target.ToWorld(part.Min), target.ToWorld(part.Max));
        return new Rect(Vector2.Min(corner, opposite) * UNIT, Vector2.Abs(opposite - corner) * UNIT);
    }

    public static bool Holds(this Rect outer, Rect inner) =>
        Vector2.LessThanOrEqualAll(outer.Min, inner.Min) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max);

    public static bool Overlaps(this Rect one, Rect other) =>
        Vector2.LessThanAll(one.Min, other.Max) && Vector2.LessThanAll(other.Min, one.Max);
}
