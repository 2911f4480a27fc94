namespace Quibra.game.scenes;

/// <summary>The two weights of the game's lettering, by size.</summary>
public static class Styles
{
    public static readonly Font Black = new("black");
    public static readonly Font Bold = new("bold");

    /// <summary>Running text on a panel.</summary>
    public static TextStyle Body(float size = 52) => new(Bold, size);

    /// <summary>Headings and figures on a panel.</summary>
    public static TextStyle Heavy(float size = 60) => new(Black, size);

    /// <summary>White text on the sky or on a coloured face, which needs a shadow to stand out.</summary>
    public static TextStyle Lifted(float size = 60) => new(Black, size) { Shadow = Palette.Night.WithAlpha(0.25f) };

    /// <summary>Text that must be read over anything.</summary>
    public static TextStyle Outlined(float size = 60) => new(Black, size) { Outline = Palette.Ink };
}
