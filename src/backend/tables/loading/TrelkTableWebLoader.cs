/*
 * Downloads a table in up to three attempts, parses it into the rows and hands the same bytes to
 * TrelkTableSaver for the cache. TablesLoader uses it last, after the cache and the built-in copy,
 * so false here makes the whole run fail. InternalLoad logs a failed download and returns null,
 * and LoadAsync treats that like an unreadable document: it tries again.
 */
using System.Collections;
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Tables;

/// <summary>Fills a table from the mirror that was last asked for the versions, and caches the download.</summary>
public sealed class TrelkTableWebLoader
{
    private const int MAX_ATTEMPTS = 3;

    /// <summary>
    /// If every attempt used up both limits, a table would take 3 × 33 seconds plus two pauses,
    /// 99.2 seconds in all, and hold one of TablesLoader's loading slots throughout.
    /// </summary>
    private static readonly TimeSpan s_AnswerTimeout = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_BodyTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan s_RetryPause = TimeSpan.FromMilliseconds(100);

    private readonly ILogger _logger = TrelkServices.LogService.GetLogger(nameof(TrelkTable));

    public async Task<bool> LoadAsync(
        TableDocumentReader readDocument, IDictionary items, string tableName, long version, CancellationToken cancellation)
    {
        // Built once, so that all attempts go to the same mirror, the one the version came from.
        var url = GetTableUrl(tableName, version);
        _logger.LogTrace("Loading table {0}", url);
        for (var attempt = 0; attempt < MAX_ATTEMPTS; attempt++)
        {
            // InternalLoad and the catch below swallow a cancellation, so this check is what ends
            // the loop after one. Only a cancellation during the pause leaves as an exception.
            if (cancellation.IsCancellationRequested)
            {
                LogFailure(tableName, "   (task canceled)");
                return false;
            }

            if (attempt > 0)
            {
                await Task.Delay(s_RetryPause, TrelkServices.Clock, cancellation);
                _logger.LogTrace("Retry #{0} to load table - {1}", attempt, tableName);
            }

            using var download = await InternalLoad(tableName, url, cancellation);
            if (download is null)
                continue;

            try
            {
                await TrelkTableGZipReader.ReadAsync(readDocument, items, download, cancellation);
            }
            catch (Exception error)
            {
                _logger.LogTrace("Failed to parse table - {0} - {1}", tableName, error);
                // A failed read has changed no row, so the next attempt starts from the same
                // table.
                continue;
            }

            if (version > 0)
                _logger.LogTrace("Table ready - {0}", tableName);
            // Parsing has moved the position, and SaveToCache copies from the current one, so
            // without this the cached file would lack its beginning. It copies before it returns,
            // which lets the download be disposed here.
            download.Position = 0;
            TrelkTableSaver.SaveToCache(download, tableName, version);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Version 7 of "Items" ends in "7_Items.json.gz"; unlike the built-in file name, this keeps
    /// the table name's case.
    /// </summary>
    private static string GetTableUrl(string table_name, long version) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}_{2}.json.gz", TablesConfig.GetTablesPath(next: false), version,
            table_name);

    /// <summary>
    /// The caller owns the returned stream and disposes it.
    /// </summary>
    private async Task<MemoryStream?> InternalLoad(string tableName, string url, CancellationToken cancellation)
    {
        try
        {
            var response = await MirrorResponse.GetAsync(url, s_AnswerTimeout, s_BodyTimeout, cancellation);
            if (response is { IsSuccess: true })
                return response.Body;

            LogFailure(tableName,
                response is null ? "   (timeout)" : $"   (loader failed) - {response.Status:D} {response.Status}");
        }
        catch (Exception error)
        {
            LogFailure(tableName, error switch
            {
                OperationCanceledException => "   (task canceled)",
                HttpRequestException => "   (loader failed)",
                _ => $" - {error}",
            });
        }

        return null;
    }

    private void LogFailure(string tableName, string reason) =>
        _logger.LogTrace("Failed to load table - {0}{1}", tableName, reason);
}
