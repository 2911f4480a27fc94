/*
 * Reports whether the player takes the ad or restarts after a bomb has ended the level. Show
 * stores the callback and hands both click handlers to Offer with the bomb as the reason for
 * losing; the ad press reports directly, and restart reports through Hide.
 */
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>Offers to go on without bombs after one has exploded.</summary>
public sealed class BombScreen : RescueScreen
{
    private Action<BtnTypes>? mOnBtnClickCallback;

    public enum BtnTypes
    {
        AdBtn,
        Restart,
    }

    public required Button adBtn { get; init; }

    public required Button restartBtn { get; init; }

    protected override Button AdButton => adBtn;

    protected override Button RestartButton => restartBtn;

    public void Show(Action<BtnTypes> onBtnClick)
    {
        mOnBtnClickCallback = onBtnClick;
        Offer(LevelLoseReasonTypes.bomb, onAdBtnClick, onRestartBtnClick);
    }

    private void onAdBtnClick() => mOnBtnClickCallback?.Invoke(BtnTypes.AdBtn);

    private void onRestartBtnClick() => Hide(() => mOnBtnClickCallback?.Invoke(BtnTypes.Restart));
}
