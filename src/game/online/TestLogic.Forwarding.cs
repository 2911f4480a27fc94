/*
 * Turns ad revenue, attribution, deep links and logged exceptions into events and user properties
 * of the analytics client. Each sender takes the client from ProductAnalytics and returns at once
 * when that is null, so what arrives while the switch is off is dropped, not kept for later.
 * Exceptions can also come from the log: OnEnable subscribes LogCallback, which posts to the main
 * thread, where CastError sends the event.
 */
namespace Quibra.game;

// What the facade passes on to the product-analytics service, while that service's switch is on.
public sealed partial class TestLogic
{
    private readonly SynchronizationContext mMainThread = MainThread.Context;

    /// <summary>
    /// A read can store a changed switch and raise UseAmplitudeValueChanged, so each method reads
    /// this once and keeps the client in a local.
    /// </summary>
    private IProductAnalyticsSdk? ProductAnalytics => GetUseAmplitude() ? Sdks.ProductAnalytics : null;

    public void CastAdRevenue(double revenue, string networkName, string adUnitIdentifier, string placement, string countryCode)
    {
        if (ProductAnalytics is not { } client)
            return;

        Log.Info("АНАЛИТИКА - (событие) Ad revenue");
        client.LogEvent("Ad revenue", new Dictionary<string, object?>
        {
            ["revenue"] = revenue,
            ["networkName"] = networkName,
            ["adUnitIdentifier"] = adUnitIdentifier,
            ["placement"] = placement,
            ["countryCode"] = countryCode,
        });
    }

    public void SetAdjustAttribution(AttributionRecord attribution)
    {
        if (ProductAnalytics is not { } client)
            return;

        client.SetUserProperty("adjust_adgroup", attribution.adgroup);
        client.SetUserProperty("adjust_clickLabel", attribution.clickLabel);
        client.SetUserProperty("adjust_costCurrency", attribution.costCurrency);
        client.SetUserProperty("adjust_costType", attribution.costType);
        client.SetUserProperty("adjust_creative", attribution.creative);
        client.SetUserProperty("adjust_network", attribution.network);
        client.SetUserProperty("adjust_trackerName", attribution.trackerName);
        client.SetUserProperty("adjust_trackerToken", attribution.trackerToken);
        client.SetUserProperty("adjust_adid", attribution.adid);
        client.SetUserProperty("adjust_campaign", attribution.campaign);
        // The whole record as one string; a field added to AttributionRecord gets a property of
        // its own only with another line above.
        client.SetUserProperty("adjust_json", Json.Write(attribution, GameJson.Shapes.AttributionRecord));
        Log.Error("Adjust attribution complete");
    }

    public void SetAdjustDeeplink(string link)
    {
        if (ProductAnalytics is not { } client)
            return;

        client.SetUserProperty("adjust_deeplink", link);
        Log.Error("Adjust deeplink complete");
    }

    /// <summary>Reports every logged exception until <see cref="OnDisable"/>. The game leaves this off.</summary>
    public void OnEnable() => Log.Written += LogCallback;

    /// <summary>
    /// Takes off one subscription: after two calls of OnEnable, a single call here still leaves
    /// each exception reported once.
    /// </summary>
    public void OnDisable() => Log.Written -= LogCallback;

    public void CastError(string logh, string stackTrace)
    {
        if (ProductAnalytics is not { } client)
            return;

        Log.Info("АНАЛИТИКА - (ошибка) Exception");
        client.LogEvent("Error", new Dictionary<string, object?>
        {
            ["type"] = "Exception",
            ["stackTrace"] = stackTrace,
            ["logh"] = logh,
        });
    }

    // Lines come from any thread, and the switch may be read on the main thread only.
    private void LogCallback(LogEntry line)
    {
        // The type test also keeps CastError from feeding itself, since the line it logs is Info.
        // The switch is read when the posted call runs, not when the exception was logged.
        if (line.Type == LogType.Exception)
            mMainThread.Post(_ => CastError(line.Message, line.StackTrace), null);
    }
}
