namespace Quibra.game;

/// <summary>Runs one level at a time.</summary>
public sealed class LevelController : Component
{
    public static bool inLevel { get; set; }
}
