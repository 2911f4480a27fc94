using Quibra.Framework;

namespace Quibra.game;

/// <summary>The ad and analytics SDKs that start-up attached. What is meant for a missing analytics SDK goes nowhere.</summary>
public static class Sdks
{
    public static IMediationSdk Mediation { get => OutsideSdk.Required(field); set; }

    public static IProductAnalyticsSdk? ProductAnalytics { get; set; }

    public static IAttributionSdk? Attribution { get; set; }

    public static IMetricsSdk? Metrics { get; set; }

    public static SdkKeys Keys { get; set; } = new();
}
