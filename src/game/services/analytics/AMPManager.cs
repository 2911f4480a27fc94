namespace Quibra.analytics.gameevents;

/// <summary>The game's link to product analytics.</summary>
public static class AMPManager
{
    public static void SetUserProperties() { }
}
