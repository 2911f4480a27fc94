namespace Quibra;

/// <summary>Tells of every pair that the player tries.</summary>
public interface IGameCorrectWrongMoveDispatcher
{
    event Action? OnGameCorrectMoveEvent;

    event Action? OnGameWrongMoveEvent;
}
