/*
 * One routine, Run, drives the whole game: it prepares the player, passes the consent step, plays
 * the first-start sequence if it applies, and then repeats PlayLevel without end. Each step is a
 * nested routine or a Wait that a callback completes, so screens and controllers steer the flow
 * only by calling back. The fields carry choices between steps: _playClicked releases the start
 * screen, needShowStartScreen decides whether the next level has one, and mInterruptedLevel marks
 * a board to restore.
 */
using Quibra.ads;
using Quibra.analytics.adstargeting;
using Quibra.analytics.gameevents;
using Quibra.audio;
using Quibra.game.gameplay;

namespace Quibra.game;

/// <summary>Runs the game from start-up on: consent, the first-run tutorial, and then level after level for ever.</summary>
public sealed partial class MainController : Component
{
    private bool _playClicked;
    private bool needShowStartScreen;

    /// <summary>The level that the last run left half-played, until a level has started.</summary>
    private int? mInterruptedLevel;

    public required LevelController levelController { get; init; }

    public required AudioServices audioServices { get; init; }

    public required MiniGameController _miniGameController { get; init; }

    public required Button _miniGameStartButton { get; init; }

    /// <summary>Plays the mini-game from the start screen; the level follows when it is finished.</summary>
    public void StartMiniGame()
    {
        UIManager.HideStageUI();
        // The completion only releases the wait in PlayLevel. If the start fails, the start screen
        // stays up and _playClicked stays false, so the player can still leave by that screen's
        // own buttons.
        if (!TryStartMiniGame(() => _playClicked = true))
            return;

        UIManager.HideStartPauseScreen();
        Log.Info("[MainController] MiniGameLevel started");
    }

    protected override void OnCreated()
    {
        Time.TargetFrameRate = GlobalGameData.FPS;
        // Must come before the event below, which reports the language codes and the chosen
        // language file.
        LocalizationManager.Init();
        GameEventsAnalyticsManager.SendEvent__game_started(
            LocalizationManager.DeviceLanguageCode,
            LocalizationManager.DeviceRegionCode,
            LocalizationManager.DeviceScriptCode,
            LocalizationManager.SelectedLanguageFileName);
    }

    protected override void OnStarted()
    {
        _miniGameStartButton.OnClick.Set(StartMiniGame);
        Log.Info("[MainController::Start]");
        IncrementSession();
        StartRoutine(Run());
    }

    private static IEnumerator FakeProgress()
    {
        // Fills the second half of the bar over about one second: at 0.4 seconds it shows 0.7. The
        // loop ends without drawing the last step, hence the explicit 1 after it.
        for (float elapsed = 0; elapsed < 1; elapsed += Time.Delta)
        {
            UIManager.GamePrestartScreenSetProgress(0.5f + elapsed * 0.5f);
            yield return null;
        }
        UIManager.GamePrestartScreenSetProgress(1);
    }

    private static Wait HideLoadingScreen() => Wait.For(UIManager.HideGamePrestartScreen);

    private static void ReportMilestone(int levelWon)
    {
        Action? report = levelWon switch
        {
            5 => AdsTargetingAnalyticsManager.LOG_EVENT_LEVEL_COMPLETED_5,
            10 => AdsTargetingAnalyticsManager.LOG_EVENT_LEVEL_COMPLETED_10,
            20 => AdsTargetingAnalyticsManager.LOG_EVENT_LEVEL_COMPLETED_20,
            40 => AdsTargetingAnalyticsManager.LOG_EVENT_LEVEL_COMPLETED_40,
            _ => null,
        };
        report?.Invoke();
    }

    /// <summary>Returns what a win adds to the chest, and none for a loss.</summary>
    private static GlobalGameData.ProgressData? StoreResult(bool successEnd)
    {
        // Runs for a loss too. A win is saved a second time below, after the mini-game counter and
        // the chest progress have moved on.
        GlobalGameData.SaveData(false);
        if (!successEnd)
            return null;

        MiniGameController.StandardLevelsCompleted++;
        GlobalGameData.ProgressData progress = GlobalGameData.SetNewProgress();
        GlobalGameData.SaveData(true);
        return progress;
    }

    private IEnumerator Run()
    {
        // Has to finish first, since the first-start test below reads the level that the player's
        // state supplies.
        yield return InitPlayer();

        // Marked before any waiting: the ad provider records consent for a player whom it finds unmarked.
        bool firstStart = GlobalGameData.Level == 0 && GlobalGameData.TutorEnabled;
        if (firstStart)
            GDPRManager.SetNeedShowGDPR();

        if (UIManager.GamePrestartScreenExist())
            yield return FakeProgress();
        Log.Info("[MainController] GDPR on start");
        // The answer itself is ignored here; the routine only waits until the consent step reports
        // that it is over.
        yield return Wait.For(done => GDPRManager.ShowGDPR(GDPRShowTypes.OnGameStart, _ => done()));

        if (firstStart)
            yield return PlayFirstStart();
        while (true)
            yield return PlayLevel();
    }

    private IEnumerator InitPlayer()
    {
        // Asked first, because initialising the player's state ends the install session.
        bool isInstallSession = GlobalGameData.IsInstallSession();
        yield return Wait.For(GlobalGameData.Init);

        AMPManager.SetUserProperties();
        if (isInstallSession)
            GameEventsAnalyticsManager.SendEvent_user_props_debug();
        audioServices.Init();
        Log.Info($"[LOCALE_INFO] DeviceCodes: Lang:[{LocalizationManager.DeviceLanguageCode}]; "
            + $"Region:[{LocalizationManager.DeviceRegionCode}]; Script:[{LocalizationManager.DeviceScriptCode}]; "
            + $"LoadedFileName:[{LocalizationManager.SelectedLanguageFileName}]");

        // The flag is read once and then cleared, so an interrupted level is offered for restoring
        // only in the run that follows it.
        if (GlobalGameData.RestoreGameMode && !GlobalGameData.SavesDisabled)
            mInterruptedLevel = GlobalGameData.Level;
        GlobalGameData.RestoreGameMode = false;
        needShowStartScreen = GlobalGameData.Level > 1 && GlobalGameData.TimerEnabled;
    }

    /// <summary>
    /// Runs before the level loop, with the loading screen already gone. A mini-game that fails to
    /// start or a scene without a TutorialManager only skips that step; the level is raised in
    /// either case, so the loop begins past the tutorial's level.
    /// </summary>
    private IEnumerator PlayFirstStart()
    {
        yield return HideLoadingScreen();
        if (MiniGameController.MiniGameEnable && _miniGameController.MiniGameLevel == 1)
        {
            GameEventsAnalyticsManager.SendTestsActivationEvent();
            yield return PlayMiniGame();
        }

        if (Scenes.Find<TutorialManager>() is { } tutorials)
            yield return Wait.For(tutorials.StartTutorCustom);
        GlobalGameData.LevelIncrease();
    }

    private IEnumerator PlayLevel()
    {
        // Reset before the screen is shown, so that a click reported by its callback cannot be
        // overwritten. Without a start screen it is already true and the wait below passes.
        _playClicked = !needShowStartScreen;
        if (needShowStartScreen)
            UIManager.ShowStartPauseScreen(StartPauseScreenType.Start, OnStartScreenLeft);
        yield return HideLoadingScreen();
        if (needShowStartScreen)
            Log.Info("[MainController] Wait playClicked");
        yield return Wait.Until(() => _playClicked);
        needShowStartScreen = false;

        Wait checkInternetComplete = Wait.For(UIManager.ShowCheckInternetWarningScreen);
        Log.Info("[MainController] Wait checkInternetComplete");
        yield return checkInternetComplete;
        AdsManager.ShowBannerAd();

        // A merge on the start screen may have chosen another level, which the saved board does not fit.
        bool needRestore = mInterruptedLevel == GlobalGameData.Level;
        // Cleared once compared, so later levels start afresh. When it is null the comparison
        // above is false, because null equals no level number.
        mInterruptedLevel = null;
        bool gameDone = false;
        GlobalGameData.ProgressData? win = null;

        // Stored from the callback, because a level can end as the game closes, when no routine runs any more.
        levelController.StartLevel(needRestore, success => (gameDone, win) = (true, StoreResult(success)));
        Log.Info("[MainController] Wait gameDone");
        // StoreResult runs before the tuple is assigned, so the result is already saved and win is
        // set when this wait ends.
        yield return Wait.Until(() => gameDone);

        // A loss leaves win null: nothing here raises the level, and Run simply calls PlayLevel
        // again.
        if (win is { } progress)
            yield return FinishWonLevel(progress);
    }

    private void OnStartScreenLeft(StartPauseScreenBtnTypes button)
    {
        // Restart gives up the saved board, which makes needRestore false. It must be dropped
        // before _playClicked lets PlayLevel go on; any other button keeps it.
        if (button == StartPauseScreenBtnTypes.Restart)
            mInterruptedLevel = null;
        _playClicked = true;
    }

    private IEnumerator FinishWonLevel(GlobalGameData.ProgressData progress)
    {
        // Read before LevelIncrease, so the milestone and the rating rule both see the level just
        // won, not the next one.
        int level = GlobalGameData.Level;
        ReportMilestone(level);
        CountWinTowardRating(level, progress);

        // Level 0 has no finish screen: the choice is preset to Continue, and the wait below ends
        // at once. For other levels it stays null until a button is reported.
        FinishScreen.BtnTypes? btnTypeClicked = level == 0 ? FinishScreen.BtnTypes.Continue : null;
        if (btnTypeClicked is null)
            UIManager.FinishScreenShow(button => btnTypeClicked = button);
        Log.Info("[MainController] Wait finishScreenDone");
        yield return Wait.Until(() => btnTypeClicked.HasValue);

        if (btnTypeClicked == FinishScreen.BtnTypes.StartMiniGame)
        {
            UIManager.HideStageUI();
            yield return PlayMiniGame();
        }

        // Comes after the optional mini-game, so that is played while the won level is still
        // current. Only Exit brings the start screen back; Continue and the mini-game lead
        // straight into the next level.
        GlobalGameData.LevelIncrease();
        needShowStartScreen = btnTypeClicked == FinishScreen.BtnTypes.Exit;
    }

    private Wait PlayMiniGame() => Wait.For(done =>
    {
        // A failed start never calls the completion from here, so done is called directly;
        // otherwise the routine would wait for ever.
        if (!TryStartMiniGame(done))
            done();
    });

    // Whatever is wrong with the mini-game, the standard levels must go on.
    private bool TryStartMiniGame(Action completion)
    {
        try
        {
            // A refusal and an exception end alike, in the warning and false below. The completion
            // is not invoked on failure, which leaves each caller to decide how to go on.
            if (_miniGameController.TryStartLevel(_miniGameController.MiniGameLevel, completion))
                return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        Log.Warning("[MainController] MiniGameLevel start failed");
        return false;
    }
}
