using Quibra.ads;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>Runs the triple-match levels that are offered between standard levels, from the deal to the finish popup.</summary>
public sealed partial class MiniGameController : Component
{
    public const string StandardLevelsCompletedKey = "StandartLevelsCompleted";
    public const string MiniGameLevelKey = "MiniGameLevel";

    private MiniGameLevelService? _miniGameLevelService;
    private MiniGameLevelModel? _currentLevel;
    private int _miniGameStarsPerTile;
    private DateTime _startLevelTime;
    private Action? _completeCallback;

    /// <summary>The score is shared with the standard game, where an interrupted level may be waiting with its stars.</summary>
    private int mStandardLevelStars;

    /// <summary>False until the controller is created, and for good when the level data cannot be read.</summary>
    public static bool MiniGameEnable { get; set; }

    /// <summary>How many standard levels must be won between two mini-games.</summary>
    public static int MiniGameEveryLevels { get; set; }

    /// <summary>True from the start of a level until its win.</summary>
    public static bool LevelStarted { get; private set; }

    /// <summary>True from the start of a level until its finish popup has closed; the level timer is off meanwhile.</summary>
    public static bool IsOnScreen { get; private set; }

    /// <summary>The standard levels won since the last mini-game was.</summary>
    public static int StandardLevelsCompleted
    {
        get => Prefs.GetInt(StandardLevelsCompletedKey);
        set => Prefs.SetInt(StandardLevelsCompletedKey, value);
    }

    /// <summary>The level to play next. It keeps counting when the last level of the data repeats.</summary>
    public int MiniGameLevel { get; private set; } = 1;

    public required SceneObject _uiBlocker { get; init; }

    public Button? _pauseButton { get; init; }

    public required SceneObject _gameplayBottomPanel { get; init; }

    public required SceneObject _startScorePanel { get; init; }

    public required SceneObject _timerPanel { get; init; }

    /// <summary>The standard board.</summary>
    public required SceneObject _mainGameContainer { get; init; }

    public required MiniGameFinishPopup _finishPopup { get; init; }

    private MiniGameLevelModel Level => _currentLevel ?? throw new InvalidOperationException("No mini-game has been started.");

    /// <summary>The standard levels still to win; at 0 or less the mini-game is due.</summary>
    public static int GetHowLevelForMiniGameNeed()
    {
        int left = MiniGameEveryLevels - StandardLevelsCompleted;
        Log.Info($"[MiniGameController] Levels left {left} (completed {StandardLevelsCompleted} / {MiniGameEveryLevels})");
        return left;
    }

    /// <summary>Starts a level, unless one is on screen or its data is unusable; a refusal changes nothing.</summary>
    /// <param name="callback">Runs once, when the level is won and its popup has closed.</param>
    /// <exception cref="InvalidDataException">The level's tiles do not come in threes.</exception>
    public bool TryStartLevel(int level, Action callback)
    {
        if (IsOnScreen || _miniGameLevelService?.GetLevelById(level) is not { } model)
            return false;
        if (model.TileCount % MiniGameCards.TRIPLE != 0)
            throw new InvalidDataException("Not correct tile count in json");
        if (FindFault(model) is { } fault)
        {
            Log.Error($"[MiniGameController] Level {model.LevelId} cannot be played: {fault}");
            return false;
        }

        _currentLevel = model;
        _completeCallback = callback;
        mStandardLevelStars = GlobalGameData.StarsScore;
        IsOnScreen = true;
        StartLevel(afterRestart: false);
        return true;
    }

    /// <summary>Deals the running level anew; a level that is already won stays won.</summary>
    public void Restart()
    {
        if (!LevelStarted)
            return;

        ScreenAds.ShowInterstitial(PlacementId.pause_restart, _ => { });
        DropAttempt();
        StartLevel(afterRestart: true);
        AttributionManager.TrackLevelEvent(AttributionManager.LevelFinish, "lose");
    }

    protected override void OnCreated()
    {
        MiniGameLevel = Prefs.GetInt(MiniGameLevelKey, 1);
        try
        {
            _miniGameLevelService = new MiniGameLevelService();
        }
        catch (Exception failure)
            when (failure is InvalidDataException or FormatException or InvalidCastException or ArgumentException)
        {
            Log.Error($"[MiniGameController] The level data cannot be read, so there is no mini-game: {failure.Message}");
            return;
        }

        MiniGameEnable = _miniGameLevelService.GetMiniGameEnabled();
        MiniGameEveryLevels = _miniGameLevelService.GetMiniGameEveryLevel();
        _miniGameStarsPerTile = _miniGameLevelService.GetMiniGameStarsPerTile();
    }

    protected override void OnEnabled() => MiniGameTile.OnTileClicked += OnTileClicked;

    protected override void OnDisabled() => MiniGameTile.OnTileClicked -= OnTileClicked;

    private void StartLevel(bool afterRestart)
    {
        _startLevelTime = Time.LocalNow;
        _removedTileCount = 0;
        LevelStarted = true;
        if (MiniGameLevel == 1 && !afterRestart)
            StartTutorial();

        SendEvent__mini_game_level_start(MiniGameLevel, Level.CardsType);
        AttributionManager.TrackLevelEvent(AttributionManager.LevelStart, "start");
        AttributionManager.SendLevelStartEvent();
        GlobalGameData.StarsScoreReset();

        SetGameField();
        ShowLevelUI();
        ShowStartAnimation();
        AllowPlay();
    }

    private void ShowLevelUI()
    {
        // Sliding the HUD in switches all of it on, so the parts that the mini-game has no use for go afterwards.
        UIManager.ShowStageUIAnim();
        _gameplayBottomPanel.SetActive(false);
        _timerPanel.SetActive(Level.Time > 0);
        _startScorePanel.SetActive(true);
        _mainGameContainer.SetActive(false);
        _miniGameContainer.SetActive(true);
        LevelText.Instance?.SetText(MiniGameLevel);
    }

    private void AllowPlay()
    {
        _pauseButton?.Interactable = true;
        _uiBlocker.SetActive(false);
    }

    /// <summary>Stops all that the attempt has under way, so that none of it lands in the next deal.</summary>
    private void DropAttempt()
    {
        StopAllRoutines();
        _starsPool.ResetStars();
        CloseNoMovePopups();
        ResetTiles();
    }

    private IEnumerator FinishLevel()
    {
        LevelStarted = false;
        _uiBlocker.SetActive(true);
        BookWin();
        ResetTiles();

        yield return Wait.Seconds(1);
        _uiBlocker.SetActive(false);
        _finishPopup.Show(_ => Leave());
        Log.Error("MIniGame Level finish");
    }

    private void BookWin()
    {
        // The last stars are still in the air, and they count too.
        GlobalGameData.StarsScore = _removedTileCount * _miniGameStarsPerTile;
        StandardLevelsCompleted = 0;
        GlobalGameData.CountWonLevel(() => AttributionManager.TrackLevelEvent(AttributionManager.LevelFinish, "win"));
        SendEvent__mini_game_level_finish(
            MiniGameLevel,
            LevelFinishResultTypes.win,
            time: Elapsed.SecondsSince(_startLevelTime),
            progress: _removedTileCount * 100 / Level.TileCount,
            GlobalGameData.StarsScore,
            Level.CardsType);

        GlobalGameData.SetNewProgress();
        Prefs.SetInt(MiniGameLevelKey, ++MiniGameLevel);
        GlobalGameData.SaveBoosters();
    }

    private void Leave()
    {
        IsOnScreen = false;
        GlobalGameData.StarsScore = mStandardLevelStars;
        _miniGameContainer.SetActive(false);
        _mainGameContainer.SetActive(true);
        UIManager.HideStageUI();
        _completeCallback?.Invoke();
    }
}
