/*
 * Paints a chest from back to front: the lid, the box, the gilt rim over the seam and at last the
 * lock. IsOpen chooses only the lid, and all the rest is painted alike. The wooden parts of the
 * closed chest go through PaintBanded, as does the box of the open one, and the gold gets its
 * gradient from Gilt.
 */
using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>The treasure chest. Open or closed, its box is in the same place.</summary>
public sealed record ChestShape(bool IsOpen) : Sprite
{
    /// <summary>
    /// The height where lid and box meet. The box's path and the lids' paths hold their own numbers
    /// for it, so they must be changed along with it.
    /// </summary>
    private const float SEAM = 48;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        canvas.UseHundredGrid(size);
        if (IsOpen)
            PaintRaisedLid(canvas);
        else
            PaintBanded(canvas, "M6 50 V34 Q6 12 28 12 H72 Q94 12 94 34 V50 Z", 12, SEAM, Palette.Wood.Lighter(0.12f));

        // Painted after the lid, the box covers whatever hangs below the seam: the closed lid's
        // last 2 units, or the glow and the lower edges of the coins.
        PaintBanded(canvas, "M8 48 H92 V82 Q92 90 84 90 H16 Q8 90 8 82 Z", SEAM, 90, Palette.Wood.Darker(0.1f));
        canvas.Round(new SKRect(4, SEAM - 2, 96, SEAM + 7), 3.5f, Brush.Solid(Palette.Gold.Darker(0.25f)));
        canvas.Round(new SKRect(4, SEAM - 3, 96, SEAM + 5), 3.5f, Gilt(SEAM - 3, SEAM + 5));

        canvas.Round(new SKRect(39, 43, 61, 67), 7, Brush.Solid(Palette.Gold.Darker(0.3f)));
        // The gradient ends at 80 but the plate at 65, so the plate stops 24 / 39 of the way to
        // plain gold and stays light.
        canvas.Round(new SKRect(39, 41, 61, 65), 7, Gilt(41, 80));
        canvas.Round(new SKRect(46.5f, 47.5f, 53.5f, 54.5f), 4, Brush.Solid(Palette.Wood.Darker(0.5f)));
        canvas.Trace("M50 53 V58", Brush.Pen(Palette.Wood.Darker(0.5f), 3.4f));
    }

    private static SKPaint Gilt(float top, float bottom) => Brush.Downward(top, bottom, Palette.Gold.Lighter(0.5f), Palette.Gold);

    private static void PaintRaisedLid(SKCanvas canvas)
    {
        const string LID = "M14 46 L8 16 Q7 4 20 4 H80 Q93 4 92 16 L86 46 Z";
        canvas.Trace(LID, Brush.Downward(4, SEAM, Palette.Wood.Darker(0.45f), Palette.Orange));
        canvas.Trace(LID, Brush.Pen(Palette.Gold, 5));
        canvas.Round(new SKRect(24, 28, 76, 52), 12, Brush.Blurred(Palette.Cream, 6));
        // Ordered from the highest coin to the lowest, so that the nearer ones overlap those
        // behind.
        foreach ((float x, float y) in new[] { (50f, 36f), (38, 39), (63, 39), (26, 43), (75, 43), (45, 44), (57, 45) })
        {
            var coin = SKRect.Create(x - 8, y - 6, 16, 14);
            // Round cuts the radius of 8 to half of the shorter side, 14 / 2 = 7.
            canvas.Round(coin, 8, Gilt(coin.Top, coin.Bottom));
            canvas.Round(coin, 8, Brush.Pen(Palette.Gold.Darker(0.15f), 0.9f));
        }
    }

    private static void PaintBanded(SKCanvas canvas, string outline, float top, float bottom, Color wood)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        // The clip trims planks and bands to the rounded outline. Without the matching Restore it
        // would also cut off everything painted later.
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        canvas.Trace(outline, Brush.Downward(top, bottom, wood.Lighter(0.1f), wood.Darker(0.12f)));
        // Two lines part the height in thirds; for the box, from 48 to 90, they lie at 62 and 76.
        for (int plank = 1; plank < 3; plank++)
            canvas.Round(SKRect.Create(0, float.Lerp(top, bottom, plank / 3f), 100, 1), 0, Brush.Solid(wood.Darker(0.22f)));
        canvas.Round(new SKRect(19, top, 30, bottom), 0, Gilt(top - 20, bottom));
        canvas.Round(new SKRect(70, top, 81, bottom), 0, Gilt(top - 20, bottom));
        canvas.Restore();
    }
}
