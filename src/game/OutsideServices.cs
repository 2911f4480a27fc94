namespace Quibra.game;

/// <summary>The outside services, one interface each, as the program that hosts the game supplies them.</summary>
public sealed record OutsideServices
{
}
