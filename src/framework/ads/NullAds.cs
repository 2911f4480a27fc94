namespace Quibra.Framework.Ads.Null;

/// <summary>A banner that draws nothing.</summary>
public class NullBannerAd() : AbstractBannerAd(null, null)
{
    protected override void InternalInit() { }

    protected override void InternalShow() { }

    protected override void InternalHide() { }
}

/// <summary>An interstitial that loads at once and yet is never ready.</summary>
public class NullInterstitialAd() : AbstractInterstitialAd(null, null)
{
    protected override bool InternalGetReady() => false;

    protected override void InternalLoad() => OnAdLoaded();

    protected override void InternalShow(string? placement) => OnAdOpened();
}

/// <summary>A rewarded ad that loads at once and yet is never ready.</summary>
public class NullRewardedAd(IInterstitialAd? interstitialAd) : AbstractRewardedAd(interstitialAd, null, null)
{
    protected override bool InternalGetReady() => false;

    protected override void InternalLoad() => OnAdLoaded();

    protected override void InternalShow(string? placement) => OnAdOpened();
}
