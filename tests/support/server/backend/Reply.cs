namespace Quibra.Testing.Server;

/// <summary>How the test backend answers a request.</summary>
public sealed record Reply(string ErrorCode, IReadOnlyDictionary<string, object?>? Data = null)
{
    /// <summary>The request gets no answer.</summary>
    public static Reply Stall { get; } = new(nameof(Stall));

    /// <summary>The connection is dropped in place of an answer.</summary>
    public static Reply Drop { get; } = new(nameof(Drop));

    public static Reply Ok(IReadOnlyDictionary<string, object?>? data = null) => new("ok", data ?? new TrelkObject());

    /// <param name="json">The answer's data; single quotes may stand for double ones.</param>
    public static Reply Ok(string json) => Ok(QuotedJson.Parse(json));
}
