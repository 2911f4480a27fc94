using Quibra.Framework.Ads.Null;

namespace Quibra.Framework.Ads.Mock;

/// <summary>The banner of the <see cref="MockAdService"/>.</summary>
public sealed class MockBannerAd : NullBannerAd;

/// <summary>An interstitial that is always ready; its show ends only with a return from the background.</summary>
public sealed class MockInterstitialAd : NullInterstitialAd
{
    protected override bool InternalGetReady() => true;
}

/// <summary>A rewarded ad that is always ready and never pays; its show ends only with a return from the background.</summary>
public sealed class MockRewardedAd(IInterstitialAd? interstitialAd) : NullRewardedAd(interstitialAd)
{
    protected override bool InternalGetReady() => true;
}
