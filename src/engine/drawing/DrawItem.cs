using SkiaSharp;

namespace Quibra.Engine;

/// <summary>What a graphic inherits from the objects above it.</summary>
/// <param name="ToWindow">From the object's coordinates to window pixels, counted from the top left.</param>
/// <param name="RestScale">The scale of <paramref name="ToWindow"/> with every scale that is being animated taken as 1.</param>
internal record struct Inherited(
    Matrix3x2 ToWindow, Vector2 RestScale, float Alpha, bool Dull, bool TakesPointer, int Order, int Layer)
{
    /// <summary>Whether it is turned, or at another size than its resting one, so that its bake cannot just be copied.</summary>
    public readonly bool IsStretched => Math.Abs(ToWindow.M11 - RestScale.X) > RestScale.X * 1e-4f;
}

/// <summary>One graphic in one frame.</summary>
internal readonly record struct DrawItem(Graphic Graphic, Inherited State, Rect Rect, int Index) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) =>
        (State.Order, State.Layer, Index).CompareTo((other.State.Order, other.State.Layer, other.Index));

    /// <summary>Every pixel that the graphic may touch.</summary>
    public SKRectI WindowBounds()
    {
        if (State.Alpha * Graphic.Alpha <= 0 || State.ToWindow.GetDeterminant() == 0 || Graphic.Bounds(Rect) is not { } local)
            return SKRectI.Empty;

        SKRect bounds = State.ToWindow.ToSkia().MapRect(SKRect.Create(local.Min.X, local.Min.Y, local.Size.X, local.Size.Y));
        bounds.Inflate(3, 3);
        return SKRectI.Ceiling(bounds, outwards: true);
    }
}
