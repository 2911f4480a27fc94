namespace Quibra.game;

/// <summary>A stripe of light that sweeps across a button, growing towards the middle and shrinking again.</summary>
public sealed class BoosterBtnBlickAnim : Component
{
    private Sequence? mSeq;

    /// <summary>The seconds of each half of the sweep.</summary>
    public float duration { get; init; } = 0.5f;

    public required Vector2 startSizeDelta { get; init; }

    public required Vector2 middleSizeDelta { get; init; }

    public required Vector2 endSizeDelta { get; init; }

    public required Vector2 startAnchorPos { get; init; }

    public required Vector2 middleAnchorPos { get; init; }

    public required Vector2 endAnchorPos { get; init; }

    public void StartAnim()
    {
        SetActive(true);
        (Owner.Size, Owner.Position) = (startSizeDelta, startAnchorPos);
        NewSequence(ref mSeq)
            .Append(Owner.ResizeTo(middleSizeDelta, duration, Ease.OutExpo))
            .Join(Owner.MoveTo(middleAnchorPos, duration, Ease.InSine))
            .Append(Owner.ResizeTo(endSizeDelta, duration, Ease.InExpo))
            .Join(Owner.MoveTo(endAnchorPos, duration, Ease.OutSine))
            .OnComplete(() => SetActive(false));
    }

    // Cut short by the HUD going away, it would otherwise come back with it, frozen.
    protected override void OnDisabled() => SetActive(false);
}
