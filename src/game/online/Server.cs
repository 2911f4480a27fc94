namespace Quibra.game;

/// <summary>The game's connection to the backend.</summary>
public sealed class Server : Component
{
    /// <summary>Raised with the user id after every login.</summary>
    public static event Action<string>? LoggedIn;

    internal static void AnnounceLogin(string userId) => LoggedIn?.Invoke(userId);
}
