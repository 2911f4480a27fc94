/*
 * Paints a bomb in two passes over the same outlines. White strokes go down first, and the
 * coloured parts then cover their inner half, so that only an outer edge of white stays in sight.
 */
using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>A bomb with a burning fuse, edged in white so that it stands out from whatever it overlaps.</summary>
public sealed record BombShape : Sprite
{
    private const string BALL = "M9 61A32 32 0 1 1 73 61A32 32 0 1 1 9 61Z";
    private const string CAP = "M50 32L59 24L75 40L67 49Z";
    private const string FUSE = "M67 32Q70 22 81 19";
    private const string SPARK = "M82 4L86 12L95 10L91 18L96 26L87 25L83 34L79 25L70 23L76 17L73 8L80 11Z";

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        canvas.UseHundredGrid(size);
        // Half of the stroke, 4 units, lies outside the paths. They can be joined into one because
        // each begins with an absolute M.
        canvas.Trace(BALL + CAP + SPARK, Brush.Pen(Color.White, 8));
        // The fuse is a stroke of 6 itself, so this leaves (13 - 6) / 2 = 3.5 units of white on
        // either side.
        canvas.Trace(FUSE, Brush.Pen(Color.White, 13));

        canvas.Trace(FUSE, Brush.Pen(Palette.Wood, 6));
        canvas.Trace(CAP, Brush.Solid(Palette.SoftInk));
        // The cap's lower corners lie inside the ball, so the ball has to come after it to hide
        // them.
        canvas.Trace(BALL, Brush.Outward(new SKPoint(31, 49), 50, Palette.SoftInk, Palette.Ink, Palette.Night));
        canvas.Trace("M19 58Q21 44 34 39", Brush.Pen(Color.White.WithAlpha(0.75f), 5));
        canvas.Trace(SPARK, Brush.Outward(new SKPoint(83, 18), 15, Color.White, Palette.Gold, Palette.Alert));
    }
}
