using Quibra.game.scenes;

namespace Quibra.game;

/// <summary>Connects the game to its settings and to the outside services, and opens the first scene.</summary>
public static class Startup
{
    public static GameSettings Settings { get; private set; } = new();

    /// <summary>Call once, on the main thread of a running engine.</summary>
    public static void Run(GameSettings settings, OutsideServices services)
    {
        Settings = settings;

        Scenes.Register("loading", () => Ui.Sky().Owner);
        Scenes.Load("loading");
    }
}
