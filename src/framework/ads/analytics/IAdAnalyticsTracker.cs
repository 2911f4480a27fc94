namespace Quibra.Framework.Analytics;

/// <summary>Is told what ads earn.</summary>
public interface IAdRevenueAnalyticsTracker
{
    void TrackAdRevenue(IAdRevenueAnalyticsEventProperties properties);
}

/// <summary>Is told when ads load and when they are seen.</summary>
public interface IAdAnalyticsTracker : IAdRevenueAnalyticsTracker
{
    void TrackInterstitialAdShown(IAdShownAnalyticsEventProperties properties);

    void TrackRewardedAdShown(IRewardedAdShownAnalyticsEventProperties properties);

    void TrackAdSdkInitialized();

    void TrackInterstitialAdLoaded();

    void TrackRewardedAdLoaded();

    void TrackBannerAdLoaded();
}

/// <summary>An <see cref="IAdAnalyticsTracker"/> that also implements this is told how every show begins and ends.</summary>
public interface IAdStartFinishAnalyticsTracker
{
    void TrackAdStart(IAdStartAnalyticsEventProperties properties);

    void TrackAdFinish(IAdFinishAnalyticsEventProperties properties);
}
