using System.Collections.Concurrent;
using Quibra.Trelk.SharedPrefs;

namespace Quibra.Testing.Server;

/// <summary>Preferences that live in memory.</summary>
public sealed class MemoryPrefs : ISharedPrefs
{
    public ConcurrentDictionary<string, object> Values { get; } = [];

    /// <summary>What would be on disk: the values as of the last save.</summary>
    public IReadOnlyDictionary<string, object> Saved { get; private set; } = new Dictionary<string, object>();

    public void DeleteKey(string key) => Values.TryRemove(key, out _);

    public void Save() => Saved = Values.ToDictionary();

    public int GetInt(string key, int defaultValue = 0) => Values.GetValueOrDefault(key) as int? ?? defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public string GetString(string key, string defaultValue = "") => Values.GetValueOrDefault(key) as string ?? defaultValue;

    public void SetString(string key, string value) => Values[key] = value;
}
