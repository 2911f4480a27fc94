using Quibra;
using Quibra.ads;
using Quibra.Framework;
using Quibra.game;

namespace quibra;

/// <summary>Starts the mediation SDK once tracking is decided, and routes each request to the ad object of its format.</summary>
public sealed class IronSourceAdsProvider(IIronSourceAdsFactory adsFactory) : Component, IAdsProvider
{
    private IIronSourceAdsFactory mAdsFactory = adsFactory;

    // All three are none until the SDK has started.
    private IIronSourceAd? mInterstitial;
    private IIronSourceAd? mRewarded;
    private IIronSourceAd? mBanner;
    private bool mShowBannerAfterInit;
    private bool mCanShowBanner = true;

    /// <summary>Never raised: this provider has no consent step of its own.</summary>
    public static event Action? OnConsentInitedEvent { add { } remove { } }

    /// <summary>The provider that was created last.</summary>
    public static IronSourceAdsProvider? Instance { get; private set; }

    /// <summary>Replaces the maker of the ad objects, which is asked when the SDK has started.</summary>
    public void SetupDI(IIronSourceAdsFactory factory) => mAdsFactory = factory;

    public void Init() => StartRoutine(StartSdk());

    public void ShowDebug() { }

    public bool AdIsReady(PlacementId needPlacement, AdTypes needAdType) => AdOf(needAdType)?.CanShow() == true;

    public void ShowAd(PlacementId needPlacement, AdTypes needAdType, Action<AdShowResTypes>? callback)
    {
        if (needAdType != AdTypes.Banner && AdOf(needAdType) is { } ad)
            ad.Show(needPlacement.ToString(), callback);
        else
            callback?.Invoke(AdShowResTypes.NotReady);
    }

    public void ActivateBanner(bool activate)
    {
        mCanShowBanner = activate;
        if (!activate)
            HideBanner();
    }

    public void ShowBanner()
    {
        if (!mCanShowBanner)
            return;
        mShowBannerAfterInit = mBanner is null;
        mBanner?.Show(nameof(PlacementId.banner), null);
    }

    public void HideBanner()
    {
        mShowBannerAfterInit = false;
        mBanner?.Hide();
    }

    protected override void OnCreated() => Instance = this;

    private IIronSourceAd? AdOf(AdTypes type) => type switch
    {
        AdTypes.Rewarded => mRewarded,
        AdTypes.Interstitial => mInterstitial,
        AdTypes.Banner => mBanner,
        _ => null,
    };

    private IEnumerator StartSdk()
    {
        yield return Wait.Until(() => ATTInitializer.Ready);

        IMediationSdk sdk = Sdks.Mediation;
        sdk.Initialized += OnSdkInitialized;
        // Granted whatever the player answered: read docs/outside-services.md before attaching a real SDK.
        sdk.SetConsent(true);
        sdk.TrackNetworkState(true);
        sdk.SetMetaData("is_test_suite", "enable");
        sdk.PauseGameDuringAds(true);
        Log.Info("[IronSourceAdsProvider] Start init");
        sdk.Init(Sdks.Keys.Mediation, IronSourceAdsTypes.Interstitial, IronSourceAdsTypes.Rewarded, IronSourceAdsTypes.Banner);
    }

    private void OnSdkInitialized()
    {
        Sdks.Mediation.SetMetaData("do_not_sell", "false");
        GDPRManager.SetAccepted();
        Log.Info("[IronSourceAdsProvider] End init");

        mInterstitial = mAdsFactory.CreateAdInstance(IronSourceAdsTypes.Interstitial, Owner);
        mRewarded = mAdsFactory.CreateAdInstance(IronSourceAdsTypes.Rewarded, Owner);
        mBanner = mAdsFactory.CreateAdInstance(IronSourceAdsTypes.Banner, Owner);
        mInterstitial?.Init();
        mRewarded?.Init();
        mBanner?.Init();

        if (mShowBannerAfterInit)
            ShowBanner();
    }
}
