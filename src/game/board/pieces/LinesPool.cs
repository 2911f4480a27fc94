namespace Quibra.game.gameplay;

/// <summary>Makes the lines that show a path, and destroys them when they have faded.</summary>
public sealed class LinesPool : Component
{
    private readonly LivePieces<SuccessLine> lines = new();

    public required Template<SuccessLine> successLinePrefab { get; init; }

    /// <summary>Whether some line is shown and has not begun to fade.</summary>
    public bool ExistActive => lines.Any(line => line.Activated);

    public SuccessLine GetAvailableLine() => lines.Track(Owner.Add(successLinePrefab()));

    public void ResetLines() => lines.DestroyAll();
}
