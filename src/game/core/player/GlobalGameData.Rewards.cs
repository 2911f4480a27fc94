namespace Quibra.game;

public static partial class GlobalGameData
{
    private static GiftRewardsConfig s_GiftsRewardsConfig = new();
    private static int lastProgress;

    /// <summary>What a chest, a gift or an ad pays; the configuration says how many.</summary>
    public enum RewardTypes
    {
        Hint_1 = 0,
        Hint_2 = 1,
        Hint_3 = 2,
        Shuffle_1 = 3,
        Images_1 = 4,
        None = 100,
    }

    /// <summary>What the chest holds, as last chosen by <see cref="InitReward"/>.</summary>
    public static RewardTypes CurrentRewardData { get; private set; }

    /// <summary>What the last win did for the chest.</summary>
    public static ProgressData CurrentProgressData { get; private set; } = new(0, 0, 0, 0);

    public static RewardTypes InitReward() => CurrentRewardData = (RewardTypes)Dice.Range(0, (int)RewardTypes.Images_1 + 1);

    public static RewardTypes GetRewardForFreeGift() => s_GiftsRewardsConfig.GetRewardForFreeGift();

    public static RewardTypes GetRewardForAdsGift() => s_GiftsRewardsConfig.GetRewardForAdsGift();

    public static int GetAmountForReward(RewardTypes needType) => needType switch
    {
        RewardTypes.Hint_1 => cfg.ChestRewardsCounts.GetHint1,
        RewardTypes.Hint_2 => cfg.ChestRewardsCounts.GetHint2,
        RewardTypes.Hint_3 => cfg.ChestRewardsCounts.GetHint3,
        RewardTypes.Shuffle_1 => cfg.ChestRewardsCounts.GetShuffle,
        RewardTypes.Images_1 => cfg.ChestRewardsCounts.GetImageSet,
        _ => 0,
    };

    /// <summary>Empties the chest into the player's boosters, and stores both.</summary>
    public static void GetReward(bool needDouble)
    {
        lastProgress = 0;
        Grant(CurrentRewardData, times: needDouble ? 2 : 1);
    }

    /// <summary>Grants a gift and stores it; the chest stays as it is.</summary>
    public static void GetReward(RewardTypes needType) => Grant(needType, times: 1);

    /// <summary>The points that the chest would have if the level were won now: one for each star and each second left.</summary>
    public static int GetNewProgress() => Math.Min(lastProgress + StarsScore + Timer, MAX_PROGRESS_VAL);

    /// <summary>Books a win. A full chest stays full until it is emptied, and what does not fit into it is dropped.</summary>
    public static ProgressData SetNewProgress()
    {
        int withStars = Math.Min(lastProgress + StarsScore, MAX_PROGRESS_VAL);
        CurrentProgressData = new ProgressData(lastProgress, withStars, GetNewProgress(), MAX_PROGRESS_VAL);
        lastProgress = CurrentProgressData.NextStarsTimerProgress;
        return CurrentProgressData;
    }

    /// <summary>The seconds that a rescue puts on the clock at a difficulty.</summary>
    public static int GetAddTimeBoosterSecs(int diffType) => (LevelDiffTypes)diffType switch
    {
        LevelDiffTypes.Diff_8 => 64,
        LevelDiffTypes.Diff_10 => 100,
        LevelDiffTypes.Diff_12 => 144,
        LevelDiffTypes.Diff_14 => 196,
        _ => 0,
    };

    /// <summary>Sets the timer to the rescue's seconds; it does not add them.</summary>
    public static void ActivateAddTimeBooster() => Timer = GetAddTimeBoosterSecs(LevelDifficulty.GetDiff());

    public static void ActivateTimePenalty()
    {
        if (WrongMovePenaltyEnabled)
            Timer -= WrongMovePenaltySeconds;
    }

    private static void Grant(RewardTypes reward, int times)
    {
        int amount = GetAmountForReward(reward) * times;
        BoosterHintCount += reward.ByBooster(hint: amount, 0, 0);
        BoosterShuffleCount += reward.ByBooster(0, shuffle: amount, 0);
        BoosterImagesCount += reward.ByBooster(0, 0, images: amount);
        SaveBoosters();
    }

    /// <summary>The chest's points before a win, with its stars, with its seconds too, and when full.</summary>
    public sealed record ProgressData(int CurProgress, int NextStarsProgress, int NextStarsTimerProgress, int MaxValue);
}
