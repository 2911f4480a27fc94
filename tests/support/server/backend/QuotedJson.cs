namespace Quibra.Testing.Server;

/// <summary>JSON as tests write it: single quotes may stand for double ones, which keeps it readable in a C# string.</summary>
public static class QuotedJson
{
    /// <summary>Null for null, and for a text that is no JSON object.</summary>
    public static TrelkObject? Parse(string? text) => text is null ? null : TrelkObject.FromJSONString(text.Replace('\'', '"'));
}
