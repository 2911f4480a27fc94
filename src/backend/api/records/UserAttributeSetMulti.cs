namespace Quibra.Trelk.Api;

/// <summary>One change among several sent together: an attribute, a value and what to do with it.</summary>
public sealed class UserAttributeSetMulti(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public string? key = data?.Text("key");
    public object? val = data.Value("val");
    public string? action = data?.Text("action");

    public static implicit operator UserAttributeSetMulti(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["key"] = key ?? "", ["val"] = val, ["action"] = action ?? "" };
}
