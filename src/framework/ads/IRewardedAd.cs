namespace Quibra.Framework.Ads;

/// <summary>An ad that the player chooses to watch for a reward.</summary>
public interface IRewardedAd : IFullscreenAd, IAppPauseListener
{
    /// <summary>Whether the return from this ad restarts the interstitial's interval.</summary>
    bool ResetIntersitialTimerOnShow { get; set; }

    /// <summary>Says whether a show began; the callback learns, once, whether the reward was earned.</summary>
    bool Show(string? reward, string? placement, Action<bool, string?>? callback);
}
