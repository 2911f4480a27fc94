namespace Quibra.analytics.gameevents;

/// <summary>An event that describes itself to the product-analytics service, outside the game's named events.</summary>
/// <remarks>Library code: the game sends only the events of <see cref="GameEventsNames"/>.</remarks>
public abstract class AMPManagerEventBase
{
    public enum ShowType { click, autoshow }

    public string EventName { get; protected init; } = "";

    public Dictionary<string, object?> EventProps { get; } = [];
}
