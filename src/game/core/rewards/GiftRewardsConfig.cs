using Quibra.game;

namespace Quibra;

/// <summary>What the daily gifts hold: the free one, and the one for an ad.</summary>
public sealed class GiftRewardsConfig
{
    public GiftRewardsWeights FreeGiftReward { get; init; } = new();

    public GiftRewardsWeights AdsGiftReward { get; init; } = new();

    public static GiftRewardsConfig? LoadConfig() => createFromJSON<GiftRewardsConfig>(BuiltInData.Text("rewards/gifts_rewards"));

    public static T? createFromJSON<T>(string jsonString) where T : class =>
        BuiltInData.Parse<T>(jsonString, nameof(GiftRewardsConfig));

    public GlobalGameData.RewardTypes GetRewardForFreeGift() => FreeGiftReward.GetReward();

    public GlobalGameData.RewardTypes GetRewardForAdsGift() => AdsGiftReward.GetReward();
}
