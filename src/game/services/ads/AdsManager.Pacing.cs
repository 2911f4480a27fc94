using Quibra.analytics.gameevents;
using Quibra.game;
using Availability = Quibra.analytics.gameevents.GameEventsAnalyticsManager.VideoAdsAvailableResultTypes;

namespace Quibra.ads;

public sealed partial class AdsManager
{
    private const int SECONDS_AWAY_FOR_RETURN_AD = 30;

    // How long ago the last ads seem at start-up, so that the intervals do not hold back the first interstitial.
    private static readonly TimeSpan s_HeadStart = TimeSpan.FromSeconds(1000);

    private DateTime mLastInterstitialShown;
    private DateTime mLastRewardedShown;

    /// <summary>The local time at which the game last paused itself for a loss of focus.</summary>
    public static DateTime AddViewedTime { get; set; }

    /// <summary>The local time from which the in-level interstitial's interval counts.</summary>
    public static DateTime AdInlevelTime { get; set; }

    /// <summary>
    /// Whether the placement may show an ad now and the provider has one. Each question is reported to analytics, and
    /// a missing rewarded ad is announced to the player, so ask only when about to show.
    /// </summary>
    public static bool AdIsReady(PlacementId needPlacement) => AdIsReady(needPlacement, out _);

    /// <inheritdoc cref="AdIsReady(PlacementId)"/>
    /// <param name="isDue">Whether the placement may show one, so that only the provider can be at fault.</param>
    public static bool AdIsReady(PlacementId needPlacement, out bool isDue)
    {
        isDue = false;
        if (s_Instance is not { } manager)
            return false;

        isDue = manager.checkPlacement(needPlacement);
        if (!isDue)
        {
            Log.Info($"AD is not ready, needPlacement = {needPlacement}");
            return false;
        }

        AdTypes type = needPlacement.AdType();
        bool ready = manager.mProvider?.AdIsReady(needPlacement, type) == true;
        manager.mRevenue.LastRewardedPlacement = type == AdTypes.Rewarded ? needPlacement.ToString().ToLowerInvariant() : "";
        if (type == AdTypes.Rewarded && !ready)
            InternetChecker.ShowWarningPanel(LocalizationManager.GetLoca("key_no_internet_panel_no_ads"));

        Availability missing = InternetChecker.InternetAvailable ? Availability.not_available : Availability.no_internet;
        ReportAvailability(needPlacement, ready ? Availability.success : missing);
        return ready;
    }

    /// <summary>Offers an interstitial after a matched pair, when the remote settings ask for those.</summary>
    public static void TryShowInLevelAd()
    {
        if (!TestLogic.Instance.GetAdInLevel())
            return;

        long passed = SecondsSince(AdInlevelTime);
        int interval = TestLogic.Instance.GetAdInLevelTimeout();
        Log.Info($"[Ads Manager] TryShowInLevelAd - time pass = {passed} / {interval}");
        if (passed >= interval && AdIsReady(PlacementId.pause_resume))
            ShowAd(PlacementId.pause_resume, GlobalGameData.RewardTypes.None, -1, null);
    }

    /// <summary>Greets a player who comes back to a level with an interstitial, past the level gate and the intervals.</summary>
    public static void StartAdditionalInterstitial()
    {
        if (!TestLogic.Instance.GetAbReturnInterstitial())
            return;

        long passed = SecondsSince(AddViewedTime);
        Log.Error($"================ StartAdditionalInterstitial time = {passed}");
        if (passed < SECONDS_AWAY_FOR_RETURN_AD || Prefs.GetInt("payer") != 0 || NoAdsSetting.IsOn)
        {
            Log.Info(" Межстраничная реклама не готова");
            return;
        }

        RestartInLevelInterval(Log.Error);
        ShowAd(PlacementId.pause_resume, GlobalGameData.RewardTypes.None, -1, null);
    }

    /// <summary>Seconds between two times, true also across a change of the clocks. One not marked UTC is local.</summary>
    public static float TimeDifference(DateTime max, DateTime min)
    {
        return (float)(max - min - (Offset(max) - Offset(min))).TotalSeconds;

        static TimeSpan Offset(DateTime time) =>
            time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Time.Clock.LocalTimeZone.GetUtcOffset(time);
    }

    /// <param name="log">Writes the line about it, at the level that the caller wants.</param>
    internal static void RestartInLevelInterval(Action<string> log)
    {
        log("AdInlevelTime setted");
        AdInlevelTime = Time.LocalNow;
    }

    private static long SecondsSince(DateTime moment) => (long)TimeDifference(Time.LocalNow, moment);

    private static bool PassesLevelGate(PlacementId placement)
    {
        int? firstLevel = placement switch
        {
            PlacementId.start_level_start => GlobalGameData.ADStartShowOnLevel_StartLevelStart,
            PlacementId.game_restart => GlobalGameData.ADStartShowOnLevel_GameRestart,
            PlacementId.game_next_level_before or PlacementId.game_next_level => GlobalGameData.ADStartShowOnLevel_GameNextLevel,
            PlacementId.pause_restart or PlacementId.pause_resume => GlobalGameData.ADStartShowOnLevel_PauseResumeRestart,
            _ => null,
        };

        // With the mini-game on, the player has one of its levels behind them as well.
        return firstLevel is null || GlobalGameData.Level >= firstLevel - (MiniGameController.MiniGameEnable ? 1 : 0);
    }

    private static void ReportAvailability(PlacementId placement, Availability result) =>
        GameEventsAnalyticsManager.SendEvent__video_ads_available(
            placement.AdType(), placement, GlobalGameData.Level, result, InternetChecker.InternetAvailable);

    private bool checkPlacement(PlacementId placement)
    {
        bool allowed = placement.AdType() != AdTypes.Interstitial || AllowsInterstitial(placement);
        Log.Info($"[AdsManager] AD {placement.AdType()} will show {allowed}");
        return allowed;
    }

    private bool AllowsInterstitial(PlacementId placement)
    {
        if (!PassesLevelGate(placement))
            return Refuse(Availability.game_design);

        if (NoAdsSetting.IsOn)
        {
            Log.Info("[AdsManager] Interstitials are switched off");
            return false;
        }

        if ((Time.UtcNow - mLastRewardedShown).TotalSeconds <= GlobalGameData.AdShowIntervalInterstitialByRewarded)
            return Refuse(Availability.min_interval_rewarded);
        if ((Time.UtcNow - mLastInterstitialShown).TotalSeconds <= TestLogic.Instance.GetAdTimeout())
            return Refuse(Availability.min_interval_interstitital);
        return true;

        bool Refuse(Availability reason)
        {
            ReportAvailability(placement, reason);
            return false;
        }
    }

    private void RestartIntervalAfter(AdTypes shown)
    {
        if (shown == AdTypes.Interstitial)
            mLastInterstitialShown = Time.UtcNow;
        else if (shown == AdTypes.Rewarded)
            mLastRewardedShown = Time.UtcNow;
    }
}
