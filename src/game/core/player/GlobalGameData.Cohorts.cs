/*
 * Decides which variant of the configuration this player tests and keeps that choice in Prefs. On
 * a change of version, initCohort reports the old groups as removed, draws again through
 * RollCohort and reports the new ones; on other starts it only reads back what was stored.
 * checkAvailableCohortGroups rebuilds the table of groups from Prefs, and both the reports and the
 * public string are made from that table.
 */
using System.Globalization;
using Quibra.analytics.gameevents;
using ABGroupActionTypes = Quibra.analytics.gameevents.GameEventsAnalyticsManager.ABGroupActionTypes;

namespace Quibra.game;

public static partial class GlobalGameData
{
    /// <summary>
    /// Keeps the order of the stored list, which is also the order in the public string.
    /// </summary>
    private static readonly OrderedDictionary<GameConfig.ParamGroupTypes, CohortTypes> mAvailableCohortGroups = [];

    public static CohortTypes CurrentCohortType { get; private set; } = CohortTypes.A;

    /// <summary>
    /// The player's cohort in each group of the experiment, such as "SoundAndMusic_group:A/TutorialEnabled_group:B".
    /// </summary>
    public static string AvailableCohortGroupString { get; private set; } = "";

    private static IEnumerable<string> CohortPairs => mAvailableCohortGroups.Select(pair => $"{pair.Key}:{pair.Value}");

    private static void initCohort(bool versionChanged)
    {
        // Must come before the keys are deleted: the report of removed groups is made from this
        // table, which still holds the old ones.
        checkAvailableCohortGroups();
        if (versionChanged)
        {
            Prefs.DeleteKey(SAVEDATA_COHORT_TYPE);
            Prefs.DeleteKey(SAVEDATA_COHORT_GROUPS);
            Prefs.SetInt(SAVEDATA_COHORT_SELECTED_GROUP, (int)GameConfig.ParamGroupTypes.not_in_cohort_group);
            ReportCohorts(ABGroupActionTypes.Remove, "[COHORT] Main removed; last name:");

            RollCohort();
            checkAvailableCohortGroups();
            ReportCohorts(ABGroupActionTypes.Add, "[COHORT] Main Added; new name:");
        }

        // Read after any new draw, so a fresh cohort already applies on this start.
        GameConfig.SetParamsGroupForCohort(Prefs.GetInt(SAVEDATA_COHORT_SELECTED_GROUP));
        CurrentCohortType = (CohortTypes)Prefs.GetInt(SAVEDATA_COHORT_TYPE, (int)CohortTypes.A);
    }

    private static void RollCohort()
    {
        // Nothing is stored in this case, so the table stays empty and no added groups are
        // reported.
        if (cfg.CohortAllTypes_UsersPercentage <= 0)
            return;

        List<GameConfig.ParamGroupTypes> eligible = cfg.GetAvailableParamGroups();
        if (eligible.Count == 0)
        {
            Log.Error("[COHORT] The experiment has no group to test, so nobody joins it");
            return;
        }

        // Those who stay outside keep the list too: they are the control group.
        Prefs.SetString(SAVEDATA_COHORT_GROUPS, string.Join(';', eligible.Select(group => (int)group)));
        if (FallsWithin(cfg.CohortAllTypes_UsersPercentage))
        {
            Prefs.SetInt(SAVEDATA_COHORT_TYPE, Dice.Range(0, cfg.CohortMainParamsCount));
            Prefs.SetInt(SAVEDATA_COHORT_SELECTED_GROUP, (int)Dice.Pick(eligible));
        }
    }

    private static void checkAvailableCohortGroups()
    {
        mAvailableCohortGroups.Clear();
        foreach (string piece in Prefs.GetString(SAVEDATA_COHORT_GROUPS).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // A piece must fit a byte: "7" is taken, while "300" or "x" is logged and skipped.
            if (byte.TryParse(piece, CultureInfo.InvariantCulture, out byte group))
                mAvailableCohortGroups[(GameConfig.ParamGroupTypes)group] = CohortTypes.A;
            else
                Log.Error($"[COHORT] The stored group '{piece}' is no group and is skipped");
        }

        var selected = (GameConfig.ParamGroupTypes)Prefs.GetInt(SAVEDATA_COHORT_SELECTED_GROUP);
        // Only a drawn player has a stored type. With groups "2;5", selected group 5 and type 1,
        // group 5 gets cohort 1 and group 2 stays A; for the control group both stay A.
        if (mAvailableCohortGroups.Count > 0 && Prefs.GetInt(SAVEDATA_COHORT_TYPE, NEVER_SET) is >= 0 and var cohort)
            mAvailableCohortGroups[selected] = (CohortTypes)cohort;
        AvailableCohortGroupString = string.Join('/', CohortPairs);
    }

    private static void ReportCohorts(ABGroupActionTypes action, string logPrefix)
    {
        foreach (string pair in CohortPairs)
        {
            GameEventsAnalyticsManager.SendEvent__ab_group_main(action, pair);
            Log.Info(logPrefix + pair);
        }
    }
}
