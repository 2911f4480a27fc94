/*
 * Checks when a review request reaches the store and how its failures are reported. ScriptedStore
 * installs itself as the static Sdk and also serves as the analytics tracker, so a single list
 * shows the order of tracking, requesting and launching. Its Request task lets a test decide when,
 * and with what, the store answers.
 */
using Quibra.Framework.Ads.Mock;

namespace Quibra.Framework.Tests;

public class StoreReviewServiceTests
{
    [Fact]
    public void Without_a_popup_the_store_is_asked_and_the_return_from_it_brings_no_ad() => Fresh.Host(host =>
    {
        var store = new ScriptedStore();
        var ads = new MockAdService();
        new StoreReviewService(ads, store).ShowReviewDialog(showIntermediatePopup: true);
        host.Run(1);
        Assert.Equal(["tracked", "request"], store.ToArray());
        Assert.False(ads.Interstitial.TriggerOnAppUnpaused);

        // The answer comes late here, so the launch can be seen to wait for it and to pass on the
        // very request that was returned.
        store.Request.SetResult(new ReviewRequest(ReviewError.None, "ticket"));
        host.RunUntil(() => store.Count > 2);
        Assert.Equal("launch ticket", store[^1]);
        Assert.EndsWith("LaunchReviewFlow failed: LaunchFailed", Assert.Single(host.Complaints()));
    });

    [Fact]
    public void A_good_rating_ends_the_asking_by_popup_but_not_a_direct_request() => Fresh.Host(host =>
    {
        var store = new ScriptedStore();
        store.Request.SetResult(new ReviewRequest(ReviewError.RequestFailed));
        // A Rating of 4 blocks the popup route, while the direct route still asks; its failed
        // request is logged and no launch follows.
        var service = new StoreReviewService(null, store) { Rating = 4 };
        service.ShowReviewDialog(showIntermediatePopup: true);
        Assert.Empty(store);

        service.ShowReviewDialog(showIntermediatePopup: false);
        Assert.Equal(["tracked", "request"], store.ToArray());
        Assert.EndsWith("RequestReviewFlow failed: RequestFailed", Assert.Single(host.Complaints()));
    });

    private sealed class ScriptedStore : List<string>, IStoreReviewSdk, IStoreReviewAnalyticsTracker
    {
        public ScriptedStore() => StoreReviewService.Sdk = this;

        public TaskCompletionSource<ReviewRequest> Request { get; } = new();

        public void TrackStoreReview() => Add("tracked");

        public Task<ReviewRequest> RequestReviewFlow()
        {
            Add("request");
            return Request.Task;
        }

        public Task<ReviewError> LaunchReviewFlow(ReviewRequest request)
        {
            Add($"launch {request.Info}");
            return Task.FromResult(ReviewError.LaunchFailed);
        }
    }
}
