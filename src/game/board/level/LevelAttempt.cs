/*
 * Gathers what happens during one try at a level and turns it into a start and a finish event.
 * LevelController raises the booster counts and sets the rescue flags as play goes on, while the
 * board keeps the tile and match counts. ReportStart has to run on the full board, because
 * ReportFinish measures progress against the count taken there. ReportFinish reads the board and
 * the game data as they stand when it is called.
 */
using Quibra.game.gameplay;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>The figures of one try at a level, and the analytics events that report them.</summary>
internal sealed class LevelAttempt(CellsContainerController board, int timerInBegining)
{
    private const int TOP_WRONG_MATCHES = 5;

    private int mStartedCardsCnt;

    /// <summary>The level that the board was built for; a jump or a merge can change the game's meanwhile.</summary>
    public int Level { get; } = GlobalGameData.Level;

    /// <summary>The level's full countdown, also when it was restored half-way.</summary>
    public int TimerInBegining => timerInBegining;

    public int HintUsed { get; set; }

    public int ShuffleUsed { get; set; }

    public int ImagesBoosterUsed { get; set; }

    public bool AdsBombSaved { get; set; }

    public bool AdsTimeUpSaved { get; set; }

    /// <summary>
    /// The flags are set once a rescue ad has been watched to success, so a rescue that was offered
    /// and declined counts as none.
    /// </summary>
    private LevelFinishVideAdsLevelSaveTypes Rescues => (AdsTimeUpSaved, AdsBombSaved) switch
    {
        (true, true) => LevelFinishVideAdsLevelSaveTypes.time_up_and_bomb,
        (true, false) => LevelFinishVideAdsLevelSaveTypes.time_up,
        (false, true) => LevelFinishVideAdsLevelSaveTypes.bomb,
        _ => LevelFinishVideAdsLevelSaveTypes.none,
    };

    public void ReportStart()
    {
        // If this stayed 0, every try that is not won would report a progress of 0.
        mStartedCardsCnt = board.ActivePlacesCount;
        LevelDiff level = GlobalGameData.LevelDifficulty;
        SendEvent__level_start(
            GlobalGameData.Level, level.GetCardsType(), level.GetMoveType(), level.GetBombCardCnt(), level.GetDiff());
    }

    public void ReportFinish(LevelFinishResultTypes result, LevelFinishReasonTypes reason)
    {
        bool won = result == LevelFinishResultTypes.win;
        LevelDiff level = GlobalGameData.LevelDifficulty;
        AttributionManager.TrackLevelEvent(AttributionManager.LevelFinish, $"{result}");
        SendEvent__level_finish(
            GlobalGameData.Level,
            result,
            time: timerInBegining - GlobalGameData.Timer,
            progress: won ? 100 : PercentMissing(board.ActivePlacesCount, mStartedCardsCnt),
            hints_reskin: ImagesBoosterUsed,
            hints_shuffle: ShuffleUsed,
            hints_find: HintUsed,
            wrong_image_rate: PercentMissing(board.MatchesCntCorrectImages, board.MatchesCntAllImages),
            wrong_line_rate: PercentMissing(board.MatchesCntCorrectLines, board.MatchesCntAllLines),
            asset_type: level.GetCardsType(),
            movement: level.GetMoveType(),
            bombs_card: level.GetBombCardCnt(),
            difficult: level.GetDiff(),
            reason,
            Rescues,
            progress_score: won ? GlobalGameData.GetNewProgress() : 0,
            stars: won ? GlobalGameData.StarsScore : 0,
            checkTopWrongMatches(level.GetCardsType()));
    }

    /// <summary>
    /// Before the first match the whole is 0, and the division would give no number. The cast to
    /// float keeps the fraction, which integer division would cut to 0.
    /// </summary>
    private static int PercentMissing(int part, int whole) =>
        whole == 0 ? 0 : (int)MathF.Round((whole - part) / (float)whole * 100);

    /// <summary>
    /// Returns exactly five entries, in the order of the board's list: two wrong pairs are followed
    /// by three empty strings, and from the sixth pair on they are dropped.
    /// </summary>
    private string[] checkTopWrongMatches(int pack) =>
    [
        .. board.WrongMatchPairsList
            .Select(pair => $"pack{pack}_{pair.PairID0}/pack{pack}_{pair.PairID1}")
            .Concat(Enumerable.Repeat("", TOP_WRONG_MATCHES))
            .Take(TOP_WRONG_MATCHES),
    ];
}
