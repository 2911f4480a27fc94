namespace Quibra.game;

/// <summary>The panel of the scripted level, which carries its text, its button and the hand.</summary>
public sealed class TutorialUI : Component
{
    public required TutorHand tutorHand { private get; init; }

    public TutorHand HandElement => tutorHand;

    public void HideHandAnim() => tutorHand.HideAnim();
}
