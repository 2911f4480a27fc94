using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quibra;

/// <summary>Standard JSON, read into plain values: objects, lists, text, booleans, longs and doubles.</summary>
public static class StandardJson
{
    private static readonly JsonDocumentOptions s_ReadOptions = new() { MaxDepth = WireLimits.MAX_DEPTH };

    private static readonly JsonSerializerOptions s_WriteOptions = new()
    {
        MaxDepth = 2 * WireLimits.MAX_DEPTH,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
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

    internal static string Write(object? value) => JsonSerializer.Serialize(value, s_WriteOptions);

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
