using Quibra.analytics;
using Quibra.analytics.gameevents;
using Quibra.Framework.Ads;
using Quibra.game;

namespace Quibra.ads;

/// <summary>The game's one entry point for ads: whether a placement may show one, showing it, and the banner.</summary>
public sealed partial class AdsManager : Component
{
    private const string ADS_VIEWS_COUNT_KEY = "vavevuz_ads_views_count";

    private static AdsManager? s_Instance;
    private static IConsentService? s_Consent;
    private static int? s_AdsViewsCount;

    private readonly AdRevenueReporter mRevenue = new();
    private IAdsProviderFactory? mProviderFactory;
    private IAdsProvider? mProvider;
    private bool mBannerSwitch = true;
    private bool mNowShow;

    /// <summary>Whether an ad is up, so that a loss of focus is the ad's doing and not the player's.</summary>
    public static bool NowShow => s_Instance is { mNowShow: true };

    /// <summary>None until the manager has been created.</summary>
    public static IConsentStatusHolder? Consent => s_Consent;

    /// <summary>The player's banner switch.</summary>
    public static bool CanShowBanner
    {
        get => s_Instance is { mBannerSwitch: true };
        set
        {
            if (s_Instance is null || s_Instance.mBannerSwitch == value)
                return;
            s_Instance.mBannerSwitch = value;
            s_Instance.mProvider?.ActivateBanner(value);
        }
    }

    /// <summary>The full-screen ads seen on this install.</summary>
    public static int AdsViewsCount
    {
        get => s_AdsViewsCount ??= Prefs.GetInt(ADS_VIEWS_COUNT_KEY);
        private set
        {
            s_AdsViewsCount = value;
            Prefs.SetInt(ADS_VIEWS_COUNT_KEY, value);
            Prefs.Save();
            AMPManager.SetUserProperties();
        }
    }

    /// <summary>Whether this player gets a banner at all at the current level.</summary>
    internal static bool BannerIsDue => !NoAdsSetting.IsOn && GlobalGameData.CanShowBanner;

    public static void ShowBannerAd()
    {
        if (s_Instance?.mProvider is not { } provider || !BannerIsDue)
            return;
        provider.ShowBanner();
        Log.Info("[AdsManager] Show Banner");
    }

    public static void HideBannerAd() => s_Instance?.mProvider?.HideBanner();

    /// <summary>The US dollars that banners have earned since their total was last reported.</summary>
    public static double GetBannerRevenue() => s_Instance?.mRevenue.BannerRevenue ?? 0;

    public static void ShowDebug() => s_Instance?.mProvider?.ShowDebug();

    /// <summary>Opens the mediation SDK's own screen for checking the integration.</summary>
    public static void LaunchTestSuite()
    {
        if (s_Instance is not null)
            Sdks.Mediation.LaunchTestSuite();
    }

    /// <summary>Must be called before the component starts.</summary>
    public void SetupDI(IAdsProviderFactory factory) => mProviderFactory = factory;

    protected override void OnCreated()
    {
        if (s_Instance is not null)
        {
            Owner.DestroyNow();
            return;
        }

        s_Instance = this;
        Owner.KeepAcrossScenes();
        s_Consent = new ConsentService(ConsentAnalyticsTracker.Instance);
        mLastInterstitialShown = mLastRewardedShown = Time.UtcNow - s_HeadStart;
        mRevenue.Listen(Sdks.Mediation);
    }

    protected override void OnStarted() => StartProvider().Forget();

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            mRevenue.ReportBannerRevenue();
    }

    private async Task StartProvider()
    {
        if (s_Consent is not { } consent || mProviderFactory is null)
            throw new InvalidOperationException("The ad manager started without a provider factory.");

        // First, so that a start that fails further down cannot make the next reward overwrite the stored count.
        mRewardedCount = Prefs.GetInt(REWARDED_COUNT_KEY);

        Log.Info("[AdsManager] waiting for consent status");
        consent.RequestConsentInformation(null);
        await Frames.Until(() => consent.ConsentStatusReady);
        Log.Info($"[AdsManager] consent status ready. granted = {consent.ConsentGranted}");

        mProvider = mProviderFactory.CreateAdsProvider(AdsProviderTypes.IronSource, Owner);
        mProvider?.Init();
        NoAdsSetting.SwitchedOn += HideBannerAd;
    }
}
