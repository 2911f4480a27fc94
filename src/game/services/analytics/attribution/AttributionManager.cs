/*
 * Starts the attribution service from a routine that first waits for ATTInitializer.Ready, using a
 * configuration built from the properties of this component. Attribution data reaches TestLogic by
 * two paths: one direct call after the start, and the AttributionChanged callback for later
 * changes. Deferred deep links arrive through a callback of their own. IsInitialized turns true as
 * the last step, and the tutorial-decide event waits for it.
 */
using Quibra.Framework;

namespace Quibra.game;

/// <summary>Starts the attribution service once tracking is decided, and sends it the events that judge campaigns.</summary>
public sealed partial class AttributionManager : Component
{
    /// <summary>
    /// Stays false where Sdks.Attribution is null, because the routine ends before it gets to the
    /// assignment.
    /// </summary>
    public static bool IsInitialized { get; private set; }

    public string appAndroidToken { get; init; } = "{Your App Token}";

    public AttributionEnvironment environment { get; init; } = AttributionEnvironment.Sandbox;

    public AttributionLogLevel logLevel { get; init; } = AttributionLogLevel.Info;

    public bool eventBuffering { get; init; }

    public bool sendInBackground { get; init; }

    public bool launchDeferredDeeplink { get; init; } = true;

    protected override void OnStarted() => StartRoutine(StartService());

    private static void PassOnAttribution()
    {
        // The record is read from the service at each call, not passed in. While there is none,
        // the method returns without touching TestLogic.
        if (Sdks.Attribution?.Attribution is not { } record)
            return;

        Log.Error(
            "Attributon: " +
            $"attribution.adgroup = {record.adgroup}\n" +
            $"attribution.adid = {record.adid}\n" +
            $"attribution.campaign = {record.campaign}\n" +
            $"attribution.clickLabel = {record.clickLabel}\n" +
            $"attribution.costAmount = {record.costAmount}\n" +
            $"attribution.costCurrency = {record.costCurrency}\n" +
            $"attribution.costType = {record.costType}\n" +
            $"attribution.creative = {record.creative}\n" +
            $"attribution.network = {record.network}\n" +
            $"attribution.trackerName = {record.trackerName}\n" +
            $"attribution.trackerToken = {record.trackerToken}\n");
        TestLogic.Instance.SetAdjustAttribution(record);
    }

    private static void PassOnDeeplink(string link)
    {
        TestLogic.Instance.SetAdjustDeeplink(link);
        Log.Error($"Deeplink URL: {link}");
    }

    private IEnumerator StartService()
    {
        // The service must not start before this condition holds. The configuration is also built
        // only after the wait, when Start is called.
        yield return Wait.Until(() => ATTInitializer.Ready);
        Owner.KeepAcrossScenes();
        if (Sdks.Attribution is not { } service)
            yield break;

        Log.Error("Adjust prestart");
        service.Start(Configuration());
        Log.Error("Adjust poststart");
        // Hands over a record that the service already holds at this point, without waiting for a
        // change to be reported.
        PassOnAttribution();
        service.AddSessionCallbackParameter("session_id", $"{TestLogic.Instance.sessions}");
        service.AddSessionCallbackParameter("app_version", Application.Version);
        IsInitialized = true;
    }

    /// <summary>
    /// Log suppression is derived from the log level instead of being a setting of its own: it is
    /// allowed for Suppress only, so the default level Info gives false.
    /// </summary>
    private AttributionConfig Configuration() => new()
    {
        AppToken = appAndroidToken,
        Environment = environment,
        LogLevel = logLevel,
        AllowSuppressLogging = logLevel == AttributionLogLevel.Suppress,
        SendInBackground = sendInBackground,
        EventBuffering = eventBuffering,
        LaunchDeferredDeeplink = launchDeferredDeeplink,
        LogSink = Log.Warning,
        DeferredDeeplinkReceived = PassOnDeeplink,
        AttributionChanged = PassOnAttribution,
        EventSucceeded = (message, token) => Log.Error($"EventSuccessDelegate {message}, {token}"),
        EventFailed = (message, token) => Log.Error($"EventFailureDelegate {message}, {token}"),
        SessionSucceeded = message => Log.Error($"SessionSuccessDelegate {message}"),
        SessionFailed = message => Log.Error($"SessionFailureDelegate {message}"),
    };
}
