using Quibra.game.gameplay;

namespace Quibra.game;

/// <summary>The scripted first level.</summary>
public sealed class TutorialGameplayCustom : Component
{
    public void StartTutor(IGamePlayController_Tutorial gameController, Action? complete) => complete?.Invoke();
}
