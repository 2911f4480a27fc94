using Quibra.Framework.Ads;
using Quibra.Framework.Ads.Null;

namespace Quibra.Framework.Tests;

public class RewardedAdTests
{
    [Fact]
    public void The_caller_hears_once_in_whatever_order_the_network_reports() => Fresh.Host(host =>
    {
        // A number is a pause in seconds. Each case has a new ad, so the count is the stored one.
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
            foreach (string step in steps.Split(' '))
            {
                if (double.TryParse(step, System.Globalization.CultureInfo.InvariantCulture, out double seconds))
                    host.Run(seconds);
                else
                    ad.Report(step);
            }

            host.Run(1);
            Assert.Equal($"start Rewarded level, {expected}", string.Join(", ", reports));
            Assert.Equal((false, 1), (ad.IsBeingShown, Time.Scale));
        }
        Assert.Equal(4, Prefs.GetInt("rewardAdCount"));
    });

    [Fact]
    public void An_ad_that_is_not_ready_refuses_and_loads() => Fresh.Host(_ =>
    {
        var ad = new NullRewardedAd(null);
        ad.Init();
        List<string> heard = [];
        EventDispatcher.AddListener<RewardedAdNotAvailableEvent>(_ => heard.Add("not available"));
        EventDispatcher.AddListener<RewardedAdReadyEvent>(_ => heard.Add("loaded"));

        Assert.False(ad.Show("hint", "level", (earned, reward) => heard.Add($"{earned} {reward}")));
        Assert.Equal(["False hint", "not available", "loaded"], heard);
    });
}
