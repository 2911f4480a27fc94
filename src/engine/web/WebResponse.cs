using System.Text;

namespace Quibra.Engine;

/// <summary>The outcome of a request; <paramref name="Status"/> is 0 when no answer came.</summary>
public sealed record WebResponse(int Status, byte[] Body, string? Error)
{
    public bool Succeeded => Error is null;

    public bool IsHttpError => Status >= 400;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}
