namespace Quibra.analytics.gameevents;

/// <summary>A receiver of the game's analytics events, called on the main thread.</summary>
public interface IGameEventsAnalytics
{
    /// <summary>Keys and text values arrive in lower case. The additional map is what the manager adds to every event.</summary>
    void SendEvent(
        GameEventsNames eventName,
        IReadOnlyDictionary<string, object?> parameters,
        IReadOnlyDictionary<string, object?> additionalParameters);
}
