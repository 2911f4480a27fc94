using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>The paints that the shapes are made with. The caller disposes each.</summary>
public static class Brush
{
    public static SKPaint Solid(Color color) => new() { Color = color, IsAntialias = true };

    public static SKPaint Pen(Color color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Blurred(Color color, float sigma)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return new SKPaint { Color = color, IsAntialias = true, MaskFilter = blur };
    }

    /// <summary>A gradient that runs evenly through the colours from one height down to another.</summary>
    public static SKPaint Downward(float top, float bottom, params SKColor[] colors) =>
        Shaded(SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp));

    public static SKPaint Outward(SKPoint centre, float radius, params SKColor[] colors) =>
        Shaded(SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp));

    /// <summary>Paints a rounded rectangle, a capsule if the radius is large enough, and disposes the paint.</summary>
    public static void Round(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        using (paint)
        {
            radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
    }

    /// <summary>Paints a path given in SVG notation, and disposes the paint.</summary>
    public static void Trace(this SKCanvas canvas, string outline, SKPaint paint)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        using (paint)
            canvas.DrawPath(path, paint);
    }

    /// <summary>Makes (0, 0) to (100, 100) the largest square in the middle of the size.</summary>
    public static void UseHundredGrid(this SKCanvas canvas, SKSize size)
    {
        float side = Math.Min(size.Width, size.Height);
        canvas.Translate((size.Width - side) / 2, (size.Height - side) / 2);
        canvas.Scale(side / 100);
    }

    private static SKPaint Shaded(SKShader shader)
    {
        using (shader)
            return new SKPaint { Shader = shader, IsAntialias = true };
    }
}
