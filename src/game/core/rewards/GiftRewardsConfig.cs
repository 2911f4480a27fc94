/*
 * Draws the reward of a daily gift from the weights of its own box, free or ad, which can be read
 * from a JSON resource.
 */
using System.Text.Json.Serialization.Metadata;
using Quibra.game;

namespace Quibra;

/// <summary>What the daily gifts hold: the free one, and the one for an ad.</summary>
public sealed class GiftRewardsConfig
{
    public GiftRewardsWeights FreeGiftReward { get; set; } = new();

    public GiftRewardsWeights AdsGiftReward { get; set; } = new();

    /// <summary>
    /// Gives null, after an error is logged, when the text is not JSON of this shape.
    /// </summary>
    public static GiftRewardsConfig? LoadConfig() =>
        createFromJSON(BuiltInData.Text("rewards/gifts_rewards"), GameJson.Shapes.GiftRewardsConfig);

    public static T? createFromJSON<T>(string jsonString, JsonTypeInfo<T> shape) where T : class =>
        BuiltInData.Parse(jsonString, nameof(GiftRewardsConfig), shape);

    public GlobalGameData.RewardTypes GetRewardForFreeGift() => FreeGiftReward.GetReward();

    public GlobalGameData.RewardTypes GetRewardForAdsGift() => AdsGiftReward.GetReward();
}
