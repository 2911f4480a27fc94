/*
 * Static milestone calls pass through Tell to the providers held by the one surviving manager.
 * OnCreated settles which manager that is, and OnStarted then fills its list with the Facebook and
 * Firebase providers and initialises them. A milestone raised before the list is filled is
 * dropped, not stored. Once the providers are listed, each keeps its own queue until its service
 * is ready.
 */
namespace Quibra.analytics.adstargeting;

/// <summary>Tells every campaign service of the player's milestones. Before the manager has started they reach none.</summary>
public sealed class AdsTargetingAnalyticsManager : Component
{
    private static AdsTargetingAnalyticsManager? instance;

    private readonly List<IAnlyticsProvider> mProvidersList = [];

    public static void LOG_EVENT_TUTORIAL_END() => Tell(provider => provider.LOG_EVENT_TUTORIAL_END());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_1() => Tell(provider => provider.LOG_EVENT_ADS_VIEWS_COUNT_1());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_5() => Tell(provider => provider.LOG_EVENT_ADS_VIEWS_COUNT_5());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_10() => Tell(provider => provider.LOG_EVENT_ADS_VIEWS_COUNT_10());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_20() => Tell(provider => provider.LOG_EVENT_ADS_VIEWS_COUNT_20());

    public static void LOG_EVENT_ADS_VIEWS_COUNT_40() => Tell(provider => provider.LOG_EVENT_ADS_VIEWS_COUNT_40());

    public static void LOG_EVENT_ADS_VIEW(int cnt) => Tell(provider => provider.LOG_EVENT_ADS_VIEW(cnt));

    public static void LOG_EVENT_LEVEL_COMPLETED_5() => Tell(provider => provider.LOG_EVENT_LEVEL_COMPLETED_5());

    public static void LOG_EVENT_LEVEL_COMPLETED_10() => Tell(provider => provider.LOG_EVENT_LEVEL_COMPLETED_10());

    public static void LOG_EVENT_LEVEL_COMPLETED_20() => Tell(provider => provider.LOG_EVENT_LEVEL_COMPLETED_20());

    public static void LOG_EVENT_LEVEL_COMPLETED_40() => Tell(provider => provider.LOG_EVENT_LEVEL_COMPLETED_40());

    protected override void OnCreated()
    {
        // A second manager destroys its own object and leaves the static reference alone, so
        // milestones keep going to the first one and its providers.
        if (instance.Exists())
        {
            Owner.DestroyNow();
            return;
        }

        instance = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnStarted()
    {
        mProvidersList.Add(Owner.Add(new FacebookAnalyticsProvider()));
        mProvidersList.Add(Owner.Add(new SceneObject("FirebaseAnalyticsProvider")).With(new FirebaseManager()));
        // Init goes through the list as milestones do, so both providers must be added first; one
        // added after this line would receive milestones but no Init.
        Tell(provider => provider.Init());
    }

    /// <summary>
    /// With no instance or an empty list this does nothing. Otherwise the calls run one after
    /// another in list order.
    /// </summary>
    private static void Tell(Action<IAnlyticsProvider> call) => instance?.mProvidersList.ForEach(call);
}
