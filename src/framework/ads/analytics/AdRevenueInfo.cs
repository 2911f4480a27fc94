namespace Quibra.Framework.Ads;

/// <summary>What one impression earned, and where.</summary>
public readonly record struct AdRevenueInfo(
    AdFormat AdFormat,
    string? AdUnitIdentifier,
    string? NetworkName,
    string? Placement,
    double Revenue,
    string? CountryCode);
