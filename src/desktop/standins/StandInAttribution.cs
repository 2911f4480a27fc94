/*
 * Formats each attribution call as one log line through Write, and keeps nothing between calls. A
 * session parameter is thus logged when it is added and does not appear again on later events.
 */
using Quibra.game;

namespace Quibra.Desktop;

/// <summary>Writes what the attribution service would get to the log, and attributes the install to nobody.</summary>
public sealed class StandInAttribution : IAttributionSdk
{
    public AttributionRecord? Attribution => null;

    public void Start(AttributionConfig config) => Write($"started in {config.Environment}");

    public void AddSessionCallbackParameter(string key, string value) => Write("session", (key, value));

    public void TrackEvent(string token, params (string Key, string Value)[] callbackParameters) =>
        Write($"event {token}", callbackParameters);

    public void TrackAdRevenue(AttributionAdRevenue revenue, params (string Key, string Value)[] callbackParameters) =>
        Write($"{revenue}", callbackParameters);

    public void TrackPartnerSharing(string partner, params (string Option, string Value)[] options) =>
        Write($"sharing with {partner}", options);

    /// <summary>
    /// Each pair brings its own leading space, so a call without pairs leaves no trailing one:
    /// "event abc" with the pair k, v gives "event abc k=v".
    /// </summary>
    private static void Write(string what, params (string Key, string Value)[] pairs) =>
        Log.Info($"[StandInAttribution] {what}{string.Concat(pairs.Select(pair => $" {pair.Key}={pair.Value}"))}");
}
