using SkiaSharp;

namespace Quibra.Engine;

/// <summary>A line with round ends and corners through points in its object's coordinates.</summary>
public sealed class Polyline : Graphic
{
    public IReadOnlyList<Vector2> Points { get; set => Change(ref field, value); } = [];

    /// <summary>In the units of the points.</summary>
    public float Width { get; set => Change(ref field, value); }

    /// <summary>The colour of a border on both sides, each a quarter of the width.</summary>
    public Color Edge { get; set => Change(ref field, value); }

    private float OuterWidth => Width * 1.5f;

    internal override Rect? Bounds(Rect rect)
    {
        if (Points.Count < 2 || Width <= 0)
            return null;
        Vector2 min = Points.Aggregate(Vector2.Min);
        return new Rect(min, Points.Aggregate(Vector2.Max) - min).Grown(OuterWidth / 2);
    }

    internal override void Draw(Painter painter, Rect rect)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Points[0].ToSkia());
        for (int i = 1; i < Points.Count; i++)
            builder.LineTo(Points[i].ToSkia());

        using SKPath path = builder.Detach();
        if (Edge.A > 0)
            painter.Stroke(path, OuterWidth, Edge.WithAlpha(Edge.A * Alpha));
        painter.Stroke(path, Width, Color);
    }
}
