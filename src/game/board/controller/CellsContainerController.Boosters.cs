/*
 * Runs the board's aids: the hint, the shuffle, the change of pictures and the nudges for an idle
 * player. The hint relies on the pair left by the last search, while the shuffle deals and
 * searches in turn until a pair exists. Both nudge routines share NudgeWhenIdle and the clock that
 * ResetIdleClock restarts.
 */
namespace Quibra.game.gameplay;

public sealed partial class CellsContainerController
{
    private const int FIRST_LEVEL_HINT_DELAY = 4;
    private const int FIRST_LEVEL_UNAIDED_TILES = 4;

    private DateTime mLastSuccessClickTime;
    /// <summary>
    /// Overrides the level's pack for one change of pictures; null means no override.
    /// </summary>
    private int? mNextSkinId;

    /// <summary>Pulses the pair that the last search found. When there is none, it calls back at once.</summary>
    public void DoHint(int repatCnt, Action? completeCallback)
    {
        // The search result can be older than the board, so both tiles must still be in the model.
        if (UpdateAvailablePairs.BestPairs is [{ } first, { } second]
            && mPlacesModel.Contains(first) && mPlacesModel.Contains(second))
        {
            // Only the second tile carries the callback, so it is not called once per tile.
            first.ShowHint(repatCnt, null);
            second.ShowHint(repatCnt, completeCallback);
            ResetIdleClock();
        }
        else
        {
            completeCallback?.Invoke();
        }
    }

    /// <summary>Deals the tiles out again, as often as it takes to leave a pair that can be joined.</summary>
    public void DoShuffle(Action? completeCallback) => StartRoutine(Rearrange(doShuffle(), completeCallback));

    /// <summary>Gives the tiles the pictures of the level's present pack, or of the one that a tutorial chose.</summary>
    public void DoChangeImages(Action? completeCallback) => StartRoutine(Rearrange(doChangeImages(), completeCallback));

    private IEnumerator doShuffle()
    {
        // An empty board has no pair to find, and the loop below would not end.
        if (ActivePlacesCount == 0)
            yield break;

        yield return AnimateAll((tile, done) => tile.PrepareToShuffleAnim(done));
        do
        {
            mPlacesModel.Shuffle();
            // SuccessCount may be read only after this wait, when the search is complete.
            yield return Search();
        }
        while (UpdateAvailablePairs.SuccessCount == 0);
        yield return AnimateAll((tile, done) => tile.ShuffleEndAnim(done));
    }

    private IEnumerator doChangeImages()
    {
        int packId = mNextSkinId ?? GlobalGameData.LevelDifficulty.GetCardsType();
        mNextSkinId = null;
        cell[] tiles = mPlacesModel.GetActiveCells();
        // Ids count from zero: a pack of 20 pictures serves ids 0 to 19. Checking every tile
        // before the first update avoids a board with mixed packs.
        if (PackLoader.LoadPack(packId) is not { } pack || tiles.Any(tile => tile.ID >= pack.SpritesCount))
        {
            Log.Warning($"[CellsContainerController] Picture pack {packId} is missing or too small for this board");
            yield break;
        }

        mCurCollection = pack;
        foreach (cell tile in tiles)
            tile.UpdateImage(pack.GetSpriteByNum(tile.ID));
        yield return showCellsAnim();
    }

    private IEnumerator startPlayerStupid() => NudgeWhenIdle(
        () => true, GlobalGameData.HintButtonIdleAnim_PlayerStupidDelayTime, () => UIManager.GetBoosterHintBtn()?.IdleAnim());

    private IEnumerator startPlayerStupidForTutor() => NudgeWhenIdle(
        () => ActivePlacesCount > FIRST_LEVEL_UNAIDED_TILES, FIRST_LEVEL_HINT_DELAY, () => DoHint(2, null));

    private IEnumerator NudgeWhenIdle(Func<bool> wanted, int idleSeconds, Action nudge)
    {
        Wait second = Wait.Seconds(1);
        while (wanted())
        {
            while (GlobalGameData.Pause || mLockInputs > 0)
                yield return null;
            yield return second;

            // The board may have changed during the second's wait, so the condition is tested
            // again.
            if (wanted() && (Time.UtcNow - mLastSuccessClickTime).TotalSeconds > idleSeconds)
            {
                // Without this restart the nudge would repeat about every second once the limit
                // had passed.
                ResetIdleClock();
                nudge();
            }
        }
    }

    private void ResetIdleClock() => mLastSuccessClickTime = Time.UtcNow;
}
