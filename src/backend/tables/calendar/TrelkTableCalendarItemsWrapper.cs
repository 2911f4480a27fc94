using Quibra.Trelk.Tables;

namespace Quibra.Trelk.Api;

/// <summary>Reads the calendar table's document.</summary>
public sealed class TrelkTableCalendarItemsWrapper : TrelkTableItemsListWrapper<TrelkTableCalendarItem>
{
    /// <summary>Null when the document has no "list"; a malformed row is an error.</summary>
    public static TrelkTableCalendarItemsWrapper? FromTableData(IDictionary<string, object?>? table_data) =>
        TableFields.ReadRows(table_data, ReadEvent) is { } rows ? new() { list = rows } : null;

    private static TrelkTableCalendarItem ReadEvent(TableFields row) => new()
    {
        id = row.Int("id"),
        name = row.Text("name"),
        stringID = row.Text("stringID"),
        startDate = row.Int("startDate"),
        endDate = row.Int("endDate"),
        isInfinite = row.Flag("isInfinite"),
        data = row.Data("data"),
        stages = row.Objects("stages", ReadStage),
    };

    // The table's format has no hours, so a stage read from it is open all day.
    private static TrelkTableCalendarItemStage ReadStage(TableFields stage) => new()
    {
        id = stage.Int("id"),
        name = stage.Text("name"),
        stringID = stage.Text("stringID"),
        repeatType = stage.Text("repeatType"),
        repeatNumber = stage.Int("repeatNumber"),
        repeatWeekDays = [.. stage.Elements("repeatWeekDays").Select(TableFields.ToInt)],
        repeatMonthDay = stage.Int("repeatMonthDay"),
        data = stage.Data("data"),
    };
}
