using Quibra.ads;
using Quibra.Desktop;
using static Quibra.AdShowResTypes;
using static Quibra.game.Tests.Services.ServicesRig;

namespace Quibra.game.Tests.Services;

public sealed class AdStandInTests
{
    [Fact]
    public void The_placeholder_holds_game_time_and_pays_only_after_its_countdown() => Use(rig =>
    {
        Start(rig, AdsMode.Rewarded);
        List<AdShowResTypes> closedEarly = Request(PlacementId.Hint);
        // Stops 0.2 seconds short of the countdown, so closing here must cancel and not pay.
        rig.Run(AdPlaceholder.SECONDS - 0.2);
        rig.Click(rig.Find<AdPlaceholder>().CloseButton);
        rig.Step(2);
        Assert.Equal([Canceled], closedEarly);

        List<AdShowResTypes> watched = Request(PlacementId.Hint);
        double began = Time.SinceStart;
        // Losing and regaining focus, or code that sets the time scale, must not set game time
        // going again while the ad is up.
        rig.Runtime.SetFocus(false);
        rig.Run(1);
        rig.Runtime.SetFocus(true);
        Time.Scale = 1;
        rig.Run(1);
        Assert.Equal(began, Time.SinceStart);

        // With the focused second above this makes 1 + (SECONDS - 1), the full countdown.
        rig.Run(AdPlaceholder.SECONDS - 1);
        Assert.Equal([Watched], watched);
        Assert.True(Time.SinceStart > began);
        Assert.Empty(rig.Take("metrics.ReportAdRevenue", "attribution.TrackAdRevenue"));
    });

    [Theory]
    [InlineData("rewarded", true, false)]
    [InlineData("all", true, true)]
    [InlineData("none", false, false)]
    public void The_setting_chooses_which_ads_there_are_and_is_not_stored(
        string setting, bool rewarded, bool interruptions) => Use(rig =>
    {
        // Passes the text through Settings.Load, so its parsing is tested along with its effect.
        Start(rig, Settings.Load(new Dictionary<string, string?> { ["ads"] = setting }).Desktop.Ads);
        AdsManager.ShowBannerAd();

        Assert.Equal(rewarded, AdsManager.AdIsReady(PlacementId.Hint));
        Assert.Equal(interruptions, AdsManager.AdIsReady(PlacementId.game_restart));
        Assert.Equal(interruptions, Scenes.Find(AdPlaceholderView.BANNER_NAME) is not null);
        // The choice must hold for this run alone and leave no trace in the player's preferences.
        Assert.False(Prefs.HasKey("kelvora_disableads"));
    });

    private static void Start(ServicesRig rig, AdsMode mode)
    {
        rig.Services = StandIns.Create(new DesktopSettings { Ads = mode });
        rig.Start();
    }
}
