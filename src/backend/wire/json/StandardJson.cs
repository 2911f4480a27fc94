using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quibra;

/// <summary>
/// Standard JSON, read into plain values: objects, lists, text, booleans, longs and doubles; and plain values written as
/// standard JSON, for logs and files that people read.
/// </summary>
public static class StandardJson
{
    private const int MAX_WRITE_DEPTH = 2 * WireLimits.MAX_DEPTH;

    // A standard reader's own limit, unless it is told otherwise.
    private const int PORTABLE_DEPTH = 64;

    private static readonly JsonDocumentOptions s_ReadOptions = new() { MaxDepth = WireLimits.MAX_DEPTH };

    // Never part of a web page, so quotes and letters outside ASCII stay readable.
    private static readonly JsonWriterOptions s_WriteOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MAX_WRITE_DEPTH,
    };

    /// <exception cref="JsonException">The text is malformed.</exception>
    public static object? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, s_ReadOptions);
            return ToValue(document.RootElement);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            throw new JsonException("The text holds half of a surrogate pair.", error);
        }
    }

    /// <summary>
    /// Writes maps as objects, with their keys as text, and other collections as lists; text, booleans and numbers as themselves,
    /// an infinite number or one that is not a number as its name in text, and bytes in base 64. A record of the wire
    /// is written as its map, times and identifiers as text, and any other value as its text, so that nothing is lost
    /// from a log line for want of a writer: the published game has no reflection to find one by.
    /// </summary>
    /// <param name="portable">
    /// Whether to write only what any standard reader reads back: then a number that is not finite, or nesting deeper
    /// than such a reader takes, has no text.
    /// </param>
    /// <exception cref="JsonException">The value has no text: it nests deeper than a message may, or is not portable.</exception>
    public static string Write(object? value, bool portable = false)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text, s_WriteOptions))
            new PlainWriter(writer, portable ? PORTABLE_DEPTH : MAX_WRITE_DEPTH, portable).Write(value, depth: 0);
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    private readonly struct PlainWriter(Utf8JsonWriter writer, int maxDepth, bool portable)
    {
        /// <param name="depth">How many objects and lists hold the value.</param>
        public void Write(object? value, int depth)
        {
            switch (value)
            {
                case null:
                    writer.WriteNullValue();
                    break;
                case string text:
                    writer.WriteStringValue(text);
                    break;
                case bool flag:
                    writer.WriteBooleanValue(flag);
                    break;
                case double number when double.IsFinite(number):
                    writer.WriteNumberValue(number);
                    break;
                case float number when float.IsFinite(number):
                    writer.WriteNumberValue(number);
                    break;
                case double or float when portable:
                    throw new JsonException($"{value} has no portable text.");
                case double or float:
                    writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                    break;
                case decimal number:
                    writer.WriteNumberValue(number);
                    break;
                case ulong or uint or ushort or byte:
                    writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
                    break;
                case long or int or short or sbyte or Enum:
                    writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                    break;
                case byte[] bytes:
                    writer.WriteBase64StringValue(bytes);
                    break;
                case DateTime time:
                    writer.WriteStringValue(time);
                    break;
                case DateTimeOffset time:
                    writer.WriteStringValue(time);
                    break;
                case Guid identifier:
                    writer.WriteStringValue(identifier);
                    break;
                case ITrelkObjectConvertable record:
                    Write(record.ConvertToTrelkObject(), depth);
                    break;
                case not null when LooseValues.AsEntries(value) is { } entries:
                    Enter(depth);
                    writer.WriteStartObject();
                    foreach (var (key, entry) in entries)
                    {
                        writer.WritePropertyName(key);
                        Write(entry, depth + 1);
                    }
                    writer.WriteEndObject();
                    break;
                case IEnumerable items:
                    Enter(depth);
                    writer.WriteStartArray();
                    foreach (object? item in items)
                        Write(item, depth + 1);
                    writer.WriteEndArray();
                    break;
                default:
                    writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                    break;
            }
        }

        private void Enter(int depth)
        {
            if (depth >= maxDepth)
                throw new JsonException($"The value nests deeper than {maxDepth} levels.");
        }
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToObject(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var integer) ? integer : (object)element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => LooseValues.Box(element.GetBoolean()),
        _ => null,
    };

    private static TrelkObject ToObject(JsonElement element)
    {
        var result = new TrelkObject();
        foreach (var property in element.EnumerateObject())
            result[property.Name] = ToValue(property.Value);
        return result;
    }
}
