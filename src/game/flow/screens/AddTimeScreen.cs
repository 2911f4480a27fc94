using qxtools;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>Offers more time when the countdown has run out.</summary>
public sealed class AddTimeScreen : RescueScreen
{
    public enum BtnTypes
    {
        AdsBtn,
        RestartBtn,
    }

    public required Button AdsBtn { get; init; }

    public required Button RestartBtn { get; init; }

    public required Label adsBtnText { get; init; }

    protected override Button AdButton => AdsBtn;

    protected override Button RestartButton => RestartBtn;

    public void Show(Action<BtnTypes> onBtnClickCallback)
    {
        int needVal = GlobalGameData.GetAddTimeBoosterSecs(GlobalGameData.LevelDifficulty.GetDiff());
        adsBtnText.Text = LocalizationManager.Format($"key_addtimescreen_get_btn_{QXTools.GetDeclensionForAllDigit(needVal)}", needVal);
        Offer(LevelLoseReasonTypes.time_up, () => onBtnClickCallback(BtnTypes.AdsBtn), () => onBtnClickCallback(BtnTypes.RestartBtn));
    }
}
