/*
 * Serves built-in table files from a dictionary, with null for a path it lacks. The constructor
 * installs the instance in the static TablesConfig, so use one at a time and dispose it before the
 * next test relies on those settings.
 */
using System.Text;
using Quibra.Trelk.Tables;

namespace Quibra.Trelk.Tests.Tables;

/// <summary>Streaming assets in memory, in place until disposed; that also puts the tables' other settings back.</summary>
internal sealed class BuiltInFiles : IStreamingAssets, IDisposable
{
    private readonly Dictionary<string, byte[]> mFiles = [];
    private readonly List<(string, long)> mTables = [];

    public BuiltInFiles()
    {
        TablesConfig.StreamingAssets = this;
        SetList(Mirror.VersionList());
    }

    public void SetList(string json) => mFiles["trelk_tables.json"] = Encoding.UTF8.GetBytes(json);

    public void Add(string name, long version, byte[] content)
    {
        // Version 1 of badges is stored as 1_badges.jsongz, whereas a mirror serves names ending
        // in .json.gz.
        mFiles[$"{version}_{name}.jsongz"] = content;
        mTables.Add((name, version));
        // Rebuilt from the tables added so far, so a list given to SetList earlier is overwritten.
        SetList(Mirror.VersionList([.. mTables]));
    }

    public void Initialize()
    {
    }

    public Task<string?> ReadTextAsync(string path, CancellationToken cancellationToken) =>
        Task.FromResult(mFiles.TryGetValue(path, out var bytes) ? Encoding.UTF8.GetString(bytes) : null);

    public Task<byte[]?> ReadBytesAsync(string path, CancellationToken cancellationToken) =>
        Task.FromResult(mFiles.GetValueOrDefault(path));

    public void Dispose()
    {
        TablesConfig.StreamingAssets = null;
        TablesConfig.Versioning = TablesConfig.VersionsResolution.Default;
        TablesConfig.ResetTablesUrls();
    }
}
