/*
 * Takes one banner through a table of steps and compares IsShowing after each, so every row
 * depends on the state the rows above it left.
 */
using Quibra.Framework.Ads.Null;

namespace Quibra.Framework.Tests;

public class BannerAdTests
{
    [Fact]
    public void A_banner_comes_up_when_all_agree_and_goes_only_when_it_is_no_longer_allowed() => Fresh.Host(_ =>
    {
        var banner = new NullBannerAd();
        (Action Step, bool Showing)[] steps =
        [
            (() => banner.VisibleByContext = true, false),
            (banner.Init, false),
            (() => banner.CanChangeState = false, false),
            (() => banner.CanChangeState = true, true),
            (() => banner.VisibleByContext = false, true),
            (() => banner.Allowed = false, true),
            (banner.Refresh, false),
            (banner.Show, false),
        ];
        // ToList runs the steps once and in order; a lazy sequence would repeat them if enumerated
        // again.
        Assert.Equal(steps.Select(step => step.Showing), steps.Select(step =>
        {
            step.Step();
            return banner.IsShowing;
        }).ToList());
    });
}
