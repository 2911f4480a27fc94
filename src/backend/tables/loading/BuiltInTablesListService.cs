using System.Collections;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Tables;

/// <summary>A table that the application carries a copy of; its name is in lower case.</summary>
public readonly record struct BuiltInTablesListItem(string name, long version);

/// <summary>Knows which tables are built in, and in which version.</summary>
public sealed class BuiltInTablesListService
{
    /// <summary>Null until the list has been read.</summary>
    public IReadOnlyList<BuiltInTablesListItem>? Items { get; private set; }

    private static ILogger Logger => TrelkServices.LogService.GetLogger(nameof(BuiltInTablesListService));

    /// <summary>Reads the list anew. A missing file is an empty list; one that is no JSON is an error.</summary>
    public async Task InitializeAsync(CancellationToken cancellation) => Items = await ReadBuiltInTablesVersions(cancellation);

    public bool TryGetTableVersion(string name, out long version)
    {
        if (Items is null)
            Logger.LogError("Not initialized. Call InitializeAsync first");

        version = Items?.FirstOrDefault(item => item.name == name).version ?? 0;
        return version != 0;
    }

    internal static async Task<List<BuiltInTablesListItem>> ReadBuiltInTablesVersions(CancellationToken cancellation)
    {
        var text = TablesConfig.StreamingAssets is { } assets
            ? await assets.ReadTextAsync("trelk_tables.json", cancellation)
            : null;
        if (string.IsNullOrEmpty(text))
        {
            Logger.LogError("ReadBuiltInTablesVersions failed to read trelk_tables.json");
            return [];
        }

        if (TrelkObject.FromStandardJSONString(text)["tables"] is not IList tables)
            return [];

        return
        [
            .. tables.OfType<TrelkObject>()
                .Select(table => new BuiltInTablesListItem(table.SafeGetString("name", ""), table.SafeGetValue("version", 0L)))
                .Where(item => item.version != 0 && item.name.Length > 0),
        ];
    }
}
