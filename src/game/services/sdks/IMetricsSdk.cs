using Quibra.ads;

namespace Quibra.game;

/// <summary>The client of the second analytics service, which gets a few events and all ad revenue.</summary>
public interface IMetricsSdk
{
    void ReportEvent(string name, IReadOnlyDictionary<string, object?>? properties);

    void ReportAdRevenue(MetricsAdRevenue revenue);
}

/// <summary>The revenue of one impression, as the second analytics service takes it.</summary>
public sealed record MetricsAdRevenue(
    double Amount,
    string Currency,
    AdTypes AdType,
    string AdNetwork,
    string AdUnitName,
    string PlacementName);
