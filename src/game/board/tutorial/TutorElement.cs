namespace Quibra.game.gameplay;

/// <summary>A part of an overlay that pops in and shrinks away.</summary>
public abstract class TutorElement : Component
{
    private Sequence? mSeq;

    protected Tween PopIn(Vector2 scale, Action? complete)
    {
        SetActive(true);
        Owner.SetScale(0);
        return NewSequence(ref mSeq).Append(Owner.ScaleTo(scale, 0.3f, Ease.OutBack)).OnComplete(complete);
    }

    protected void ShrinkAway(Action? complete) =>
        NewSequence(ref mSeq).Append(Owner.ScaleTo(0, 0.2f, Ease.InSine)).OnComplete(complete).OnComplete(() => SetActive(false));
}
