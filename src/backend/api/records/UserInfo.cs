namespace Quibra.Trelk.Api;

/// <summary>What a clan shows of one of its members.</summary>
public sealed class UserInfo(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public int id = data.Int("id");

    public static implicit operator UserInfo(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["id"] = id };
}
