/*
 * Carries the values of ad analytics events, fixed once built. The shared base adds the placement,
 * and the derived classes add what a show, start, finish or revenue report needs. The fullscreen
 * ads fill them in and hand them to their tracker.
 */
using Quibra.Framework.Ads;

namespace Quibra.Framework.Analytics;

/// <inheritdoc cref="IAdAnalyticsEventProperties"/>
public class AdAnalyticsEventProperties : AnalyticsEventProperties, IAdAnalyticsEventProperties
{
    public string? Placement { get; init; }
}

/// <inheritdoc cref="IAdShownAnalyticsEventProperties"/>
public class AdShownAnalyticsEventProperties : AdAnalyticsEventProperties, IAdShownAnalyticsEventProperties;

/// <inheritdoc cref="IRewardedAdShownAnalyticsEventProperties"/>
public sealed class RewardedAdShownAnalyticsEventProperties
    : AdShownAnalyticsEventProperties, IRewardedAdShownAnalyticsEventProperties
{
    /// <summary>
    /// Includes the reward being reported.
    /// </summary>
    public int TotalRewardedAdsCount { get; init; }
}

/// <inheritdoc cref="IAdStartAnalyticsEventProperties"/>
public sealed class AdStartAnalyticsEventProperties : AdAnalyticsEventProperties, IAdStartAnalyticsEventProperties
{
    /// <summary>
    /// Left unset it would read as Banner, the enum's zero.
    /// </summary>
    public AdFormat AdFormat { get; init; }

    /// <summary>
    /// ReportStart leaves the default, which fits because a show starts only after a readiness
    /// check.
    /// </summary>
    public bool IsAdReady { get; init; } = true;
}

/// <inheritdoc cref="IAdFinishAnalyticsEventProperties"/>
public sealed class AdFinishAnalyticsEventProperties : AdAnalyticsEventProperties, IAdFinishAnalyticsEventProperties
{
    public AdFormat AdFormat { get; init; }

    public bool Success { get; init; }

    /// <summary>
    /// Stays false for interstitials, which pass no click to ReportFinish.
    /// </summary>
    public bool Clicked { get; init; }

    public string? Error { get; init; }
}

/// <inheritdoc cref="IAdRevenueAnalyticsEventProperties"/>
public sealed class AdRevenueAnalyticsEventProperties : AdAnalyticsEventProperties, IAdRevenueAnalyticsEventProperties
{
    public string? AdPlatform { get; init; }

    public AdRevenueInfo AdRevenueInfo { get; init; }
}
