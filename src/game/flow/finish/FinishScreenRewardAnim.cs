/*
 * Show resets the state for one reward and starts the opening. The double button plays a rewarded
 * ad and, on success, sets mNeedDouble and leaves only the take button. Nothing is granted until
 * the take button starts Take, which flies the icon, reports and grants the reward, fades the
 * overlay and calls back.
 */
using Quibra.ads;
using Quibra.analytics.gameevents;

namespace Quibra.game;

/// <summary>The overlay in which a chest opens, and its reward is doubled by an ad or taken as it is.</summary>
public sealed partial class FinishScreenRewardAnim : Component
{
    private GlobalGameData.RewardTypes mRewardType;
    private int mRewardAmount;
    private Action<bool>? mCompleteCallback;
    private bool mNeedDouble;
    /// <summary>
    /// Only passed on to the analytics event; it does not alter the animation or the amount.
    /// </summary>
    private bool mOpenNow;
    private IRewardAdsWatchManager? mRewardAdsWatcher;
    private Sequence? seq;

    /// <summary>
    /// With a base amount of 3 this gives 3, or 6 once the ad has been watched.
    /// </summary>
    private int Amount => mNeedDouble ? 2 * mRewardAmount : mRewardAmount;

    public void SetupDI(IRewardAdsWatchManager rewardAdsWatcher) => mRewardAdsWatcher = rewardAdsWatcher;

    /// <param name="openNow">Whether the chest was opened early, for an ad.</param>
    /// <param name="completeCallback">Learns, once the boosters are granted, whether they were doubled.</param>
    public void Show(GlobalGameData.RewardTypes rewardType, bool openNow, Action<bool>? completeCallback)
    {
        SetActive(true);
        mOpenNow = openNow;
        mCompleteCallback = completeCallback;
        mRewardType = rewardType;
        mRewardAmount = GlobalGameData.GetAmountForReward(rewardType);
        mNeedDouble = false;

        rewardCountText.Text = $"x{Amount}";
        rewardIconImg.Sprite = rewardType.ByBooster(hintIcon, shuffleIcon, imagesIcon) ?? rewardIconImg.Sprite;
        AllowButtons(true);
        InternetChecker.UnregisterButton(DoubleRewardBtn);
        InternetChecker.RegisterButton(DoubleRewardBtn);
        CloseChest();
        OpenChest();
    }

    protected override void OnCreated()
    {
        RememberPlaces();
        GetRewardBtn.OnClick.Add(onGetRewardClick);
        DoubleRewardBtn.OnClick.Add(onDoubleRewardClick);
    }

    private void AllowButtons(bool allowed) => GetRewardBtn.Interactable = DoubleRewardBtn.Interactable = allowed;

    private void onDoubleRewardClick()
    {
        Log.Info("[FinishScreenRewardAnim] Try show rewarded ad");
        // When this answers false the click ends here, with both buttons still usable and the
        // amount unchanged.
        if (!ScreenAds.RequireRewarded(PlacementId.Chest_Double))
            return;

        // Locks the take button too, so the single reward cannot be taken while the ad for the
        // double one runs. The result unlocks both, and after a failure the player can try again
        // or take the plain amount.
        AllowButtons(false);
        Log.Info($"[FinishScreenRewardAnim] Ad ready, mRewardAdsWatcher = {mRewardAdsWatcher}");
        AdsManager.ShowAd(PlacementId.Chest_Double, mRewardType, 2 * mRewardAmount, result =>
        {
            Log.Info($"success = {result}");
            AllowButtons(true);
            if (!result.IsSuccess())
                return;

            mNeedDouble = true;
            rewardCountText.Text = $"x{Amount}";
            LeaveOnlyTakeButton();
        });
    }

    private void onGetRewardClick()
    {
        // Still tracked, the button would come back to life if the connection returned during the animation.
        InternetChecker.UnregisterButton(DoubleRewardBtn);
        // Stops a second click from starting Take again and granting the reward twice.
        AllowButtons(false);
        StartRoutine(Take());
    }

    private IEnumerator Take()
    {
        yield return FlyRewardToItsCounter();
        // Amount goes to the argument of the rewarded booster and the others get 0, so a doubled
        // hint reward of 3 is sent as 6, 0, 0.
        GameEventsAnalyticsManager.SendEvent__chest_reward(
            GlobalGameData.Level,
            mRewardType.ByBooster(hint: Amount, 0, 0),
            mRewardType.ByBooster(0, shuffle: Amount, 0),
            mRewardType.ByBooster(0, 0, images: Amount),
            mOpenNow);
        // Granted before the fade, so the boosters are already counted when the callback runs.
        GlobalGameData.GetReward(mNeedDouble);

        yield return Wait.Seconds(0.5f);
        yield return FadeAway();
        SetActive(false);
        mCompleteCallback?.Invoke(mNeedDouble);
    }
}
