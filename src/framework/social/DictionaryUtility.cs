using System.Diagnostics.CodeAnalysis;

namespace Quibra.Social.Utils;

/// <summary>Strict reads from a social network's answers.</summary>
public static class DictionaryUtility
{
    /// <summary>Finds only a value that is a text; a number does not count.</summary>
    public static bool TryGetString(IReadOnlyDictionary<string, object?> map, string key, [NotNullWhen(true)] out string? text)
    {
        text = map.GetValueOrDefault(key) as string;
        return text is not null;
    }
}
