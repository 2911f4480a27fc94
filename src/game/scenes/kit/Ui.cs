namespace Quibra.game.scenes;

/// <summary>The parts that every screen is made of. Each comes on an object of its own, centred on its parent.</summary>
public static partial class Ui
{
    /// <summary>The height at the bottom of the canvas that every screen leaves to the ad banner.</summary>
    public const float BANNER_HEIGHT = 100;

    /// <summary>An empty object as large as its parent.</summary>
    public static SceneObject Group(string name) => new(name) { Fit = Fit.Parent };

    public static SceneObject Box(string name, float width, float height) => new(name) { Size = new Vector2(width, height) };

    public static Canvas Canvas(Layers layer) => Group($"{layer}Canvas").With(new Canvas { Order = (int)layer });

    public static Image Image(Sprite? sprite, float width, float height) =>
        Box("Image", width, height).With(new Image { Sprite = sprite });

    public static Image Image(Sprite? sprite, float size) => Image(sprite, size, size);

    /// <summary>The night sky and its hills, over the whole window.</summary>
    public static Image Sky() => new SceneObject("Sky") { Fit = Fit.Window }.With(new Image { Sprite = new SkyShape() });

    /// <summary>Dims the whole window and keeps the pointer from what lies behind.</summary>
    public static Image Backdrop(float alpha = 0.68f) => new SceneObject("Backdrop") { Fit = Fit.Window }
        .With(new Image { Color = Palette.Night.WithAlpha(alpha), ReceivesPointer = true });

    /// <summary>A text that the code sets, or that is the same in every language. It is ink unless a colour is given.</summary>
    public static Label Label(string text, TextStyle style, float width, float height, Color? color = null) =>
        Box("Label", width, height).With(new Label(style) { Text = text, Color = color ?? Palette.Ink });

    /// <summary>The text of a localization key; with an empty key, a label for the code to fill.</summary>
    public static Label Text(string key, TextStyle style, float width, float height, Color? color = null)
    {
        Label label = Label("", style, width, height, color);
        label.Owner.With(new LocaHelper { needKey = key });
        return label;
    }

    /// <summary>A cream tile with a picture on it, or an empty face when there is none.</summary>
    public static Image Tile(Sprite? picture, float size)
    {
        Image face = Image(Slab.Tile(size), size).Named("Tile");
        if (picture is not null)
            face.Owner.Add(Image(picture, size * 0.7f).At(0, size * 0.04f));
        return face;
    }

    /// <summary>A round track that fills with gold.</summary>
    public static Slider Bar(float width, float height, Color track)
    {
        float rim = height * 0.12f;
        SceneObject bar = Image(new Plate(track), width, height).Named("Bar").Owner;
        Image fill = bar.Add(Image(new Slab(Palette.Gold, Radius: height, Lip: 0), width - 2 * rim, height - 2 * rim));
        fill.FillShape = FillShape.Capsule;
        return bar.With(new Slider { Fill = fill });
    }

    /// <summary>A red dot with a count or a mark; the label is its only child.</summary>
    public static Image Badge(string text, float size = 72)
    {
        Image badge = Image(Plate.Ringed(Palette.Alert, size), size).Named("Badge");
        badge.Owner.Add(Label(text, Styles.Heavy(size * 0.58f), size * 0.74f, size, Color.White));
        return badge;
    }

    /// <summary>The mark of everything that plays an ad.</summary>
    public static Image AdBadge(float size = 72)
    {
        Image badge = Image(Plate.Ringed(Palette.Green, size), size).Named("AdBadge");
        badge.Owner.Add(Image(new Glyph(GlyphKind.Play, Color.White), size * 0.56f));
        return badge;
    }
}
