using SkiaSharp;

namespace Quibra.Engine;

/// <summary>Shares the painting of a heavy frame among the cores, each taking a band of rows.</summary>
internal static class Bands
{
    /// <summary>How many cores a frame's painting may take.</summary>
    internal static readonly int Cores = Math.Min(Environment.ProcessorCount, 4);

    /// <param name="paint">Runs once, on this thread: what it draws is recorded, and played back into each band.</param>
    public static void Paint(SKCanvas canvas, SKRectI area, Action<SKCanvas> paint)
    {
        using SKPixmap? pixels = canvas.Surface?.PeekPixels();
        if (Cores < 2 || pixels is null)
        {
            paint(canvas);
            return;
        }

        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(area));
        using SKPicture frame = recorder.EndRecording();
        Parallel.For(0, Cores, band =>
        {
            int RowOf(int edge) => area.Top + area.Height * edge / Cores;
            using var surface = SKSurface.Create(pixels);
            surface.Canvas.ClipRect(area with { Top = RowOf(band), Bottom = RowOf(band + 1) });
            surface.Canvas.DrawPicture(frame);
        });
    }
}
