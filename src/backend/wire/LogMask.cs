using System.Collections;

namespace Quibra;

/// <summary>Keeps keys, passwords and tokens out of the log.</summary>
public static class LogMask
{
    public const string MASK = "***";

    private static readonly string[] s_SecretKeys = ["ckey", "auth", "authInt", "password", "token", "login", "loginInt", "uid"];

    /// <summary>A message or its data as JSON text, with the secrets masked at any depth.</summary>
    public static string ToLogText(object? value) => TrelkObject.ConvertToJSONString(Apply(value));

    /// <summary>A masked deep copy, made of plain objects and lists.</summary>
    internal static object? Apply(object? value)
    {
        if (LooseValues.AsEntries(value) is { } entries)
        {
            var copy = new TrelkObject();
            foreach (var (key, item) in entries)
                copy[key] = s_SecretKeys.Contains(key) ? MASK : Apply(item);
            return copy;
        }

        return value switch
        {
            ITrelkObjectConvertable record => Apply(record.ConvertToTrelkObject()),
            IEnumerable items and not string => items.Cast<object?>().Select(Apply).ToList(),
            _ => value,
        };
    }

    /// <summary>How much of a malformed JSON text may be shown: up to the first secret, whose end nobody knows.</summary>
    internal static int SafeLength(string json) => s_SecretKeys.Min(key =>
        json.IndexOf($"\"{key}\"", StringComparison.Ordinal) is >= 0 and var start ? start + key.Length + 2 : json.Length);
}
