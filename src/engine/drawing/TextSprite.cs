/*
 * Paints laid-out text in up to three passes, one over another: shadow, outline, then the letters.
 * Paint scales the canvas from the font's unit size to the fitted size, so PaintLines works in
 * unit lengths, like the layout's line widths. Breaks and size are already settled; only positions
 * are worked out here.
 */
using SkiaSharp;

namespace Quibra.Engine;

/// <summary>Laid-out text in one colour, so that text is baked like everything else.</summary>
internal sealed record TextSprite(TextLayout Layout, Color Color) : Sprite
{
    // All in the font's unit size.
    private const float SHADOW_DROP = 6;
    private const float UNDERLINE_DROP = 12;
    private const float UNDERLINE_WIDTH = 6;

    /// <summary>
    /// At size 40 with an outline of 0.08 this gives 40 * 0.33 = 13.2.
    /// </summary>
    public override float Overhang => Layout.FontSize * (0.25f + Layout.Style.OutlineWidth);

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        TextStyle style = Layout.Style;
        float scale = Layout.FontSize / Font.UNIT;
        // Doubled because a stroke straddles the letter's edge, so only half of it shows outside.
        float rim = style.Outline.A > 0 ? 2 * style.OutlineWidth * Font.UNIT : 0;
        canvas.Scale(scale);

        PaintLines(canvas, size.Width / scale, style.Shadow, rim, SHADOW_DROP);
        PaintLines(canvas, size.Width / scale, style.Outline, rim, 0);
        PaintLines(canvas, size.Width / scale, Color, 0, 0);
    }

    private void PaintLines(SKCanvas canvas, float width, Color color, float rim, float drop)
    {
        if (color.A <= 0)
            return;

        using var paint = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = rim > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = rim,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // Centring the capitals, not the font's box, is what looks centred on a button.
        Font font = Layout.Style.Font;
        // Leaves equal room above and below the capitals within the line pitch.
        float baseline = drop + (Font.UNIT * TextLayout.LINE_PITCH + font.Glyphs.Metrics.CapHeight) / 2;
        foreach ((string text, float lineWidth) in Layout.Lines)
        {
            float x = (width - lineWidth) * Layout.LeftShare;
            if (text.Length > 0)
                font.Draw(canvas, text, x, baseline, paint);
            if (Layout.Style.Underlined)
                canvas.DrawRect(x, baseline + UNDERLINE_DROP, lineWidth, UNDERLINE_WIDTH, paint);
            baseline += Font.UNIT * TextLayout.LINE_PITCH;
        }
    }
}
