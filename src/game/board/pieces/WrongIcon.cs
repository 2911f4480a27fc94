namespace Quibra.game.gameplay;

/// <summary>The cross on a path that is not allowed; it throbs for as long as it is shown.</summary>
public sealed class WrongIcon : Component
{
    private Sequence? mSeq;

    public required Image mImg { get; init; }

    protected override void OnEnabled()
    {
        Owner.SetScale(0.5f);
        mImg.Alpha = 0;
        NewSequence(ref mSeq)
            .Append(Owner.ScaleTo(1, 0.6f, Ease.OutSine))
            .Join(mImg.FadeTo(1, 0.6f, Ease.OutSine))
            .LoopForever(backAndForth: true);
    }
}
