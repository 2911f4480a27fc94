/*
 * Maps each ad unit type to its component, which the caller must still start with Init.
 */
using Quibra.ads;

namespace quibra;

/// <summary>Makes each ad object on a child object of its own.</summary>
public sealed class IronSourceAdsFactory : IIronSourceAdsFactory
{
    public IIronSourceAd? CreateAdInstance(IronSourceAdsTypes adType, SceneObject parent)
    {
        // Added even for an unknown type, in which case it stays empty.
        SceneObject holder = parent.Add(new SceneObject($"IronSourceAd_{adType}"));
        return adType switch
        {
            IronSourceAdsTypes.Interstitial => holder.With(new IronSourceAdInterstitial()),
            IronSourceAdsTypes.Rewarded => holder.With(new IronSourceAdRewarded()),
            IronSourceAdsTypes.Banner => holder.With(new IronSourceAdBanner()),
            _ => null,
        };
    }
}
