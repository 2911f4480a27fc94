namespace Quibra.Trelk.Api;

/// <summary>Tells from the calendar table and the clock which events and stages are on, and for how long.</summary>
/// <remarks>Events and stages are named by their "stringID"; an unknown one is inactive and has no time left.</remarks>
public sealed class CalendarManager(ITrelkTable<TrelkTableCalendarItem>? calendarTable, TimeZoneInfo serverTimeZone) : IDisposable
{
    private ITrelkTable<TrelkTableCalendarItem>? mTable = calendarTable;

    public TimeZoneInfo ServerTimeZone { get; } = serverTimeZone;

    private IEnumerable<TrelkTableCalendarItem> Rows => mTable?.Values ?? [];

    public bool IsEventActive(string? eventID) => Find(eventID)?.IsActive ?? false;

    public bool IsEventStageActive(string eventID, string stageID) => Find(eventID)?.IsStageActive(stageID) ?? false;

    public List<TrelkTableCalendarItem> GetActiveEvents() => [.. Rows.Where(row => IsEventActive(row.stringID))];

    public TrelkTableCalendarItemStage? GetActiveEventStage(string eventID) => Find(eventID)?.ActiveStage;

    /// <summary>Zero before the start, negative after the end, and the largest duration for an event without end.</summary>
    public TimeSpan GetEvetTimeLeft(string eventID) => Find(eventID)?.TimeLeft ?? TimeSpan.Zero;

    /// <summary>For a weekly stage, the time to the end of its run of days; for any other, the event's time left.</summary>
    public TimeSpan GetEvetStageTimeLeft(string eventID, string stageID) =>
        Find(eventID)?.StageTimeLeft(stageID) ?? TimeSpan.Zero;

    public void Dispose() => mTable = null;

    private EventMoment? Find(string? eventID) => Rows.FirstOrDefault(row => row.stringID == eventID) is { } item
        ? new EventMoment(item, TrelkServices.Clock.GetUtcNow(), ServerTimeZone)
        : null;
}
