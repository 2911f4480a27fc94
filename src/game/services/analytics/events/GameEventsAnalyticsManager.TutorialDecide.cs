using Quibra.Framework;
using Quibra.game;

namespace Quibra.analytics.gameevents;

// The one event that goes past the queue, straight to all four services.
public sealed partial class GameEventsAnalyticsManager
{
    private const string TUTORIAL_DECIDE = "TutorialDecide";

    private static bool CanDecideTutorial =>
        ATTInitializer.Ready && TestLogic.Instance.Fetched && AttributionManager.IsInitialized;

    /// <summary>
    /// Reports, once per install, that the tutorial's A/B tests now apply to this player. It returns at once and waits in
    /// the background for the remote settings, which offline means until the program ends.
    /// </summary>
    public static void SendTestsActivationEvent() => DecideTutorialWhenReady().Forget();

    private static async Task DecideTutorialWhenReady()
    {
        await Frames.Until(() => CanDecideTutorial);
        await Frames.Delay(0.1f);
        SendEvent_tutorial_decide();
    }

    private static void SendEvent_tutorial_decide()
    {
        if (TestLogic.Instance.Fetched && !Prefs.HasKey(TUTORIAL_DECIDE))
        {
            FirebaseHelper.LogEvent(TUTORIAL_DECIDE, "tutorial", "n/a");
            if (Sdks.ProductAnalytics is { } client && TestLogic.Instance.GetUseAmplitude())
            {
                client.SetUserProperty(TUTORIAL_DECIDE, true);
                client.LogEvent(TUTORIAL_DECIDE, TestLogic.TestProps);
            }
            Sdks.Metrics?.ReportEvent(TUTORIAL_DECIDE, TestLogic.TestProps);
            AttributionManager.TrackEvent(AttributionManager.TutorialDecide);
            Prefs.SetInt(TUTORIAL_DECIDE, 1);
        }

        Log.Info(
            $"[TutorialDecide] send! - {CanDecideTutorial}\n" +
            $"[ATTInit.Ready] - {ATTInitializer.Ready}\n" +
            $"[Config.Fetched] - {TestLogic.Instance.Fetched}\n" +
            $"[AttributionManager.IsInitialized] - {AttributionManager.IsInitialized}");
    }
}
