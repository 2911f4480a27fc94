using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quibra.Engine;

/// <summary>One of the font files that ship with the program, loaded when first used.</summary>
public sealed class Font(string name)
{
    /// <summary>Text is shaped at this size and scaled from there, so its line breaks do not depend on the window.</summary>
    internal const float UNIT = 100;

    internal SKFont Glyphs => field ??= new SKFont(Typeface, UNIT)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private SKTypeface Typeface => field ??= SKTypeface.FromFile(Path.Combine(AssetFolders.Fonts, name + ".ttf"))
        ?? throw new FileNotFoundException($"The font {name} is missing or damaged.");

    private SKShaper Shaper => field ??= new SKShaper(Typeface);

    /// <summary>Whether there is a glyph for every character, line breaks aside.</summary>
    public bool Covers(string text) => Glyphs.ContainsGlyphs(text.ReplaceLineEndings(" "));

    internal float Width(string text) => text.Length == 0 ? 0 : Shaper.Shape(text, Glyphs).Width;

    internal void Draw(SKCanvas canvas, string text, float x, float y, SKPaint paint) =>
        canvas.DrawShapedText(Shaper, text, x, y, SKTextAlign.Left, Glyphs, paint);
}
