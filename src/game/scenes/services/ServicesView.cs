/*
 * Builds one group holding the scene's analytics, attribution, ad, consent and reporter
 * components; the caller supplies the consent screen and places the returned group in the scene.
 */
using Quibra.ads;
using Quibra.analytics.adstargeting;
using Quibra.analytics.gameevents;

namespace Quibra.game.scenes;

/// <summary>The ad, analytics and consent objects of the main scene. Without them start-up hangs or stays silent.</summary>
public static class ServicesView
{
    public static SceneObject Build(GDPRScreen consentScreen)
    {
        SceneObject services = Ui.Group("OutsideServices");
        services.Add(new GameEventsAnalyticsManager());
        services.Add(new AMPManager());
        services.Add(new FirebaseDependenciesFixer());
        services.Add(new FBSDKInitializer());
        services.Add(new AdsTargetingAnalyticsManager());
        services.Add(new AttributionManager { appAndroidToken = Sdks.Keys.Attribution });
        services.Add(new IronSourceAdLoadTimeAnalytics());
        services.Add(new IronSourceADQuality());
        // The manager also needs SetupDI called with a provider factory before it starts, or
        // StartProvider throws and no ad provider is created.
        services.Add(new AdsManager());
        services.Add(new GDPRManager { gdprPopup = consentScreen });
        services.Add(new ReporterManager());
        return services;
    }
}
