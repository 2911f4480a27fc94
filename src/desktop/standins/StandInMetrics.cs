using Quibra.game;

namespace Quibra.Desktop;

/// <summary>Writes what the second analytics service would get to the log.</summary>
public sealed class StandInMetrics : IMetricsSdk
{
    public void ReportEvent(string name, IReadOnlyDictionary<string, object?>? properties) =>
        Log.Info($"[StandInMetrics] event {name} {StandardJson.Write(properties)}");

    public void ReportAdRevenue(MetricsAdRevenue revenue) => Log.Info($"[StandInMetrics] {revenue}");
}
