/*
 * Checks when an interstitial loads, when it may show and whom it tells of the outcome.
 * ScriptedInterstitial lets a test play the network, and the mock service covers returns from the
 * background. Waiting is done on the host's clock, and Time.Scale shows whether the game is held
 * during an ad.
 */
using Quibra.Framework.Ads;
using Quibra.Framework.Ads.Mock;

namespace Quibra.Framework.Tests;

public class InterstitialAdTests
{
    [Fact]
    public void Failed_loads_back_off_to_eight_seconds_and_a_success_starts_over() => Fresh.Host(host =>
    {
        var ad = new ScriptedInterstitial { Ready = false, LoadThrows = true };
        ad.Load();
        ad.Init();
        ad.LoadFailed();
        // The three calls at second 0 leave one load and one pending retry. The gaps then grow 2,
        // 4, 8 and stay at 8, so the next would come at 30.
        host.Run(25);
        Assert.Equal([0, 2, 6, 14, 22], ad.LoadTimes);

        ad.LoadThrows = false;
        ad.Loaded();
        // The success resets the delay, so the retry comes at 25 + 2 = 27, and the one due at 30
        // is dropped.
        ad.LoadFailed();
        host.Run(10);
        Assert.Equal([27], ad.LoadTimes[5..]);
    });

    [Fact]
    public void The_interval_runs_from_the_close_and_force_skips_nothing_else() => Fresh.Host(host =>
    {
        var reports = new AdReports();
        var ad = new ScriptedInterstitial(reports: reports);
        Action<bool> tell = seen => reports.Add($"told {seen}");
        Assert.True(ad.Show("first", tell));
        Assert.Equal(0, Time.Scale);
        // Refused without a word, since this callback is still waiting for the first result; a
        // different callback is told False at once.
        Assert.False(ad.Show("same caller", tell));
        Assert.False(ad.Show("other caller", seen => reports.Add($"other told {seen}")));
        host.Clock.Advance(TimeSpan.FromSeconds(30));
        ad.Close();
        Assert.Equal(["start Interstitial first", "shown first", "other told False", "finish True", "told True"], reports);

        host.Clock.Advance(TimeSpan.FromSeconds(44.9));
        Assert.False(ad.Show("early", null));
        Assert.True(ad.Show(true, "forced", tell));
        ad.Fail();
        Assert.Equal(["finish False no fill", "told False"], reports[^2..]);
        Assert.Equal(1, Time.Scale);

        ad.Allowed = false;
        Assert.False(ad.Show(true, "forbidden", null));
        (ad.Allowed, ad.Ready) = (true, false);
        Assert.False(ad.Show(true, "not loaded", null));
        ad.Ready = true;
        // Makes 45 s since the close. The forced show that failed in between did not start the
        // interval again.
        host.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(ad.Show("due", null));
    });

    [Fact]
    public void A_show_waits_for_the_consent_status() => Fresh.Host(_ =>
    {
        var platform = new ScriptedConsentSdk();
        var ad = new ScriptedInterstitial(new ConsentService(null));
        // True means accepted here: the ad reaches the network once the consent status is known.
        Assert.True(ad.Show("level", null));
        Assert.Empty(ad.Shows);

        platform.EndStep(ConsentStatus.NotRequired);
        Assert.Equal(["level"], ad.Shows);
    });

    [Fact]
    public void A_return_from_the_background_shows_an_ad_unless_it_is_the_return_from_one() => Fresh.Host(host =>
    {
        var ads = new MockAdService();
        ads.OnAppPause(false);
        Assert.False(ads.Interstitial.IsBeingShown);
        Assert.True(ShowsOnReturn());
        // This return is the one from the ad just shown, so it closes that ad and opens no other.
        Assert.False(ShowsOnReturn());
        Assert.Equal(1, Time.Scale);

        ads.Rewarded.Show("hint", "level", null);
        Assert.False(ShowsOnReturn());
        Assert.Equal((false, 1), (ads.Rewarded.IsBeingShown, Time.Scale));

        ads.Rewarded.ResetIntersitialTimerOnShow = true;
        ads.Rewarded.Show("hint", "level", null);
        Assert.False(ShowsOnReturn());
        Assert.False(ShowsOnReturn());
        host.Clock.Advance(TimeSpan.FromSeconds(45));
        Assert.True(ShowsOnReturn());

        // Plays one trip to the background and back, and tells whether an interstitial is open
        // afterwards.
        bool ShowsOnReturn()
        {
            ads.OnAppPause(true);
            ads.OnAppPause(false);
            return ads.Interstitial.IsBeingShown;
        }
    });
}
