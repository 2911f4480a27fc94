namespace Quibra;

/// <summary>A player's side of the experiment; A sees the base values.</summary>
public enum CohortTypes
{
    B = 0,
    C = 1,
    A = 100,
}
