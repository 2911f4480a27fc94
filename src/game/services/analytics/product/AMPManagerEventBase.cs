namespace Quibra.analytics.gameevents;

/// <summary>An event that describes itself to the product-analytics service, outside the game's named events.</summary>
public abstract class AMPManagerEventBase
{
    public enum ShowType { click, autoshow }

    public string EventName { get; protected init; } = "";

    public Dictionary<string, object?> EventProps { get; } = [];
}
