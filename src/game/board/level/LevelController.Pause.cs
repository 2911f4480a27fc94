using Quibra.ads;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

public sealed partial class LevelController
{
    private int mLevelsForSessionCounter;
    private bool mUnFocusedByAd;

    private static bool IsInGame => GlobalGameData.CurrentGameState == GlobalGameData.GameStates.InGame;

    // True from the moment that the board is built, which is a second before the state says so.
    private bool CanBeResumed => inLevel && !mRescueOpen && !BoardIsEmpty && Attempt.Level == GlobalGameData.Level;

    protected override void OnFocusChanged(bool focused)
    {
        SendEvent__activity(focused ? ActivityStatus.active : ActivityStatus.idle);
        if (focused)
            OnFocusGained();
        else
            OnFocusLost();
    }

    // The clock and the bomb may finish a step behind the pause menu, and an overlay or an ad opens no menu at all.
    protected override void OnQuit()
    {
        if (!inLevel)
            return;

        SaveLevel();
        gameController.CompleteIfCleared();
    }

    private void OnFocusGained()
    {
        GamePause.Settle();
        if (!mUnFocusedByAd)
            mLevelsForSessionCounter = 0;
        mUnFocusedByAd = false;
        pauseBtn.Interactable = true;
    }

    private void OnFocusLost()
    {
        bool wasPaused = GlobalGameData.Pause;
        GlobalGameData.Pause = true;
        mUnFocusedByAd = AdsManager.NowShow;
        if (!mUnFocusedByAd)
            SendEvent__session(FPSCounterLight.SessionFPS, mLevelsForSessionCounter);

        bool onStartScreen = StartPauseScreen.IsShowing && StartPauseScreen.CurrentType == StartPauseScreenType.Start;
        if (!IsInGame || wasPaused || onStartScreen || GlobalGameData.Level == 0)
            return;

        if (mUnFocusedByAd)
            SaveLevel();
        else
            onPauseClick(clicked: false);
    }

    private void SaveLevel()
    {
        // An earlier save is better than none, so it is left as it is.
        if (!CanBeResumed)
        {
            GlobalGameData.SaveBoosters();
            return;
        }

        // The board goes first, so that a run that is killed in between never leaves this level with another's board.
        gameController.SaveData();
        GlobalGameData.SaveLevelInPlay(gameController.StarsOwed);
    }

    private void onPauseClick(bool clicked)
    {
        Log.Info($"[LevelController] onPauseClick{clicked}");
        bool inMiniGame = MiniGameController.LevelStarted;
        bool screenIsTaken = mRescueOpen || GamePause.IsHeldBy(PauseReasons.Menu);
        if ((BoardIsEmpty && !inMiniGame) || miniGameController.NotShowPause || screenIsTaken)
            return;

        GamePause.Hold(PauseReasons.Menu);

        // A save in the mini-game would record that no level is open, though an interrupted one may be waiting behind it.
        if (!inMiniGame)
            SaveLevel();

        if (clicked)
        {
            SendEvent__level_state(LevelStates.pause);
        }
        else
        {
            AdsManager.AddViewedTime = Time.LocalNow;
            Log.Info($"[LevelController] ============ AdditionalInterstitial timer start = {AdsManager.AddViewedTime}");
        }

        UIManager.ShowOptionPause(StartPauseScreenType.Pause, button => OnPauseMenuClosed(button, inMiniGame, clicked), clicked);
    }

    private void OnPauseMenuClosed(StartPauseScreenBtnTypes button, bool inMiniGame, bool clicked)
    {
        GamePause.Release(PauseReasons.Menu);
        if (button == StartPauseScreenBtnTypes.Play)
        {
            if (!inMiniGame)
                SendEvent__level_state(LevelStates.resume);
            if (!clicked)
                AdsManager.StartAdditionalInterstitial();
        }
        else if (inMiniGame)
        {
            miniGameController.Restart();
        }
        else if (!mLevelEnded)
        {
            Attempt.ReportFinish(LevelFinishResultTypes.restart, LevelFinishReasonTypes.restart);
            GlobalGameData.CurrentGameState = GlobalGameData.GameStates.Other;
            StartLevel(needRestore: false, mOnLevelEndCallback);
        }
    }
}
