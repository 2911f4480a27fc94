using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>The night sky over two soft hills, laid out around the canvas so that it fills a window of any shape.</summary>
public sealed record SkyShape : Sprite
{
    private const float STAR_SPACING = 190;

    public override bool IsOpaque => true;

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        // From here on the origin is the canvas's upper left corner.
        var corner = new SKPoint((Camera.CanvasSize.X - size.Width) / 2, (Camera.CanvasSize.Y - size.Height) / 2);
        var window = SKRect.Create(corner, size);
        canvas.Translate(-window.Left, -window.Top);

        using (SKPaint sky = Brush.Downward(0, 2000, Palette.SkyTop, Palette.SkyMiddle, Palette.SkyBottom))
            canvas.DrawPaint(sky);
        PaintStars(canvas, window);
        PaintHill(canvas, window, Palette.FarHill, level: 1545, crest: 280, wavelength: 1300);
        PaintHill(canvas, window, Palette.NearHill, level: 1680, crest: 400, wavelength: 1050);
    }

    private static void PaintStars(SKCanvas canvas, SKRect window)
    {
        for (int row = (int)float.Floor(window.Top / STAR_SPACING); row < 7; row++)
        {
            for (int column = (int)float.Floor(window.Left / STAR_SPACING); column * STAR_SPACING < window.Right; column++)
            {
                // Seeded by its place, a star stays where it is when the window is resized.
                var dice = new Random(unchecked((row * 73856093) ^ (column * 19349663)));
                var place = new SKPoint((column + dice.NextSingle()) * STAR_SPACING, (row + dice.NextSingle()) * STAR_SPACING);
                using SKPaint light = Brush.Solid(Color.White.WithAlpha(0.12f + 0.3f * dice.NextSingle()));
                canvas.DrawCircle(place, 2 + 3.5f * dice.NextSingle(), light);
            }
        }
    }

    private static void PaintHill(SKCanvas canvas, SKRect window, Color color, float level, float crest, float wavelength)
    {
        const float STEP = 12, HEIGHT = 52;
        using var outline = new SKPathBuilder();
        outline.MoveTo(window.Left - STEP, window.Bottom + STEP);
        for (float x = window.Left - STEP; x < window.Right + 2 * STEP; x += STEP)
            outline.LineTo(x, level - HEIGHT * float.CosPi(2 * (x - crest) / wavelength));
        outline.LineTo(window.Right + 2 * STEP, window.Bottom + STEP);

        using SKPath hill = outline.Detach();
        using SKPaint paint = Brush.Solid(color);
        canvas.DrawPath(hill, paint);
    }
}
