namespace Quibra.Trelk.Api;

/// <summary>A row of the calendar table: one timed event.</summary>
public sealed class TrelkTableCalendarItem : TrelkTableItem
{
    public string? name;
    public string? stringID;

    /// <summary>In Unix seconds.</summary>
    public int startDate;

    /// <summary>In Unix seconds; means nothing when the event <see cref="isInfinite"/>.</summary>
    public int endDate;
    public bool isInfinite;
    public TrelkObject? data;
    public List<TrelkTableCalendarItemStage> stages = [];
}
