using Quibra.ads;
using Quibra.Framework;
using Quibra.Framework.Ads;
using Quibra.game.scenes;
using Quibra.Social;
using Quibra.Trelk.Platform;

namespace Quibra.game;

/// <summary>Connects the game to its settings and to the outside services, and opens the first scene.</summary>
public static class Startup
{
    public static GameSettings Settings { get; private set; } = new();

    /// <summary>Call once, on the main thread of a running engine.</summary>
    public static void Run(GameSettings settings, OutsideServices services)
    {
        Connect(settings, services);
        Scenes.Register(SceneNames.LOADING, () => LoadingScene.Build(services.LoadingTelemetry));
        Scenes.Register(SceneNames.MAIN, MainScene.Build);
        Scenes.Load(SceneNames.LOADING);
    }

    /// <summary>Hands the settings and the services to the parts that use them.</summary>
    internal static void Connect(GameSettings settings, OutsideServices services)
    {
        Settings = settings;
        AppConfig.ProbeHost = settings.ProbeHost;
        AppConfig.ContentHost = settings.ContentHost;
        AppConfig.PagesSite = settings.PagesSite;
        FacebookProvider.GraphHost = settings.SocialGraphHost;
        Sdks.Keys = settings.Keys;
        InstallSdks(services);
        new EngineTrelkServicesFactory(settings.Backend, services.AdvertisingId).Install();
    }

    private static void InstallSdks(OutsideServices services)
    {
        ConsentService.Sdk = services.Consent;
        FirebaseHelper.Sdk = services.AppAnalytics;
        FacebookProvider.Sdk = services.Social;
        StoreReviewService.Sdk = services.StoreReview;
        GameNotificationsManager.Platform = services.Notifications;
        OneSignalService.Sdk = services.Push;
        Sdks.Mediation = services.Mediation;
        Sdks.ProductAnalytics = services.ProductAnalytics;
        Sdks.Metrics = services.Metrics;
        Sdks.Attribution = services.Attribution;
        if (services.RewardedAdsOnly)
            NoAdsSetting.SwitchOnForThisRun();
    }
}
