using static Quibra.analytics.gameevents.GameEventsAnalyticsManager;

namespace Quibra.game;

/// <summary>
/// A popup that offers an ad to save the level, or a restart. The ad is reported with the popup still open,
/// the restart once it has closed.
/// </summary>
public abstract class RescueScreen : BaseScreen
{
    protected abstract Button AdButton { get; }

    protected abstract Button RestartButton { get; }

    public void Hide(Action? complete)
    {
        InternetChecker.UnregisterButton(AdButton);
        AdButton.OnClick.Clear();
        RestartButton.OnClick.Clear();
        hideScreen(complete);
    }

    protected void Offer(LevelLoseReasonTypes reason, Action onAd, Action onRestart)
    {
        AdButton.OnClick.Set(onAd);
        RestartButton.OnClick.Set(onRestart);
        InternetChecker.UnregisterButton(AdButton);
        InternetChecker.RegisterButton(AdButton);
        showScreen();
        SendEvent__level_lose_popup(GlobalGameData.Level, reason);
    }
}
