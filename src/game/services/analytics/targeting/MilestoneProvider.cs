/*
 * Each milestone call becomes one Enqueue with a fixed event name, and the subclass decides how to
 * store and send it. Sharing the names here keeps them identical in both services, so a changed
 * name changes for both.
 */
namespace Quibra.analytics.adstargeting;

/// <summary>Gives the milestones the event names that all providers share.</summary>
public abstract class MilestoneProvider : Component, IAnlyticsProvider
{
    /// <summary>
    /// Empty by default, so a provider that polls for readiness, as FirebaseManager does, need not
    /// override it.
    /// </summary>
    public virtual void Init() { }

    /// <summary>
    /// The omitted arguments become "" and null, which the subclasses read as an event without a
    /// parameter.
    /// </summary>
    public void LOG_EVENT_TUTORIAL_END() => Enqueue("custom_tutorial_end");

    public void LOG_EVENT_ADS_VIEWS_COUNT_1() => Enqueue("custom_ads_views_count_1");

    public void LOG_EVENT_ADS_VIEWS_COUNT_5() => Enqueue("custom_ads_views_count_5");

    public void LOG_EVENT_ADS_VIEWS_COUNT_10() => Enqueue("custom_ads_views_count_10");

    public void LOG_EVENT_ADS_VIEWS_COUNT_20() => Enqueue("custom_ads_views_count_20");

    public void LOG_EVENT_ADS_VIEWS_COUNT_40() => Enqueue("custom_ads_views_count_40");

    /// <summary>
    /// The one milestone that carries a value: a cnt of 3 is queued as "custom_ad_view" with
    /// "count" = 3.
    /// </summary>
    public void LOG_EVENT_ADS_VIEW(int cnt) => Enqueue("custom_ad_view", "count", cnt);

    public void LOG_EVENT_LEVEL_COMPLETED_5() => Enqueue("custom_level_completed_5");

    public void LOG_EVENT_LEVEL_COMPLETED_10() => Enqueue("custom_level_completed_10");

    public void LOG_EVENT_LEVEL_COMPLETED_20() => Enqueue("custom_level_completed_20");

    public void LOG_EVENT_LEVEL_COMPLETED_40() => Enqueue("custom_level_completed_40");

    /// <summary>Keeps an event until the service is ready. An empty parameter name means no parameter.</summary>
    protected abstract void Enqueue(string eventName, string paramName = "", object? paramValue = null);
}
