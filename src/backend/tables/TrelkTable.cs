using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quibra.Trelk;

/// <summary>A server table as the loader sees it: how its loading went, and the rows to fill.</summary>
public abstract class TrelkTable : ITrelkTable
{
    public enum LoadingLocation
    {
        Network = 0,
        Cache = 1,
        BuiltIn = 2,
    }

    public bool Loaded { get; internal set; }
    public bool LoadingFailed { get; internal set; }
    public LoadingLocation LoadedFrom { get; internal set; }

    /// <summary>The table's own dictionary of rows, for a reader to fill.</summary>
    public abstract IDictionary GetItems();
}

/// <summary>A read-only set of typed rows, keyed by id, that the backend publishes.</summary>
public class TrelkTable<TItem> : TrelkTable, ITrelkTable<TItem> where TItem : TrelkTableItem
{
    private readonly Dictionary<int, TItem> _items = [];

    public IEnumerable<int> Keys => _items.Keys;
    public IEnumerable<TItem> Values => _items.Values;
    public int Count => _items.Count;

    public TItem? this[int id] => TryGetValue(id, out var item) ? item : null;

    TItem IReadOnlyDictionary<int, TItem>.this[int id] => this[id] ?? throw new KeyNotFoundException($"No row with id {id}");

    public override IDictionary GetItems() => _items;

    public bool ContainsKey(int id) => _items.ContainsKey(id);

    public bool TryGetValue(int id, [MaybeNullWhen(false)] out TItem item)
    {
        item = null;
        return Loaded && _items.TryGetValue(id, out item);
    }

    public IEnumerator<KeyValuePair<int, TItem>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
