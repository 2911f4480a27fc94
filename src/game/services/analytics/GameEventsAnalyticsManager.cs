namespace Quibra.analytics.gameevents;

/// <summary>The senders of the game's analytics events.</summary>
public static class GameEventsAnalyticsManager
{
    public enum ABGroupActionTypes
    {
        Add = 0,
        Remove = 1,
    }

    public static void SendEvent__ab_group_main(ABGroupActionTypes action, string ab_group_main_name) { }
}
