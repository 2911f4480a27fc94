/*
 * Bundles the mock ads and mock consent behind the service interface, and forwards app pauses to
 * both fullscreen ads, whose shows end only on such a return.
 */
namespace Quibra.Framework.Ads.Mock;

/// <summary>An ad service that needs no ad network.</summary>
/// <remarks>Library code: only tests make one.</remarks>
public class MockAdService : IAdService
{
    /// <summary>
    /// Property initialisers run before this body, so Interstitial already exists here.
    /// </summary>
    public MockAdService() => Rewarded = new MockRewardedAd(Interstitial);

    public IInterstitialAd Interstitial { get; } = new MockInterstitialAd();

    public IRewardedAd Rewarded { get; }

    public IBannerAd Banner { get; } = new MockBannerAd();

    public IConsentStatusHolder Consent { get; } = new MockConsentService();

    public void Initialize() { }

    public void SetUserId(string userId) { }

    public void ShowDebugView() { }

    public virtual void OnAppPause(bool pause)
    {
        Interstitial.OnAppPause(pause);
        Rewarded.OnAppPause(pause);
    }
}
