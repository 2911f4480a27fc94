namespace Quibra.game;

/// <summary>The popup after a won mini-game, whose stars go toward the same chest as a level's.</summary>
public sealed class MiniGameFinishPopup : ChestScreen
{
    private Action<FinishScreen.BtnTypes>? mBtnClickedCallback;

    public required Button continueBtn { get; init; }

    public required Label descrText { get; init; }

    public required Label descrText2 { get; init; }

    protected override IEnumerable<Button> LeaveButtons => [continueBtn];

    /// <param name="onBtnClicked">Runs once, when the popup has closed and its interstitial has ended.</param>
    public void Show(Action<FinishScreen.BtnTypes> onBtnClicked)
    {
        mBtnClickedCallback = onBtnClicked;
        descrText.Text = LocalizationManager.Format("MINIGAME_FINISH_MESSAGE1", GlobalGameData.Level);
        descrText2.Text = LocalizationManager.Format("MINIGAME_FINISH_MESSAGE2", MiniGameController.MiniGameEveryLevels, "XXX");
        Open();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BindWhileOpen(continueBtn, onContinueClick);
    }

    private void onContinueClick() => HideWithNextLevelAd(() => mBtnClickedCallback?.Invoke(FinishScreen.BtnTypes.Continue));
}
