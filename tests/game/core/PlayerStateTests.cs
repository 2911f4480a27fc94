/*
 * Checks the static player state in GlobalGameData: change events, chest progress, boosters, the
 * timer and what is kept from one run to the next. All but the gift test start the game core
 * through CoreRun, set static members directly and read the same members back. Win feeds a level's
 * result into the chest. The order of calls matters, because each step builds on the state left by
 * the one before.
 */
using static Quibra.game.GlobalGameData;

namespace Quibra.game.Tests.Core;

public sealed class PlayerStateTests
{
    /// <summary>
    /// Every reward kind is worth 2 here, so the booster total can be foretold whichever kind the
    /// chest holds.
    /// </summary>
    private const string SMALL_CHEST = """
        { "ProgressPointsForChestReward": 100,
          "ChestRewardsCounts": { "Hint1": 2, "Hint2": 2, "Hint3": 2, "Shuffle": 2, "ImageSet": 2 },
          "WrongMovePenalty": { "WrongMovePenalty_Enable": 1, "WrongMovePenalty_Seconds": 5 } }
        """;

    private static int Boosters => BoosterHintCount + BoosterShuffleCount + BoosterImagesCount;

    [Fact]
    public void Only_real_changes_are_announced_except_for_settings() => new CoreRun().Start(_ =>
    {
        Level = 6;
        StarsScore = 12;
        BoosterShuffleCount = 1;
        GlobalGameData.Timer = 10;
        // The handlers are attached after the starting values are set, so the list holds only what
        // the calls below announce.
        List<string> heard = [];
        OnLevelChangedEvent += level => heard.Add($"level {level}");
        OnStarsScoreChangedEvent += stars => heard.Add($"stars {stars}");
        OnBoosterShuffleCountChangedEvent += count => heard.Add($"shuffles {count}");
        OnTimerUpdateEvent += seconds => heard.Add($"timer {seconds}");
        OnSettingsChangedEvent += () => heard.Add("settings");

        LevelIncrease();
        SetLevel(7);
        StarsScoreReset();
        DecreaseBoosterShuffle();
        DecreaseBoosterShuffle();
        GlobalGameData.Timer = -3;
        GlobalGameData.Timer = 0;
        TimerEnabled = true;

        // Setting level 7 again, taking a shuffle from an empty stock and repeating timer 0 add
        // nothing. The -3 is raised to 0 before it is announced.
        Assert.Equal(["level 7", "shuffles 0", "timer 0", "settings"], heard);
        Assert.Equal((7, 0), (LevelDifficulty.lvl, StarsScore));
    });

    [Fact]
    public void The_chest_fills_with_stars_and_seconds_and_drops_the_excess() => new CoreRun { Config = SMALL_CHEST }.Start(_ =>
    {
        // The values are the progress before the win, after its stars, after its seconds, and the
        // limit: 0, 0 + 50, 50 + 10, 100.
        Assert.Equal(new ProgressData(0, 50, 60, 100), Win(stars: 50, seconds: 10));
        Assert.Equal(new ProgressData(60, 85, 95, 100), Win(stars: 25, seconds: 10));
        GetReward(RewardTypes.Images_1);
        // 95 + 20 + 15 would make 130, but the bar stops at 100.
        Assert.Equal(new ProgressData(95, 100, 100, 100), Win(stars: 20, seconds: 15));

        InitReward();
        GetReward(needDouble: true);

        // Images_1 gave 2 and the doubled chest 4. Taking the chest also empties the bar, so the
        // next win starts from 0 and not from the 30 points in excess.
        Assert.Equal(2 + 4, Boosters);
        Assert.Equal(new ProgressData(0, 1, 1, 100), Win(stars: 1, seconds: 0));
    });

    [Fact]
    public void A_full_chest_and_then_its_reward_survive_a_kill_and_so_does_the_win()
    {
        using var folder = new TempFolder();
        var run = new CoreRun { DataFolder = folder.Path, Config = SMALL_CHEST };
        run.Start(_ =>
        {
            Win(stars: 90, seconds: 90);
            SaveData(forFinishScreen: true);
        });
        run.Start(_ =>
        {
            Assert.Equal((2, 100), (Level, GetNewProgress()));
            // Saving for the finish screen stores the level after the won one. The plain save that
            // follows must not take it back.
            SaveData(forFinishScreen: true);

            // A pause in the mini-game that follows the win.
            SaveData(forFinishScreen: false);
            GetReward(needDouble: false);
        });
        run.Start(_ =>
        {
            Assert.Equal((3, 0, 2), (Level, GetNewProgress(), Boosters));

            // A win counts for its own level only.
            SaveData(forFinishScreen: true);
            // The stored level is already 4. Once Level has moved to 4 as well, a plain save must
            // write 4 and not count the win again to make 5.
            LevelIncrease();
            SaveData(forFinishScreen: false);
            Assert.Equal(4, Prefs.GetInt(SAVEDATA_LEVEL));
        });
    }

    [Fact]
    public void A_rescue_sets_the_timer_and_a_penalty_stops_at_zero() => new CoreRun { Config = SMALL_CHEST }.Start(_ =>
    {
        LevelDifficulty.diff = 10;
        GlobalGameData.Timer = 7;
        // The booster replaces the 7 with 100, and the penalty of 5 leaves 95. Adding to the 7
        // would have left 102.
        ActivateAddTimeBooster();
        ActivateTimePenalty();
        Assert.Equal(95, GlobalGameData.Timer);

        GlobalGameData.Timer = 3;
        ActivateTimePenalty();
        Assert.Equal(0, GlobalGameData.Timer);
    });

    [Fact]
    public void Gifts_follow_their_weights() => Fresh.Host(_ =>
    {
        var weights = new GiftRewardsWeights(HintX1: 1, ImageSetX1: 3);
        Dictionary<RewardTypes, int> drawn = Enumerable.Range(0, 4000).CountBy(_ => weights.GetReward()).ToDictionary();

        Assert.Equal([RewardTypes.Hint_1, RewardTypes.Images_1], drawn.Keys.Order());
        // Weights of 1 and 3 give hints a quarter of 4000 draws, about 1000. The standard
        // deviation is near 27, so a margin of 100 seldom fails by chance.
        Assert.InRange(drawn[RewardTypes.Hint_1], 900, 1100);
    });

    private static ProgressData Win(int stars, int seconds)
    {
        StarsScore = stars;
        GlobalGameData.Timer = seconds;
        return SetNewProgress();
    }
}
