/*
 * Puts the number of seconds on offer on the ad button and reports the player's choice to the
 * caller. Show stores the callback before it calls Offer with the two click handlers. An ad press
 * reports directly, while a restart press hands its report to Hide.
 */
using qxtools;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>Offers more time when the countdown has run out.</summary>
public sealed class AddTimeScreen : RescueScreen
{
    private Action<BtnTypes>? mBtnClickCallback;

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
        int pluralForm = QXTools.GetDeclensionForAllDigit(needVal);
        // The number also picks the text through its plural form: form 2 reads
        // key_addtimescreen_get_btn_2.
        adsBtnText.Text = LocalizationManager.Format($"key_addtimescreen_get_btn_{pluralForm}", needVal);
        mBtnClickCallback = onBtnClickCallback;
        Offer(LevelLoseReasonTypes.time_up, onAdsClick, onRestartClick);
    }

    private void onAdsClick() => mBtnClickCallback?.Invoke(BtnTypes.AdsBtn);

    private void onRestartClick() => Hide(() => mBtnClickCallback?.Invoke(BtnTypes.RestartBtn));
}
