namespace Quibra.Framework.Configuration.ConfigProvider;

/// <summary>A source of remote configuration.</summary>
public interface IConfigProvider
{
    bool Initialized { get; }

    /// <summary>Whether a fetch makes sense; meaningful once the provider is initialised.</summary>
    bool Available { get; }

    void Initialize(Action? callback);

    /// <summary>Calls back with whether it succeeded: on any thread, at any time, or never.</summary>
    void Fetch(Action<bool> callback);

    /// <summary>All fetched values, or none from a provider that can only be asked key by key.</summary>
    IReadOnlyDictionary<string, object?>? GetConfig();

    T? GetConfigValue<T>(string key, T? defaultValue);
}
