/*
 * Turns product-analytics calls into log lines through Write, which adds the common prefix. No
 * profile is stored, so setting once and adding are logged as requests and their outcome is not
 * worked out.
 */
using Quibra.game;

namespace Quibra.Desktop;

/// <summary>Writes what the product-analytics service would get to the log, except the key and the player's id.</summary>
public sealed class StandInProductAnalytics : IProductAnalyticsSdk
{
    public long SessionId => 0;

    public void EnableLogging() { }

    /// <summary>
    /// The key is left out on purpose, as is the id in SetUserId, since the log is a plain file in
    /// the data folder; keep both out when changing these texts.
    /// </summary>
    public void Init(string apiKey) => Write("started");

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties) =>
        Write($"event {name} {StandardJson.Write(properties)}");

    /// <summary>
    /// Quantity and price stay apart, with no total: 2 and 1.5 for "gems" give "revenue gems: 2 x
    /// 1.5".
    /// </summary>
    public void LogRevenue(string name, int quantity, double price) => Write($"revenue {name}: {quantity} x {price}");

    public void SetUserId(string userId) => Write("user id set");

    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) =>
        Write($"profile {StandardJson.Write(properties)}");

    public void SetOnceUserProperty(string name, string value) => Write($"profile {name} = {value}, unless set");

    public void AddUserProperty(string name, double amount) => Write($"profile {name} += {amount}");

    private static void Write(string line) => Log.Info($"[StandInProductAnalytics] {line}");
}
