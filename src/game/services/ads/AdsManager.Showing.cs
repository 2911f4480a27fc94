using Quibra.analytics.gameevents;
using Quibra.Framework.Ads;
using Quibra.game;

namespace Quibra.ads;

public sealed partial class AdsManager
{
    // One count with the framework's rewarded ads, whichever of the two shows them.
    private const string REWARDED_COUNT_KEY = AbstractBaseRewardedAd.PREFS_REWARDED_ADS_COUNT;

    private int mRewardedCount;

    /// <summary>
    /// Shows an ad and calls back exactly once: with <see cref="AdShowResTypes.Canceled"/> at once while another ad
    /// is up or the provider is still to come. The reward is only reported; granting it is the caller's business.
    /// </summary>
    public static void ShowAd(
        PlacementId needPlacement,
        GlobalGameData.RewardTypes rewardType,
        int rewardCount,
        Action<AdShowResTypes>? callback)
    {
        if (s_Instance is not { } manager)
            callback?.Invoke(AdShowResTypes.NotReady);
        else if (s_Consent is { ConsentResolved: false })
            s_Consent.RequestConsentInformation(() => manager.TryShow(needPlacement, rewardType, callback));
        else
            manager.TryShow(needPlacement, rewardType, callback);
    }

    private void TryShow(PlacementId placement, GlobalGameData.RewardTypes rewardType, Action<AdShowResTypes>? callback)
    {
        Log.Info($"[AdsManager] try show ad {placement.AdType()}");
        if (mProvider is not null && !mNowShow)
        {
            mNowShow = true;
            StartRoutine(Show(mProvider, placement, rewardType, callback));
        }
        else
        {
            callback?.Invoke(AdShowResTypes.Canceled);
        }
        RestartInLevelInterval(Log.Info);
    }

    private IEnumerator Show(
        IAdsProvider provider,
        PlacementId placement,
        GlobalGameData.RewardTypes rewardType,
        Action<AdShowResTypes>? callback)
    {
        AdTypes type = placement.AdType();
        GameEventsAnalyticsManager.SendEvent__video_ads_started(
            type,
            placement,
            GlobalGameData.Level,
            GameEventsAnalyticsManager.VideoAdsStartedResult.start,
            InternetChecker.InternetAvailable);
        RestartInLevelInterval(Log.Error);
        HideBannerAd();

        var answer = new Answer<AdShowResTypes>();
        provider.ShowAd(placement, type, ending =>
        {
            answer.Give(ending);
            ShowBannerAd();
        });
        yield return answer;

        AdShowResTypes result = answer.Value;
        CountView(type, result);
        if (result != AdShowResTypes.NotReady)
        {
            // The event's count is the install's total of rewarded ads, not the size of this reward.
            GameEventsAnalyticsManager.SendEvent__video_ads_watch(
                type, placement, GlobalGameData.Level, result, InternetChecker.InternetAvailable, rewardType, mRewardedCount);
        }
        RestartIntervalAfter(type);
        mNowShow = false;
        callback?.Invoke(result);
    }

    private void CountView(AdTypes type, AdShowResTypes result)
    {
        if (result.IsSuccess() && type != AdTypes.Banner)
            AdMilestones.ReportViews(++AdsViewsCount);

        if (result == AdShowResTypes.Watched && type == AdTypes.Rewarded)
        {
            mRewardedCount++;
            PrefsHelper.Instance?.SetInt(REWARDED_COUNT_KEY, mRewardedCount);
            AdMilestones.ReportRewarded(mRewardedCount);
        }
    }
}
