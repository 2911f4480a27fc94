using Quibra.Framework;
using Quibra.Framework.Ads;
using Quibra.Framework.Firebase;
using Quibra.Social;
using Quibra.Trelk;

namespace Quibra.game;

/// <summary>The outside services, one interface each, as the program that hosts the game supplies them.</summary>
public sealed record OutsideServices
{
    public required IConsentSdk Consent { get; init; }

    public required IFirebaseSdk AppAnalytics { get; init; }

    public required ISocialSdk Social { get; init; }

    public required IStoreReviewSdk StoreReview { get; init; }

    public required INotificationsPlatform Notifications { get; init; }

    public required IPushSdk Push { get; init; }

    public required ILoadingTelemetry LoadingTelemetry { get; init; }

    public required IMediationSdk Mediation { get; init; }

    /// <summary>Makes the no-ads setting read as on for this run, without storing it.</summary>
    public bool RewardedAdsOnly { get; init; }

    public required IProductAnalyticsSdk ProductAnalytics { get; init; }

    public required IMetricsSdk Metrics { get; init; }

    public required IAttributionSdk Attribution { get; init; }

    /// <summary>The platform's query for its advertising id, where it has one.</summary>
    public Func<AdvertisingIdInfo>? AdvertisingId { get; init; }
}
