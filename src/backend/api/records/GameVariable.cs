namespace Quibra.Trelk.Api;

/// <summary>A named value that the backend hands to every client.</summary>
public sealed class GameVariable(TrelkObject? data = null) : ITrelkObjectConvertable
{
    public string? key = data?.Text("key");
    public object? val = data.Value("val");

    public static implicit operator GameVariable(TrelkObject? data) => new(data);

    public TrelkObject ConvertToTrelkObject() => new() { ["key"] = key ?? "", ["val"] = val };
}
