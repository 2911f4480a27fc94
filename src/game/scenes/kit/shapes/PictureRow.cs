using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>One picture repeated in equal cells from left to right, so that a fill amount uncovers them one by one.</summary>
public sealed record PictureRow(Sprite Picture, int Count) : Sprite
{
    /// <summary>Paints only the outlines, filled with this colour.</summary>
    public Color? Silhouette { get; init; }

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var cell = new SKSize(size.Width / Count, size.Height);
        using SKColorFilter? flat = Silhouette is { } color ? SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn) : null;
        using var layer = new SKPaint { ColorFilter = flat };
        canvas.SaveLayer(layer);
        for (int i = 0; i < Count; i++)
        {
            Picture.Paint(canvas, cell);
            canvas.Translate(cell.Width, 0);
        }
        canvas.Restore();
    }
}
