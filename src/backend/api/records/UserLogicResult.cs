/*
 * Converts one logic result to and from a TrelkObject. Missing name, type and stringID are
 * replaced when written.
 */
namespace Quibra.Trelk.Api;

/// <summary>One of the results of leaving a logic node.</summary>
public sealed class UserLogicResult(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public string? name = data?.Text("name");
    public string? type = data?.Text("type");
    public string? stringID = data?.Text("stringID");
    /// <summary>
    /// Kept as a plain object, since its type is not fixed here; a reader must check the type
    /// before casting. A null is written back as null.
    /// </summary>
    public object? custom = data.Value("custom");
    public int nodeID = data.Int("nodeID");
    public bool onFail = data.Flag("onFail");
    public int itemID = data.Int("itemID");
    public int value = data.Int("value");

    public static implicit operator UserLogicResult(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new()
    {
        ["name"] = name ?? "",
        ["type"] = type ?? "",
        ["stringID"] = stringID ?? "",
        ["custom"] = custom,
        ["nodeID"] = nodeID,
        ["onFail"] = onFail,
        ["itemID"] = itemID,
        ["value"] = value,
    };
}
