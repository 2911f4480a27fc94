using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quibra;

/// <summary>The backend's message object: string keys to loosely typed values, in the order they were added.</summary>
public class TrelkObject : Dictionary<string, object?>, IDisposable
{
    public TrelkObject()
    {
    }

    public TrelkObject(int capacity) : base(capacity)
    {
    }

    /// <summary>Copies the entries; nested objects and lists stay shared with the source.</summary>
    public TrelkObject(IEnumerable<KeyValuePair<string, object?>> entries) : base(entries)
    {
    }

    /// <summary>The value under a key; a missing key reads as null.</summary>
    public new object? this[string key]
    {
        get => base.TryGetValue(key, out var value) ? value : null;
        set => base[key] = value;
    }

    /// <summary>Reads a value as <typeparamref name="T"/>, converting it in the invariant culture. Never throws.</summary>
    /// <remarks>A stored null counts as found for a reference type and as missing for a value type.</remarks>
    public static bool TryGetValue<T>(IReadOnlyDictionary<string, object?> map, string key, out T? value)
    {
        value = default;
        return map.TryGetValue(key, out var stored) && TypeConverter.TryConvert(stored, out value);
    }

    public static T? SafeGetValue<T>(IReadOnlyDictionary<string, object?> map, string key, T? defaultValue = default) =>
        TryGetValue<T>(map, key, out var value) ? value : defaultValue;

    /// <summary>The value as invariant text, where a stored null is empty text; the default only for a missing key.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? SafeGetString(IReadOnlyDictionary<string, object?> map, string key, string? defaultValue = "") =>
        map.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : defaultValue;

    /// <summary>Compares entries in any order: numbers by kind and value, nested objects and lists by identity.</summary>
    public static bool ContentEquals(IReadOnlyDictionary<string, object?>? first, IReadOnlyDictionary<string, object?>? second) =>
        ReferenceEquals(first, second) ||
        (first is not null && second is not null && first.Count == second.Count &&
            first.All(entry => second.TryGetValue(entry.Key, out var other) && Equals(entry.Value, other)));

    /// <summary>Parses the backend's JSON dialect; the literal null gives null.</summary>
    /// <exception cref="FormatException">The text is malformed.</exception>
    /// <exception cref="InvalidCastException">The top-level value is not an object.</exception>
    public static TrelkObject? FromJSONString(string text, bool strict = true) =>
        (TrelkObject?)new JSONDecoder(text, strict).value;

    /// <summary>Parses standard JSON into objects, lists, longs and doubles; a top-level non-object goes under "data".</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is malformed.</exception>
    public static TrelkObject FromStandardJSONString(string text) => StandardJson.Parse(text) switch
    {
        TrelkObject map => map,
        var other => new TrelkObject { ["data"] = other },
    };

    public static string ConvertToJSONString(object? value) => JSONWriter.Write(value);

    /// <inheritdoc cref="TryGetValue{T}(IReadOnlyDictionary{string, object}, string, out T)"/>
    public bool TryGetValue<T>(string key, out T? value) => TryGetValue(this, key, out value);

    public T? SafeGetValue<T>(string key, T? defaultValue = default) => SafeGetValue(this, key, defaultValue);

    /// <inheritdoc cref="SafeGetString(IReadOnlyDictionary{string, object}, string, string)"/>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? SafeGetString(string key, string? defaultValue = "") => SafeGetString(this, key, defaultValue);

    public string ToJSONString() => ConvertToJSONString(this);

    /// <summary>The object as standard JSON for diagnostics, with its secrets masked.</summary>
    public string ToStandardJSONString() => StandardJson.Write(LogMask.Apply(this));

    /// <summary>Removes an entry and keeps the others, and any added later, in order.</summary>
    public new bool Remove(string key)
    {
        if (!base.Remove(key))
            return false;

        // The base class would put the next new key into the gap.
        var rest = this.ToArray();
        Clear();
        foreach (var (name, value) in rest)
            Add(name, value);
        return true;
    }

    /// <summary>Empties this object and disposes its values, even nested objects that another map still holds.</summary>
    public void Dispose()
    {
        var disposables = Values.OfType<IDisposable>().ToArray();
        Clear();
        foreach (var value in disposables)
            value.Dispose();
    }
}
