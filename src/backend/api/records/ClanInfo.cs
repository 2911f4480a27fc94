/*
 * Carries a clan's id alone, read from "id" and written back under the same key.
 */
namespace Quibra.Trelk.Api;

/// <summary>What anybody sees of a clan.</summary>
public sealed class ClanInfo(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public int id = data.Int("id");

    public static implicit operator ClanInfo(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["id"] = id };
}
