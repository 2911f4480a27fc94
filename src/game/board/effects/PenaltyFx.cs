namespace Quibra.ui;

/// <summary>The seconds lost to a wrong pair, which drift away from the timer and fade.</summary>
public sealed class PenaltyFx : Component
{
    private const float SECONDS = 0.5f;

    private Sequence? mSeq;

    public required Label text { get; init; }

    public required Image backImg { get; init; }

    public required Vector2 StartPos { get; init; }

    public required Vector2 EndPos { get; init; }

    public required Color backImgStartColor { get; init; }

    public required Color backImgEndColor { get; init; }

    public void AnimateDecrease(int val)
    {
        SetActive(true);
        Owner.Position = StartPos;
        text.Text = $"-{val}";
        text.Alpha = 1;
        backImg.Color = backImgStartColor;
        backImg.SetActive(true);
        NewSequence(ref mSeq)
            .Append(Owner.MoveTo(EndPos, SECONDS, Ease.Linear))
            .Join(text.FadeTo(0, SECONDS, Ease.InQuad))
            .Join(backImg.ColorTo(backImgEndColor, SECONDS, Ease.InQuad))
            .OnComplete(SwitchOff);
    }

    // Cut short by the HUD going away, it would otherwise come back with it, frozen.
    protected override void OnDisabled() => SwitchOff();

    private void SwitchOff()
    {
        SetActive(false);
        backImg.SetActive(false);
    }
}
