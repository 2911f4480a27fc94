using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quibra.Engine;

/// <summary>
/// Objects to JSON and back, by readers and writers generated at build time: the published game is compiled to native
/// code, where nothing can be found by reflection. Public fields and settable properties are the keys, spelt as declared;
/// an absent key keeps the member's initial value, an unknown key is ignored, and nothing depends on the culture. An
/// init-only property, though, is given its default by a generated reader when its key is absent: a member with an
/// initial value has a <c>set</c> accessor.
/// </summary>
/// <remarks>
/// A context of shapes takes these rules twice: as <c>[JsonSourceGenerationOptions(IncludeFields = true,
/// IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true)]</c>, which decides what code is generated, and as
/// <see cref="Rules"/> given to its constructor, which adds the encoder.
/// </remarks>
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
    public static T Read<T>(string text, JsonTypeInfo<T> shape) =>
        JsonSerializer.Deserialize(text, shape) ?? throw new JsonException($"Expected {typeof(T).Name}, found null.");

    public static string Write<T>(T value, JsonTypeInfo<T> shape) => JsonSerializer.Serialize(value, shape);

    /// <summary>A copy of these rules, for a context generated at build time to read and write by.</summary>
    public static JsonSerializerOptions Rules() => new(s_Options);
}
