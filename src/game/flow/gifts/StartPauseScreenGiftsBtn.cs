using Quibra.game;
using qxtools;

namespace Quibra.ui;

/// <summary>The start screen's gift button, which counts down to the next free gift and unlocks when that is due.</summary>
public sealed class StartPauseScreenGiftsBtn : Component
{
    public required Label timerText { get; init; }

    public required Button btn { get; init; }

    public required SceneObject AttentionIconGO { get; init; }

    protected override void OnEnabled() => StartRoutine(CheckEverySecond());

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator CheckEverySecond()
    {
        while (true)
        {
            bool due = GiftsScreen.IsFreeGiftDue;
            btn.Interactable = due;
            AttentionIconGO.SetActive(due);
            timerText.Text = due ? "" : QXTools.FormatTimeSpan(GlobalGameData.FreeGiftNextDate - Time.UtcNow, withoutDays: true);
            yield return Wait.Seconds(1);
        }
    }
}
