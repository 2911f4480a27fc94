/*
 * Converts a clan chat line to and from a TrelkObject, with the user id that ChatMessage lacks.
 * Info and line are null without data, and are replaced when written.
 */
namespace Quibra.Trelk.Api;

/// <summary>A line said in the clan's chat.</summary>
public sealed class ClanChatMessage(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public int userID = data.Int("userID");
    public string? info = data?.Text("info");
    public string? line = data?.Text("line");
    public int ts = data.Int("ts");
    public bool isSystem = data.Flag("isSystem");

    public static implicit operator ClanChatMessage(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new()
    {
        ["userID"] = userID,
        ["info"] = info ?? "",
        ["line"] = line ?? "",
        ["ts"] = ts,
        ["isSystem"] = isSystem,
    };
}
