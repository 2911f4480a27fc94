/*
 * Receives running totals from AdsManager after each counted ad and sends extra events at chosen
 * numbers. Milestones match by equality and nothing is remembered here, so the caller must raise
 * its totals one at a time: a skipped number loses its milestone and a repeated one reports it
 * again.
 */
using Quibra.analytics.adstargeting;
using Quibra.Framework;
using Quibra.game;
using Quibra.Social;

namespace Quibra.ads;

/// <summary>Tells the campaign services when the player's ad counts reach the numbers that they optimise on.</summary>
internal static class AdMilestones
{
    public static void ReportViews(int count)
    {
        // Goes out for every count, so the tenth view sends this event and the milestone, while
        // the eleventh sends only this one.
        AdsTargetingAnalyticsManager.LOG_EVENT_ADS_VIEW(count);
        Action? milestone = count switch
        {
            5 => AdsTargetingAnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_5,
            10 => AdsTargetingAnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_10,
            20 => AdsTargetingAnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_20,
            40 => AdsTargetingAnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_40,
            _ => null,
        };
        milestone?.Invoke();
    }

    public static void ReportRewarded(int count)
    {
        // A count of 50 sends the attribution token, the profile property, the social event and
        // the app event; a count of 25 has no social event and leaves the profile alone; a count
        // of 26 sends nothing.
        RewardedMilestone? milestone = count switch
        {
            1 => new(AttributionManager.RW1Token, "RW1"),
            5 => new(AttributionManager.RW5Token, "RW5", "fb_mobile_add_to_wishlist"),
            25 => new(AttributionManager.RW25Token, "RW25"),
            50 => new(AttributionManager.RW50Token, "RW50", "fb_mobile_achievement_unlocked", MarksProfile: true),
            _ => null,
        };
        if (milestone is null)
            return;

        AttributionManager.TrackEvent(milestone.Token);
        if (milestone.MarksProfile)
            Sdks.ProductAnalytics?.SetUserProperty("rewardAdCount", count);
        if (milestone.SocialEvent is { } socialEvent)
        {
            var description = new Dictionary<string, object> { ["fb_description"] = $"{count} rewarded" };
            FacebookProvider.Sdk.LogAppEvent(socialEvent, valueToSum: 1, description);
        }
        // The app event is skipped, not queued, while Fetched is false; the reports above do not
        // depend on it.
        if (TestLogic.Instance.Fetched)
            FirebaseHelper.LogEvent(milestone.AppEvent);
    }

    private sealed record RewardedMilestone(string Token, string AppEvent, string? SocialEvent = null, bool MarksProfile = false);
}
