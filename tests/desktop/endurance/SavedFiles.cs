/*
 * Names the saved files and overwrites one in place with a damaged version of its own content.
 * Spoil draws all its chance from the caller's dice, so the same file and seed give the same
 * damage.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Quibra.Desktop.Tests.Endurance;

/// <summary>The files that a start reads, and what a failing disk or a careless hand can do to them.</summary>
internal static class SavedFiles
{
    public const string PREFS = "prefs.json";
    public const string REMOTE_CONFIG = "appconfig1.0.0.json";

    /// <summary>
    /// Each entry must be valid JSON by itself, since Edit parses the one drawn.
    /// </summary>
    private static readonly string[] s_OddValues =
    [
        "-1", "0", "2147483647", "-2147483648", "1e39", "0.5", "true", "null", "[]", "{}",
        "\"\"", "\"x\"", "\"null\"", "\"{}\"", "\"[null]\"", "\"-1\"", "\"9223372036854775807\"", "\"3155378975999999999\"",
    ];

    public enum Damage
    {
        OddValues,
        CutShort,
        Noise,
        MissingKeys,
        Empty,
        /// <summary>
        /// About one digit in eight is replaced by 1 to 9, never 0, so 105 may become 175 but no
        /// number gains a leading zero, which JSON forbids.
        /// </summary>
        OtherDigits,
        NotAnObject,
        Zeroed,
    }

    public static void Spoil(string path, Damage damage, Random dice)
    {
        byte[] good = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            Damage.OddValues => Edit(good, (values, key) => values[key] = JsonNode.Parse(dice.GetItems(s_OddValues, 1)[0])),
            Damage.MissingKeys => Edit(good, (values, key) => values.Remove(key)),
            Damage.CutShort => good[..dice.Next(good.Length)],
            Damage.Noise => [.. good.Select(old => dice.Next(50) == 0 ? (byte)dice.Next(256) : old)],
            Damage.OtherDigits => [.. good.Select(old => IsDigit(old) && dice.Next(8) == 0 ? (byte)('1' + dice.Next(9)) : old)],
            Damage.NotAnObject => Encoding.UTF8.GetBytes(dice.GetItems(s_OddValues, 1)[0]),
            Damage.Zeroed => new byte[good.Length],
            _ => [],
        });

        static bool IsDigit(byte letter) => char.IsAsciiDigit((char)letter);

        // A JSON null counts as an empty object, while an array or a plain value makes AsObject
        // throw.
        byte[] Edit(byte[] json, Action<JsonObject, string> change)
        {
            JsonObject values = JsonNode.Parse(json)?.AsObject() ?? [];
            // The chosen keys, about a third, are listed first because removing one during the
            // enumeration would throw.
            foreach (string key in values.Select(entry => entry.Key).Where(_ => dice.Next(3) == 0).ToList())
                change(values, key);
            return Encoding.UTF8.GetBytes(values.ToJsonString());
        }
    }
}
