namespace Quibra.ads;

/// <summary>The formats of ads.</summary>
public enum AdTypes
{
    Rewarded,
    Interstitial,
    Banner,
}
