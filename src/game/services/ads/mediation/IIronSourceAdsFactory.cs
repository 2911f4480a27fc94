using Quibra.ads;

namespace quibra;

/// <summary>Makes the mediation provider's ad objects.</summary>
public interface IIronSourceAdsFactory
{
    /// <summary>None for an unknown type.</summary>
    IIronSourceAd? CreateAdInstance(IronSourceAdsTypes adType, SceneObject parent);
}
