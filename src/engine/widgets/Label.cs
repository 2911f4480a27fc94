namespace Quibra.Engine;

/// <summary>Text, centred between the top and the bottom of its rectangle, that wraps and shrinks until all of it fits.</summary>
public sealed class Label(TextStyle style) : Graphic
{
    private TextLayout? mLayout;
    private TextSprite? mSprite;
    private Bake? mBake;

    public string Text
    {
        get;
        set
        {
            if (Change(ref field, value))
                mLayout = null;
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            if (Change(ref field, value))
                mLayout = null;
        }
    } = style;

    /// <summary>The size at which the text is really set.</summary>
    public float FittedSize => LayOut(Owner.Rect).FontSize;

    /// <summary>The part of the rectangle that the lines take up.</summary>
    public Rect TextRect => Place(Owner.Rect);

    internal override Rect? Bounds(Rect rect) => Text.Length == 0 ? null : Place(rect).Grown(SpriteFor(rect).Overhang);

    internal override void Draw(Painter painter, Rect rect) =>
        painter.DrawSprite(SpriteFor(rect), Place(rect), Color.White.WithAlpha(Alpha), ref mBake);

    internal override Graphic Copy() => new Label(Style) { Text = Text, Color = Color, Enabled = Enabled };

    private TextLayout LayOut(Rect rect) =>
        mLayout?.Box == rect.Size ? mLayout : mLayout = new TextLayout(Text, Style, rect.Size);

    private Rect Place(Rect rect)
    {
        TextLayout layout = LayOut(rect);
        return new Rect(rect.Min + (rect.Size - layout.Size) * new Vector2(layout.LeftShare, 0.5f), layout.Size);
    }

    private TextSprite SpriteFor(Rect rect)
    {
        TextLayout layout = LayOut(rect);
        Color ink = Color.WithAlpha(1);
        return mSprite?.Layout == layout && mSprite.Color == ink ? mSprite : mSprite = new TextSprite(layout, ink);
    }
}
