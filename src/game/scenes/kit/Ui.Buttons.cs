namespace Quibra.game.scenes;

public static partial class Ui
{
    /// <summary>A coloured button with the text of a localization key; an empty key leaves the caption to the code.</summary>
    public static Button Button(string key, Color color, float width = 620, float height = 160)
    {
        Button button = Face(Slab.Button(color, height), width, height).Named(key);
        button.Owner.Add(Caption(key, width - height * 0.45f, height));
        return button;
    }

    /// <summary>A button that plays an ad, and so carries the play badge.</summary>
    public static Button AdButton(string key, Color? color = null, float width = 620, float height = 160)
    {
        float badge = height * 0.48f, margin = height * 0.2f;
        Button button = Face(Slab.Button(color ?? Palette.Purple, height), width, height).Named(key);
        Label caption = button.Owner.Add(Caption(key, width - badge - 2.8f * margin, height));
        caption.At((badge + margin * 0.6f) / 2, caption.Owner.Position.Y);
        button.Owner.Add(AdBadge(badge).At(margin + (badge - width) / 2, caption.Owner.Position.Y));
        return button;
    }

    /// <summary>A cream tile with a picture, like the boosters.</summary>
    public static Button IconButton(Sprite icon, float size = 180)
    {
        Button button = Face(Slab.Button(Palette.Cream, size), size, size);
        button.Owner.Add(Image(icon, size * 0.62f).At(0, size * 0.04f));
        return button;
    }

    /// <summary>A small round button with a white sign, like pause and close.</summary>
    public static Button RoundButton(GlyphKind sign, Color color, float size = 116)
    {
        Button button = Face(Slab.Button(color, size) with { Radius = size * 0.44f }, size, size).Named(sign.ToString());
        button.Owner.Add(Image(new Glyph(sign, Color.White), size * 0.5f).At(0, size * 0.04f));
        return button;
    }

    /// <summary>A quiet action that is only text, like the links to the legal pages.</summary>
    public static Button TextButton(string key, TextStyle style, float width, float height, Color color) =>
        Pressable(Text(key, style, width, height, color)).Named(key);

    /// <summary>Makes any graphic a button that shrinks and ticks when pressed.</summary>
    public static Button Pressable(Graphic graphic)
    {
        graphic.ReceivesPointer = true;
        Button button = graphic.Owner.With(new Button());
        graphic.Owner.With(new ButtonAnim());
        graphic.Owner.With(new SoundClickOnBtn());
        return button;
    }

    private static Button Face(Slab face, float width, float height) => Pressable(Image(face, width, height));

    private static Label Caption(string key, float width, float height) =>
        Text(key, Styles.Lifted(height * 0.42f), width, height * 0.8f, Color.White).At(0, height * 0.04f);
}
