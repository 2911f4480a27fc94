/*
 * Drives one placeholder ad through its events: Show uses up IsReady, adds the view and raises
 * Opened, while the view's callback raises Closed, after Rewarded if the unit pays and was watched
 * to the end.
 */
using Quibra.game;

namespace Quibra.Desktop;

/// <summary>Shows the placeholder as an interstitial or, when it pays, as a rewarded ad.</summary>
internal sealed class StandInFullScreen(string format, bool hasAds, bool pays) : StandInAdUnit(format, hasAds), IRewardedAdUnit
{
    public event Action<string>? Ready { add { } remove { } }

    public event Action<AdError>? ShowFailed;

    public event Action? Opened;

    public event Action? Rewarded;

    public event Action? Closed;

    public void Show()
    {
        if (!IsReady)
        {
            // Nothing was shown, so neither Opened nor Closed follows.
            ShowFailed?.Invoke(NoAd);
            return;
        }

        IsReady = false;
        Scenes.Add(AdPlaceholderView.BuildFullScreen(pays, OnEnded));
        Opened?.Invoke();
    }

    private void OnEnded(bool watchedToTheEnd)
    {
        if (watchedToTheEnd && pays)
            Rewarded?.Invoke();
        Closed?.Invoke();
    }
}
