/*
 * Fills the field with the current level when enabled, and jumps on a button click or on submit,
 * leaving through whichever screen the options popup was opened over.
 */
using System.Globalization;

namespace Quibra.game;

/// <summary>Lets a developer jump to any level from the options popup.</summary>
public sealed class LevelControlUtilUI : Component
{
    public required TextInput inputField { get; init; }

    public required Button btn { get; init; }

    private static OptionsScreen optionsPopup => UIManager.GetOptionsScreen();

    protected override void OnStarted()
    {
        btn.OnClick.Add(Jump);
        inputField.OnSubmit.Add(Jump);
    }

    protected override void OnEnabled() => inputField.Text = $"{GlobalGameData.Level}";

    private void Jump()
    {
        // Text that is not a whole number is ignored, and the popup stays open.
        if (!optionsPopup.IsOpen || !int.TryParse(inputField.Text, CultureInfo.InvariantCulture, out int level))
            return;

        // Zero and negative input become level 1, and no upper limit is applied here.
        GlobalGameData.DebugSetNewLevel(Math.Max(level, 1));
        GlobalGameData.CurrentGameState = GlobalGameData.GameStates.Other;
        if (optionsPopup.PausesLevel)
        {
            optionsPopup.OnRestartClick();
        }
        else
        {
            optionsPopup.SetActive(false);
            UIManager.HideStartPauseScreenWithRestartBtn();
        }
    }
}
