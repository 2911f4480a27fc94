/*
 * Checks that a requested ad ends in one answer, and what the show does to stored counts, pause,
 * banner and events. Request returns a list that the answer is added to, possibly long after the
 * call. The tests play the provider's part: they raise events on the scripted units of
 * rig.Mediation, pass in a provider of their own, or click the fake view's buttons. After raising
 * events they step the rig, because the result is settled in later frames.
 */
using Quibra.ads;
using Quibra.game.scenes;
using static Quibra.AdShowResTypes;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class AdShowTests
{
    [Fact]
    public void The_events_of_a_show_become_one_result_and_only_a_watched_ad_is_counted() => Use(rig =>
    {
        // The rows run in order within one game, so Views and Rewards are running totals. A reward
        // moves both from 0 to 1, the cancelled ad leaves them at 1, the late reward makes them 2,
        // and the restart ad lifts the views alone to 3.
        ScriptedUnit rewarded = rig.Mediation.Rewarded, interstitial = rig.Mediation.Interstitial;
        (PlacementId Placement, Action[] Events, AdShowResTypes Result, int Views, int Rewards)[] cases =
        [
            (PlacementId.Hint, [rewarded.Reward, rewarded.Close], Watched, 1, 1),
            (PlacementId.Hint, [rewarded.Close], Canceled, 1, 1),
            (PlacementId.Hint, [rewarded.Close, rewarded.Reward], Watched, 2, 2),
            (PlacementId.Hint, [rewarded.FailShow], NotReady, 2, 2),
            (PlacementId.game_restart, [interstitial.Close], Watched, 3, 2),
            (PlacementId.game_restart, [interstitial.FailShow], NotReady, 3, 2),
        ];
        rig.Start(level: 1);

        foreach ((PlacementId placement, Action[] events, AdShowResTypes result, int views, int rewards) in cases)
        {
            // Loads are summed over both units because the placement decides which one is used.
            // Any ending, a failed show included, must bring exactly one new load.
            int loads = rewarded.Loads + interstitial.Loads;
            List<AdShowResTypes> answers = Request(placement);
            rig.Step(5);
            Assert.True(AdsManager.NowShow);
            // A restart ad pauses the game while it is up; a rewarded one does not.
            Assert.Equal(placement == PlacementId.game_restart, GlobalGameData.Pause);

            // The events follow each other without a step between them. A close therefore cannot
            // settle the result on the spot, or the row with the reward after the close would end
            // as Canceled.
            Array.ForEach(events, raise => raise());
            rig.Step(5);

            Assert.Equal([result], answers);
            Assert.Equal((views, rewards), (Prefs.GetInt("vavevuz_ads_views_count"), Prefs.GetInt("rewardAdCount")));
            // Take empties the record on each turn, so this counts the current show only; an ad
            // that failed to show logs no watch event.
            Assert.Equal(result == NotReady ? 0 : 1, rig.Take("event.video_ads_watch").Count);
            Assert.Equal(loads + 1, rewarded.Loads + interstitial.Loads);
            Assert.False(AdsManager.NowShow || GlobalGameData.Pause);
        }
    });

    [Fact]
    public void A_request_that_cannot_be_served_is_answered_at_once() => Use(rig =>
    {
        // Readiness is built up stage by stage, and each stage fails for its own reason: no
        // services yet, then services behind a closed tracking gate, then a banner placement that
        // cannot be requested as a show, then a rewarded unit with nothing loaded. None of these
        // answers needs a step.
        rig.LoadPlayer();
        Assert.Equal([NotReady], Request(PlacementId.Hint));
        Assert.False(AdsManager.AdIsReady(PlacementId.Hint));

        rig.AddServices();
        Assert.Equal([NotReady], Request(PlacementId.Hint));

        rig.OpenTrackingGate();
        rig.Mediation.FinishInit();
        Assert.Equal([NotReady], Request(PlacementId.banner));

        int alarms = 0;
        // Registered after the earlier refusals, so the count of 1 belongs to the unready rewarded
        // unit alone.
        EventController.AddListener(EventMessage.RewardAdNotReady, () => alarms++);
        rig.Mediation.Rewarded.IsReady = false;
        Assert.Equal([NotReady], Request(PlacementId.Hint));
        Assert.Equal(1, alarms);

        List<AdShowResTypes> first = Request(PlacementId.game_restart);
        // A second request during a running show is cancelled at once and must not disturb the
        // first, which still gets its own answer after the close.
        Assert.Equal([Canceled], Request(PlacementId.game_restart));
        rig.Mediation.Interstitial.Close();
        rig.Step(3);
        Assert.Equal([Watched], first);
    });

    [Fact]
    public void A_show_reports_its_start_and_the_lifetime_count_and_puts_the_banner_back() => Use(rig =>
    {
        // Six stored rewards make the coming watch the seventh, which is the 7 expected in
        // hints_shuffle_reward.
        Prefs.SetInt("rewardAdCount", 6);
        rig.Start();
        AdsManager.ShowBannerAd();
        // Discards the events of the start and of the first banner, so the list below begins with
        // the rewarded show.
        rig.Take();

        Request(PlacementId.Shuffle, GlobalGameData.RewardTypes.Shuffle_1);
        Assert.False(rig.Mediation.Banner.IsUp);
        rig.Mediation.Rewarded.Reward();
        rig.Mediation.Rewarded.Close();
        rig.Step(3);

        Assert.True(rig.Mediation.Banner.IsUp);
        // The banner has a watch event of its own, and it falls between the start of the rewarded
        // show and its result.
        Assert.Equal(
            [
                "event.video_ads_started {ad_type='rewarded', placement='shuffle', level=20, result='start', connection=True}",
                "event.video_ads_watch {ad_type='banner', placement='banner', level=20, result='watched', connection=True}",
                "event.video_ads_watch {ad_type='rewarded', placement='shuffle', level=20, result='watched', connection=True, " +
                "hints_shuffle_reward=7}",
            ],
            rig.Take("event"));
    });

    [Fact]
    public void A_provider_that_fails_to_start_costs_no_stored_rewards() => Use(rig =>
    {
        Prefs.SetInt("rewardAdCount", 6);
        // The provider's Init throws, which would otherwise fail the test, so this has to be set
        // before Start.
        rig.FailsOnException = false;
        rig.Start(factory: new BrokenProvider());

        Assert.Equal([Watched], Request(PlacementId.Hint));
        // The count must go on from the stored 6. A start that broke off before the stored value
        // was read could end at 1 instead.
        Assert.Equal(7, Prefs.GetInt("rewardAdCount"));
    });

    [Fact]
    public void The_fake_provider_answers_as_its_buttons_say() => Use(rig =>
    {
        rig.LoadPlayer();
        var factory = new AdsProviderFactory();
        Assert.Null(factory.CreateAdsProvider(AdsProviderTypes.Huawei, Scenes.Root));
        IAdsProvider? provider = factory.CreateAdsProvider(AdsProviderTypes.Fake, Scenes.Root);
        Assert.NotNull(provider);
        List<AdShowResTypes> answers = [];
        // There is no container for the view in the scene yet, so this first request is answered
        // NotReady; the same provider works once the container has been added.
        provider.ShowAd(PlacementId.Hint, AdTypes.Rewarded, answers.Add);

        Scenes.Add(FakeAdsView.BuildContainer());
        foreach (bool complete in new[] { true, false })
        {
            provider.ShowAd(PlacementId.Hint, AdTypes.Rewarded, answers.Add);
            rig.Step();
            // Single also proves that the view of the previous round is gone before the next one
            // is clicked.
            FakeAdView view = Assert.Single(Scenes.FindAll<FakeAdView>());
            rig.Click(complete ? view.completeBtn : view.cancelBtn);
        }

        Assert.Equal([NotReady, Watched, Canceled], answers);
        Assert.Empty(Scenes.FindAll<FakeAdView>());
    });

    /// <summary>
    /// Acts as its own factory. Init fails, yet the provider says it is ready and answers Watched
    /// within the call, so whatever is lost can be put down to the failed start and no step is
    /// needed after a request.
    /// </summary>
    private sealed class BrokenProvider : IAdsProviderFactory, IAdsProvider
    {
        public IAdsProvider CreateAdsProvider(AdsProviderTypes needType, SceneObject parent) => this;

        public void Init() => throw new InvalidOperationException("No start.");

        public void ShowAd(PlacementId needPlacement, AdTypes needAdType, Action<AdShowResTypes>? callback) =>
            callback?.Invoke(Watched);

        public bool AdIsReady(PlacementId needPlacement, AdTypes needAdType) => true;

        public void ShowDebug() { }

        public void ActivateBanner(bool activate) { }

        public void ShowBanner() { }

        public void HideBanner() { }
    }
}
