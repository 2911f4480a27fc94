/*
 * Builds a file name from version and table name, reads those bytes from the streaming assets and
 * passes them to TrelkTableGZipReader. TablesLoader comes here when the cache had no usable file,
 * and goes on to the network on false.
 */
using System.Collections;
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Tables;

/// <summary>Fills a table from the copy built into the application.</summary>
public sealed class TrelkTableStreamingAssetsLoader(BuiltInTablesListService builtInTablesListService)
{
    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(TrelkTable));

    /// <param name="version">0 or less takes whichever version is built in.</param>
    public async Task<bool> LoadAsync(
        TableDocumentReader readDocument, IDictionary items, string tableName, long version, CancellationToken cancellationToken)
    {
        _logger.LogTrace("ReadFromStramingAssets - {0}", tableName);
        var path = GetFilePath(tableName, version);
        // Outside the try below, so an exception from this read reaches the caller instead of
        // becoming false.
        var bytes = TablesConfig.StreamingAssets is { } assets ? await assets.ReadBytesAsync(path, cancellationToken) : null;
        if (bytes is null or [])
        {
            _logger.LogTrace("Failed to read file {0}", path);
            return false;
        }

        try
        {
            await TrelkTableGZipReader.ReadAsync(readDocument, items, new MemoryStream(bytes), cancellationToken);
        }
        catch (Exception error)
        {
            // A cancellation during parsing also ends here as false. TablesLoader then turns to
            // the web loader, which checks the token before it downloads.
            _logger.LogTrace("Failed to read file - {0} - {1}", tableName, error);
            return false;
        }

        _logger.LogTrace("Table ready (built-in) - {0}", tableName);
        return true;
    }

    private string GetFilePath(string tableName, long version)
    {
        var name = tableName.ToLowerInvariant();
        if (version <= 0)
            builtInTablesListService.TryGetTableVersion(name, out version);
        // Version 12 of "Items" gives "12_items.jsongz".
        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}.jsongz", version, name);
    }
}
