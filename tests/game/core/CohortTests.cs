/*
 * Checks how a player is drawn into a test cohort and how that changes configuration and level
 * values. Most tests skip the draw: InCohort writes the cohort into the preferences, and Start
 * initialises the player state from them. Values exist as a plain field with _B and _C copies, and
 * a copy counts when the player's cohort and selected group match. The tests replace the
 * configuration text or resources to bring such copies into play.
 */
using System.Reflection;
using static Quibra.game.GlobalGameData;

namespace Quibra.game.Tests.Core;

public sealed class CohortTests
{
    [Fact]
    public void The_cohort_is_kept_until_a_new_version_draws_it_again()
    {
        // With a share of 100 and a copy for B alone, the draw has one possible outcome, so B can
        // be expected without fixing the chance.
        const string TUTORIAL_TEST = """
            { "CohortAllTypes_UsersPercentage": 100, "TutorEnabled": 1, "TutorEnabled_B": 0, "Amplitude_UsersPercentage": 100 }
            """;
        using var folder = new TempFolder();
        var run = new CoreRun { DataFolder = folder.Path, Config = TUTORIAL_TEST };
        run.Start(host => Assert.Equal(["[COHORT] Main Added; new name:TutorialEnabled_group:B"], host.LinesWith("[COHORT]")));
        // An empty log shows that the cohort was read back from the folder and not drawn again.
        run.Start(host =>
        {
            Assert.Empty(host.LinesWith("[COHORT]"));
            Assert.Equal((CohortTypes.B, "TutorialEnabled_group:B"), (CurrentCohortType, AvailableCohortGroupString));
            Assert.False(TutorEnabled);
        });
        (run with { Config = """{ "ConfigVersion": 2, "TutorEnabled": 1, "TutorEnabled_B": 0 }""" }).Start(host =>
        {
            // ConfigVersion 2 ends the old cohort. This text has no user share, so the player
            // returns to A and TutorEnabled reads its plain value 1.
            Assert.Equal(["[COHORT] Main removed; last name:TutorialEnabled_group:B"], host.LinesWith("[COHORT]"));
            Assert.Equal((CohortTypes.A, "", true), (CurrentCohortType, AvailableCohortGroupString, TutorEnabled));
            // This configuration names no Amplitude share, yet the flag is still true. The next
            // run sets Amplitude_Clean and a new app version, and expects false.
            Assert.True(CanSendToAmplitude);
        });
        (run with { Config = """{ "ConfigVersion": 2, "Amplitude_Clean": 1 }""", Host = host => host with { Version = "2.0" } })
            .Start(_ => Assert.False(CanSendToAmplitude));
    }

    /// <summary>
    /// A lone C copy forms no group, so the list stays empty even at 100 percent. In the second
    /// case two groups exist, one of them from a nested section, but both are listed under A and
    /// SavesDisabled ignores its B copy.
    /// </summary>
    [Theory]
    [InlineData("""{ "CohortAllTypes_UsersPercentage": 100, "TutorEnabled_C": 1 }""", "")]
    [InlineData("""{ "CohortAllTypes_UsersPercentage": 1, "SavesDisabled_B": 1, "VibroSetts": { "WrongMSec_B": 0 } }""",
        "VibroSetts_group:A/SavesDisabled_group:A")]
    public void A_player_who_does_not_join_stays_in_cohort_A(string config, string groups) => new CoreRun { Config = config }
        .Start(_ => Assert.Equal((CohortTypes.A, groups, false), (CurrentCohortType, AvailableCohortGroupString, SavesDisabled)));

    /// <summary>
    /// Of the five pieces 1 and 8 remain: oops is no number, 300 is dropped and the second 1 is a
    /// repeat. The selected group 8 shows cohort C, the other one A.
    /// </summary>
    [Fact]
    public void A_bad_piece_of_the_stored_groups_is_skipped() => InCohort(CohortTypes.C, "1;oops;8;300;1", selected: 8)
        .Start(_ => Assert.Equal("SoundAndMusic_group:A/TutorialEnabled_group:C", AvailableCohortGroupString));

    [Theory]
    [InlineData(CohortTypes.B)]
    [InlineData(CohortTypes.C)]
    public void Every_parameter_answers_with_its_own_copy_only_in_its_own_group(CohortTypes cohort) => InCohort(cohort).Start(_ =>
    {
        var config = new GameConfig();
        // Parameters sit on the configuration itself and on the objects in its fields. Null fields
        // drop out here, and boxed integers in the loop below.
        object[] sections = [config, .. typeof(GameConfig).GetFields().Select(field => field.GetValue(config)).OfType<object>()];
        foreach (object section in sections.Where(section => section is not int))
        {
            foreach (PropertyInfo getter in section.GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public))
            {
                // A getter named GetX or Get_X must have fields X, X_B and X_C. A new getter that
                // breaks this pattern makes the test fail on the missing field.
                string name = getter.Name["Get".Length..].TrimStart('_');
                void Set(string suffix, int value) => section.GetType().GetField(name + suffix)!.SetValue(section, value);
                // The selected group is static state, so it is set before each read. Convert lets
                // bool and int getters share one comparison.
                int Read(int group)
                {
                    GameConfig.SetParamsGroupForCohort(group);
                    return Convert.ToInt32(getter.GetValue(section));
                }

                Set("", 0);
                Set("_B", 0);
                Set($"_{cohort}", 1);
                // Single holds because the previous round left its copies at -1, which means no
                // copy. The other group must then read the plain 0.
                int group = (int)Assert.Single(config.GetAvailableParamGroups());
                Assert.Equal((name, 1, 0), (name, Read(group), Read(group + 1)));

                // With the copies at -1 the getter falls back to the plain 1. This also clears the
                // parameter for the next round, so it has to come last.
                Set("", 1);
                Set("_B", -1);
                Set("_C", -1);
                Assert.Equal((name, 1), (name, Read(group)));
            }
        }
    });

    /// <summary>
    /// With the switches off, the plain lists and values apply. With them on, cohort C generates
    /// size 10, because 12 has weight 0, while the empty movetypes_C falls back to move type 3.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 14, 8)]
    [InlineData(1, 12, 10, 10)]
    public void Levels_use_copies_and_caps_only_while_they_are_under_test(int on, int capped, int copied, int generated) =>
        (InCohort(CohortTypes.C) with
        {
            Config = $$"""{ "LevelsConfig": {{on}}, "BaseLevelWeightsCohortEnabled": {{on}}, "MaxDiff": 12, "MaxMoveType": 5 }""",
            Resources = new()
            {
                ["diffs/BaseLevelSettings"] = """
                    { "diffs": [{ "id": 8, "weight": 1 }], "diffs_C": [{ "id": 12, "weight": 0 }, { "id": 10, "weight": 2 }],
                      "movetypes": [{ "id": 3, "weight": 1 }], "movetypes_C": [] }
                    """,
            },
        }).Start(_ =>
        {
            // There is no C copy here, so the plain 14 is used: uncapped while off, cut to MaxDiff
            // 12 while on. The B copy of 8 must not leak into cohort C.
            Assert.Equal(capped, new LevelDiff { diff = 14, diff_B = 8 }.GetDiff());
            Assert.Equal(copied, new LevelDiff { diff = 14, diff_C = 10 }.GetDiff());
            LevelDiff endless = LevelSettings.GetLevel(501);
            Assert.Equal((generated, 3, 0, -1), (endless.diff, endless.movetype, endless.bombcardcnt, endless.timer));
        });

    /// <summary>
    /// Packs run from 0 to lastPack inclusive. When pack 0 is the sole one, it has to stay although
    /// it is the current one.
    /// </summary>
    [Theory]
    [InlineData(3, 1, new[] { 0, 2, 3 })]
    [InlineData(0, 0, new[] { 0 })]
    public void New_pictures_are_any_pack_but_the_current_one(int lastPack, int current, int[] expected) =>
        (InCohort(CohortTypes.B) with { Config = $$"""{ "LevelsConfig": 1, "MaxCardsType": {{lastPack}} }""" }).Start(_ =>
        {
            // Fifty draws make a miss negligible: with three equally likely packs, the odds that
            // one fails to appear are about 5 in a billion.
            LevelDiff[] records = [.. Enumerable.Range(0, 50).Select(_ => new LevelDiff { cardstype_B = current })];
            Array.ForEach(records, record => record.ChangeCardsType());
            Assert.Equal(expected, records.Select(record => record.GetCardsType()).Distinct().Order());
        });

    /// <summary>
    /// Puts the player into a cohort through the preferences, as if an earlier run had drawn it.
    /// The app version is stored too, since a change of version leads to a new draw.
    /// </summary>
    private static CoreRun InCohort(CohortTypes cohort, string groups = "", int selected = 0) => new()
    {
        Config = "{}",
        Stored = new()
        {
            ["Quibra_olvani_app_ver"] = "1.0.0",
            ["Quibra_olvani_cohortmain_type"] = (int)cohort,
            ["Quibra_olvani_cohortmain_selectedgroup"] = selected,
            ["Quibra_olvani2_cohortmain_availablegroups"] = groups,
        },
    };
}
