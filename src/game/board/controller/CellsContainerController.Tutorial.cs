/*
 * Carries out the tutorial's requests on the board, mostly by handing them to the model or to the
 * code that serves ordinary play. The wrong line has a routine of its own, which draws segment by
 * segment, waits and hides them.
 */
namespace Quibra.game.gameplay;

public sealed partial class CellsContainerController
{
    public cell[] TutorAction_HighlightPair(int ID) => mPlacesModel.HighlightPairCells(ID);

    public void TutorAction_EnableAll() => mPlacesModel.EnableAll();

    public void TutorAction_ShowWrongLine(
        IReadOnlyList<GridPoint> linePoints, int waitSecsBeforeHide, bool isCustomCross, Action? complete)
    {
        // Fewer than two points make no segment, so none could carry the callback; it runs at once
        // instead.
        if (linePoints.Count < 2)
            complete?.Invoke();
        else
            StartRoutine(ShowWrongLine(linePoints, waitSecsBeforeHide, isCustomCross, complete));
    }

    public void TutorAction_SkipGame()
    {
        // Not released here; ClearBoard sets the count back to zero.
        mLockInputs++;
        processComplete();
    }

    public void TutorAction_WrongAnim() => wrongAnim();

    public SceneObject? TutorAction_GetBombCard() => mPlacesModel.GetBombCell()?.Owner;

    public void TutorAction_SetSkinIdForNextReskin(int needSkinId) => mNextSkinId = needSkinId >= 0 ? needSkinId : null;

    private IEnumerator ShowWrongLine(IReadOnlyList<GridPoint> points, int seconds, bool isCustomCross, Action? complete)
    {
        List<SuccessLine> segments = [];
        foreach ((GridPoint from, GridPoint to) in points.Zip(points.Skip(1)))
        {
            SuccessLine segment = linesPool.GetAvailableLine();
            segments.Add(segment);
            // The count already includes this segment, so three points give segments 1 and 2, the
            // second being the last.
            yield return Wait.For(done => segment.DrawWrongLine(mPlacesModel.PlacesSize, PITCH, [from, to], segments.Count,
                islast: segments.Count == points.Count - 1, isCustomCross, mCurContainerTr, done));
        }

        yield return Wait.Seconds(seconds);
        foreach (SuccessLine segment in segments)
            segment.Hide(segment == segments[^1] ? complete : null);
    }
}
