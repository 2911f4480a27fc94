using SkiaSharp;

namespace Quibra.Engine;

/// <summary>All that decides a bake's pixels; <paramref name="Scale"/> is pixels to the canvas unit.</summary>
internal readonly record struct BakeKey(Sprite Sprite, Vector2 Size, Vector2 Scale, Color Tint, bool Dull);

/// <summary>A sprite painted at its size on screen, ready to be copied.</summary>
internal sealed class Bake : IDisposable
{
    // Most of the colour goes and the rest is dimmed: what a disabled button looks like.
    private static readonly SKColorFilter s_Dull = SKColorFilter.CreateColorMatrix(
    [
        0.42f, 0.35f, 0.07f, 0, 0,
        0.17f, 0.60f, 0.07f, 0, 0,
        0.17f, 0.35f, 0.35f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    /// <param name="bright">For a dull bake, the same one undulled, which is quicker to filter than to paint again.</param>
    public Bake(BakeKey key, Bake? bright)
    {
        Key = key;

        // A clear pixel all round keeps the edges smooth when the bake is drawn scaled or turned.
        Margin = key.Sprite.IsOpaque ? Vector2.Zero : Ceiling(key.Sprite.Overhang * key.Scale) + Vector2.One;
        Vector2 pixels = Vector2.Max(Ceiling(key.Size * key.Scale) + 2 * Margin, Vector2.One);
        var alphaType = key.Sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Bgra8888, alphaType);

        using var surface = SKSurface.Create(info);
        if (bright is null)
            Paint(surface.Canvas);
        else
            CopyDull(bright, surface.Canvas);
        Image = surface.Snapshot();
        Bytes = info.BytesSize64;
    }

    public BakeKey Key { get; }

    public SKImage Image { get; }

    /// <summary>Pixels between the image's corner and the sprite's.</summary>
    public Vector2 Margin { get; }

    public long Bytes { get; }

    public long LastUse { get; set; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        Image.Dispose();
    }

    private static Vector2 Ceiling(Vector2 pixels) =>
        Vector2.Round(pixels - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity);

    private static void CopyDull(Bake bright, SKCanvas canvas)
    {
        using var paint = new SKPaint { ColorFilter = s_Dull };
        canvas.DrawImage(bright.Image, 0, 0, SKSamplingOptions.Default, paint);
    }

    private void Paint(SKCanvas canvas)
    {
        if (Key.Tint != Color.White)
        {
            using var tint = SKColorFilter.CreateBlendMode(Key.Tint, SKBlendMode.Modulate);
            using var layer = new SKPaint { ColorFilter = tint };
            canvas.SaveLayer(layer);
        }

        canvas.Translate(Margin.X, Margin.Y);
        canvas.Scale(Key.Scale.X, Key.Scale.Y);
        Key.Sprite.Paint(canvas, new SKSize(Key.Size.X, Key.Size.Y));
        canvas.RestoreToCount(1);
    }
}
