/*
 * Turns a value into JSON text by recursion: AppendValue picks a form by the value's runtime type,
 * and objects and lists call it again for what they hold. The methods append to the one
 * StringBuilder that Write creates, and return it so that calls chain. A value with no form here,
 * such as a number that is not finite, becomes null instead of an error.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Quibra;

/// <summary>Writes loosely typed values as compact JSON.</summary>
internal static class JSONWriter
{
    public static string Write(object? value) => new StringBuilder().AppendValue(value).ToString();

    /// <summary>
    /// The order of cases matters: a string is also a sequence of characters and a map a sequence
    /// of entries, so both must be tried before the list case. Replace turns an exponent such as
    /// 1E+20 into 1e+20.
    /// </summary>
    private static StringBuilder AppendValue(this StringBuilder json, object? value) => value switch
    {
        string text => json.AppendText(text),
        char letter => json.AppendText([letter]),
        bool flag => json.Append(flag ? "true" : "false"),
        float number when !float.IsFinite(number) => json.Append("null"),
        double number when !double.IsFinite(number) => json.Append("null"),
        int or long or uint or ulong or short or ushort or byte or sbyte or float or double or decimal =>
            json.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture).Replace('E', 'e')),
        _ when LooseValues.AsEntries(value) is { } entries => json.AppendObject(entries),
        IEnumerable items => json.AppendList(items),
        ITrelkObjectConvertable record => json.AppendValue(record.ConvertToTrelkObject()),
        _ => json.Append("null"),
    };

    private static StringBuilder AppendObject(this StringBuilder json, IEnumerable<KeyValuePair<string, object?>> entries)
    {
        json.Append('{');
        // Empty before the first entry, so no comma leads or trails and an empty map gives {}.
        var separator = "";
        foreach (var (key, value) in entries)
        {
            // The server's JSON endpoint knows this key under a different name than its binary ones do.
            json.Append(separator).AppendText(key == "params" ? "param" : key).Append(':').AppendValue(value);
            separator = ",";
        }
        return json.Append('}');
    }

    private static StringBuilder AppendList(this StringBuilder json, IEnumerable items)
    {
        json.Append('[');
        var separator = "";
        foreach (var item in items)
        {
            json.Append(separator).AppendValue(item);
            separator = ",";
        }
        return json.Append(']');
    }

    private static StringBuilder AppendText(this StringBuilder json, ReadOnlySpan<char> text)
    {
        json.Append('"');
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '"' or '\\' => json.Append('\\').Append(letter),
                '\n' => json.Append("\\n"),
                '\r' => json.Append("\\r"),
                '\t' => json.Append("\\t"),
                < ' ' => json.Append(CultureInfo.InvariantCulture, $"\\u{(int)letter:x4}"),
                _ => json.Append(letter),
            };
        }
        return json.Append('"');
    }
}
