/*
 * Plays out a tap, from the click event to a removal, a win or a full row. OnTileClicked fills the
 * first free slot, has mCards draw the card to turn over below, and then either starts a removal
 * or checks for a loss. Removals run as routines and can overlap, so mRemovalsRunning holds the
 * win back until the last has ended. mCards keeps the counts and the slots keep the pictures, so
 * each move must update both.
 */
using Quibra.audio;

namespace Quibra.game;

// What a tap does: the card goes to a slot, the tile below turns over, and three of a kind leave.
public sealed partial class MiniGameController
{
    private int _removedTileCount;
    private int mRemovalsRunning;

    public required StarsPool _starsPool { get; init; }

    /// <summary>An effect that destroys itself when it has played.</summary>
    public required Template<SceneObject> _removeTileVFX { get; init; }

    private static IEnumerator DelayedPlayVibration(float delay, int vibrate)
    {
        yield return Wait.Seconds(delay);
        Haptics.Vibrate(vibrate);
    }

    private void OnTileClicked(MiniGameTile tile)
    {
        if (_activeSlots.Find(slot => slot.IsFree) is not { } freeSlot)
            return;

        EndTutorial();
        SoundsController.PlaySound(SoundTypes.FirstPairClick);
        if (_activeColumns.Find(column => column.CheckAvailableTileForClick(tile)) is not { } itsColumn)
            return;

        freeSlot.SetTile(tile);
        mCards.AddSlotTilesCount(tile.TileId);
        // Draws a card only for a next tile that has none. If there is no next tile, or it already
        // has a card, the pool is left alone.
        int revealed = itsColumn.GetNextTile(tile) is { HasCard: false } ? mCards.Reveal() : MiniGameCards.NONE;
        itsColumn.OnTileClicked(tile, revealed, PictureOf(revealed));

        // The triple is looked for first, so a card that fills the last slot but completes three
        // of a kind does not lose the level.
        if (!TryRemoveSlotsTiles())
            CheckLevelFailed();
    }

    private bool TryRemoveSlotsTiles()
    {
        // The three need not be neighbours: a row of 4, 4, 2, 4 gives the first, second and fourth
        // slots.
        IGrouping<int, MiniGameSlot>? triple = _activeSlots
            .Where(slot => !slot.IsFree)
            .GroupBy(slot => slot.GetTileID())
            .FirstOrDefault(alike => alike.Count() == MiniGameCards.TRIPLE);
        if (triple is null)
            return false;

        StartRoutine(DelayedPlayVibration(0.4f, GlobalGameData.VibroSuccessMS));
        StartRoutine(RemoveSameTiles([.. triple]));
        return true;
    }

    private IEnumerator RemoveSameTiles(List<MiniGameSlot> slots)
    {
        // The ids are read while the slots still hold their cards, so this must come before
        // Release.
        slots.ForEach(slot => mCards.SubtractSlotTilesCount(slot.GetTileID()));
        List<SceneObject> leaving = slots.ConvertAll(slot => slot.Release());
        mRemovalsRunning++;
        // The finally block runs even if a step throws. A count left above zero would hold back
        // the win for good.
        try
        {
            yield return Wait.Seconds(0.31f);
            leaving.ForEach(picture => picture.SetActive(false));
            slots.ForEach(PayOut);
            yield return Wait.Seconds(0.21f);
        }
        finally
        {
            mRemovalsRunning--;
            leaving.ForEach(picture => picture.DestroyNow());
        }

        SortSlots();
        CheckLevelFinished();
    }

    private void PayOut(MiniGameSlot slot)
    {
        // Counted now and not when the star lands, because BookWin works out the score from it: 9
        // tiles at 2 stars each book 18.
        _removedTileCount++;
        slot.Owner.Add(_removeTileVFX());
        star reward = slot.Owner.Add(_starsPool.GetStar());
        reward.Show(() =>
        {
            reward.FlyToScoreStars();
            StartRoutine(IncreaseStarDelayed());
        });
    }

    private IEnumerator IncreaseStarDelayed()
    {
        yield return Wait.Seconds(0.5f);

        // A win has already counted the stars that were on their way.
        if (LevelStarted)
            GlobalGameData.StarsScoreIncrease(_miniGameStarsPerTile);
    }

    /// <summary>Closes the row up to the left, keeping its order.</summary>
    private void SortSlots()
    {
        // FindAll copies the filled slots before any card moves. A slot's new place is never to
        // the right of its old one: with cards in slots 0 and 4, the first stays and the second
        // moves to slot 1.
        foreach ((int place, MiniGameSlot slot) in _activeSlots.FindAll(slot => !slot.IsFree).Index())
        {
            if (_activeSlots[place] != slot)
                _activeSlots[place].TakeOver(slot);
        }
    }

    private void CheckLevelFinished()
    {
        if (mRemovalsRunning == 0 && mCards.IsCleared)
            StartRoutine(FinishLevel());
    }

    private void CheckLevelFailed()
    {
        if (mCards.HasFreeSlot)
            return;

        ShowNoMovePopup();
        Log.Info("Mini game Level Failed");
    }
}
