using Quibra.Framework.Analytics;

namespace Quibra.Framework.Ads;

/// <summary>What an ad network's interstitial derives from.</summary>
public abstract class AbstractInterstitialAd(IConsentService? consentService, IAdAnalyticsTracker? analyticsTracker)
    : AbstractBaseInterstitialAd(consentService, analyticsTracker);
