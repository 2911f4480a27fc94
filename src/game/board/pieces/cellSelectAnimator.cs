namespace Quibra.game;

/// <summary>Pulses a tile's selection marker for as long as it is shown.</summary>
public sealed class cellSelectAnimator : Component
{
    private Sequence? seq;

    protected override void OnEnabled()
    {
        Owner.SetScale(0.9f);
        NewSequence(ref seq)
            .Append(Owner.ScaleTo(1, 0.2f, Ease.InCubic))
            .Append(Owner.ScaleTo(0.9f, 0.5f, Ease.Linear))
            .LoopForever();
    }
}
