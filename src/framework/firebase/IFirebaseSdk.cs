namespace Quibra.Framework.Firebase;

/// <summary>The outside app-analytics service, with its remote configuration.</summary>
public interface IFirebaseSdk
{
    /// <summary>Raised on any thread when the server has new values, which take effect once activated.</summary>
    event Action<RemoteConfigUpdate>? ConfigUpdated;

    /// <summary>The active remote configuration.</summary>
    IReadOnlyDictionary<string, string> ConfigValues { get; }

    bool LastFetchSucceeded { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void StartDefaultApp();

    Task FetchConfigAsync(TimeSpan cacheExpiry);

    Task ActivateConfigAsync();

    /// <summary>A parameter's value is a text, an integer or a double.</summary>
    void LogEvent(string name, params (string Name, object Value)[] parameters);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);
}

/// <summary>The keys that changed on the server, or the name of the error that kept them from coming.</summary>
public sealed record RemoteConfigUpdate(IReadOnlyList<string> UpdatedKeys, string? Error = null);
