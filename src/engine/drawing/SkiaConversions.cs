using SkiaSharp;

namespace Quibra.Engine;

/// <summary>From the engine's geometry to the drawing library's.</summary>
internal static class SkiaConversions
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);
}
