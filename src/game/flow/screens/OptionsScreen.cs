/*
 * Shows the settings and, when a level passes a callback, returns Play or Restart to it. Show
 * stores the callback, chooses the visible rows and loads the toggles from GlobalGameData, and
 * each toggle writes its setting back at once. Only the timer has a further effect, which waits
 * for OK, where its value is compared with the one at opening. Both ways of closing take the
 * callback out of its field and end in Report.
 */
using Quibra.Framework;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>The settings popup, which is also the pause menu of a level.</summary>
public sealed class OptionsScreen : BaseScreen
{
    private const float PUNCH_SECONDS = 0.4f;

    private StartPauseScreenType _type;
    /// <summary>
    /// Null when no level waits for a result; this decides both the restart button and PausesLevel.
    /// </summary>
    private Action<StartPauseScreenBtnTypes>? _onBtnClickCallback;
    /// <summary>
    /// The timer setting as it was when the screen opened, so that switching it back and forth
    /// counts as no change.
    /// </summary>
    private bool initialTimerState;

    public required ToggleBtn soundsToggle { get; init; }

    public required ToggleBtn musicToggle { get; init; }

    public required ToggleBtn vibroToggle { get; init; }

    public required ToggleBtn timerToggle { get; init; }

    public required Button okBtn { get; init; }

    public required Button restartBtn { get; init; }

    public required Button policyPrivacyBtn { get; init; }

    public required Button termsBtn { get; init; }

    public required Button helpBt { get; init; }

    public required SceneObject timerToggleGO { get; init; }

    public required SceneObject titleBGMenu { get; init; }

    public required SceneObject titleBGGame { get; init; }

    public required SceneObject adsDebug { get; init; }

    public required SceneObject bannerOffonBtn { get; init; }

    public required SceneObject fpsControlGO { get; init; }

    public required SceneObject levelControlGO { get; init; }

    /// <summary>Whether a level waits for this showing's result.</summary>
    public bool PausesLevel => IsOpen && _onBtnClickCallback is not null;

    /// <param name="onBtnClick">Gets exactly one result; without it there is no restart button.</param>
    /// <param name="clicked">Whether the player asked for the pause; the menu looks the same either way.</param>
    public void Show(StartPauseScreenType type, Action<StartPauseScreenBtnTypes>? onBtnClick, bool clicked = true)
    {
        _type = type;
        _onBtnClickCallback = onBtnClick;
        SendEvent__popup_show(PopupShowTypes.settings, PopupShowStatus.show);
        // Reads the type and the callback, so both must be stored before this call.
        ChooseRows();

        soundsToggle.SetValue(GlobalGameData.SoundsEnabled);
        musicToggle.SetValue(GlobalGameData.MusicEnabled);
        vibroToggle.SetValue(GlobalGameData.VibroEnabled);
        timerToggle.SetValue(initialTimerState = GlobalGameData.TimerEnabled);
        showScreen();
    }

    /// <summary>Closes the pause menu as its restart button does.</summary>
    public void OnRestartClick()
    {
        // Held in a local while the punch plays, so a showing that begins in those 0.4 seconds can
        // store its own callback without receiving this result.
        Action<StartPauseScreenBtnTypes>? report = OneShot.Take(ref _onBtnClickCallback);

        // The punch belongs to no component, so the screen's closing cannot take the result with it.
        restartBtn.Owner.PunchPosition(new Vector2(0, -10), PUNCH_SECONDS, 8, 0.5f);
        restartBtn.Owner.PunchScale(new Vector2(0.15f, -0.15f), PUNCH_SECONDS, 8, 0.5f)
            .OnComplete(() => Report(report, StartPauseScreenBtnTypes.Restart));
        hideScreen();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(policyPrivacyBtn, onPolicyPrivacyClick);
        BindWhileOpen(termsBtn, onTermsClick);
        BindWhileOpen(okBtn, onOkClick);
        BindWhileOpen(restartBtn, OnRestartClick);
        BindWhileOpen(helpBt, onHelpClicked);
        soundsToggle.OnValueChangedEvent += onSoundsToggle;
        musicToggle.OnValueChangedEvent += onMusicToggle;
        vibroToggle.OnValueChangedEvent += onVibroToggle;
        timerToggle.OnValueChangedEvent += onTimerToggle;
    }

    /// <summary>
    /// Shared by OK and restart, so the close event is sent for either, even when there is no
    /// callback to invoke.
    /// </summary>
    private static void Report(Action<StartPauseScreenBtnTypes>? callback, StartPauseScreenBtnTypes result)
    {
        SendEvent__popup_show(PopupShowTypes.settings, PopupShowStatus.close);
        callback?.Invoke(result);
    }

    /// <summary>
    /// The assignment comes first and its value is passed on, so one expression both applies the
    /// setting and reports it.
    /// </summary>
    private static void onSoundsToggle(bool isOn) => ReportSetting(SettingsTypes.sounds, GlobalGameData.SoundsEnabled = isOn);

    private static void onMusicToggle(bool isOn) => ReportSetting(SettingsTypes.music, GlobalGameData.MusicEnabled = isOn);

    private static void onVibroToggle(bool isOn) => ReportSetting(SettingsTypes.vibro, GlobalGameData.VibroEnabled = isOn);

    /// <summary>
    /// Sends no settings event; a running level hears of the change only when onOkClick compares
    /// the values.
    /// </summary>
    private static void onTimerToggle(bool isOn) => GlobalGameData.TimerEnabled = isOn;

    private static void ReportSetting(SettingsTypes type, bool isOn) =>
        SendEvent__settings(type, isOn ? SettingsStatus.on : SettingsStatus.off);

    private static void onHelpClicked() => UIManager.GetHelpScreen().Show();

    private static void onPolicyPrivacyClick() => Application.OpenUrl(GlobalGameData.PRIVACY_URL);

    private static void onTermsClick() => Application.OpenUrl(GlobalGameData.TAC_URL);

    private void ChooseRows()
    {
        bool inMiniGame = MiniGameController.LevelStarted;
        helpBt.SetActive(!inMiniGame);
        // The timer row needs both the remote setting and a level above 1: it is hidden on level 1
        // and can appear from level 2.
        timerToggleGO.SetActive(TestLogic.Instance.GetDisableTimers() && GlobalGameData.Level > 1);
        restartBtn.SetActive(_onBtnClickCallback is not null);
        titleBGGame.SetActive(_type == StartPauseScreenType.Pause);
        titleBGMenu.SetActive(_type != StartPauseScreenType.Pause);

        adsDebug.SetActive(Application.IsDeveloper);
        bannerOffonBtn.SetActive(Application.IsDeveloper);
        fpsControlGO.SetActive(Application.IsDeveloper);
        levelControlGO.SetActive(Application.IsDeveloper && !inMiniGame);
    }

    private void onOkClick()
    {
        // Off to on restarts the level and reports Restart; on to off announces OnTimerDisabled
        // and then reports Play; an unchanged value just reports Play.
        if (GlobalGameData.TimerEnabled != initialTimerState)
        {
            // A level that began without a countdown cannot get one half-way.
            if (GlobalGameData.TimerEnabled)
            {
                OnRestartClick();
                // OnRestartClick has already closed the screen and will report Restart, so going
                // on would send a second close event.
                return;
            }
            EventController.Invoke(EventMessage.OnTimerDisabled);
        }

        hideScreen();
        // Play is reported as soon as closing begins, whereas Restart waits for its punch to end.
        Report(OneShot.Take(ref _onBtnClickCallback), StartPauseScreenBtnTypes.Play);
    }
}
