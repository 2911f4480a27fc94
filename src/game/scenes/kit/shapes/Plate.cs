using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>A flat rounded rectangle; with no radius given, a capsule or a disc.</summary>
public sealed record Plate(Color Fill, float Radius = float.MaxValue) : Sprite
{
    public Color Rim { get; init; }

    public float RimWidth { get; init; }

    /// <summary>The softness of a halo in the rim's colour; 0 for none.</summary>
    public float Glow { get; init; }

    public override float Overhang => Glow * 3;

    public override bool IsFlat => Glow == 0 && RimWidth == 0;

    public static Plate Ringed(Color fill, float size) => new(fill) { Rim = Color.White, RimWidth = size * 0.08f };

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var rect = SKRect.Create(size);
        if (Glow > 0)
            canvas.Round(rect, Radius, Brush.Blurred(Rim, Glow));

        rect.Inflate(-RimWidth / 2, -RimWidth / 2);
        canvas.Round(rect, Radius - RimWidth / 2, Brush.Solid(Fill));
        if (RimWidth > 0)
            canvas.Round(rect, Radius - RimWidth / 2, Brush.Pen(Rim, RimWidth));
    }
}
