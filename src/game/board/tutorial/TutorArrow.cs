/*
 * Pops an arrow in through TutorElement, then loops its image between an offset and the origin
 * until it is hidden.
 */
namespace Quibra.game.gameplay;

/// <summary>An arrow that keeps bouncing toward its object's origin; unturned and unmirrored, it points up.</summary>
public sealed class TutorArrow : TutorElement
{
    private static readonly Vector2 s_DrawnBack = new(0, -60);

    private Sequence? mIdleSeq;

    public required SceneObject imgRt { get; init; }

    public void ShowArrow(Vector2 anchoredPos, Vector2 shiftPos, Vector2 scale, float rotation, Action? complete)
    {
        // A bounce left from an earlier showing would keep moving the image during the pop-in.
        mIdleSeq?.Kill();
        Owner.LocalPosition = anchoredPos + shiftPos;
        Owner.Rotation = rotation;
        imgRt.Position = s_DrawnBack;
        PopIn(scale, complete).OnComplete(Bounce);
    }

    public void HideArrow(Action? complete)
    {
        mIdleSeq?.Kill();
        ShrinkAway(complete);
    }

    /// <summary>
    /// Y runs from -60 to 0 and back, half a second each way.
    /// </summary>
    private void Bounce() =>
        NewSequence(ref mIdleSeq).Append(imgRt.MoveYTo(0, 0.5f, Ease.InCubic)).LoopForever(backAndForth: true);
}
