/*
 * Answers configuration lookups in two layers: the table that the loading service fetched, then
 * the game variables of the backend context, then the caller's default. Initialize only sets a
 * flag and calls back; the table comes through Fetch, which reports whether the load returned one.
 */
using Quibra.Trelk;

namespace Quibra.Framework.Configuration.ConfigProvider;

/// <summary>Fetches the remote configuration from the backend.</summary>
public sealed class TrelkConfigProvider(string projectId) : IConfigProvider
{
    private readonly TrelkConfigLoadingService mService = new(projectId);

    public bool Initialized { get; private set; }

    public bool Available => true;

    public void Initialize(Action? callback)
    {
        Initialized = true;
        callback?.Invoke();
    }

    public void Fetch(Action<bool> callback) => Load(callback).Forget();

    public IReadOnlyDictionary<string, object?>? GetConfig() => mService.Config;

    public T? GetConfigValue<T>(string key, T? defaultValue)
    {
        // A key in the fetched table ends the lookup, so the game variables are asked only for
        // keys it lacks or while there is no table.
        if (mService.Config is { } config && config.ContainsKey(key))
            return Utils.DictionaryUtility.GetValue(config, key, defaultValue);
        return TrelkGameVariables.TryGetValue(key, out T? variable) ? variable : defaultValue;
    }

    private async Task Load(Action<bool> callback) => callback(await mService.Load(CancellationToken.None) is not null);
}
