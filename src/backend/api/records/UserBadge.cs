/*
 * Converts a badge to and from a TrelkObject, so a new field needs both an initializer and an
 * entry in ConvertToTrelkObject. The stringID is null without data, and is replaced when written.
 */
namespace Quibra.Trelk.Api;

/// <summary>One of the player's badges, as "badge.get" lists it.</summary>
public sealed class UserBadge(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public int id = data.Int("id");
    public string? stringID = data?.Text("stringID");
    public int level = data.Int("level");
    public int count = data.Int("count");
    public int total = data.Int("total");
    public float condValue = data.Float("condValue");

    public static implicit operator UserBadge(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new()
    {
        ["id"] = id,
        ["stringID"] = stringID ?? "",
        ["level"] = level,
        ["count"] = count,
        ["total"] = total,
        ["condValue"] = condValue,
    };
}
