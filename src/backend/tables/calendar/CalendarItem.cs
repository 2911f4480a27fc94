namespace Quibra.Trelk.Api;

/// <summary>A calendar event as a message names it: only its id is known, and it is not joined with its row.</summary>
public sealed class CalendarItem
{
    public int id;
    public int timeleft = -1;

    public CalendarItem(TrelkObject data, ITrelkTable<TrelkTableCalendarItem>? calendarTable) => id = data.Int("id");

    public TrelkTableCalendarItem? node { get; }
    public bool isTimeout { get; }

    public string? name => node?.name;
    public string? stringID => node?.stringID;
    public List<TrelkTableCalendarItemStage>? stages => node?.stages;
}
