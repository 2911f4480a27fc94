/*
 * Plays one pass of a hand as a single sequence: it fades in while moving to the first point,
 * taps, moves to the second, taps, then fades out on the way to its end position and switches off.
 */
namespace Quibra.game;

/// <summary>A hand that mimes two taps; its object's pivot is the fingertip.</summary>
public sealed class TutorHand : Component
{
    private const float MOVE_SECONDS = 0.5f;

    private Sequence? mSeq;

    public required Vector2 startpos { get; init; }

    public required Vector2 endpos { get; init; }

    public required Image img { get; init; }

    /// <summary>Comes in, taps two screen points and leaves. Each callback runs when the finger is down.</summary>
    public void StartAnimSingle(Vector2 cell0Pos, Vector2 cell1Pos, Action? onCell0ClickCallback, Action? onCell1ClickCallback)
    {
        SetActive(true);
        img.Alpha = 0;
        Owner.SetScale(1);
        Owner.Position = startpos;

        Sequence pass = NewSequence(ref mSeq);
        Tap(pass.Append(MoveOver(cell0Pos)).Join(img.FadeTo(1, MOVE_SECONDS, Ease.Linear)), onCell0ClickCallback);
        Tap(pass.Append(MoveOver(cell1Pos)), onCell1ClickCallback);
        pass.Append(Owner.MoveTo(endpos, MOVE_SECONDS, Ease.OutSine))
            .Join(img.FadeTo(0, MOVE_SECONDS, Ease.Linear))
            .OnComplete(HideImmediate);
    }

    public void HideImmediate() => SetActive(false);

    public void HideAnim() => NewSequence(ref mSeq).Append(img.FadeTo(0, 0.3f, Ease.Linear)).OnComplete(HideImmediate);

    /// <summary>
    /// The screen point is converted to the parent's space because the tween moves the local
    /// position; without a parent it is used unchanged.
    /// </summary>
    private Motion MoveOver(Vector2 screenPoint) =>
        Owner.MoveLocalTo(Owner.Parent?.FromScreen(screenPoint) ?? screenPoint, MOVE_SECONDS, Ease.OutSine);

    /// <summary>
    /// The callback sits between the press to 0.6 and the release, so it runs 0.1 + 0.25 = 0.35
    /// seconds after the hand arrives.
    /// </summary>
    private void Tap(Sequence pass, Action? onDown) => pass
        .Interval(0.1f)
        .Append(Owner.ScaleTo(0.6f, 0.25f, Ease.Linear))
        .Callback(onDown)
        .Append(Owner.ScaleTo(1, 0.5f, Ease.OutSine));
}
