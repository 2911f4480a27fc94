namespace Quibra.game;

/// <summary>The parts of the game's own tracking popup.</summary>
public sealed class PopupATT : Component
{
    public required Button button { get; init; }
}
