using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>The signs that are drawn, not taken from a picture.</summary>
public enum GlyphKind
{
    Play,
    Pause,
    Cross,
    Check,
    Plus,
    Minus,
    Shuffle,
    ArrowUp,
}

/// <summary>A plain sign in one colour, with round strokes.</summary>
public sealed record Glyph(GlyphKind Kind, Color Color) : Sprite
{
    /// <summary>A border for a sign that must be seen over anything.</summary>
    public Color Outline { get; init; }

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        (string outline, float stroke, bool filled) = Kind switch
        {
            GlyphKind.Play => ("M34 22 L80 50 L34 78 Z", 12, true),
            GlyphKind.Pause => ("M33 22 V78 M67 22 V78", 20, false),
            GlyphKind.Cross => ("M24 24 L76 76 M76 24 L24 76", 20, false),
            GlyphKind.Check => ("M20 54 L41 74 L81 28", 20, false),
            GlyphKind.Plus => ("M50 20 V80 M20 50 H80", 20, false),
            GlyphKind.Minus => ("M20 50 H80", 20, false),
            GlyphKind.Shuffle =>
                ("M10 28 C50 28 44 72 86 72 M10 72 C50 72 44 28 86 28 M76 14 L90 28 L76 42 M76 58 L90 72 L76 86", 11, false),
            _ => ("M50 12 L82 48 H62 V88 H38 V48 H18 Z", 10, true),
        };

        canvas.UseHundredGrid(size);
        if (Outline.A > 0)
            canvas.Trace(outline, Brush.Pen(Outline, stroke + 10));
        canvas.Trace(outline, Brush.Pen(Color, stroke));
        if (filled)
            canvas.Trace(outline, Brush.Solid(Color));
    }
}
