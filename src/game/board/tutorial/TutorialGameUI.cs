namespace Quibra.game.gameplay;

/// <summary>The overlays that introduce the boosters and the bomb.</summary>
public sealed class TutorialGameUI : Component
{
    public void SetupDI(IGamePlayController_Tutorial gamePlayController) { }

    public void StartTutorHint() { }

    public void StartTutorShuffle() { }

    public void StartTutorImages() { }

    public void StartTutorBomb() { }
}
