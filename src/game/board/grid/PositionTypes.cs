namespace Quibra.game;

/// <summary>One step of a walk across the board.</summary>
public enum PositionTypes
{
    DOWN = 0,
    UP = 1,
    LEFT = 2,
    RIGHT = 3,
}
