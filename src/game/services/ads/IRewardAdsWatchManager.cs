using Quibra.ads;
using Quibra.game;

namespace Quibra;

/// <summary>Shows a rewarded ad for gameplay, and reports once the player is back in the game.</summary>
public interface IRewardAdsWatchManager
{
    void StartWatch(
        PlacementId placement,
        GlobalGameData.RewardTypes rewardType,
        int rewardCount,
        Action<AdShowResTypes>? callback);
}
