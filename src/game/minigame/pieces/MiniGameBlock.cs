namespace Quibra.game;

/// <summary>A row of columns.</summary>
public sealed class MiniGameBlock : Component
{
    private Vector2 _startPosition;

    public required IReadOnlyList<MiniGameColumn> _columns { get; init; }

    /// <summary>From left to right, whether the level uses them or not.</summary>
    public IReadOnlyList<MiniGameColumn> GetColumns() => _columns;

    public void SetStartPosition() => _startPosition = Owner.LocalPosition;

    public void ResetPosition() => Owner.LocalPosition = _startPosition;
}
