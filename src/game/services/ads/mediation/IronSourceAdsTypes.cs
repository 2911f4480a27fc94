namespace Quibra.ads;

/// <summary>The ad units of the mediation SDK.</summary>
public enum IronSourceAdsTypes
{
    Interstitial,
    Rewarded,
    Banner,
}
