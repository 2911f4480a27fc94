namespace Quibra.Framework.Ads;

/// <summary>An ad network's ads of all three formats, with the consent that they need.</summary>
/// <remarks>Library code: the game has no such service, and passes none where one is optional.</remarks>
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
