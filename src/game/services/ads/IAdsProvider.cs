namespace Quibra.ads;

/// <summary>A source of ads, as the ad manager sees it.</summary>
public interface IAdsProvider
{
    /// <summary>Returns at once; the start completes later.</summary>
    void Init();

    void ShowDebug();

    bool AdIsReady(PlacementId needPlacement, AdTypes needAdType);

    /// <summary>Shows a rewarded or interstitial ad, and calls back exactly once, also when it cannot.</summary>
    void ShowAd(PlacementId needPlacement, AdTypes needAdType, Action<AdShowResTypes>? callback);

    /// <summary>The player's banner switch, which <see cref="ShowBanner"/> obeys.</summary>
    void ActivateBanner(bool activate);

    void ShowBanner();

    void HideBanner();
}
