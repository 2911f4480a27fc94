/*
 * Grows a badge from scale zero to full size at a given position and shrinks it back, calling back
 * after each animation.
 */
namespace Quibra.game.gameplay;

/// <summary>The badge that numbers a segment of a line.</summary>
public sealed class WrongPointer : Component
{
    private Sequence? mSeq;

    public required Label countText { get; init; }

    public void Show(Color color, int indx, Vector2 position, Action? complete)
    {
        SetActive(true);
        Owner.Get<Image>()?.Color = color;
        countText.Text = $"{indx}";
        Owner.Position = position;
        Owner.SetScale(0);
        NewSequence(ref mSeq).Append(Owner.ScaleTo(1, 0.3f, Ease.OutBack)).OnComplete(complete);
    }

    /// <summary>
    /// The switch-off is registered after the caller's callback, which SuccessLine uses to start
    /// fading the line.
    /// </summary>
    public void Hide(Action? complete) =>
        NewSequence(ref mSeq).Append(Owner.ScaleTo(0, 0.2f, Ease.InSine)).OnComplete(complete).OnComplete(() => SetActive(false));
}
