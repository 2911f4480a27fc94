using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quibra.Engine;

/// <summary>
/// Objects to JSON and back. Public fields and settable properties are the keys, spelt as declared; an absent key
/// keeps the member's initial value, an unknown key is ignored, and nothing depends on the culture.
/// </summary>
public static class Json
{
    /// <summary>These files never reach a web page, so quotes and letters outside ASCII stay readable.</summary>
    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        Encoder = Encoder,
    };

    /// <exception cref="JsonException">The text is not JSON of this shape.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, s_Options) ?? throw new JsonException($"Expected {typeof(T).Name}, found null.");

    /// <summary>As <see cref="Read{T}(string)"/>, by a reader generated at build time, which needs no warming up.</summary>
    /// <exception cref="JsonException">The text is not JSON of this shape.</exception>
    public static T Read<T>(string text, JsonTypeInfo<T> shape) =>
        JsonSerializer.Deserialize(text, shape) ?? throw new JsonException($"Expected {typeof(T).Name}, found null.");

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, s_Options);

    /// <summary>As <see cref="Write{T}(T)"/>, by a writer generated at build time.</summary>
    public static string Write<T>(T value, JsonTypeInfo<T> shape) => JsonSerializer.Serialize(value, shape);

    /// <summary>A copy of these rules, for a context generated at build time to read and write by.</summary>
    public static JsonSerializerOptions Rules() => new(s_Options);
}
