using Quibra.ads;
using Quibra.game;
using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra;

/// <summary>Shows a rewarded ad, and tells a player who closed it early why there is no reward.</summary>
public sealed class RewardAdsWatchManager : Component, IRewardAdsWatchManager
{
    // The popup keeps only its latest callback, so every watch waits on this count and one close releases them all.
    private int mPopupCloses;

    public void StartWatch(
        PlacementId placement,
        GlobalGameData.RewardTypes rewardType,
        int rewardCount,
        Action<AdShowResTypes>? callback)
    {
        StartRoutine(Watch());

        IEnumerator Watch()
        {
            var result = new Answer<AdShowResTypes>();
            AdsManager.ShowAd(placement, rewardType, rewardCount, result.Give);
            yield return result;

            if (result.Value == AdShowResTypes.Canceled && GlobalGameData.CanShowWatchAdsToEndPopup)
                yield return AskToWatchToTheEnd();
            callback?.Invoke(result.Value);
        }
    }

    private IEnumerator AskToWatchToTheEnd()
    {
        int closesBefore = mPopupCloses;
        SendEvent__popup_show(PopupShowTypes.watch_ad_to_end, PopupShowStatus.show);
        UIManager.GetInfoPopupScreen().Show("", LocalizationManager.GetLoca("key_rewardcancelpopup_descr"), () => mPopupCloses++);
        yield return Wait.Until(() => mPopupCloses != closesBefore);
        SendEvent__popup_show(PopupShowTypes.watch_ad_to_end, PopupShowStatus.close);
    }
}
