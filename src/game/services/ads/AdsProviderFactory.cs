/*
 * Turns a provider type into a component on a new child object of the parent. IronSource and Fake
 * are served; the other enum values get null. Init is left to the caller.
 */
using quibra;

namespace Quibra.ads;

/// <summary>Makes the mediation provider or the fake one, each on a child object of its own.</summary>
public sealed class AdsProviderFactory : IAdsProviderFactory
{
    private readonly IIronSourceAdsFactory mAdsFactory = new IronSourceAdsFactory();

    public IAdsProvider? CreateAdsProvider(AdsProviderTypes needType, SceneObject parent)
    {
        // Added before the type is checked, so a null answer also leaves an empty holder on the
        // parent.
        SceneObject holder = parent.Add(new SceneObject($"AdsProvider_{needType}"));
        switch (needType)
        {
            case AdsProviderTypes.IronSource:
                var provider = holder.With(new IronSourceAdsProvider(mAdsFactory));
                Log.Info("[AdsProviderFactory] Set Iron source factory");
                return provider;
            case AdsProviderTypes.Fake:
                return holder.With(new FakeAdsProvider());
            default:
                return null;
        }
    }
}
