namespace Quibra.game.scenes;

/// <summary>Every colour of the game.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.Hex(0x2b3a8f);
    public static readonly Color SkyMiddle = Color.Hex(0x3f7fc9);
    public static readonly Color SkyBottom = Color.Hex(0x6fd0d6);
    public static readonly Color FarHill = Color.Hex(0x41a7bf);
    public static readonly Color NearHill = Color.Hex(0x298ea5);

    /// <summary>Backdrops and shadows.</summary>
    public static readonly Color Night = Color.Hex(0x0e1238);

    /// <summary>The see-through plate behind the board and the HUD's figures.</summary>
    public static readonly Color Shade = Night.WithAlpha(0.28f);

    /// <summary>An empty place on a <see cref="Shade"/> plate.</summary>
    public static readonly Color Hollow = Color.White.WithAlpha(0.08f);

    public static readonly Color Cream = Color.Hex(0xfff8ea);
    public static readonly Color CreamLip = Color.Hex(0xd9b27c);

    /// <summary>Tracks and wells on a cream panel.</summary>
    public static readonly Color Sand = Color.Hex(0xe9d5b2);

    /// <summary>A switch that is off.</summary>
    public static readonly Color Stone = Color.Hex(0xcdbfa8);

    public static readonly Color Ink = Color.Hex(0x4a3470);
    public static readonly Color SoftInk = Color.Hex(0x7d6a9e);

    /// <summary>The one main action of a screen.</summary>
    public static readonly Color Green = Color.Hex(0x3cc46b);

    public static readonly Color Blue = Color.Hex(0x3d9bff);
    public static readonly Color Orange = Color.Hex(0xff9a3d);
    public static readonly Color Purple = Color.Hex(0x7a5cf0);
    public static readonly Color Alert = Color.Hex(0xff5470);
    public static readonly Color Gold = Color.Hex(0xffbb2e);
    public static readonly Color Wood = Color.Hex(0xb8672e);
}
