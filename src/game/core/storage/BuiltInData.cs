using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quibra.game;

/// <summary>Reads the game's JSON resources so that a missing or damaged one is logged and never stops the game.</summary>
internal static class BuiltInData
{
    /// <summary>The resource's text on one line; empty when there is no such resource.</summary>
    public static string Text(string name) => Resources.LoadText(name)?.Replace("\n", "", StringComparison.Ordinal) ?? "";

    /// <param name="reader">Who the error line names when the text is not JSON of this shape.</param>
    public static T? Parse<T>(string json, string reader, JsonTypeInfo<T> shape) where T : class
    {
        try
        {
            return Json.Read(json, shape);
        }
        catch (JsonException)
        {
            Log.Error($"[{reader}::CreateFromJSON] Wrong json format!!!");
            return null;
        }
    }

    /// <summary>The entries of a parsed list without the nulls, which JSON allows anywhere in one.</summary>
    public static IEnumerable<T> Present<T>(this List<T?> entries) where T : class => entries.OfType<T>();
}
