namespace Quibra.game;

/// <summary>One point of score: it pops in, then flies to the counter or shrinks away.</summary>
public sealed class star : PassingPiece
{
    /// <summary>The scale at which a star is full size.</summary>
    public const float SHOWN_SCALE = 80;

    private Sequence? seq;

    public void Show(Action? completeCallback)
    {
        Owner.SetScale(0);
        NewSequence(ref seq).Append(Owner.ScaleTo(SHOWN_SCALE, 0.5f, Ease.OutBack).Overshoot(2.5f)).OnComplete(completeCallback);
    }

    public void HideAnim(Action? completeCallback) =>
        NewSequence(ref seq).Append(Owner.ScaleTo(0, 0.2f, Ease.InSine)).OnComplete(completeCallback).OnComplete(SwitchOff);

    public void FlyToScoreStars() =>
        FlyingObjectsEmitter.ThrowGO(Owner, StarsScoreText.ThrowPoint, SHOWN_SCALE, 0.5f, Ease.InSine, SwitchOff);

    private void SwitchOff() => SetActive(false);
}
