using SkiaSharp;

namespace Quibra.game.scenes;

/// <summary>A rounded face standing on a darker lip: the shape of every tile, button and panel.</summary>
public sealed record Slab(Color Face, float Radius, float Lip) : Sprite
{
    public static readonly Slab Panel = new(Palette.Cream, Radius: 64, Lip: 20) { Sheen = 0, Shadow = 18 };

    public Color LipColor { get; init; } = Face == Palette.Cream ? Palette.CreamLip : Face.Darker(0.24f);

    /// <summary>How much lighter the face is at its top.</summary>
    public float Sheen { get; init; } = 0.22f;

    /// <summary>The softness of the shadow that it casts; 0 for none.</summary>
    public float Shadow { get; init; }

    public override float Overhang => Shadow * 3.5f;

    public static Slab Tile(float size) => new(Palette.Cream, size * 0.2f, size * 0.075f);

    public static Slab Button(Color face, float height) => new(face, height * 0.3f, height * 0.085f) { Shadow = 7 };

    public override void Paint(SKCanvas canvas, SKSize size)
    {
        var dropped = SKRect.Create(new SKPoint(0, Shadow), size);
        if (Shadow > 0)
            canvas.Round(dropped, Radius, Brush.Blurred(Palette.Night.WithAlpha(0.25f), Shadow));
        if (Lip > 0)
            canvas.Round(new SKRect(0, Lip, size.Width, size.Height), Radius, Brush.Solid(LipColor));

        // Cream has no room to get lighter, so its gradient warms toward the lip instead.
        bool pale = Face == Palette.Cream;
        var face = SKRect.Create(size.Width, size.Height - Lip);
        Color top = Face.Lighter(pale ? Sheen * 3 : Sheen), bottom = pale ? Color.Lerp(Face, LipColor, Sheen * 0.75f) : Face;
        canvas.Round(face, Radius, Brush.Downward(0, face.Bottom, top, bottom));
    }
}
