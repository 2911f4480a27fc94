namespace Quibra.game;

/// <summary>The game's two scenes, in the order in which they are loaded.</summary>
public static class SceneNames
{
    public const string LOADING = "loading";
    public const string MAIN = "main";
}
