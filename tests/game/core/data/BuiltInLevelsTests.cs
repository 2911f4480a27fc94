/*
 * Judges the shipped levels, packs and configuration as data, through the same static calls the
 * game uses. One test compares the level files with fresh generator output. Others check the curve
 * of difficulty, the place of the tutorials, the settings and the pictures. For balance,
 * PaperPlayer plays the levels and its points go through SetNewProgress and GetReward, which shows
 * how often a chest fills.
 */
using Quibra.Generator;
using static Quibra.game.GlobalGameData;

namespace Quibra.game.Tests.Core;

public sealed class BuiltInLevelsTests
{
    /// <summary>
    /// Each read asks LevelSettings for the whole list again, so tests keep it in a local when they
    /// need it twice or compare by reference.
    /// </summary>
    private static LevelDiff[] Levels => [.. Enumerable.Range(1, LevelSettings.BUILT_IN_LEVELS).Select(LevelSettings.GetLevel)];

    [Fact]
    public void The_committed_levels_are_what_the_generator_writes()
    {
        using var folder = new TempFolder();
        LevelFiles.Write(folder.Path);

        // The mini-game's levels are written by hand.
        string[] files = Directory.GetFiles(Path.Combine(AssetFolders.Resources, "diffs"));
        // The texts must match exactly, and a committed file that the generator no longer writes
        // fails as well, because its counterpart cannot be read.
        Assert.All(files.Where(file => Path.GetFileName(file) != "MiniGameLevelSettings.json"), committed =>
            Assert.Equal(File.ReadAllText(folder[Path.GetFileName(committed)]), File.ReadAllText(committed)));
    }

    [Fact]
    public void The_levels_rise_with_rests_and_bring_one_new_thing_at_a_time() => new CoreRun().Start(host =>
    {
        LevelDiff[] levels = Levels;
        // This has to follow the reading of the levels, since it looks for errors logged while
        // they load.
        Assert.DoesNotContain(host.Lines, line => line.Type == LogType.Error);
        Assert.Equal(5, levels[0].diff);
        Assert.All(levels[1..].Concat(Enumerable.Range(501, 200).Select(LevelSettings.GetLevel)), level =>
        {
            Assert.True(level.diff is 8 or 10 or 12 or 14);
            Assert.InRange(level.movetype, 0, MaxMoveType);
            Assert.InRange(level.cardstype, 0, MaxCardsType);
        });
        // Neighbouring levels must differ in their card pack.
        Assert.All(levels, level => Assert.NotEqual(LevelSettings.GetLevel(level.lvl - 1).cardstype, level.cardstype));

        LevelDiff[][] stretches = [levels[..25], levels[25..100], levels[100..]];
        double[] effort = [.. stretches.Select(run => run.Average(level => level.diff))];
        // Comparing the averages with their sorted copy proves that they do not fall from one
        // stretch to the next. Equal averages pass.
        Assert.Equal(effort.Order(), effort);
        // Among any block of five levels at least one has to be a rest, with a diff of 10 or less.
        Assert.All(levels.Chunk(5), run => Assert.Contains(run, level => level.diff <= 10));

        HashSet<string> known = ["slide 0", "bombs 0"];
        // HashSet.Add returns true only for a value not seen before, so Count gives the number of
        // novelties and remembers them for later levels. Level 1 adds "size 5" and nothing else,
        // as slide 0 and bombs 0 are known from the start. The levels must therefore be visited in
        // order.
        Assert.All(levels, level => Assert.InRange(
            new[] { $"size {level.diff}", $"slide {level.movetype}", $"bombs {level.bombcardcnt}" }.Count(known.Add), 0, 1));
        Assert.Contains($"slide {MaxMoveType}", known);
    });

    [Fact]
    public void Each_tutorial_has_an_early_level_of_its_own() => new CoreRun().Start(_ =>
    {
        LevelDiff[] levels = Levels;
        LevelDiff bomb = Assert.Single(levels, level => level.GetTutorBomb());
        int[] lessons =
        [
            Assert.Single(levels, level => level.GetTutorTimer()).lvl,
            Assert.Single(levels, level => level.GetTutorHint()).lvl,
            Assert.Single(levels, level => level.GetTutorShuffle()).lvl,
            bomb.lvl,
        ];

        Assert.Distinct(lessons);
        Assert.All(lessons, number => Assert.True(number is > 1 and < 12 and not 5));
        // The bomb lesson must be the very first level that has bombs, or the player would meet
        // one untaught.
        Assert.Same(bomb, levels.First(level => level.bombcardcnt > 0));
        // Bomb positions count from 1, as the places of the board do.
        Assert.InRange(bomb.bombpos.xpos, 1, PaperPlayer.SizeOf(bomb).Width);
        Assert.InRange(bomb.bombpos.ypos, 1, PaperPlayer.SizeOf(bomb).Height);
    });

    [Fact]
    public void A_steady_player_wins_nine_levels_in_ten_and_a_chest_every_third_or_fourth() => new CoreRun().Start(_ =>
    {
        // One seeded generator serves all the games in turn, so the results repeat from run to
        // run. Adding or reordering levels changes the luck of those that follow.
        var random = new Random(1);
        int?[] results = [.. Enumerable.Range(2, LevelSettings.BUILT_IN_LEVELS + 100).Select(LevelSettings.GetLevel)
            .Select(level => new PaperPlayer(level, random).Play(secondsPerMatch: 3, BombTimer))];
        // A null result is a lost level, and at most 10 in each hundred are allowed.
        Assert.All(results.Chunk(100), run => Assert.InRange(run.Count(points => points is null), 0, 10));

        int[] wins = [.. results.OfType<int>()];
        int chests = 0;
        foreach (int points in wins)
        {
            // The points already include the seconds left, so the timer is not set.
            StarsScore = points;
            if (SetNewProgress().NextStarsTimerProgress < MAX_PROGRESS_VAL)
                continue;
            chests++;
            // Taking the reward empties the bar. Without it, every later win would count as
            // another chest.
            GetReward(needDouble: false);
        }
        Assert.InRange((double)wins.Length / chests, 3, 4);
    });

    [Fact]
    public void The_configuration_makes_a_whole_game_and_spares_the_first_levels_all_ads() => new CoreRun().Start(_ =>
    {
        Assert.True(TutorEnabled && MusicEnabled && SoundsEnabled && DailyRewardsActive && ui_win_exit_button_enable);
        Assert.True(FinishScreenFreeChestBtnActive && CanShowWatchAdsToEndPopup && GDPRShowPopupByApplovin);
        Assert.True(WrongMovePenaltyEnabled && WrongMovePenaltySeconds >= 3);
        Assert.True(BoosterHintCount > 0 && BoosterShuffleCount > 0 && BoosterImagesCount > 0);
        Assert.Equal((86400, 14, 5, ""), (DailyRewards_NextRewardDateSecs, MaxDiff, MaxMoveType, AvailableCohortGroupString));
        Assert.Equal([1, 2, 3, 1, 1, 0], Enum.GetValues<RewardTypes>().Select(GetAmountForReward));
        // With 500 draws, a kind with a fair weight is very unlikely to be missed, so five
        // distinct kinds must turn up.
        Assert.All([GetRewardForFreeGift, GetRewardForAdsGift], (Func<RewardTypes> draw) =>
            Assert.Equal(5, Enumerable.Range(0, 500).Select(_ => draw()).Distinct().Count()));

        // The banner depends on the current level, so Level is set before it is read. The other
        // limits must lie above 5.
        Level = 5;
        Assert.False(CanShowBanner);
        Assert.True(ADStartShowOnLevel_GameNextLevel > Level && ADStartShowOnLevel_GameRestart > Level);
        Assert.True(ADStartShowOnLevel_PauseResumeRestart > Level && ADStartShowOnLevel_StartLevelStart > Level);
    });

    [Fact]
    public void Every_pack_can_fill_the_largest_board_with_pictures_that_ship() => new CoreRun().Start(_ =>
    {
        Assert.True(MaxCardsType >= 15);
        Assert.Null(PackLoader.LoadPack(MaxCardsType + 1));
        Assert.All(Enumerable.Range(0, MaxCardsType + 1), id =>
        {
            PackCollection? pack = PackLoader.LoadPack(id);
            Assert.NotNull(pack);
            // The largest board has 8 x 14 = 112 places, and four tiles share a picture, which
            // makes 28 pictures.
            Assert.True(pack.PackID == id && pack.SpritesCount >= 28);
            Assert.Distinct(pack.PackSprites);
            Assert.All(pack.PackSprites, sprite => Assert.True(File.Exists(((Picture)sprite).FilePath)));
        });
    });
}
