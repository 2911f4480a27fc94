using Quibra.ads;
using Quibra.analytics.gameevents;
using Quibra.game;
using Quibra.push;

namespace Quibra;

/// <summary>The root of the main scene, which hands each of its parts the services that it needs.</summary>
public sealed class RootDI : Component
{
    private PushNotifyManager? _notifyManager;

    protected override void OnCreated()
    {
        InScene<GameEventsAnalyticsManager>().SetupDI([InScene<AMPManager>()]);
        Log.Info("ВЫПИЛЕН ЯНДЕКС");
        InScene<AdsManager>().SetupDI(new AdsProviderFactory());
        var watcher = InScene<RewardAdsWatchManager>();

        _notifyManager = new PushNotifyManager(null);

        // Not on the shared scheduler, whose routines all end when the backend connection fails.
        StartRoutine(_notifyManager.Init());

        InScene<LevelController>().SetupDI(watcher);
        foreach (FinishScreenRewardAnim chest in Owner.FindAll<FinishScreenRewardAnim>(includeInactive: true))
            chest.SetupDI(watcher);
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (_notifyManager is { Initialized: true })
            _notifyManager.OnFocusChanged(focused);
    }

    private static T InScene<T>() where T : class =>
        Scenes.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}
