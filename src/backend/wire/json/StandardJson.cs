using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quibra;

/// <summary>Standard JSON, read into plain values: objects, lists, text, booleans, longs and doubles.</summary>
public static partial class StandardJson
{
    private static readonly JsonDocumentOptions s_ReadOptions = new() { MaxDepth = WireLimits.MAX_DEPTH };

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

    /// <summary>Writes a masked copy, which holds only objects, lists and the values that the wire carries.</summary>
    /// <exception cref="NotSupportedException">A value is of another type.</exception>
    internal static string Write(object? value) => JsonSerializer.Serialize(value, WriteContext.Default.Object);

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

    // The writer finds each value's contract here by its runtime type, so every type that a masked copy can hold is listed.
    [JsonSourceGenerationOptions(
        MaxDepth = 2 * WireLimits.MAX_DEPTH, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(object))]
    [JsonSerializable(typeof(TrelkObject))]
    [JsonSerializable(typeof(List<object>))]
    [JsonSerializable(typeof(string))]
    [JsonSerializable(typeof(char))]
    [JsonSerializable(typeof(bool))]
    [JsonSerializable(typeof(int))]
    [JsonSerializable(typeof(long))]
    [JsonSerializable(typeof(uint))]
    [JsonSerializable(typeof(ulong))]
    [JsonSerializable(typeof(short))]
    [JsonSerializable(typeof(ushort))]
    [JsonSerializable(typeof(byte))]
    [JsonSerializable(typeof(sbyte))]
    [JsonSerializable(typeof(float))]
    [JsonSerializable(typeof(double))]
    [JsonSerializable(typeof(decimal))]
    private sealed partial class WriteContext : JsonSerializerContext;
}
