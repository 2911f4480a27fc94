using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Quibra.Trelk.Tables;

namespace Quibra.Trelk;

public sealed partial class TablesLoader
{
    private const string CACHE_EXTENSION = ".json.gz";

    /// <summary>Always a full path, since files in it get deleted; null, and so no cache, without a data folder.</summary>
    public static string? GetCacheDirectoryPath() => TrelkServices.ApplicationInfo.PersistentDataPath is { Length: > 0 } dataPath
        ? Path.GetFullPath(Path.Combine(dataPath, "TrelkTables"))
        : null;

    public static string? GetCachePath(string table_name, long version) => GetCacheDirectoryPath() is { } directory
        ? Path.Combine(directory, string.Format(CultureInfo.InvariantCulture, "{0}_{1}.json.gz", version, table_name))
        : null;

    /// <summary>Splits a cache file's name at its first underscore; false when there is no version before one.</summary>
    public static bool TryExtractNameAndVersion(
        string path, [NotNullWhen(true)] out string? name, [NotNullWhen(true)] out string? version, string extension)
    {
        var stem = Path.GetFileName(path[..Math.Max(0, path.Length - extension.Length)]);
        var separator = stem.IndexOf('_');
        (name, version) = separator > 0 ? (stem[(separator + 1)..], stem[..separator]) : (null, null);
        return name is not null && version is not null;
    }

    /// <summary>The cache's files; the name is null for one that is not named like a table's.</summary>
    internal static List<(string Path, string? Name, long Version)> ListCache(ILogger logger)
    {
        var directory = GetCacheDirectoryPath();
        try
        {
            return Directory.Exists(directory) ? [.. Directory.GetFiles(directory, "*" + CACHE_EXTENSION).Select(Describe)] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Failed to list the tables cache {0}: {1}", directory, error.Message);
            return [];
        }

        static (string, string?, long) Describe(string path) =>
            TryExtractNameAndVersion(path, out var name, out var text, CACHE_EXTENSION)
            && long.TryParse(text, CultureInfo.InvariantCulture, out var version)
                ? (path, name, version)
                : (path, null, 0);
    }

    /// <summary>A file that cannot be deleted is logged and left: it must not keep the tables from loading.</summary>
    internal static void DeleteCacheFile(string path, ILogger logger)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("Failed to delete {0}: {1}", path, error.Message);
        }
    }

    private void RemoveOutdatedCache()
    {
        foreach (var (path, name, version) in ListCache(_logger))
        {
            if (name is null)
            {
                _logger.LogTrace("RemoveOutdatedCache - Skip {0}", path);
            }
            else if (_builtInTablesListService.TryGetTableVersion(name.ToLowerInvariant(), out var builtIn) && version < builtIn)
            {
                _logger.LogTrace("RemoveOutdatedCache - Delete {0}", path);
                DeleteCacheFile(path, _logger);
            }
        }
    }

    private void RemoveMisversionedCache(TableVersions versions)
    {
        if (versions.Count == 0)
            return;

        foreach (var (path, name, version) in ListCache(_logger))
        {
            if (name is not null && versions.TryGetValue(name, out var wanted) && version == wanted)
                continue;

            _logger.LogTrace("RemoveMisversionedCache - Delete {0}", path);
            DeleteCacheFile(path, _logger);
        }
    }
}
