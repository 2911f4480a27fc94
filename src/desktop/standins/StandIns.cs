/*
 * Puts together the set of services that Program hands to Startup.Run. The settings decide the
 * consent answer and the ads; the other services take no settings.
 */
using Quibra.game;

namespace Quibra.Desktop;

/// <summary>The desktop's outside services. Each sends nothing, invents nothing, and always answers.</summary>
public static class StandIns
{
    /// <summary>
    /// Two values carry the ads mode: Rewarded gives ads with RewardedAdsOnly true, All gives ads
    /// with it false, and None gives no ads with it false. Each call makes new instances, which
    /// share no state with earlier ones.
    /// </summary>
    public static OutsideServices Create(DesktopSettings settings) => new()
    {
        Consent = new StandInConsent(settings.Consent),
        AppAnalytics = new StandInAppAnalytics(),
        Social = new StandInSocial(),
        StoreReview = new StandInStoreReview(),
        Notifications = new StandInNotifications(),
        Push = new StandInPush(),
        LoadingTelemetry = new StandInLoadingTelemetry(),
        Mediation = new StandInMediation(hasAds: settings.Ads != AdsMode.None),
        RewardedAdsOnly = settings.Ads == AdsMode.Rewarded,
        ProductAnalytics = new StandInProductAnalytics(),
        Metrics = new StandInMetrics(),
        Attribution = new StandInAttribution(),
    };
}
