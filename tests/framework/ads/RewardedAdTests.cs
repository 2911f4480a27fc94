/*
 * Checks that a rewarded ad gives its caller one result, whatever the order and timing of the
 * network's reports. A test writes those reports as a string of steps, which Play passes to a
 * ScriptedRewarded or turns into waiting time. AdReports and the callbacks write down what came
 * out. The number of rewards is kept in Prefs, so it carries on from one ad to the next within a
 * host.
 */
using System.Globalization;
using Quibra.Framework.Ads;
using Quibra.Framework.Ads.Null;

namespace Quibra.Framework.Tests;

public class RewardedAdTests
{
    /// <summary>
    /// A close without a reward is not final at once. A reward 0.3 s later still counts as earned;
    /// after 0.7 s the caller has already been told False, so the late reward is counted and
    /// reported but the caller is not called again.
    /// </summary>
    [Fact]
    public void The_caller_hears_once_in_whatever_order_the_network_reports() => Fresh.Host(host =>
    {
        // Each case has a new ad, so the count is the stored one.
        (string Steps, string Reports)[] cases =
        [
            ("open click reward close", "told True, count 1, finish True clicked"),
            ("open close 0.3 reward", "told True, count 2, finish True"),
            ("open close 0.7 reward", "told False, finish False closed, count 3, finish True"),
            ("open close close", "told False, finish False closed"),
            ("leave return open close", "told False, finish False"),
            ("fail", "finish False no fill, told False"),
            ("open reward close open", "told True, count 4, finish True, finish False fail"),
        ];
        foreach (var (steps, expected) in cases)
        {
            var reports = new AdReports();
            var ad = new ScriptedRewarded(reports);
            Assert.True(ad.Show("hint", "level", (earned, _) => reports.Add($"told {earned}")));
            // The added second lets the wait after a close run out, so that a missing or repeated
            // result would show.
            Play(host, ad, $"{steps} 1");
            Assert.Equal($"start Rewarded level, {expected}", string.Join(", ", reports));
            Assert.Equal((false, 1), (ad.IsBeingShown, Time.Scale));
        }
        Assert.Equal(4, Prefs.GetInt("rewardAdCount"));
    });

    [Fact]
    public void A_show_that_follows_at_once_and_the_one_before_it_each_keep_their_own_result() => Fresh.Host(host =>
    {
        (string FirstShow, bool FromCallback, bool Earned)[] cases =
            [("open close 0.6", true, false), ("open close reward", true, true), ("open close 0.1", false, false)];
        foreach (var (firstShow, fromCallback, earned) in cases)
        {
            // The cases share one host, so the stored count has to start over.
            Prefs.SetInt("rewardAdCount", 0);
            var ad = new ScriptedRewarded([]);
            List<(bool, string?)> told = [];
            ad.Show("first", "level", (success, reward) =>
            {
                told.Add((success, reward));
                // Starts the second show from inside the first one's callback, when the ad must
                // already be free to accept it.
                if (fromCallback)
                    ShowSecond();
            });
            Play(host, ad, firstShow);
            // In this case just 0.1 s has passed since the close, so the first show is still
            // waiting for its reward. It must end with False and not take the reward of the
            // second.
            if (!fromCallback)
                ShowSecond();

            Play(host, ad, "open 1 reward close 1");
            Assert.Equal([(earned, "first"), (true, "second")], told);
            Assert.Equal(earned ? 2 : 1, Prefs.GetInt("rewardAdCount"));

            void ShowSecond() => Assert.True(ad.Show("second", "level", (success, reward) => told.Add((success, reward))));
        }
    });

    [Fact]
    public void An_ad_that_is_not_ready_refuses_and_loads() => Fresh.Host(_ =>
    {
        var ad = new NullRewardedAd(null);
        ad.Init();
        List<string> heard = [];
        // The listeners are added after Init, so what they hear comes from the refused show: first
        // the caller, then the event, then the load it sets off.
        EventDispatcher.AddListener<RewardedAdNotAvailableEvent>(_ => heard.Add("not available"));
        EventDispatcher.AddListener<RewardedAdReadyEvent>(_ => heard.Add("loaded"));

        Assert.False(ad.Show("hint", "level", (earned, reward) => heard.Add($"{earned} {reward}")));
        Assert.Equal(["False hint", "not available", "loaded"], heard);
    });

    /// <summary>A step is a report of the network, or a pause in seconds.</summary>
    private static void Play(HeadlessHost host, ScriptedRewarded ad, string steps)
    {
        foreach (string step in steps.Split(' '))
        {
            // The invariant culture makes "0.3" a number whatever the machine's language. A step
            // that is no number goes to Report, which fails the test on an unknown word.
            if (double.TryParse(step, CultureInfo.InvariantCulture, out double seconds))
                host.Run(seconds);
            else
                ad.Report(step);
        }
    }
}
