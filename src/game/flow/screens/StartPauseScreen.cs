/*
 * Shows the start menu and hands the player's choice back through one callback. Show stores that
 * callback and sets up the buttons; play and restart both go through Leave, which closes the
 * screen, brings the banner back and reports the choice after the interstitial. Options, help and
 * gifts open their own screens and leave the callback in place. OnCreated wires the buttons, and
 * the data events later refresh the play label and the login and debug buttons. The mini-game
 * strip is redrawn from MiniGameController's static state whenever the component is enabled.
 */
using Quibra.ads;
using Quibra.Framework;

namespace Quibra.game;

/// <summary>The start menu: play, options, gifts, help and the way to the next mini-game.</summary>
public sealed class StartPauseScreen : Component
{
    private StartPauseScreenType mCurType;
    /// <summary>
    /// Taken by Leave, so a Show gets at most one answer. Hide does not touch it.
    /// </summary>
    private Action<StartPauseScreenBtnTypes>? mOnBtnClickAction;

    /// <summary>
    /// Null until OnCreated has run; readers must allow for that, as IsShowing and CurrentType do.
    /// </summary>
    public static StartPauseScreen? instance { get; private set; }

    public static bool IsShowing => instance.Exists() && instance.Owner.IsActive;

    /// <summary>
    /// Reads Start before the screen exists. After Hide it still gives the type of the last Show.
    /// </summary>
    public static StartPauseScreenType CurrentType => instance?.mCurType ?? StartPauseScreenType.Start;

    public required Button startContinueBtn { get; init; }

    public required Button restartBtn { get; init; }

    public required Button optionsBtn { get; init; }

    public required Button helpBtn { get; init; }

    public required Button giftBtn { get; init; }

    /// <summary>Opens the ad mediation's test suite.</summary>
    public required Button medDebug { get; init; }

    /// <summary>The social login; <see cref="Network"/> handles its press.</summary>
    public required Button fbBt { get; init; }

    public required Label startContinueBtnText { get; init; }

    public required Slider _miniGameSlider { get; init; }

    public required Label miniGameBtnDescr { get; init; }

    public required SceneObject _miniStartGameButton { get; init; }

    public required SceneObject animatedBackground { get; init; }

    /// <summary>The callback runs once, after the interstitial if one is ready.</summary>
    public void Show(StartPauseScreenType type, Action<StartPauseScreenBtnTypes>? onBtnClick)
    {
        mOnBtnClickAction = onBtnClick;
        mCurType = type;
        AdsManager.HideBannerAd();
        // Only Start sets the label and these four buttons; with Pause they stay as they last
        // were.
        if (type == StartPauseScreenType.Start)
        {
            ShowLevel();
            restartBtn.SetActive(false);
            startContinueBtn.SetActive(true);
            optionsBtn.SetActive(true);
            helpBtn.SetActive(true);
        }

        animatedBackground.SetActive(true);
        SetActive(true);
        giftBtn.SetActive(GlobalGameData.DailyRewardsActive);
    }

    /// <summary>Closes the screen without calling back.</summary>
    public void Hide()
    {
        animatedBackground.SetActive(false);
        SetActive(false);
    }

    /// <summary>
    /// Takes the same path as a press on restart, with the interstitial and the callback, which
    /// Hide leaves out.
    /// </summary>
    public void HideWithRestartBtn() => onRestartClicked();

    protected override void OnCreated()
    {
        instance = this;
        startContinueBtn.OnClick.Add(onStartContinueClicked);
        restartBtn.OnClick.Add(onRestartClicked);
        optionsBtn.OnClick.Add(onOptionsClicked);
        helpBtn.OnClick.Add(onHelpClicked);
        giftBtn.OnClick.Add(OnGiftsClick);
        SetFbAndMediationBt();
    }

    protected override void OnEnabled() => ShowMiniGameProgress();

    protected override void OnStarted()
    {
        // Each listener added here has its removal in OnDestroyed; a new one needs the same pair,
        // or the event would go on calling a destroyed screen.
        EventController.AddListener(EventMessage.OnDataMerge, OnDataMerge);
        EventController.AddListener(EventMessage.OnDataFetched, OnDataFetched);
    }

    protected override void OnFrame()
    {
        // During a login the button keeps its state. Otherwise it is checked each frame, as both
        // conditions can change while the menu is open.
        if (!Network.inFbLogin)
            fbBt.SetActive(TestLogic.Instance.GetFbButtonState() && Network.CanStartSocialLogin);
    }

    protected override void OnDestroyed()
    {
        EventController.RemoveListener(EventMessage.OnDataMerge, OnDataMerge);
        EventController.RemoveListener(EventMessage.OnDataFetched, OnDataFetched);
    }

    private static string GetStringByNumber(int levelsLeft)
    {
        // The arms are tried in order, so the second one means 2 to 4: 1 gives MINIGAME1, 3 gives
        // MINIGAME2 and 7 gives MINIGAME3. The caller has already returned for 0 or less.
        string key = levelsLeft switch
        {
            1 => "FINISH_SCREEN_BTN_MINIGAME1",
            <= 4 => "FINISH_SCREEN_BTN_MINIGAME2",
            _ => "FINISH_SCREEN_BTN_MINIGAME3",
        };
        return LocalizationManager.Format(key, levelsLeft, "XXX");
    }

    private static void onOptionsClicked() => UIManager.GetOptionsScreen().Show(StartPauseScreenType.Start, null);

    private static void onHelpClicked() => UIManager.GetHelpScreen().Show();

    private static void OnGiftsClick() => UIManager.ShowGiftsScreen();

    private void onStartContinueClicked() => Leave(PlacementId.start_level_start, StartPauseScreenBtnTypes.Play);

    private void onRestartClicked() => Leave(PlacementId.pause_restart, StartPauseScreenBtnTypes.Restart);

    private void OnDataMerge() => ShowLevel();

    private void OnDataFetched() => SetFbAndMediationBt();

    private void Leave(PlacementId placement, StartPauseScreenBtnTypes result)
    {
        // Taken before the ad starts, so a second press finds null and reports nothing. The lambda
        // needs the local copy, as the field is empty by then.
        Action<StartPauseScreenBtnTypes>? report = OneShot.Take(ref mOnBtnClickAction);
        Hide();
        AdsManager.ShowBannerAd();
        ScreenAds.ShowInterstitial(placement, _ => report?.Invoke(result));
    }

    private void ShowLevel() =>
        startContinueBtnText.Text = LocalizationManager.Format("key_startscreen_play_btn", GlobalGameData.Level);

    private void SetFbAndMediationBt()
    {
        medDebug.SetActive(TestLogic.Instance.GetInTestMode());
        // Set and not Add, because this method runs again at each data fetch and would otherwise
        // pile up handlers.
        medDebug.OnClick.Set(AdsManager.LaunchTestSuite);
        fbBt.SetActive(TestLogic.Instance.GetFbButtonState());
    }

    private void ShowMiniGameProgress()
    {
        bool enabled = MiniGameController.MiniGameEnable;
        // A disabled mini-game counts as 0 left, which hides the slider, while the enabled test
        // hides the button. If one is due every 5 levels and 2 are won, 3 are left and the slider
        // stands at 2 of 5; at 5 won the button replaces it.
        int levelsLeft = enabled ? MiniGameController.GetHowLevelForMiniGameNeed() : 0;
        _miniStartGameButton.SetActive(enabled && levelsLeft <= 0);
        _miniGameSlider.SetActive(levelsLeft > 0);
        if (levelsLeft <= 0)
            return;

        _miniGameSlider.SetRange(0, MiniGameController.MiniGameEveryLevels);
        _miniGameSlider.Value = MiniGameController.MiniGameEveryLevels - levelsLeft;
        miniGameBtnDescr.Text = GetStringByNumber(levelsLeft);
    }
}
