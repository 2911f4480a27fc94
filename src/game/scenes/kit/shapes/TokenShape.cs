using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>A booster's picture on a cream tile, as one sprite, for the places where code swaps a reward's icon.</summary>
public sealed record TokenShape(Sprite Picture) : Sprite
{
    public static readonly TokenShape Hint = new(Pictures.Hint);
    public static readonly TokenShape Shuffle = new(Pictures.Shuffle);
    public static readonly TokenShape Images = new(Pictures.Images);

    public override void Prepare() => Picture.Prepare();

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        Slab.Tile(size.Height).Paint(canvas, size);
        canvas.Translate(size.Width * 0.16f, size.Height * 0.12f);
        Picture.Paint(canvas, new SKSize(size.Width * 0.68f, size.Height * 0.68f));
    }
}
