namespace Quibra.game.gameplay;

public sealed partial class CellsContainerController
{
    private static readonly GridPoint s_AnyPlace = new(-1, -1);

    /// <summary>The bombs still to come in this level, one at a time, the ticking one included.</summary>
    private int mBombsCnt;
    private bomb? mCurBomb;

    // A matched tile leaves the model at once, but its bomb is counted off only when the tile has shrunk away.
    private int BombsLeftToDefuse => mCurBomb is not null && mPlacesModel.GetBombCell() is null ? mBombsCnt - 1 : mBombsCnt;

    /// <summary>Takes the ticking bomb away, and all that were still to come.</summary>
    public void ResetBombs()
    {
        mBombsCnt = 0;
        mCurBomb?.DeactivateBomb();
    }

    private void ArmFirstBomb()
    {
        LevelDiff level = GlobalGameData.LevelDifficulty;
        ArmBomb(level.GetTutorBomb() ? new GridPoint(level.bombpos.xpos, level.bombpos.ypos) : s_AnyPlace);
    }

    private void ArmBomb(GridPoint place)
    {
        int seconds = GlobalGameData.BombTimer;
        mCurBomb = mBombsCnt > 0 ? mPlacesModel.ActivateBomb(seconds, seconds, place.x, place.y) : null;
        if (mCurBomb is null)
        {
            mBombsCnt = 0;
            return;
        }

        mCurBomb.OnBombDeactivatedEvent += onBombDeactivated;
        mCurBomb.OnBombFinishedEvent += onBombFinished;
    }

    private void onBombDeactivated(bomb defused)
    {
        CountOff(defused);
        ArmBomb(s_AnyPlace);
    }

    private void onBombFinished(bomb exploded)
    {
        CountOff(exploded);
        mOnBomb?.Invoke();
    }

    private void CountOff(bomb spent)
    {
        spent.OnBombDeactivatedEvent -= onBombDeactivated;
        spent.OnBombFinishedEvent -= onBombFinished;
        mCurBomb = null;
        mBombsCnt--;
    }
}
