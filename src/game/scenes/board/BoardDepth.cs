namespace Quibra.game.scenes;

/// <summary>What lies above what on a board, within its canvas; the frame and its hollows are at 0.</summary>
public static class BoardDepth
{
    public const int LINE = 1;
    public const int TILE = 2;

    /// <summary>Above the neighbours' faces, so that the glow spills over them.</summary>
    public const int SELECTION = 3;
    public const int PICTURE = 4;
    public const int BOMB = 5;
    public const int BADGE = 6;
    public const int STAR = 7;
}
