using Quibra.ads;
using static Quibra.game.GlobalGameData;

namespace Quibra.game;

/// <summary>How a screen plays an ad.</summary>
public static class ScreenAds
{
    /// <summary>Tells the callback whether the ad was seen, at once when none is ready.</summary>
    public static void ShowInterstitial(PlacementId placement, Action<bool> onDone) =>
        showAd(placement, RewardTypes.None, -1, onDone);

    /// <inheritdoc cref="ShowInterstitial"/>
    public static void showAd(PlacementId placement, RewardTypes rewardData, int rewardCount, Action<bool> onDone)
    {
        if (AdsManager.AdIsReady(placement))
            AdsManager.ShowAd(placement, rewardData, rewardCount, result => onDone(result.IsSuccess()));
        else
            onDone(false);
    }

    /// <summary>Whether a rewarded ad can play now; when none can, the player is told.</summary>
    public static bool RequireRewarded(PlacementId placement)
    {
        if (AdsManager.AdIsReady(placement))
            return true;
        EventController.Invoke(EventMessage.RewardAdNotReady);
        return false;
    }
}
