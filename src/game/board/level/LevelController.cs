using Quibra.ads;
using Quibra.audio;
using Quibra.Framework;
using Quibra.game.gameplay;
using Quibra.push;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>Runs one level at a time, through countdown, boosters, pauses and rescues to a win or a loss.</summary>
public sealed partial class LevelController : Component, IGameCorrectWrongMoveDispatcher
{
    private const int MILESTONE_LEVEL = 12;

    private LevelAttempt? mAttempt;
    private Action<bool>? mOnLevelEndCallback;
    private Routine? mTimerRoutine;
    private bool mLevelEnded;
    private TutorialManager? mMainTutorManager;
    private IRewardAdsWatchManager? mRewardedAdsWatcher;

    public event Action? OnGameCorrectMoveEvent;

    public event Action? OnGameWrongMoveEvent;

    /// <summary>How a level was lost.</summary>
    public enum FailType
    {
        TimesUp = 0,
        Bomb = 1,
    }

    /// <summary>Whether a level has started and is neither won nor lost.</summary>
    public static bool inLevel { get; private set; }

    public required CellsContainerController gameController { get; init; }

    public required Button pauseBtn { get; init; }

    public required BoosterShuffleBtn shuffleBtn { get; init; }

    public required BoosterHintBtn hintBtn { get; init; }

    public required BoosterImagesBtn imagesBtn { get; init; }

    public required MiniGameController miniGameController { get; init; }

    private static bool HasCountdown => GlobalGameData.Level is not (0 or 1) && GlobalGameData.TimerEnabled;

    private bool BoardIsEmpty => gameController.ActivePlacesCount == 0;

    private LevelAttempt Attempt => mAttempt ?? throw new InvalidOperationException("No level has been started.");

    public void SetupDI(IRewardAdsWatchManager rewardAdsWatcher) => mRewardedAdsWatcher = rewardAdsWatcher;

    /// <summary>Starts the current level, afresh or as it was saved.</summary>
    /// <param name="onLevelEndCallback">Called once, with true for a win; a restart from the pause menu is no result.</param>
    public void StartLevel(bool needRestore, Action<bool>? onLevelEndCallback)
    {
        LevelText.Instance?.SetText(GlobalGameData.Level);
        Log.Info($"[LevelController] StartLevel - current level = {GlobalGameData.Level}");
        EventController.Invoke(EventMessage.OnLevelStarted);
        AttributionManager.TrackLevelEvent(AttributionManager.LevelStart, "start");
        AttributionManager.SendLevelStartEvent();

        mOnLevelEndCallback = onLevelEndCallback;
        mLevelEnded = false;
        inLevel = true;
        StopWaitingForExpiry();
        UIManager.HideStageUI();

        LevelDiff level = GlobalGameData.LevelDifficulty;
        mAttempt = new LevelAttempt(gameController, FullCountdown(level));
        if (!needRestore)
            GlobalGameData.StarsScoreReset();

        // A level that was saved with the timer off has no seconds, and would be lost at once if the timer is on by now.
        if (!needRestore || GlobalGameData.Timer <= 0)
            GlobalGameData.Timer = mAttempt.TimerInBegining;

        gameController.InitLevel(BoardStages.OfDifficulty(level.GetDiff()), needRestore, onLevelInited, onSuccessEnd, onBomb);
        StartRoutine(RefreshReminders());
    }

    /// <summary>For developers: wins the level with a thousand more stars.</summary>
    public void CheatLevelFinish()
    {
        GlobalGameData.StarsScoreIncrease(1000);
        onSuccessEnd();
    }

    protected override void OnCreated()
    {
        mMainTutorManager = Scenes.Find<TutorialManager>(includeInactive: true);
        pauseBtn.OnClick.Add(() => onPauseClick(clicked: true));
        shuffleBtn.OnClick.Add(onShuffleClick);
        hintBtn.OnClick.Add(onHintClick);
        imagesBtn.OnClick.Add(onImagesClick);

        gameController.OnCellSelectEvent += _ => SoundsController.PlaySound(SoundTypes.FirstPairClick);
        gameController.OnWrongPairClickedEvent += onWrongPairClicked;
        gameController.OnFoundNewPairsStartEvent += onFoundStartAnim;
        gameController.OnFoundNewPairsEndEvent += UnlockBoosters;
        gameController.OnMoveStartEvent += LockBoosters;
        gameController.OnMoveEndEvent += UnlockBoosters;
    }

    // Planning the reminders is slow the first time in a run, so it waits for the next frame: the tiles have not popped in yet.
    private static IEnumerator RefreshReminders()
    {
        yield return null;
        PushNotifyManager.Instance.RefreshNotifications();
    }

    private static int FullCountdown(LevelDiff level) =>
        level.GetTimer() != -1 ? level.GetTimer() : HasCountdown ? 2 * level.GetDiff() * level.GetDiff() + 1 : 0;

    private void onWrongPairClicked(cell tapped)
    {
        OnGameWrongMoveEvent?.Invoke();
        SoundsController.PlaySound(SoundTypes.WrongPair);
        GlobalGameData.ActivateTimePenalty();
    }

    private void onFoundStartAnim()
    {
        OnGameCorrectMoveEvent?.Invoke();
        LockBoosters();
        SoundsController.PlaySound(SoundTypes.SuccessPair);
    }

    private void onLevelInited()
    {
        Log.Info("[LevelController] AdInlevelTime setted");
        AdsManager.AdInlevelTime = Time.LocalNow;
        while (mDisableBtnsReqs > 0)
            UnlockBoosters();
        Attempt.ReportStart();

        if (GlobalGameData.Level == 0)
        {
            StartCountdown();
            return;
        }

        mMainTutorManager?.StartTutorBomb();
        UIManager.ShowStageUIAnim(() =>
        {
            StartCountdown();
            mMainTutorManager?.StartTutorUI();
        });
    }

    private void StartCountdown()
    {
        mTimerRoutine?.Stop();
        if (!mLevelEnded)
            mTimerRoutine = StartRoutine(timerProcess());
    }

    private IEnumerator timerProcess()
    {
        yield return Wait.While(() => mRescueOpen);
        GlobalGameData.CurrentGameState = GlobalGameData.GameStates.InGame;
        if (!HasCountdown)
            yield break;

        do
        {
            while (GlobalGameData.Pause)
                yield return null;
            yield return Wait.Seconds(1);

            // While the menu is open, the timer may yet be switched back on.
            if (!GlobalGameData.TimerEnabled && !GlobalGameData.Pause)
                GlobalGameData.Timer = 0;
            else if (BoardIsEmpty)
                yield break;
            else
                GlobalGameData.Timer--;
        }
        while (GlobalGameData.Timer > 0);

        // The last second may end behind the pause menu, where the timer can still be switched off.
        yield return PlayResumes();
        if (GlobalGameData.TimerEnabled)
            onTimerEnd();
    }

    private void onSuccessEnd()
    {
        if (mLevelEnded)
            return;

        GlobalGameData.LevelsPerSessionFinished++;
        Log.Info("[LevelController] Level finished");
        Log.Info($"[LevelController] Current level = {GlobalGameData.Level}");
        PrefsHelper.Instance?.SetInt(GlobalGameData.SAVEDATA_LEVEL, GlobalGameData.Level);
        EventController.Invoke(EventMessage.OnLevelFinished);
        if (GlobalGameData.Level == MILESTONE_LEVEL)
            ReportMilestone();
        StopLevel();

        GlobalGameData.CountWonLevel(() => Attempt.ReportFinish(LevelFinishResultTypes.win, LevelFinishReasonTypes.win));

        DeliverResult(won: true);
        mLevelsForSessionCounter++;
    }

    private static void ReportMilestone()
    {
        AttributionManager.TrackEvent(AttributionManager.LVL12Token);
        if (TestLogic.Instance.Fetched)
            FirebaseHelper.LogEvent("LVL12");
    }

    private void onFailEnd(FailType failType)
    {
        StopLevel();
        LevelFinishReasonTypes reason = failType == FailType.Bomb ? LevelFinishReasonTypes.bomb : LevelFinishReasonTypes.time_up;
        Attempt.ReportFinish(LevelFinishResultTypes.lose, reason);
        DeliverResult(won: false);
    }

    private void StopLevel()
    {
        mLevelEnded = true;
        inLevel = false;
        GlobalGameData.CurrentGameState = GlobalGameData.GameStates.Other;
        StopWaitingForExpiry();
    }

    private void DeliverResult(bool won) => OneShot.Take(ref mOnLevelEndCallback)?.Invoke(won);
}
