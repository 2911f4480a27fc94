/*
 * Paints a round glow and over it one beam twelve times, turning the canvas about the centre after
 * each.
 */
using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>A glow with beams that fade toward the edge.</summary>
public sealed record RaysShape(Color Light) : Sprite
{
    private const int BEAMS = 12;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(50, 50);
        canvas.UseHundredGrid(size);
        canvas.Round(SKRect.Create(100, 100), 50, Brush.Outward(centre, 42, Light.WithAlpha(0.8f), Light.WithAlpha(0)));
        for (int beam = 0; beam < BEAMS; beam++)
        {
            canvas.Trace("M50 50 L43 0 H57 Z", Brush.Outward(centre, 50, Light, Light.WithAlpha(0.45f), Light.WithAlpha(0)));
            // The turns add up, 30 degrees at a time, so each pass can trace the same upright
            // triangle.
            canvas.RotateDegrees(360f / BEAMS, centre.X, centre.Y);
        }
    }
}
