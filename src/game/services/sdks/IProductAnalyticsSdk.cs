/*
 * Lets callers log events and revenue and edit the user's properties without knowing the service
 * behind it.
 */
namespace Quibra.game;

/// <summary>The client of the product-analytics service: named events and the player's profile.</summary>
public interface IProductAnalyticsSdk
{
    long SessionId { get; }

    void EnableLogging();

    void Init(string apiKey);

    void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties);

    void LogRevenue(string name, int quantity, double price);

    void SetUserId(string userId);

    void SetUserProperties(IReadOnlyDictionary<string, object?> properties);

    /// <summary>
    /// Goes through SetUserProperties as a dictionary of one entry, even for null; callable only
    /// through the interface unless an implementer declares it.
    /// </summary>
    void SetUserProperty(string name, object? value) => SetUserProperties(new Dictionary<string, object?> { [name] = value });

    void SetOnceUserProperty(string name, string value);

    void AddUserProperty(string name, double amount);
}
