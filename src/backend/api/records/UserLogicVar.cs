/*
 * Converts one variable of a UserLogicNode to and from a TrelkObject. The value and maxValue are
 * integers, but condValue is a float. Null type and name are replaced when written.
 */
namespace Quibra.Trelk.Api;

/// <summary>A variable of a logic node.</summary>
public sealed class UserLogicVar(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public string? type = data?.Text("type");
    public string? name = data?.Text("name");
    public int value = data.Int("value");
    public int maxValue = data.Int("maxValue");
    public float condValue = data.Float("condValue");

    public static implicit operator UserLogicVar(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new()
    {
        ["type"] = type ?? "",
        ["name"] = name ?? "",
        ["value"] = value,
        ["maxValue"] = maxValue,
        ["condValue"] = condValue,
    };
}
