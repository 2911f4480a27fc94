using Microsoft.Extensions.Logging;

namespace Quibra.Trelk.Tables;

/// <summary>Writes a downloaded table to the cache, where it appears whole or not at all.</summary>
public static class TrelkTableSaver
{
    /// <summary>Copies the rest of the stream and writes it in the background; an existing cache file is left as it is.</summary>
    public static void SaveToCache(Stream stream, string table_name, long version)
    {
        if (TablesLoader.GetCachePath(table_name, version) is not { } path || File.Exists(path))
            return;

        var logger = TrelkServices.LogService.GetLogger(nameof(TrelkTable));
        logger.LogTrace("Save to cache {0}", path);

        var content = new MemoryStream();
        stream.CopyTo(content);
        _ = Task.Run(() => SaveToCacheAsync(content.ToArray(), table_name, path, logger));
    }

    private static async Task SaveToCacheAsync(byte[] content, string tableName, string path, ILogger logger)
    {
        // A name of its own, because a rebuilt context may be saving the same table.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            new FileInfo(path).Directory?.Create();
            await File.WriteAllBytesAsync(temporary, content);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            logger.LogTrace("Failed to save to cache - {0} - {1}", tableName, error);
            if (File.Exists(temporary))
                TablesLoader.DeleteCacheFile(temporary, logger);
        }
    }
}
