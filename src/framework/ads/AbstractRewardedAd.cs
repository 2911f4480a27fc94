using Quibra.Framework.Analytics;

namespace Quibra.Framework.Ads;

/// <summary>What an ad network's rewarded ad derives from.</summary>
public abstract class AbstractRewardedAd(
    IInterstitialAd? interstitialAd,
    IConsentService? consentService,
    IAdAnalyticsTracker? analyticsTracker) : AbstractBaseRewardedAd(interstitialAd, consentService, analyticsTracker);
