/*
 * Draws a sprite or a plain rectangle, revealed in part by a clip when the fill amount is below 1.
 * Property changes go through Graphic.Change, which asks for a redraw only if the value differs.
 * Draw sets the clip from FilledPart first and then paints the full rectangle, so a partial fill
 * uncovers the picture without squeezing it.
 */
using SkiaSharp;

namespace Quibra.Engine;

/// <summary>The way in which an image appears as its fill amount goes from 0 to 1.</summary>
public enum FillShape
{
    FromLeft,

    /// <summary>From the left, with a round leading end.</summary>
    Capsule,

    /// <summary>Clockwise from the top.</summary>
    Clock,
}

/// <summary>A sprite, multiplied by the colour; without a sprite, a plain rectangle of the colour.</summary>
public sealed class Image : Graphic
{
    private Bake? mBake;

    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>
    /// Clamped before the comparison, so going from 1 to 1.2 changes nothing and causes no redraw.
    /// </summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillShape FillShape { get; set => Change(ref field, value); }

    internal override bool IsOpaque => Alpha >= 1 && FillAmount >= 1 && Sprite is null or { IsOpaque: true };

    internal override Rect? Bounds(Rect rect) => FillAmount > 0 ? rect.Grown(Sprite?.Overhang ?? 0) : null;

    internal override void Draw(Painter painter, Rect rect)
    {
        if (FillAmount < 1)
        {
            using SKPath filled = FilledPart(rect);
            painter.Clip(filled);
        }

        if (Sprite is null)
            painter.Fill(rect, Color);
        else
            painter.DrawSprite(Sprite, rect, Color, ref mBake);
    }

    internal override void ForeseeBakes(Painter painter, Rect rect)
    {
        if (Sprite is { PaintsOnAnyThread: true } sprite)
            painter.Foresee(sprite, rect, Color, mBake);
    }

    internal override Graphic Copy() =>
        new Image { Sprite = Sprite, Color = Color, FillAmount = FillAmount, FillShape = FillShape, Enabled = Enabled };

    protected override void OnEnabled() => Sprite?.Prepare();

    /// <summary>
    /// The caller owns the path and must dispose of it.
    /// </summary>
    private SKPath FilledPart(Rect rect)
    {
        using var path = new SKPathBuilder();
        (float left, float bottom, float width, float height) = (rect.Min.X, rect.Min.Y, rect.Size.X, rect.Size.Y);
        switch (FillShape)
        {
            case FillShape.Capsule:
                // Starting one height further left puts the round left end outside the rectangle
                // and leaves room for the corners at tiny amounts. At width 200, height 20 and
                // half full, it spans -20 to 100 from the left edge and only the tip is round.
                var filled = new SKRect(left - height, bottom, left + width * FillAmount, bottom + height);
                path.AddRoundRect(filled, height / 2, height / 2);
                break;
            case FillShape.Clock:
                path.MoveTo(rect.Centre.ToSkia());
                // Three times the rectangle's size, so the arc lies beyond its corners and only
                // the two straight edges cut the picture.
                SKRect dial = SKRect.Inflate(SKRect.Create(left, bottom, width, height), width, height);
                // Y grows upward here, so 90 degrees is the top and a negative sweep runs
                // clockwise: 0.25 sweeps -90, from top to right.
                path.ArcTo(dial, 90, -360 * FillAmount, false);
                path.Close();
                break;
            default:
                path.AddRect(SKRect.Create(left, bottom, width * FillAmount, height));
                break;
        }
        return path.Detach();
    }
}
