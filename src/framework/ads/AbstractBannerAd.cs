using Quibra.Framework.Analytics;

namespace Quibra.Framework.Ads;

/// <summary>What an ad network's banner derives from.</summary>
public abstract class AbstractBannerAd(IConsentService? consentService, IAdAnalyticsTracker? analyticsTracker)
    : AbstractBaseBannerAd(consentService)
{
    protected readonly IAdAnalyticsTracker? _analyticsTracker = analyticsTracker;
}
