using Quibra.Framework.Ads;

namespace Quibra.Framework.Analytics;

/// <summary>What every report about an ad carries. Which names and keys reach a service is the tracker's choice.</summary>
public interface IAdAnalyticsEventProperties : IAnalyticsEventProperties
{
    string? Placement { get; }
}

/// <summary>An ad was seen.</summary>
public interface IAdShownAnalyticsEventProperties : IAdAnalyticsEventProperties;

/// <summary>A rewarded ad was seen up to its reward.</summary>
public interface IRewardedAdShownAnalyticsEventProperties : IAdShownAnalyticsEventProperties
{
    /// <summary>Over the life of the installation, this one included.</summary>
    int TotalRewardedAdsCount { get; }
}

/// <summary>A show began.</summary>
public interface IAdStartAnalyticsEventProperties : IAdAnalyticsEventProperties
{
    AdFormat AdFormat { get; }

    bool IsAdReady { get; }
}

/// <summary>A show ended, well or not.</summary>
public interface IAdFinishAnalyticsEventProperties : IAdAnalyticsEventProperties
{
    AdFormat AdFormat { get; }

    bool Success { get; }

    bool Clicked { get; }

    string? Error { get; }
}

/// <summary>An impression was paid for.</summary>
public interface IAdRevenueAnalyticsEventProperties : IAdAnalyticsEventProperties
{
    string? AdPlatform { get; }

    AdRevenueInfo AdRevenueInfo { get; }
}
