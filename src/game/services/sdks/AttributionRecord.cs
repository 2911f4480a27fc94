namespace Quibra.game;

/// <summary>Where an install came from. The members are spelt as the record's JSON form spells them.</summary>
public sealed record AttributionRecord
{
    public string? adgroup { get; init; }

    public string? adid { get; init; }

    public string? campaign { get; init; }

    public string? clickLabel { get; init; }

    public double? costAmount { get; init; }

    public string? costCurrency { get; init; }

    public string? costType { get; init; }

    public string? creative { get; init; }

    public string? network { get; init; }

    public string? trackerName { get; init; }

    public string? trackerToken { get; init; }
}
