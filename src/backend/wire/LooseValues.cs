using System.Collections;
using System.Globalization;

namespace Quibra;

/// <summary>What the readers and writers share about loosely typed values.</summary>
internal static class LooseValues
{
    private const int SMALLEST_CACHED = -128;

    // Most numbers in messages and tables are small, so sharing their boxes saves most of a reader's allocations.
    private static readonly object[] s_Integers = [.. Enumerable.Range(SMALLEST_CACHED, 384).Select(number => (object)number)];
    private static readonly object s_True = true;
    private static readonly object s_False = false;

    public static object Box(bool value) => value ? s_True : s_False;

    public static object Box(int value) =>
        (uint)(value - SMALLEST_CACHED) < (uint)s_Integers.Length ? s_Integers[value - SMALLEST_CACHED] : value;

    /// <summary>The entries of a map of any kind with their keys as text, or null when the value is no map.</summary>
    public static IEnumerable<KeyValuePair<string, object?>>? AsEntries(object? value) => value switch
    {
        IEnumerable<KeyValuePair<string, object?>> entries => entries,
        IDictionary map => map.Keys.Cast<object>().Select(key =>
            KeyValuePair.Create(Convert.ToString(key, CultureInfo.InvariantCulture) ?? "", map[key])),
        _ => null,
    };

    /// <summary>A copy that is encoded like the value, and shares no map, list or record with it.</summary>
    public static object? DeepCopy(object? value) => value switch
    {
        ITrelkObjectConvertable record => DeepCopy(record.ConvertToTrelkObject()),
        IEnumerable<KeyValuePair<string, object?>> entries =>
            new TrelkObject(entries.Select(entry => KeyValuePair.Create(entry.Key, DeepCopy(entry.Value)))),
        IDictionary map => map.Keys.Cast<object>().ToDictionary(key => key, key => DeepCopy(map[key])),
        IEnumerable items and not string => items.Cast<object?>().Select(DeepCopy).ToList(),
        _ => value,
    };
}
