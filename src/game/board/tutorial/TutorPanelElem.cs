namespace Quibra.game.gameplay;

/// <summary>An image that is grey until it is ticked off.</summary>
/// <remarks>Library code: no tutorial has one at present.</remarks>
public sealed class TutorPanelElem : Component
{
    private const float SECONDS = 0.3f;

    private Sequence? mSeq;

    public required SceneObject checkMarkTr { get; init; }

    public Color mDisableColor { get; init; } = Color.Hex(0x9c9c9c).WithAlpha(195 / 255f);

    public Color mEnableColor { get; init; } = Color.White;

    public void SetActivate(bool activate)
    {
        Owner.Get<Image>()?.Color = activate ? mEnableColor : mDisableColor;
        checkMarkTr.SetActive(activate);
        if (!activate || checkMarkTr.Get<Image>() is not { } mark)
            return;

        mark.Alpha = 0;
        checkMarkTr.SetScale(2);
        NewSequence(ref mSeq).Append(checkMarkTr.ScaleTo(1, SECONDS, Ease.InSine)).Join(mark.FadeTo(1, SECONDS, Ease.Linear));
    }
}
