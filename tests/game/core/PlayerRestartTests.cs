/*
 * Checks what of a player's state survives a restart, including one in the middle of a level or
 * with damaged storage. Each test makes two or more runs on one folder: the first plays and saves,
 * the later ones initialise from what is stored and compare. Stored, Config and Resources on a
 * later run bring in the damage or the change under test. Interrupt saves a level in progress, and
 * RestartWith covers the cases where one damaged part must not harm the rest.
 */
using static Quibra.game.GlobalGameData;

namespace Quibra.game.Tests.Core;

public sealed class PlayerRestartTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so runs within a case share the folder and
    /// cases do not.
    /// </summary>
    private readonly TempFolder mFolder = new();

    private CoreRun OnTheFolder => new() { DataFolder = mFolder.Path };

    public void Dispose() => mFolder.Dispose();

    [Fact]
    public void A_new_players_settings_and_gift_are_kept_before_any_level_is()
    {
        OnTheFolder.Run(_ =>
        {
            // Asked before Init, in both runs: true on the empty folder, false on the used one.
            Assert.True(IsInstallSession());
            Init();
            Assert.Equal((0, 3, true), (Level, BoosterHintCount, MusicEnabled));
            Assert.True(FreeGiftNextDate < Time.UtcNow);

            MusicEnabled = false;
            // With this flag set, the next start is on level 1 instead of 0.
            Prefs.SetInt(SAVEDATA_TUTORIAL_LEVEL0_SHOWED, 1);
            // Raises the hints from 3 to 5. SaveData is not called in this run, so the settings,
            // the gift and its date have to be stored by their own setters.
            GetReward(RewardTypes.Hint_2);
            UpdateFreeGiftNextRecieveDate();
        });
        OnTheFolder.Run(_ =>
        {
            Assert.False(IsInstallSession());
            Init();
            Assert.Equal((1, 5, false, true), (Level, BoosterHintCount, MusicEnabled, SoundsEnabled));
            // Exact equality works because the simulated clock reads the same in both runs.
            Assert.Equal(Time.UtcNow.AddDays(1), FreeGiftNextDate);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(777)]
    public void An_interrupted_level_comes_back_as_it_was_even_after_a_gift(int level)
    {
        OnTheFolder.Start(_ =>
        {
            Interrupt(level);
            // The reward is given after the game has left the level. Storing it must not overwrite
            // the saved game, and it raises the shuffles from 2 to 3.
            CurrentGameState = GameStates.Other;
            GetReward(RewardTypes.Shuffle_1);
        });
        OnTheFolder.Start(_ =>
        {
            Assert.Equal((level, true, GameStates.Other), (Level, RestoreGameMode, CurrentGameState));
            Assert.Equal((7, 95, 3), (StarsScore, GlobalGameData.Timer, BoosterShuffleCount));
            AssertInterruptedRecord();
        });
    }

    /// <summary>
    /// Interrupt saves pack 9, whose resource is then removed. The level is still restored with its
    /// size 14, but pack 12 takes the place of the missing one.
    /// </summary>
    [Fact]
    public void An_interrupted_level_whose_pack_is_gone_goes_on_with_its_own_pictures()
    {
        OnTheFolder.Start(_ => Interrupt(12));
        (OnTheFolder with { Resources = new() { ["packCollection9"] = null } }).Start(_ =>
            Assert.Equal((true, 14, 12), (RestoreGameMode, LevelDifficulty.GetDiff(), LevelDifficulty.GetCardsType())));
    }

    [Fact]
    public void Impossible_counts_and_sizes_give_way_to_ones_that_can_be_played_with()
    {
        OnTheFolder.Start(_ => Interrupt(12));
        // A negative count becomes 0. The hints are at the top of the int range, where adding 3
        // would wrap to a negative number. The impossible size gives way to 10, the size level 12
        // has when started afresh.
        Dictionary<string, object> damage = new()
        {
            ["quibra_olvani_booster_shuffle"] = -40,
            ["quibra_olvani_booster_hint"] = int.MaxValue,
            ["quibra_olvani_diff"] = int.MinValue,
        };
        (OnTheFolder with { Stored = damage }).Start(_ =>
        {
            GetReward(RewardTypes.Hint_3);
            Assert.Equal((0, true, 10), (BoosterShuffleCount, BoosterHintCount > 0, LevelDifficulty.GetDiff()));
        });
    }

    [Fact]
    public void A_cohorts_copy_does_not_override_the_interrupted_level()
    {
        // The B copy describes a quite different level, so a restore that read it would be
        // noticed. The caps are no lower than the interrupted values 14, 9 and 5 and leave them as
        // they are.
        CoreRun run = OnTheFolder with
        {
            Config = """
                { "CohortAllTypes_UsersPercentage": 100, "LevelsConfig_B": 1,
                  "MaxDiff": 14, "MaxCardsType": 15, "MaxMoveType": 5 }
                """,
            Resources = new()
            {
                ["diffs/LevelSettings_1_50"] =
                    """{ "LevelsDiff": [{ "lvl": 2, "diff_B": 8, "cardstype_B": 1, "movetype_B": 1, "bombcardcnt_B": 1 }] }""",
            },
        };
        run.Start(_ => Interrupt(2));
        run.Start(_ =>
        {
            // Without this check the test could pass just because the level copies were not in
            // use.
            Assert.True(LevelsConfigCohortEnabled);
            AssertInterruptedRecord();
        });
    }

    [Fact]
    public void With_saves_disabled_or_after_a_jump_the_level_starts_afresh()
    {
        OnTheFolder.Start(_ => Interrupt(12));
        (OnTheFolder with { Config = """{ "SavesDisabled": 1 }""" }).Start(_ =>
        {
            // The level number survives, but its size comes from the level settings again and
            // score and time are zero.
            Assert.Equal((12, 10, 0, 0), (Level, LevelDifficulty.GetDiff(), StarsScore, GlobalGameData.Timer));
            // The jump comes after the interrupted save, so the next run must start level 40
            // without restoring the old game.
            DebugSetNewLevel(40);
        });
        OnTheFolder.Start(_ => Assert.Equal((40, false), (Level, RestoreGameMode)));
    }

    [Fact]
    public void A_jump_before_the_first_save_keeps_the_start_boosters()
    {
        // No save has happened yet, so the jump must not leave the boosters at zero for the next
        // start.
        OnTheFolder.Start(_ => DebugSetNewLevel(40));
        OnTheFolder.Start(_ => Assert.Equal((40, 3, 2, 2), (Level, BoosterHintCount, BoosterShuffleCount, BoosterImagesCount)));
    }

    /// <summary>
    /// A damaged level number falls back to 1, and damage elsewhere leaves level 12 alone. The long
    /// number fits a long but exceeds the ticks a DateTime can hold, so it passes parsing and fails
    /// later.
    /// </summary>
    [Theory]
    [InlineData("quibra_olvani_level", -5, 1)]
    [InlineData("quibra_olvani_game_state", "junk", 12)]
    [InlineData("savedata_free_gift_next_date", "tomorrow", 12)]
    [InlineData("savedata_free_gift_next_date", "9223372036854775807", 12)]
    [InlineData("Quibra_install_time", "-1", 12)]
    [InlineData("Quibra_olvani2_cohortmain_availablegroups", "x;;999", 12)]
    [InlineData("savedata_firebase_gameconfig", "{ \"ParamsOnStart\": null }", 12)]
    public void A_damaged_preference_costs_nothing_else(string key, object damage, int level) =>
        RestartWith(OnTheFolder with { Stored = new() { [key] = damage } }, level);

    /// <summary>
    /// Three kinds of damage: the resource is missing, its text is cut off, or it is valid JSON
    /// with nulls where records belong.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"cut off")]
    [InlineData("""{ "LevelsDiff": [null], "diffs": [null], "IDS": [null], "Keys": [null], "FreeGiftReward": null }""")]
    public void The_player_carries_on_when_every_resource_is_damaged(string? damage)
    {
        string[] names =
        [
            "platforms/android/GameConfig", "rewards/gifts_rewards", "diffs/LevelSettings_1_50", "diffs/BaseLevelSettings",
            "loca/lang_ids", "loca/en",
        ];
        RestartWith(OnTheFolder with { Resources = names.ToDictionary(name => name, _ => damage) }, 12);
    }

    /// <summary>
    /// Saves a level in progress with values that differ from its own settings. The plain fields
    /// and the B copies get the same numbers, so the record reads alike in cohorts A and B. Level
    /// is set first, because LevelDifficulty has to be the record of that level.
    /// </summary>
    private static void Interrupt(int level)
    {
        Level = level;
        LevelDiff record = LevelDifficulty;
        (record.diff, record.cardstype, record.bombcardcnt, record.movetype) = (14, 9, 3, 5);
        (record.diff_B, record.cardstype_B, record.bombcardcnt_B, record.movetype_B) = (14, 9, 3, 5);
        StarsScore = 7;
        GlobalGameData.Timer = 95;
        CurrentGameState = GameStates.InGame;
        SaveData(forFinishScreen: false);
    }

    private static void AssertInterruptedRecord()
    {
        LevelDiff record = LevelDifficulty;
        // Read through the getters, so that cohort copies and caps would show if they changed the
        // restored level.
        Assert.Equal((14, 9, 3, 5), (record.GetDiff(), record.GetCardsType(), record.GetBombCardCnt(), record.GetMoveType()));
    }

    /// <summary>
    /// Saves level 12 with 8 hints in a healthy run, then starts the damaged one on the same
    /// folder. The level argument is the one expected after the damage; the hints must be 8 in each
    /// case.
    /// </summary>
    private void RestartWith(CoreRun damaged, int level)
    {
        OnTheFolder.Start(_ =>
        {
            Level = 12;
            BoosterHintCount = 8;
            SaveData(forFinishScreen: false);
        });
        damaged.Start(_ =>
        {
            // The level record must belong to the level in use, even when the stored number was
            // replaced.
            Assert.Equal((level, level, 8, false), (Level, LevelDifficulty.lvl, BoosterHintCount, RestoreGameMode));
            Assert.True(Enum.IsDefined((LevelDiffTypes)LevelDifficulty.GetDiff()));
            // Holds for each kind of damage: the install date reads as now, and the free gift has
            // been due for ten minutes.
            Assert.Equal((Time.UtcNow, Time.UtcNow.AddMinutes(-10)), (GetInstallDate(), FreeGiftNextDate));
            // Without usable reward lists both gifts fall back to one hint.
            if (damaged.Resources.ContainsKey("rewards/gifts_rewards"))
                Assert.Equal((RewardTypes.Hint_1, RewardTypes.Hint_1), (GetRewardForFreeGift(), GetRewardForAdsGift()));
            Assert.Equal("", AvailableCohortGroupString);
            Assert.NotEmpty(LocalizationManager.GetLoca("key_retry"));
        });
    }
}
