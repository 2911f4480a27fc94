using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Quibra.Utils;

/// <summary>Typed reads from a table of loosely typed values. They never throw and never depend on the culture.</summary>
public static class DictionaryUtility
{
    /// <summary>As <see cref="SafeGetValue"/>, but a boolean may also be a number in a text; only zero is false.</summary>
    public static T? GetValue<T>(IReadOnlyDictionary<string, object?>? table, string key, T? defaultValue)
    {
        if (table is null)
            return defaultValue;
        if (typeof(T) != typeof(bool))
            return SafeGetValue(table, key, defaultValue);
        return ParseBoolean(SafeGetValue<string>(table, key, null)) is T flag ? flag : defaultValue;
    }

    public static T? SafeGetValue<T>(IReadOnlyDictionary<string, object?> table, string key, T? defaultValue) =>
        TryGetValue(table, key, out T? value) ? value : defaultValue;

    /// <summary>A stored null counts as found for a reference type only; an object or a list reads as its JSON text.</summary>
    public static bool TryGetValue<T>(IReadOnlyDictionary<string, object?> table, string key, [MaybeNull] out T value)
    {
        if (TrelkObject.TryGetValue(table, key, out value))
            return true;
        if (typeof(T) != typeof(string) || !table.TryGetValue(key, out object? nested))
            return false;

        try
        {
            value = (T)(object)StandardJson.Write(nested, portable: true);
            return true;
        }
        catch (JsonException)
        {
            // A server can send what has no portable text: an infinite number, or very deep nesting.
            return false;
        }
    }

    /// <summary>Adds or overwrites every key of the source; a nested object is replaced whole.</summary>
    public static void Merge(IDictionary<string, object?> target, IReadOnlyDictionary<string, object?> source)
    {
        foreach ((string key, object? value) in source)
            target[key] = value;
    }

    private static bool? ParseBoolean(string? text)
    {
        if (bool.TryParse(text, out bool flag))
            return flag;
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && !double.IsNaN(number)
            ? number != 0
            : null;
    }
}
