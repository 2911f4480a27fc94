/*
 * Runs the banner from load to display. Init subscribes to the ad unit and loads; a successful
 * load ends in ShowBanner or HideBanner, depending on the level and the ad manager, and a failure
 * schedules a retry. The provider's Show and Hide go through the same two methods, which keep
 * mShown in step with the unit.
 */
using Quibra;
using Quibra.ads;
using Quibra.analytics.gameevents;
using Quibra.game;

namespace quibra;

/// <summary>The banner: kept loaded, and on the screen only where the game wants it.</summary>
public sealed class IronSourceAdBanner : Component, IIronSourceAd
{
    private const int LONGEST_BACK_OFF_EXPONENT = 3;

    private readonly IBannerAdUnit mUnit = Sdks.Mediation.Banner;
    /// <summary>
    /// At most one retry waits at a time; null means that a failure may schedule one.
    /// </summary>
    private Routine? mPendingLoad;
    private int mRetryAttempt;
    private bool mShown;

    public bool CanShow() => true;

    public void Show(string placement, Action<AdShowResTypes>? callback)
    {
        ShowBanner();
        callback?.Invoke(AdShowResTypes.Watched);
    }

    public void Hide()
    {
        if (mShown)
            HideBanner();
    }

    public void Init()
    {
        EventController.AddListener(EventMessage.OnConnectionSucceeded, LoadBanner, false);
        mUnit.Loaded += OnLoaded;
        mUnit.LoadFailed += OnLoadFailed;
        mUnit.Load();
    }

    private void ShowBanner()
    {
        // A banner already on the screen is not counted in analytics again, for instance when a
        // new load arrives while it shows.
        if (mShown)
            return;

        Log.Info("[IronSourceAdBanner] ShowBanner");
        mUnit.Display();
        mShown = true;
        GameEventsAnalyticsManager.SendEvent__video_ads_watch(
            AdTypes.Banner,
            PlacementId.banner,
            GlobalGameData.Level,
            AdShowResTypes.Watched,
            InternetChecker.InternetAvailable,
            GlobalGameData.RewardTypes.None,
            -1);
    }

    private void HideBanner()
    {
        mUnit.Hide();
        mShown = false;
    }

    private void OnLoaded(string adUnit)
    {
        mRetryAttempt = 0;
        Log.Info("[BannerADIronSource] Banner loaded");

        // An SDK may put a fresh banner on the screen unasked, so it is hidden even when the game never showed it.
        if (LevelController.inLevel && AdsManager.BannerIsDue && AdsManager.CanShowBanner)
            ShowBanner();
        else
            HideBanner();
    }

    private void OnLoadFailed(AdError error)
    {
        Log.Info($"[BannerADIronSource] Banner load fialed : code > {error.Code}; description > {error.Description}");
        mPendingLoad ??= StartRoutine(LoadLater());
    }

    private IEnumerator LoadLater()
    {
        // Raised before use and capped, so successive failures wait 2, 4, 8 and then 8 seconds
        // again, until a load succeeds.
        mRetryAttempt = Math.Min(mRetryAttempt + 1, LONGEST_BACK_OFF_EXPONENT);
        yield return Wait.Seconds(1 << mRetryAttempt);
        LoadBanner();
    }

    private void LoadBanner()
    {
        // A regained connection loads at once and drops the waiting retry. The field is cleared
        // before Load, because OnLoadFailed schedules nothing while it is set.
        mPendingLoad?.Stop();
        mPendingLoad = null;
        mUnit.Load();
    }
}
