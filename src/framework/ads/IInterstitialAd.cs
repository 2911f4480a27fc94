namespace Quibra.Framework.Ads;

/// <summary>An ad between two stretches of play, shown no more often than its interval permits.</summary>
public interface IInterstitialAd : IFullscreenAd, IAppPauseListener
{
    bool Allowed { get; set; }

    /// <summary>The least time from the close of one ad to the show of the next.</summary>
    int ShowIntervalSeconds { get; set; }

    /// <summary>Whether a return from the background may show an ad at all.</summary>
    bool ShowOnAppUnpause { get; set; }

    /// <summary>Whether the next return from the background restarts the interval.</summary>
    bool ResetTimerOnAppUnpaused { get; set; }

    /// <summary>Whether the next return from the background tries a show; every return sets it again.</summary>
    bool TriggerOnAppUnpaused { get; set; }

    /// <summary>Says whether a show began; the callback learns whether the ad was seen.</summary>
    bool Show(string? placement, Action<bool>? callback);

    /// <param name="force">Skips the interval, but not the other conditions.</param>
    bool Show(bool force, string? placement, Action<bool>? callback);

    void ResetTimer();
}
