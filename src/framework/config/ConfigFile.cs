/*
 * Loads the configuration table and writes it back in the background. LoadAndMerge fills the
 * caller's table from the file named after the running version, then from the shipped defaults if
 * the table is still empty. SaveConfig leaves a snapshot in mUnsaved for a worker, which writes it
 * under mSaveLock and then clears out the files of other versions.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Quibra.Utils;

namespace Quibra.Framework.Configuration;

/// <summary>The configuration that the previous run of this version saved, and the defaults that ship with the program.</summary>
public sealed class ConfigFile
{
    private const string DEFAULTS_NAME = "remote_config_defaults.json";

    private readonly string mSavedPath = Path.Combine(Application.DataFolder, SavedName(Application.Version));
    private readonly string mDefaultsPath = Path.Combine(Application.StreamingAssetsFolder, DEFAULTS_NAME);
    private readonly TextFileLoader mLoader = new();
    private readonly Lock mSaveLock = new();
    private Dictionary<string, object?>? mUnsaved;

    /// <summary>Accepts only a JSON object.</summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out Dictionary<string, object?>? values)
    {
        values = null;
        try
        {
            // Null or empty text gives null without a log line. Text such as [1, 2] parses but is
            // no table, so the throw sends it down the same path as malformed JSON.
            values = (string.IsNullOrEmpty(json) ? null : StandardJson.Parse(json)) switch
            {
                null => null,
                Dictionary<string, object?> table => table,
                _ => throw new JsonException("The configuration is not a JSON object."),
            };
        }
        catch (JsonException failure)
        {
            Log.Info($"[Config] Failed to parse: {failure}");
        }
        return values is not null;
    }

    /// <summary>Merges in the saved file and, only when that leaves the table empty, the defaults.</summary>
    public async Task LoadAndMerge(Dictionary<string, object?> values)
    {
        if (TryParse(await mLoader.ReadTextFromFile(mSavedPath), out var saved))
            DictionaryUtility.Merge(values, saved);
        // A saved file holding {} still lets the defaults in, while a single saved key keeps all
        // of them out.
        if (values.Count > 0)
            return;

        if (TryParse(await ReadDefaults(), out var defaults))
            DictionaryUtility.Merge(values, defaults);
        else
            Log.Info("[Config] Failed to load config from StreamingAssets");
    }

    /// <summary>Writes the values as they are now, on a worker. Of saves that overlap, the last one asked for stands.</summary>
    public void SaveConfig(IReadOnlyDictionary<string, object?> values)
    {
        // Copied before the worker starts, because the caller may go on changing its table. The
        // copy is shallow, so nested objects stay shared.
        Volatile.Write(ref mUnsaved, new Dictionary<string, object?>(values));
        Application.StartWorker(() =>
        {
            lock (mSaveLock)
            {
                // If saves A and B are both asked for before a worker gets here, B has replaced A:
                // the first worker writes B, and the second finds null and writes nothing.
                if (Interlocked.Exchange(ref mUnsaved, null) is { } snapshot)
                    Save(snapshot, mSavedPath);
            }
        });
    }

    private static string SavedName(string version) => $"appconfig{version}.json";

    private static void Save(Dictionary<string, object?> values, string path)
    {
        Log.Info("[Config] SaveConfig");
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(StandardJson.Write(values, portable: true)));
        }
        catch (Exception failure)
        {
            Log.Info($"[Config] Failed to save: {failure}");
        }
        DeleteOldFiles(path);
    }

    private static void DeleteOldFiles(string path)
    {
        try
        {
            var current = new FileInfo(path);
            // The pattern becomes appconfig*.json, so version 1.2 keeps appconfig1.2.json and
            // deletes appconfig1.1.json.
            foreach (FileInfo file in current.Directory?.GetFiles(SavedName("*")) ?? [])
            {
                if (file.Name != current.Name)
                    file.Delete();
            }
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Info($"[Config] Failed deleting old files: {failure}");
        }
    }

    private async Task<string?> ReadDefaults()
    {
        try
        {
            return await mLoader.ReadTextFromStreamingAssets(mDefaultsPath);
        }
        catch (IOException)
        {
            // TryParse turns this null into false, so LoadAndMerge logs the failure and leaves the
            // table empty.
            return null;
        }
    }
}
