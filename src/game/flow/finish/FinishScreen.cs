/*
 * Show picks the buttons for this win, stores the callback and hands over to the base class, which
 * plays the chest steps and unlocks the leave buttons. Each click handler closes the screen and
 * then reports its button. Only Continue closes through HideWithNextLevelAd, so the other two
 * exits never play that closing interstitial.
 */
namespace Quibra.game;

/// <summary>The popup after a won level, which reports where the player wants to go next.</summary>
public sealed class FinishScreen : ChestScreen
{
    private Action<BtnTypes>? mBtnClickedCallback;

    public enum BtnTypes
    {
        StartMiniGame,
        Continue,
        Exit,
    }

    public required Button continueBtn { get; init; }

    public required Button exitBtn { get; init; }

    public required Button startMiniGameButton { get; init; }

    public required SceneObject miniGameButtonContainer { get; init; }

    public required Label descrText { get; init; }

    protected override IEnumerable<Button> LeaveButtons => [startMiniGameButton, continueBtn, exitBtn];

    /// <param name="onBtnClicked">Runs once, when the screen has closed and its interstitial has ended.</param>
    public void Show(Action<BtnTypes> onBtnClicked)
    {
        // The mini-game button replaces the exit button. With no levels left to wait and the
        // mini-game enabled, exit is hidden; with one level left, exit shows if its own setting
        // allows.
        bool offersMiniGame = MiniGameController.GetHowLevelForMiniGameNeed() <= 0 && MiniGameController.MiniGameEnable;
        miniGameButtonContainer.SetActive(offersMiniGame);
        exitBtn.SetActive(!offersMiniGame && GlobalGameData.ui_win_exit_button_enable);
        descrText.Text = LocalizationManager.Format("key_finishscreen_descr", GlobalGameData.Level);
        mBtnClickedCallback = onBtnClicked;
        Open();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(startMiniGameButton, StartMIniGame);
        BindWhileOpen(continueBtn, onContinueClick);
        BindWhileOpen(exitBtn, onExitClick);
    }

    private void StartMIniGame() => hideScreen(() => mBtnClickedCallback?.Invoke(BtnTypes.StartMiniGame));

    private void onContinueClick() => HideWithNextLevelAd(() => mBtnClickedCallback?.Invoke(BtnTypes.Continue));

    /// <summary>
    /// The HUD goes before the closing animation starts, not after it.
    /// </summary>
    private void onExitClick()
    {
        UIManager.HideStageUI();
        hideScreen(() => mBtnClickedCallback?.Invoke(BtnTypes.Exit));
    }
}
