using Quibra.ads;

namespace Quibra.game;

/// <summary>The ad-mediation SDK. Its events, and those of its units, are raised on the main thread unless noted.</summary>
public interface IMediationSdk
{
    event Action? Initialized;

    /// <summary>May be raised on any thread.</summary>
    event Action<AdImpression>? ImpressionPaid;

    IFullScreenAdUnit Interstitial { get; }

    IRewardedAdUnit Rewarded { get; }

    IBannerAdUnit Banner { get; }

    void SetConsent(bool granted);

    void TrackNetworkState(bool track);

    void SetMetaData(string key, string value);

    void PauseGameDuringAds(bool pause);

    void Init(string appKey, params IronSourceAdsTypes[] units);

    /// <summary>Opens the SDK's own screen for checking the integration.</summary>
    void LaunchTestSuite();
}

/// <summary>One paid showing of an ad; the revenue is in US dollars.</summary>
/// <param name="AdUnit">The name of the ad's format.</param>
public sealed record AdImpression(
    string AdUnit,
    string Country,
    string Placement,
    string AdNetwork,
    string InstanceName,
    double? Revenue);
