namespace Quibra.Trelk.Api;

/// <summary>One attribute of a player's record on the server.</summary>
public sealed class UserAttribute(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public string? key = data?.Text("key");
    public object? val = data.Value("val");

    public static implicit operator UserAttribute(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["key"] = key ?? "", ["val"] = val };
}
