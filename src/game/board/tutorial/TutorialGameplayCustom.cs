/*
 * Runs the scripted level as one routine that StartTutor begins and that takes the three stages in
 * order. For a stage, Build fills the board and picks the demonstrated pair, a second routine
 * repeats the demonstration, and a press of the button stops that routine and clears the board.
 * Stages needs at least three entries, in the order of the cycles. The two lists hold the current
 * stage's tiles and squares, so that Clear can destroy them before the next stage is built.
 */
using Quibra.game.gameplay;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>The scripted first level: three demonstrations on its own board, each looping until the player moves on.</summary>
public sealed partial class TutorialGameplayCustom : Component
{
    private const int PITCH = GlobalGameData.CELL_SIZE;

    private readonly List<cell> mCellsList = [];
    private readonly List<SceneObject> mCellsBgList = [];
    private PackCollection? mCurPackCollection;
    private IGamePlayController_Tutorial? mGameController;

    public required TutorialUI tutorPanel { get; init; }

    public required Template<cell> cellTemplate { get; init; }

    public required Template<SceneObject> cellBgTemplate { get; init; }

    public required LinesPool linesPool { get; init; }

    public required StarsPool starsPool { get; init; }

    public required Label descrText { get; init; }

    public required Button nextBtn { get; init; }

    public required Label nextBtnText { get; init; }

    public required int packID { get; init; }

    /// <summary>A plain match, a path of three segments, and a path of more.</summary>
    public required IReadOnlyList<TutorialGamePlayCustom_StageData> Stages { get; init; }

    /// <summary>The last column and row of the demonstration board's ring.</summary>
    public GridPoint MaxSize { get; init; } = new(5, 6);

    /// <summary>Plays the level. It counts as seen from this moment, even if the game is closed half-way.</summary>
    public void StartTutor(IGamePlayController_Tutorial gameController, Action? complete)
    {
        SendTestsActivationEvent();
        Prefs.SetInt(GlobalGameData.SAVEDATA_TUTORIAL_LEVEL0_SHOWED, 1);
        Prefs.Save();
        // Kept before the routine starts, because the third demonstration calls the controller for
        // its refusal.
        mGameController = gameController;
        SetShown(true);
        StartRoutine(PlayTutor(complete));
    }

    private IEnumerator PlayTutor(Action? complete)
    {
        Func<Demo, IEnumerator>[] cycles = [MatchByHand, MatchSegmentBySegment, RefuseLongPath];
        foreach ((int index, Func<Demo, IEnumerator> cycle) in cycles.Index())
        {
            // The index starts at 0, so the events number the stages 1 to 3.
            SendEvent__tutorial_level(
                TutorialLevelStageTypes.StageLevel0Custom, index + 1, GlobalGameData.Level, TutorialLevelClickTypes.click);
            Routine stage = StartRoutine(Repeat(cycle, Build(Stages[index])));
            yield return Wait.For(nextBtn.OnClick.Set);
            // Stopped before Clear, or the demonstration could go on to animate tiles that have
            // been destroyed.
            stage.Stop();
            Clear();
        }

        // Drops the handler that the last stage's wait left on the button.
        nextBtn.OnClick.Clear();
        SetShown(false);
        complete?.Invoke();
    }

    private void SetShown(bool shown)
    {
        foreach (Component part in (Component[])[this, tutorPanel, descrText, nextBtn])
            part.SetActive(shown);
    }

    private Demo Build(TutorialGamePlayCustom_StageData stage)
    {
        foreach ((int id, int x, int y) in stage.CellsData)
            createCell(id, x, y);
        CreateBg();
        descrText.Text = LocalizationManager.GetLoca(stage.DescriptionTextKey);
        nextBtnText.Text = LocalizationManager.GetLoca(stage.BtnTextKey);

        // FindAll keeps the order of CellsData, so the tile listed first must be the one where the
        // path begins. Fewer than two tiles with this picture make the indexing below throw.
        List<cell> pair = mCellsList.FindAll(tile => tile.ID == stage.SelectedPairsID);
        // The path goes along whole for the stars and as corners for the lines: (0,0), (1,0),
        // (2,0), (2,1) becomes (0,0), (2,0), (2,1), which is two segments.
        return new Demo(pair[0], pair[1], stage.AllLinePoints, stage.GetLinePoints());
    }

    private void createCell(int id, int x, int y)
    {
        // Loaded with the first tile and reused for the rest, in later stages too; a missing pack
        // stops the level with an exception.
        mCurPackCollection ??= PackLoader.LoadPack(packID)
            ?? throw new InvalidOperationException($"Picture pack {packID} is missing.");
        cell tile = Owner.Add(cellTemplate());
        tile.InitForTutor(id, PITCH, x, y, mCurPackCollection.GetSpriteByNum(id), null);
        // The demonstration lights and removes the tiles itself, so they take no input from the
        // player.
        tile.DisableInput();
        mCellsList.Add(tile);
    }

    private void CreateBg()
    {
        foreach ((_, int x, int y) in Stages[0].CellsBgData)
        {
            SceneObject square = Owner.Add(cellBgTemplate());
            square.Position = new GridPoint(x, y).Corner(PITCH);
            // The squares are made after the tiles and would otherwise cover them.
            square.SendToBack();
            mCellsBgList.Add(square);
        }
    }

    private void Clear()
    {
        mCellsList.ForEach(tile => tile.Owner.DestroyNow());
        mCellsList.Clear();
        mCellsBgList.ForEach(square => square.DestroyNow());
        mCellsBgList.Clear();
        tutorPanel.HandElement.HideImmediate();
        linesPool.ResetLines();
        starsPool.ResetStars();
        // A stage can be stopped in mid-cycle with lines still listed; left here, they would be
        // hidden again by a later stage's HideLines.
        mShowedLines.Clear();
    }

    /// <summary>A stage as it stands on the board: its pair, and the path from the one to the other.</summary>
    private sealed record Demo(cell First, cell Second, IReadOnlyList<GridPoint> Path, IReadOnlyList<GridPoint> Corners);
}
