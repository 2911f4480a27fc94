/*
 * Holds one weight per reward, 0 unless set, and draws a single reward by them.
 */
using Quibra.game;
using static Quibra.game.GlobalGameData;

namespace Quibra;

/// <summary>The odds of each reward in a gift box.</summary>
public sealed record GiftRewardsWeights(int HintX1 = 0, int HintX2 = 0, int HintX3 = 0, int ShuffleX1 = 0, int ImageSetX1 = 0)
{
    /// <summary>
    /// Each weight must stay paired with its own reward. None is not an entry, and Hint_1 is the
    /// fallback.
    /// </summary>
    public RewardTypes GetReward() => WeightedDraw.Draw(
        [
            (RewardTypes.Hint_1, HintX1),
            (RewardTypes.Hint_2, HintX2),
            (RewardTypes.Hint_3, HintX3),
            (RewardTypes.Shuffle_1, ShuffleX1),
            (RewardTypes.Images_1, ImageSetX1),
        ],
        fallback: RewardTypes.Hint_1);
}
