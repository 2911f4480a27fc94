/*
 * Converts a logic node to and from a TrelkObject, including its nested variables.
 */
namespace Quibra.Trelk.Api;

/// <summary>The player's progress through one node of a logic tree.</summary>
public sealed class UserLogicNode(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public int id = data.Int("id");
    public int completion = data.Int("completion");
    /// <summary>
    /// Null when the node was made without data; ConvertToTrelkObject then writes that null as it
    /// is.
    /// </summary>
    public List<UserLogicVar>? vars = data is null ? null : data.Records("vars", item => new UserLogicVar(item));

    public static implicit operator UserLogicNode(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["id"] = id, ["completion"] = completion, ["vars"] = vars };
}
