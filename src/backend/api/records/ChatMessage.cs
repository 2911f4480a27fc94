/*
 * Converts a chat line between a TrelkObject and typed fields. Without data, info and line stay
 * null; ConvertToTrelkObject replaces such nulls, so they are not written as null.
 */
namespace Quibra.Trelk.Api;

/// <summary>A line said in a chat channel.</summary>
public sealed class ChatMessage(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public string? info = data?.Text("info");
    public string? line = data?.Text("line");
    public int ts = data.Int("ts");
    public bool isSystem = data.Flag("isSystem");

    public static implicit operator ChatMessage(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new()
    {
        ["info"] = info ?? "",
        ["line"] = line ?? "",
        ["ts"] = ts,
        ["isSystem"] = isSystem,
    };
}
