namespace Quibra.game;

/// <summary>Ties the player's account on the server to the game.</summary>
public sealed class Network : Component
{
    public static bool inFbLogin { get; set; }
}
