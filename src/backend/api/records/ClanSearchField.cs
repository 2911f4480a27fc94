namespace Quibra.Trelk.Api;

/// <summary>One condition of a clan search: a field, a comparison and a value.</summary>
public sealed class ClanSearchField(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public string? name = data?.Text("name");
    public string? oper = data?.Text("oper");
    public object? value = data.Value("value");

    public static implicit operator ClanSearchField(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["name"] = name ?? "", ["oper"] = oper ?? "", ["value"] = value };
}
