namespace qxtools;

public static partial class QXTools
{
    /// <summary>Strictly inside: a point on the edge is not.</summary>
    public static bool CheckPointContainsInRect(Vector2 point, Vector2 lowerLeft, Vector2 upperRight) =>
        point.X > lowerLeft.X && point.X < upperRight.X && point.Y > lowerLeft.Y && point.Y < upperRight.Y;

    public static bool CheckRectContainsPoint(Vector2 screenPoint, SceneObject element)
    {
        Rect rect = ScreenRectOf(element);
        return CheckPointContainsInRect(screenPoint, rect.Min, rect.Max);
    }

    /// <summary>Whether any corner of <paramref name="b"/> lies inside <paramref name="a"/>.</summary>
    public static bool UIRectContainsUIRect(SceneObject a, SceneObject b)
    {
        Vector2[] corners = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX, Vector2.One];
        return corners.Select(ScreenRectOf(b).PointAt).Any(corner => CheckRectContainsPoint(corner, a));
    }

    /// <summary>The angle at <paramref name="b"/>, in degrees.</summary>
    public static float GetAngleWith3Points(Vector2 a, Vector2 b, Vector2 c)
    {
        // Rounding can push the cosine of a straight angle just past 1.
        float cosine = Math.Clamp(Vector2.Dot(Vector2.Normalize(a - b), Vector2.Normalize(c - b)), -1, 1);
        return float.RadiansToDegrees(MathF.Acos(cosine));
    }

    /// <summary>The element's own size, taken as pixels, around the place of its pivot on the screen.</summary>
    private static Rect ScreenRectOf(SceneObject element) =>
        new(element.ScreenPosition - element.Rect.Size * element.Pivot, element.Rect.Size);
}
