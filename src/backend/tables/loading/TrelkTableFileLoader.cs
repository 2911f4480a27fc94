/*
 * Finds a table's file in the cache and has TrelkTableGZipReader turn it into rows. TablesLoader
 * tries this source first, and false sends it on to the built-in copy. False means that the file
 * is missing or unreadable, and an unreadable one is deleted on the way. A cancellation leaves as
 * an exception instead, so the file survives it.
 */
using System.Collections;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Tables;

/// <summary>Fills a table from its cache file.</summary>
public static class TrelkTableFileLoader
{
    /// <param name="version">0 or less takes the newest version in the cache.</param>
    public static async Task<bool> LoadAsync(
        TableDocumentReader readDocument, IDictionary items, string table_name, long version,
        CancellationToken cancellation = default)
    {
        var logger = TrelkServices.LogService.GetLogger(nameof(TrelkTable));
        var path = GetFilePath(table_name, version, logger);
        // The path is null when no cached version was found, and File.Exists answers false for
        // null.
        if (!File.Exists(path))
            return false;

        if (await TryReadFileAsync(readDocument, items, path, cancellation))
        {
            logger.LogTrace("Table ready (from cache) - {0}", table_name);
            return true;
        }

        // A download never replaces a cache file, so a damaged one has to make room.
        logger.LogTrace("Failed to read file - {0}", table_name);
        TablesLoader.DeleteCacheFile(path, logger);
        return false;
    }

    /// <summary>
    /// Sorted by rising version, so the last match is the newest: of 3, 7 and 5 it takes 7.
    /// </summary>
    private static string? GetFilePath(string table_name, long version, ILogger logger) => version > 0
        ? TablesLoader.GetCachePath(table_name, version)
        : TablesLoader.ListCache(logger).OrderBy(file => file.Version).LastOrDefault(file => file.Name == table_name).Path;

    private static async Task<bool> TryReadFileAsync(
        TableDocumentReader readDocument, IDictionary items, string path, CancellationToken cancellation)
    {
        try
        {
            // Closed on return, before LoadAsync may delete the file; Windows would refuse to
            // delete it while open.
            using var file = File.OpenRead(path);
            return await TrelkTableGZipReader.TryReadAsync(readDocument, items, file, cancellation);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
