namespace Quibra.game;

/// <summary>Holds every screen, so that any part of the game can open one without a reference.</summary>
public sealed class UIManager : Component
{
    public static InfoPopupScreen GetInfoPopupScreen() =>
        Scenes.Find<InfoPopupScreen>(includeInactive: true) ?? throw new InvalidOperationException("The scene has no info popup.");
}
