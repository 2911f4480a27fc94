/*
 * Answers the mediation interface with placeholders: hasAds goes to the ad units, which are
 * created with the object, and the consent, network, metadata and pause calls do nothing. Init
 * alone leads to an event here.
 */
using Quibra.ads;
using Quibra.game;

namespace Quibra.Desktop;

/// <summary>A mediation SDK whose ads are labelled placeholders. It reaches no network and reports no revenue.</summary>
public sealed class StandInMediation(bool hasAds) : IMediationSdk
{
    public event Action? Initialized;

    public event Action<AdImpression>? ImpressionPaid { add { } remove { } }

    public IFullScreenAdUnit Interstitial { get; } = new StandInFullScreen("interstitial", hasAds, pays: false);

    public IRewardedAdUnit Rewarded { get; } = new StandInFullScreen("rewarded_video", hasAds, pays: true);

    public IBannerAdUnit Banner { get; } = new StandInBanner(hasAds);

    public void SetConsent(bool granted) { }

    public void TrackNetworkState(bool track) { }

    public void SetMetaData(string key, string value) { }

    public void PauseGameDuringAds(bool pause) { }

    /// <summary>
    /// Both arguments are ignored. Handlers are looked up when the posted action runs, so one added
    /// before then is still called.
    /// </summary>
    public void Init(string appKey, params IronSourceAdsTypes[] units) => MainThread.Post(() => Initialized?.Invoke());

    public void LaunchTestSuite() => Log.Info("[StandInMediation] The stand-in has no test suite");
}
