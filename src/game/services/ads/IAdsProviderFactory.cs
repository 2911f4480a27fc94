namespace Quibra.ads;

/// <summary>Makes the provider that the ad manager asks for.</summary>
public interface IAdsProviderFactory
{
    /// <summary>None for a type that this build does not carry.</summary>
    IAdsProvider? CreateAdsProvider(AdsProviderTypes needType, SceneObject parent);
}

/// <summary>The providers that can be asked for.</summary>
public enum AdsProviderTypes
{
    Fake,
    Appodeal,
    ApplovinMax,
    Huawei,
    IronSource,
}
