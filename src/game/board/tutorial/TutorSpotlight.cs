namespace Quibra.game.gameplay;

/// <summary>The light behind an overlay's subject, without which a dark bomb would be lost on the fader.</summary>
public sealed class TutorSpotlight : TutorElement
{
    public void Show(Vector2 localPos)
    {
        Owner.LocalPosition = localPos;
        PopIn(Vector2.One, null);
    }

    public void Hide() => ShrinkAway(null);
}
