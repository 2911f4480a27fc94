using Quibra.Trelk.Tables;

namespace Quibra.Trelk.Api;

/// <summary>Reads the badges table's document without the parser's mapping by member name.</summary>
public sealed class TrelkTableBadgesItemsWrapper : TrelkTableItemsListWrapper<TrelkTableBadgesItem>
{
    /// <summary>Null when the document has no "list"; a malformed row is an error.</summary>
    public static TrelkTableBadgesItemsWrapper? FromTableData(IDictionary<string, object?>? tableData) =>
        TableFields.ReadRows(tableData, ReadBadge) is { } rows ? new() { list = rows } : null;

    private static TrelkTableBadgesItem ReadBadge(TableFields badge) => new()
    {
        id = badge.Int("id"),
        name = badge.Text("name"),
        stringID = badge.Text("stringID"),
        isDown = badge.Flag("isDown"),
        start = badge.Int("start"),
        levels = [.. badge.Elements("levels").OfType<IDictionary<string, object?>>().Select(level => ReadLevel(new(level)))],
    };

    private static TrelkTableBadgeLevel ReadLevel(TableFields level) =>
        new() { id = level.Int("id"), name = level.Text("name"), target = level.Int("target") };
}
