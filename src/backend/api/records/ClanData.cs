namespace Quibra.Trelk.Api;

/// <summary>What a member sees of their own clan.</summary>
public sealed class ClanData(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public string? name = data?.Text("name");

    public static implicit operator ClanData(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["name"] = name ?? "" };
}
