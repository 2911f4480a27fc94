/*
 * Turns taps into selections and pair attempts, keeps the level's attempt statistics and shakes
 * the board on a refusal. onCellClick holds the first tile in mPairCell1 until a second one
 * arrives; checkPair then compares the pictures before it searches for a path, and ends in Accept
 * or Refuse. The counters and the list of wrong pairs last until ClearBoard resets them for the
 * next level.
 */
namespace Quibra.game.gameplay;

public sealed partial class CellsContainerController
{
    private readonly List<WrongPairsMatch> mWrongMatchPairsList = [];
    private int mPairTests;
    private cell? mPairCell1;
    private Sequence? mWrongAnimSeq;
    private Vector2 mRestPosition;

    /// <summary>Pairs tried in this level.</summary>
    public int MatchesCntAllImages => mPairTests;

    /// <summary>Pairs tried whose pictures were equal.</summary>
    public int MatchesCntCorrectImages { get; private set; }

    /// <inheritdoc cref="MatchesCntAllImages"/>
    public int MatchesCntAllLines => mPairTests;

    /// <summary>Pairs accepted.</summary>
    public int MatchesCntCorrectLines { get; private set; }

    /// <summary>The pictures that were taken for each other, most often first.</summary>
    public List<WrongPairsMatch> WrongMatchPairsList => [.. mWrongMatchPairsList.OrderByDescending(pair => pair.TryMatchCount)];

    private void onCellClick(cell targetCell)
    {
        if (mLockInputs > 0)
            return;

        if (mPairCell1 is null || mPairCell1 == targetCell)
        {
            mPairCell1 = mPairCell1 is null ? targetCell : null;
            targetCell.SetToggle(mPairCell1 is not null);
            OnCellSelectEvent?.Invoke(targetCell);
        }
        else if (!mNowMove)
        {
            // Reached only while mNowMove is off; during a slide a second tap is dropped and the
            // first tile stays selected, though selecting and deselecting still work.
            checkPair(mPairCell1, targetCell);
        }
    }

    private void checkPair(cell first, cell second)
    {
        // Cleared before the outcome is known, so after either result the next tap starts a new
        // pair.
        mPairCell1 = null;
        mPairTests++;
        if (first.ID != second.ID)
        {
            saveStatWrongPairMatch(first, second);
            Refuse(first, second);
            return;
        }

        MatchesCntCorrectImages++;
        // Equal pictures without a path count as a correct image but not as a correct line, and
        // stay out of the wrong-pair list.
        if (CellPairPosChecker.CheckPair(first, second, mPlacesModel) is { Success: true } path)
            Accept(first, second, path);
        else
            Refuse(first, second);
    }

    private void Accept(cell first, cell second, CellPairPosChecker.CheckerResults path)
    {
        MatchesCntCorrectLines++;

        // The line between neighbours is hidden by the tiles, so the second one lights up as well.
        second.SetToggle(true);
        first.DisableInput();
        second.DisableInput();
        OnFoundNewPairsStartEvent?.Invoke();
        ResetIdleClock();
        StartRoutine(successAnim(first, second, path));
    }

    private void Refuse(cell first, cell second)
    {
        first.SetToggle(false);
        wrongAnim();
        OnWrongPairClickedEvent?.Invoke(second);
    }

    private void saveStatWrongPairMatch(cell c0, cell c1)
    {
        // The constructor sorts the two numbers, so 7 then 3 and 3 then 7 both give (3, 7) and
        // share one entry.
        var tried = new WrongPairsMatch(c0.ID, c1.ID);
        WrongPairsMatch? known =
            mWrongMatchPairsList.Find(pair => pair.PairID0 == tried.PairID0 && pair.PairID1 == tried.PairID1);
        if (known is null)
            mWrongMatchPairsList.Add(tried);
        (known ?? tried).IncreaseTryMatchCount();
    }

    private void wrongAnim()
    {
        // Puts the board back at rest first, or the new shake would start from wherever the old
        // one had displaced it.
        StopShaking();
        NewSequence(ref mWrongAnimSeq).Append(Owner.Shake(0.5f, strength: 25, vibrato: 20, randomness: 90));
        Haptics.Vibrate(GlobalGameData.VibroWrongMS);
    }

    private void StopShaking()
    {
        mWrongAnimSeq?.Kill();
        Owner.Position = mRestPosition;
    }

    /// <summary>Two different pictures that the player tried to join, the lower number first.</summary>
    public sealed class WrongPairsMatch(int id0, int id1)
    {
        public int PairID0 { get; } = Math.Min(id0, id1);

        public int PairID1 { get; } = Math.Max(id0, id1);

        public int TryMatchCount { get; private set; }

        public void IncreaseTryMatchCount() => TryMatchCount++;
    }
}
