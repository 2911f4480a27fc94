namespace Quibra.Framework.Ads;

/// <summary>An ad network's ads of all three formats, with the consent that they need.</summary>
public interface IAdService : IAppPauseListener
{
    IInterstitialAd Interstitial { get; }

    IRewardedAd Rewarded { get; }

    IBannerAd Banner { get; }

    IConsentStatusHolder Consent { get; }

    void Initialize();

    void SetUserId(string userId);

    void ShowDebugView();
}
