/*
 * Times a fixed amount of drawing, which the report's limits for the busiest frames are multiples
 * of. The surface, the background and the tile are made before the clock starts, so only copying
 * and scaling are measured. RecordedLevel calls it after its play, with the size of its own
 * window.
 */
using Quibra.game.scenes;
using SkiaSharp;

namespace Quibra.Benchmarks;

/// <summary>The yardstick for a frame: a ready background copied, and 112 ready tiles drawn on it with linear scaling.</summary>
internal static class ReferenceFrame
{
    private const int COLUMNS = 8;
    private const int ROWS = 14;
    private const int REPEATS = 100;

    /// <summary>The quickest of many, in milliseconds, with tiles as large as the game's.</summary>
    public static double Time(int width, int height)
    {
        // At a height of 1920 the pitch is 96.7 and the side 91; at 960 they are 48.35 and 45, as
        // the cast drops the fraction.
        float pitch = height / 1920f * 96.7f;
        int side = (int)(pitch * 0.95f);
        using SKSurface window = Surface(width, height, SKAlphaType.Opaque);
        using SKImage background = Ready(width, height, SKAlphaType.Opaque, canvas => canvas.Clear(Palette.SkyMiddle));
        using SKImage tile =
            Ready(side, side, SKAlphaType.Premul, canvas => Slab.Tile(side).Paint(canvas, new SKSize(side, side)));
        var linear = new SKSamplingOptions(SKFilterMode.Linear);

        // The minimum drops the repeats that were slowed by first calls or by other work on the
        // machine.
        return Enumerable.Range(0, REPEATS).Min(_ =>
        {
            long began = Stopwatch.GetTimestamp();
            window.Canvas.DrawImage(background, 0, 0, SKSamplingOptions.Default);
            for (int i = 0; i < COLUMNS * ROWS; i++)
            {
                // Tile 9 is in column 1 and row 1, so it lands at 2 and 3 pitches. Drawing it at
                // 0.97 of its side forces real scaling rather than a plain copy.
                var place = SKRect.Create((1 + i % COLUMNS) * pitch, (2 + i / COLUMNS) * pitch, side * 0.97f, side * 0.97f);
                window.Canvas.DrawImage(tile, place, linear);
            }
            return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        });
    }

    private static SKSurface Surface(int width, int height, SKAlphaType alphaType) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, alphaType));

    /// <summary>
    /// The snapshot stays valid after its surface is disposed; the caller has to dispose it.
    /// </summary>
    private static SKImage Ready(int width, int height, SKAlphaType alphaType, Action<SKCanvas> paint)
    {
        using SKSurface surface = Surface(width, height, alphaType);
        paint(surface.Canvas);
        return surface.Snapshot();
    }
}
