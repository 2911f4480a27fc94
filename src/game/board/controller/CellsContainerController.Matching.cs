/*
 * Takes an accepted pair from its removal to the payment of its stars, then slides the remaining
 * tiles and makes sure a pair can be joined. Several successAnim routines may overlap;
 * mMatchesInFlight lets the last one start processMoveRoutine, and StarsOwed tracks what they have
 * yet to pay. CompleteIfCleared cuts the animations short and settles that debt at once.
 */
using Quibra.ads;
using Quibra.Framework;
using static Quibra.game.PlacesModel;

namespace Quibra.game.gameplay;

public sealed partial class CellsContainerController
{
    private const int ROTATING_MOVE_TYPE = 5;

    /// <summary>Accepted pairs whose line has not gone yet; when the player runs ahead, the last one starts the slide.</summary>
    private int mMatchesInFlight;
    private bool mNowMove;
    private MoveDirections mlastMoveDirection;

    /// <summary>The stars of accepted pairs that have not reached the score yet.</summary>
    public int StarsOwed { get; private set; }

    /// <summary>Completes a board whose last pair has been accepted, without waiting for the animations.</summary>
    public void CompleteIfCleared()
    {
        if (ActivePlacesCount > 0)
            return;

        // Stopping comes first, or a running successAnim could pay its stars a second time.
        StopAllRoutines();
        PayStars(StarsOwed);
        processComplete();
    }

    private IEnumerator successAnim(cell pairC1, cell pairC2, CellPairPosChecker.CheckerResults results)
    {
        mMatchesInFlight++;
        // The pair leaves the model before the first wait, so later matches and tile counts no
        // longer see it while it is still drawn.
        mPlacesModel.RemoveCell(pairC2);
        mPlacesModel.RemoveCell(pairC1);
        // Fixed now, because pairs overlap: with four tiles left, the first pair accepted reads
        // two remaining and the second reads none, so only the second completes the board.
        bool finishing = ActivePlacesCount == 0, paysStars = mStageType != BoardStages.SMALLEST;
        if (paysStars)
            StarsOwed += results.AllPoints.Count;
        Haptics.Vibrate(GlobalGameData.VibroSuccessMS);

        GridPoint ring = mPlacesModel.PlacesSize;
        SuccessLine line = linesPool.GetAvailableLine();
        yield return Wait.For(done => line.DrawSuccessLine(ring, PITCH, results.MainPoints, mCurContainerTr, done));

        List<star> stars = [];
        pairC2.Kill(null);
        Wait tilesGone = Wait.For(pairC1.Kill);
        yield return Wait.For(done => stars = starsPool.ShowOnPath(results.AllPoints, ring, mCurContainerTr, done));
        yield return tilesGone;

        // The smallest board shows the stars but hides them unpaid.
        if (!paysStars)
            stars.ForEach(shown => shown.HideAnim(null));
        yield return Wait.For(line.Hide);

        // With two pairs in flight, the first to get here leaves 1 and starts nothing; the second
        // leaves 0 and starts the slide.
        if (--mMatchesInFlight == 0)
            StartRoutine(processMoveRoutine());
        if (paysStars)
            stars.ForEach(shown => shown.FlyToScoreStars());
        OnFoundNewPairsEndEvent?.Invoke();
        AdsManager.TryShowInLevelAd();

        if (paysStars)
        {
            yield return Wait.Seconds(0.5f);
            PayStars(stars.Count);
        }
        // Comes after this pair's payment, so its stars are in the score before the completion
        // callback runs.
        if (finishing)
            processComplete();
    }

    private void PayStars(int count)
    {
        StarsOwed -= count;
        GlobalGameData.StarsScoreIncrease(count);
    }

    private void processComplete() => OneShot.Take(ref mOnCompleteCallback)?.Invoke();

    private IEnumerator processMoveRoutine()
    {
        mNowMove = true;
        OnMoveStartEvent?.Invoke();
        if (NextDirection() is { } direction)
            yield return Wait.For(done => mPlacesModel.MoveCellsToDirection(direction, done));

        // A cleared board also gets here, and has nothing to search or shuffle.
        if (ActivePlacesCount > 0)
        {
            yield return Search();
            if (UpdateAvailablePairs.SuccessCount == 0)
            {
                // A counter, not a flag, so releasing this lock leaves others in force. It also
                // holds back the idle nudges.
                mLockInputs++;
                yield return doShuffle();
                mLockInputs--;
            }
        }

        // Listeners run while mNowMove is still true.
        OnMoveEndEvent?.Invoke();
        mNowMove = false;
    }

    private MoveDirections? NextDirection()
    {
        int moveType = GlobalGameData.LevelDifficulty.GetMoveType();
        // Each slide advances one direction, and Down wraps round to Left.
        if (moveType == ROTATING_MOVE_TYPE)
            return mlastMoveDirection = mlastMoveDirection == MoveDirections.Down ? MoveDirections.Left : mlastMoveDirection + 1;
        // A move type that names no direction gives null: the tiles stay put, but the search still
        // runs.
        return Enum.IsDefined((MoveDirections)moveType) ? (MoveDirections)moveType : null;
    }

    private Wait Search()
    {
        StartSearch();
        return Wait.Until(() => UpdateAvailablePairs.Complete);
    }
}
