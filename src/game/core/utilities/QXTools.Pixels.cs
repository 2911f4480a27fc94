using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace qxtools;

public static partial class QXTools
{
    /// <summary>
    /// The rightmost column and the topmost row that hold a visible pixel, with rows counted from the bottom; the
    /// texture's size when it is all transparent.
    /// </summary>
    public static Vector2 GetFirstTopPixelCoords(SKBitmap? texture)
    {
        if (texture is null)
            return Vector2.Zero;

        (int width, int height) = (texture.Width, texture.Height);
        return texture.Pixels.Index()
            .Where(pixel => pixel.Item.Alpha != 0)
            .Select(pixel => new Vector2(pixel.Index % width, height - 1 - pixel.Index / width))
            .DefaultIfEmpty(new Vector2(width, height))
            .Aggregate(Vector2.Max);
    }

    /// <summary>A new texture: the silhouette of the given one.</summary>
    [return: NotNullIfNotNull(nameof(texture))]
    public static SKBitmap? ReplaceNonAlphaPixelsByColor(SKBitmap? texture, SKColor color) => texture is null
        ? null
        : new SKBitmap(texture.Info) { Pixels = Array.ConvertAll(texture.Pixels, pixel => pixel.Alpha != 0 ? color : pixel) };

    /// <summary>Recolours the visible pixels in place, and returns the same array.</summary>
    public static SKColorF[] ReplaceNonAlphaPixelsArrayByColor(SKColorF[] pixels, SKColor color)
    {
        foreach (ref SKColorF pixel in pixels.AsSpan())
        {
            if (pixel.Alpha != 0)
                pixel = color;
        }
        return pixels;
    }
}
