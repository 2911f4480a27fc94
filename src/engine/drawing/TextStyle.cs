namespace Quibra.Engine;

/// <summary>Where the lines of a text stand between the sides of its rectangle.</summary>
public enum TextAlign
{
    Centre,
    Left,
    Right,
}

/// <summary>
/// How a text is set. <paramref name="Size"/> is the largest that it gets: it shrinks until it fits its rectangle.
/// </summary>
public sealed record TextStyle(Font Font, float Size)
{
    public TextAlign Align { get; init; }

    public bool Underlined { get; init; }

    public Color Outline { get; init; }

    /// <summary>As a share of the size.</summary>
    public float OutlineWidth { get; init; } = 0.08f;

    /// <summary>The colour of a hard shadow just below the letters.</summary>
    public Color Shadow { get; init; }
}
