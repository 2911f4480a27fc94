/*
 * Answers the app-analytics calls without a service: events and user data become log lines, and
 * the dependency and configuration calls return tasks that are already complete. A caller that
 * awaits a fetch and an activation therefore goes straight on, sees success and finds no values.
 */
using System.Collections.ObjectModel;
using Quibra.Framework.Firebase;

namespace Quibra.Desktop;

/// <summary>App analytics that go to the log, with a remote configuration that stays empty.</summary>
public class StandInAppAnalytics : IFirebaseSdk
{
    public event Action<RemoteConfigUpdate>? ConfigUpdated { add { } remove { } }

    /// <summary>
    /// Virtual, so a derived class can supply values while the rest stays as it is.
    /// </summary>
    public virtual IReadOnlyDictionary<string, string> ConfigValues => ReadOnlyDictionary<string, string>.Empty;

    public bool LastFetchSucceeded => true;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void StartDefaultApp() { }

    public Task FetchConfigAsync(TimeSpan cacheExpiry) => Task.CompletedTask;

    public Task ActivateConfigAsync() => Task.CompletedTask;

    /// <summary>
    /// LogEvent("start", ("level", 3)) logs "start {level=3}"; without parameters the braces stay,
    /// empty.
    /// </summary>
    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        Log.Info($"[App analytics] {name} {{{string.Join(", ", parameters.Select(pair => $"{pair.Name}={pair.Value}"))}}}");

    public void SetUserId(string userId) => Log.Info($"[App analytics] user id = {userId}");

    public void SetUserProperty(string name, string value) => Log.Info($"[App analytics] user property {name} = {value}");
}
