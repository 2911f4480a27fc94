namespace Quibra.Trelk.Api;

/// <summary>A logic tree with the node that the player stands in.</summary>
public sealed class UserLogicTree(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public int id = data.Int("id");
    public UserLogicNode? node = data is null ? null : new UserLogicNode(data.Object("node"));

    public static implicit operator UserLogicTree(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["id"] = id, ["node"] = node };
}
