using static Quibra.game.GlobalGameData;

namespace Quibra.game;

/// <summary>Maps the five rewards to the three boosters that they pay out.</summary>
internal static class Rewards
{
    /// <summary>The value for the reward's booster; the default when the reward pays none.</summary>
    public static T? ByBooster<T>(this RewardTypes reward, T hint, T shuffle, T images) => reward switch
    {
        RewardTypes.Hint_1 or RewardTypes.Hint_2 or RewardTypes.Hint_3 => hint,
        RewardTypes.Shuffle_1 => shuffle,
        RewardTypes.Images_1 => images,
        _ => default,
    };
}
