namespace Quibra.game.gameplay;

/// <summary>The board of the level being played: it builds the tiles, answers taps, and carries out boosters and bombs.</summary>
public sealed partial class CellsContainerController : Component, IGamePlayController_Tutorial
{
    private const int PITCH = GlobalGameData.CELL_SIZE;

    private PlacesModel mPlacesModel = new();
    private int mStageType;
    private int mLockInputs;
    private bool mRearranging;
    private Action? mOnCompleteCallback;
    private Action? mOnBomb;

    public event Action? OnFoundNewPairsStartEvent;

    public event Action? OnFoundNewPairsEndEvent;

    /// <summary>The slide after a match begins, even on a level where nothing slides.</summary>
    public event Action? OnMoveStartEvent;

    /// <summary>The slide has ended and the board is known to have a pair, shuffled if need be.</summary>
    public event Action? OnMoveEndEvent;

    public event Action<cell>? OnWrongPairClickedEvent;

    public event Action<cell>? OnCellSelectEvent;

    public required Template<cell> cellTemplate { get; init; }

    public required Template<SceneObject> cellBgTemplate { get; init; }

    public required LinesPool linesPool { get; init; }

    /// <summary>Like the other four containers, its origin is the lower left corner of the ring.</summary>
    public required SceneObject containerTr_4x5 { get; init; }

    public required SceneObject containerTr_5x8 { get; init; }

    public required SceneObject containerTr_7x10 { get; init; }

    public required SceneObject containerTr_8x12 { get; init; }

    public required SceneObject containerTr_9x14 { get; init; }

    public required StarsPool starsPool { get; init; }

    public int ActivePlacesCount => mPlacesModel.ActiveCellsCount;

    internal PlacesModel Model => mPlacesModel;

    internal bool IsLocked => mLockInputs > 0 || mNowMove;

    internal cell? SelectedTile => mPairCell1;

    private SceneObject mCurContainerTr => mStageType switch
    {
        BoardStages.SMALLEST => containerTr_4x5,
        2 => containerTr_7x10,
        3 => containerTr_8x12,
        4 => containerTr_9x14,
        _ => containerTr_5x8,
    };

    /// <summary>Replaces the board with that of the current level, and starts its intro.</summary>
    /// <param name="lvl">One of the <see cref="BoardStages"/>.</param>
    /// <param name="onInit">Runs when the intro has ended.</param>
    /// <param name="onComplete">Runs once, when the board has been cleared.</param>
    /// <param name="onBomb">Runs when a bomb has run out.</param>
    public void InitLevel(int lvl, bool needRestore, Action? onInit, Action? onComplete, Action? onBomb)
    {
        ClearBoard();
        (mOnCompleteCallback, mOnBomb, mStageType) = (onComplete, onBomb, lvl);
        mCurContainerTr.SetActive(true);

        bool restored = GenerateCells(BoardStages.SizeOf(lvl), needRestore && lvl != BoardStages.SMALLEST);
        StartSearch();
        mBombsCnt = restored
            ? Prefs.GetInt(GlobalGameData.SAVEDATA_INGAME_BOMBSCNT)
            : GlobalGameData.LevelDifficulty.GetBombCardCnt();
        ArmFirstBomb();
        StartRoutine(showCells(onInit));
    }

    public void SaveData()
    {
        // The stage is also the smallest while no board has been built.
        if (mStageType == BoardStages.SMALLEST)
            return;

        // The count goes first, so that the model's save writes both to the disk together.
        Prefs.SetInt(GlobalGameData.SAVEDATA_INGAME_BOMBSCNT, BombsLeftToDefuse);
        mPlacesModel.SaveData();
    }

    protected override void OnCreated() => mRestPosition = Owner.Position;

    private void ClearBoard()
    {
        StopAllRoutines();
        ResetBombs();
        StopShaking();
        linesPool.ResetLines();
        starsPool.ResetStars();
        DestroyCells();
        mCurContainerTr.SetActive(false);

        mWrongMatchPairsList.Clear();
        mPairTests = MatchesCntCorrectImages = MatchesCntCorrectLines = 0;
        mLockInputs = mMatchesInFlight = StarsOwed = 0;
        mNowMove = mRearranging = false;
        mPairCell1 = null;
        mNextSkinId = null;
        mlastMoveDirection = PlacesModel.MoveDirections.Down;
    }

    private IEnumerator showCells(Action? onInit)
    {
        yield return Rearrange(showCellsAnim(), onInit);
        ResetIdleClock();
        if (GlobalGameData.Level != 0)
            yield return GlobalGameData.Level == 1 ? startPlayerStupidForTutor() : startPlayerStupid();
    }

    private IEnumerator showCellsAnim()
    {
        if (GlobalGameData.Level == 0)
            Array.ForEach(mPlacesModel.GetActiveCells(), tile => tile.ShowAnimImmediate());
        else
            yield return AnimateAll((tile, done) => tile.ShowAnim(done));
    }

    /// <summary>
    /// Runs something that animates every tile, with the input locked. It waits for its turn, because a tile's new
    /// animation cancels the running one, whose callback another routine may be waiting for.
    /// </summary>
    private IEnumerator Rearrange(IEnumerator steps, Action? completeCallback)
    {
        mLockInputs++;
        yield return Wait.While(() => mRearranging || mNowMove || mMatchesInFlight > 0);
        mRearranging = true;
        yield return steps;
        mRearranging = false;
        mLockInputs--;
        completeCallback?.Invoke();
    }

    /// <summary>Starts an animation on every tile, and is over when the last tile's is.</summary>
    private Wait AnimateAll(Action<cell, Action?> animate) => Wait.For(done =>
    {
        cell[] tiles = mPlacesModel.GetActiveCells();
        foreach (cell tile in tiles)
            animate(tile, tile == tiles[^1] ? done : null);
        if (tiles.Length == 0)
            done();
    });

    private void StartSearch()
    {
        UpdateAvailablePairs.PlacesM = mPlacesModel;
        UpdateAvailablePairs.Update();
    }
}
