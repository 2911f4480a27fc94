namespace Quibra;

/// <summary>The rule by which a cohort's copy takes the place of a base value.</summary>
internal static class Cohorts
{
    /// <summary>A copy with this value leaves the base value in force.</summary>
    public const int UNSET = -1;

    public static T Pick<T>(this CohortTypes cohort, T value, T copyB, T copyC) => cohort switch
    {
        CohortTypes.B => copyB,
        CohortTypes.C => copyC,
        _ => value,
    };

    public static int Choose(this CohortTypes cohort, int value, int copyB, int copyC) =>
        cohort.Pick(value, copyB, copyC) is var copy and not UNSET ? copy : value;
}
