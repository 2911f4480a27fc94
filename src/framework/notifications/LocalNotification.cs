namespace Quibra.Framework;

/// <summary>A notification that the system shows at a local time.</summary>
public sealed record LocalNotification
{
    public string Title { get; init; } = "";

    public string Body { get; init; } = "";

    public DateTime DeliveryTime { get; init; }

    /// <summary>Comes back to the application on delivery.</summary>
    public string Data { get; init; } = "";

    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";

    public string Group { get; init; } = "";
}
