/*
 * Gives the rest of the game static calls that are forwarded to the scene's screens through
 * s_instance, which OnCreated sets. Most calls go through Instance and throw when no manager has
 * been created, while IsOptionsOpen and GetBoosterHintBtn answer false or null instead. The HUD is
 * three containers that HideStageUI parks and deactivates and ShowStageUIAnim slides back, both
 * working on mSeq. The start and pause screen turns off both canvases while it is up, and the
 * loading screen is reached through its own static instance.
 */
using Quibra.ui;
using vestrimonal.ui;

namespace Quibra.game;

/// <summary>Holds every screen and the level's HUD, so that any part of the game can open one without a reference.</summary>
public sealed class UIManager : Component
{
    /// <summary>
    /// Overwritten by each manager that is created, so the latest one receives the static calls.
    /// </summary>
    private static UIManager? s_instance;

    /// <summary>
    /// The running HUD slide, kept so that hiding can kill it half way.
    /// </summary>
    private Sequence? mSeq;

    public required Canvas canvasGamePlay { get; init; }

    public required Canvas canvasUI { get; init; }

    public required BombScreen bombScreenUI { get; init; }

    public required StartPauseScreen startpauseScreenUI { get; init; }

    public required FinishScreen finishScreenUI { get; init; }

    public required AddTimeScreen addTimeScreenUI { get; init; }

    public required OptionsScreen optionsScreenUI { get; init; }

    public required HelpScreen helpScreenUI { get; init; }

    public required InfoPopupScreen infoPopupScreenUI { get; init; }

    public required PreloaderScreen preloaderScreenUI { get; init; }

    public required CheckInternetWarningScreen checkInternetWarningScreenUI { get; init; }

    public required GiftsScreen giftsScreenUI { get; init; }

    public required SceneObject adsFailPopup { get; init; }

    /// <summary>Like the other two containers, it is in place when its position's y is 0.</summary>
    public required SceneObject mainUITopContainer { get; init; }

    public required SceneObject mainUIBottomContainer { get; init; }

    public required SceneObject additionalUITopContainer { get; init; }

    /// <summary>
    /// Hide positions are where HideStageUI parks the containers. A slide moves only y, so the x
    /// given here is also the x of the container once shown.
    /// </summary>
    public required Vector2 mainUITopContainerHidePos { get; init; }

    public required Vector2 mainUIBottomContainerHidePos { get; init; }

    public required Vector2 additionalUITopContainerHidePos { get; init; }

    public required SceneObject hintBtnRT { get; init; }

    public required SceneObject timerTextPanel { get; init; }

    /// <summary>
    /// Reads the field and not Instance, so asking before a manager exists gives false and does not
    /// throw.
    /// </summary>
    public static bool IsOptionsOpen => s_instance?.optionsScreenUI.Owner.IsActive == true;

    /// <summary>Whether this level is played against the clock, and so shows it.</summary>
    internal static bool ShowsTimer => GlobalGameData.Level != 1 && GlobalGameData.TimerEnabled && !MiniGameController.IsOnScreen;

    private static UIManager Instance => s_instance ?? throw new InvalidOperationException("The scene has no screen manager.");

    /// <summary>
    /// Pairs each container with its parking place, so that hiding and showing treat the same set.
    /// A new HUD container has to be added here to take part in either.
    /// </summary>
    private (SceneObject Container, Vector2 HidePos)[] Hud =>
    [
        (mainUITopContainer, mainUITopContainerHidePos),
        (mainUIBottomContainer, mainUIBottomContainerHidePos),
        (additionalUITopContainer, additionalUITopContainerHidePos),
    ];

    public static void HideStageUI()
    {
        // A slide still running would go on pulling the containers toward y 0 after they are
        // parked, so it is stopped first.
        Instance.mSeq?.Kill();
        foreach ((SceneObject container, Vector2 hidePos) in Instance.Hud)
        {
            container.Position = hidePos;
            container.SetActive(false);
        }
    }

    public static void ShowStageUIAnim(Action? completeCallback = null)
    {
        // The three moves are joined and so run together for half a second. OutBack carries each
        // container slightly past 0 before it settles there.
        Sequence slide = Instance.NewSequence(ref Instance.mSeq);
        foreach ((SceneObject container, _) in Instance.Hud)
        {
            container.SetActive(true);
            slide.Join(container.MoveYTo(0, 0.5f, Ease.OutBack));
        }
        // Decided again at each showing, since the level and the mini-game state can differ from
        // the last time. On level 1, for example, the panel stays off even with the timer enabled.
        Instance.timerTextPanel.SetActive(ShowsTimer);
        slide.OnComplete(completeCallback);
    }

    /// <summary>
    /// Both canvases are off until a button is reported. They come back before onBtnClick runs, so
    /// the caller's handler finds them enabled and may itself turn them off by opening the screen
    /// again.
    /// </summary>
    public static void ShowStartPauseScreen(StartPauseScreenType screenType, Action<StartPauseScreenBtnTypes>? onBtnClick)
    {
        Log.Info("[UI Manager] Menu show");
        EnableCanvases(false);
        Instance.startpauseScreenUI.Show(screenType, button =>
        {
            EnableCanvases(true);
            onBtnClick?.Invoke(button);
        });
    }

    /// <summary>
    /// Closing from code turns the canvases on here, because this path does not depend on a button
    /// being reported.
    /// </summary>
    public static void HideStartPauseScreen()
    {
        Log.Info("[UI Manager] Menu Hide");
        Instance.startpauseScreenUI.Hide();
        EnableCanvases(true);
    }

    /// <summary>
    /// Leaves the canvases as they are, unlike HideStartPauseScreen. Within this class, the
    /// callback handed over in ShowStartPauseScreen is what enables them when a button is reported.
    /// </summary>
    public static void HideStartPauseScreenWithRestartBtn()
    {
        Log.Info("[UI Manager] Menu Hide");
        Instance.startpauseScreenUI.HideWithRestartBtn();
    }

    public static void ShowOptionPause(
        StartPauseScreenType screenType, Action<StartPauseScreenBtnTypes>? onBtnClick, bool clicked)
    {
        Log.Info("[UI Manager] Pause show");
        Instance.optionsScreenUI.Show(screenType, onBtnClick, clicked);
    }

    public static void BombScreenShow(Action<BombScreen.BtnTypes> onBtnClick) => Instance.bombScreenUI.Show(onBtnClick);

    public static void BombScreenHide(Action? complete) => Instance.bombScreenUI.Hide(complete);

    public static void FinishScreenShow(Action<FinishScreen.BtnTypes> onBtnClick) => Instance.finishScreenUI.Show(onBtnClick);

    public static void ShowGiftsScreen() => Instance.giftsScreenUI.Show();

    public static void ShowCheckInternetWarningScreen(Action onComplete) =>
        Instance.checkInternetWarningScreenUI.Show(onComplete);

    public static AddTimeScreen GetAddTimeScreen() => Instance.addTimeScreenUI;

    public static OptionsScreen GetOptionsScreen() => Instance.optionsScreenUI;

    public static HelpScreen GetHelpScreen() => Instance.helpScreenUI;

    public static InfoPopupScreen GetInfoPopupScreen() => Instance.infoPopupScreenUI;

    public static PreloaderScreen GetPreloaderScreen() => Instance.preloaderScreenUI;

    /// <summary>
    /// Null both when there is no manager yet and when the hint object carries no such component.
    /// </summary>
    public static BoosterHintBtn? GetBoosterHintBtn() => s_instance?.hintBtnRT.Get<BoosterHintBtn>();

    public static bool GamePrestartScreenExist() => GamePrestartScreen.Instance.Exists();

    /// <summary>
    /// Does nothing when there is no loading screen.
    /// </summary>
    public static void GamePrestartScreenSetProgress(float val) => GamePrestartScreen.Instance?.SetProgressValue(val);

    /// <summary>Calls back at once when the loading screen has already gone.</summary>
    public static void HideGamePrestartScreen(Action? complete)
    {
        if (GamePrestartScreen.Instance is { } loading)
            loading.Hide(complete);
        else
            complete?.Invoke();
    }

    /// <summary>
    /// The instance must be set before HideStageUI, which reaches the containers through it. The
    /// HUD therefore starts hidden and waits for ShowStageUIAnim.
    /// </summary>
    protected override void OnCreated()
    {
        s_instance = this;
        HideStageUI();
    }

    /// <summary>
    /// Each listener added here is removed in OnDisabled with the same method. Keep the two lists
    /// matched, or a disabled manager would still react to events.
    /// </summary>
    protected override void OnEnabled()
    {
        EventController.AddListener(EventMessage.OnTimerDisabled, OnTimerDisabled);
        EventController.AddListener(EventMessage.RewardAdNotReady, OnRewardAdNotReady);
    }

    protected override void OnDisabled()
    {
        EventController.RemoveListener(EventMessage.OnTimerDisabled, OnTimerDisabled);
        EventController.RemoveListener(EventMessage.RewardAdNotReady, OnRewardAdNotReady);
    }

    private static void EnableCanvases(bool enabled) => Instance.canvasGamePlay.Enabled = Instance.canvasUI.Enabled = enabled;

    private void OnTimerDisabled() => timerTextPanel.SetActive(false);

    private void OnRewardAdNotReady() => adsFailPopup.SetActive(true);
}
