namespace Quibra.Framework.Ads;

/// <summary>The kinds of ad.</summary>
public enum AdFormat
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
