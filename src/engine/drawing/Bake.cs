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

    public Bake(BakeKey key)
    {
        Key = key;

        // A clear pixel all round keeps the edges smooth when the bake is drawn scaled or turned.
        Margin = key.Sprite.IsOpaque ? Vector2.Zero : Ceiling(key.Sprite.Overhang * key.Scale) + Vector2.One;
        Vector2 pixels = Vector2.Max(Ceiling(key.Size * key.Scale) + 2 * Margin, Vector2.One);
        var alphaType = key.Sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Bgra8888, alphaType);

        using var surface = SKSurface.Create(info);
        Paint(surface.Canvas);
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

    private static Vector2 Ceiling(Vector2 pixels) => Vector2.Round(pixels - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity);

    private void Paint(SKCanvas canvas)
    {
        using SKColorFilter? tint = Key.Tint == Color.White ? null : SKColorFilter.CreateBlendMode(Key.Tint, SKBlendMode.Modulate);
        if (Key.Dull)
            FilterFromHere(canvas, s_Dull);
        if (tint is not null)
            FilterFromHere(canvas, tint);

        canvas.Translate(Margin.X, Margin.Y);
        canvas.Scale(Key.Scale.X, Key.Scale.Y);
        Key.Sprite.Paint(canvas, new SKSize(Key.Size.X, Key.Size.Y));
        canvas.RestoreToCount(1);
    }

    private static void FilterFromHere(SKCanvas canvas, SKColorFilter filter)
    {
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
    }
}
