namespace Quibra;

/// <summary>Chooses the waypoint beside the straight line that bends a flight into an arc. All points are in the world.</summary>
internal static class FlightArc
{
    // A turn by about 117 degrees, which puts the waypoint beside the line and a little past its middle.
    private const float COS = -0.44807363f;
    private const float SIN = 0.89399666f;

    public static Vector2 ForSwarm(Vector2 start, Vector2 end)
    {
        Vector2 middle = (start + end) / 2;
        return middle + Turn(start - middle, clockwise: end.X < start.X && end.Y != start.Y) / 2;
    }

    /// <summary>Bends the other way when the preferred side lies out of view.</summary>
    public static Vector2 ForOne(Vector2 start, Vector2 end, float offsetPower, bool revertMiddlePoint)
    {
        bool clockwise = (end - start) switch
        {
            { X: > 0, Y: > 0 } => revertMiddlePoint,
            { X: < 0, Y: > 0 } => !revertMiddlePoint,
            { X: < 0, Y: < 0 } => true,
            _ => false,
        };

        Vector2 middle = (start + end) / 2, reach = (start - middle) * offsetPower;
        bool inView = Camera.WorldToViewport(middle + Turn(reach, clockwise)) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };
        return middle + Turn(reach, inView ? clockwise : !clockwise) / 2;
    }

    private static Vector2 Turn(Vector2 v, bool clockwise)
    {
        float sin = clockwise ? -SIN : SIN;
        return new Vector2(v.X * COS - v.Y * sin, v.X * sin + v.Y * COS);
    }
}
