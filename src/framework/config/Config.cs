using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Quibra.Framework.Configuration;
using Quibra.Framework.Configuration.ConfigProvider;
using Quibra.Utils;

namespace Quibra.Framework;

/// <summary>
/// The configuration store: the previous run's values or the built-in defaults, overlaid with a remote provider's.
/// It starts loading when it is made, and answers typed reads at any time.
/// </summary>
public abstract partial class Config
{
    private const string UPDATABLE_VALUES = "updatable_values";

    private static readonly string[] s_ConnectionKeys =
        ["trelkUdpHost", "trelkUdpPort", "trelkHttpUrl", "trelkWssUrl", "trelkDev", "log_reporter", "compression"];

    private readonly List<Action<Config>> mOnInitialized = [];
    private readonly Lock mCallbackLock = new();
    private readonly Dictionary<string, object?> mValues = [];
    private readonly ConfigFile mFile = new();
    private readonly IConfigProvider mProvider;
    private readonly ConfigProviderController mController;

    protected Config(IConfigProvider provider, TimeSpan fetchTimeout)
    {
        mProvider = provider;
        mController = new ConfigProviderController(provider);
        Initialize(fetchTimeout).Forget();
    }

    /// <summary>The wait for the remote values has ended, with or without them.</summary>
    public bool Initialized { get; private set; }

    public bool LocalLoaded { get; private set; }

    /// <summary>The remote values came within the time limit.</summary>
    public bool Fetched { get; private set; }

    public bool DevMode { get; protected set; }

    [GeneratedRegex(@"\w+", RegexOptions.CultureInvariant)]
    private static partial Regex KeyPattern { get; }

    public abstract TrelkProjectKeys GetTrelkProjectKeys();

    /// <summary>Runs the callback once the store is initialised, at once when it is. May be called from any thread.</summary>
    public void AddOnInitializedCallback(Action<Config>? callback)
    {
        if (callback is null)
            return;

        lock (mCallbackLock)
        {
            if (Initialized)
            {
                callback(this);
                return;
            }

            mOnInitialized.Remove(callback);
            mOnInitialized.Add(callback);
        }
    }

    /// <summary>Takes new values and saves. Once initialised, it takes only updatable keys unless told to overwrite.</summary>
    public void UpdateConfig(IReadOnlyDictionary<string, object?> values, bool overwrite)
    {
        if (!Initialized || overwrite)
            DictionaryUtility.Merge(mValues, values);
        else if (!TakeUpdatable(values))
            return;

        RefreshDevMode();
        if (LocalLoaded)
            mFile.SaveConfig(mValues);
    }

    /// <summary>The backend's game variable of this name and type, else the stored value, else the default.</summary>
    public TValue? GetConfigValue<TValue>(string key, TValue? defaultValue = default) =>
        TryGetTrelkApiVarValue(key, out TValue? variable) ? variable : DictionaryUtility.GetValue(mValues, key, defaultValue);

    public bool TryGetTrelkApiVarValue<TValue>(string key, [MaybeNullWhen(false)] out TValue value) =>
        TrelkGameVariables.TryGetValue(key, out value);

    /// <summary>Those of the backend client's connection settings that have a value.</summary>
    public Dictionary<string, object?> GetTrelkConfig()
    {
        Dictionary<string, object?> settings = [];
        foreach (string key in s_ConnectionKeys)
        {
            if (GetConfigValue<object>(key) is { } value)
                settings[key] = value;
        }
        return settings;
    }

    private static string Describe(object? value) => value is null or IConvertible ? $"{value}" : LogMask.ToLogText(value);

    private async Task Initialize(TimeSpan fetchTimeout)
    {
        await mFile.LoadAndMerge(mValues);
        LocalLoaded = true;
        mController.Fetch(OnFetched, OnWaitingStopped, fetchTimeout);
    }

    private void OnFetched()
    {
        var values = mProvider.GetConfig() is { Count: > 0 } remote
            ? remote
            : mValues.ToDictionary(pair => pair.Key, pair => mProvider.GetConfigValue(pair.Key, pair.Value));
        UpdateConfig(values, overwrite: false);
        RefreshDevMode();
    }

    private void OnWaitingStopped(bool fetched)
    {
        Log.Info($"[Config] OnConfigProviderInitialized - Fetching task finished = {fetched}");
        Fetched = fetched;
        RefreshDevMode();
        Log.Info($"---- RC values ---- {mValues.Count}\n"
            + string.Concat(mValues.Select(pair => $"  {pair.Key} = {Describe(pair.Value)}\n")));

        lock (mCallbackLock)
        {
            Initialized = true;
            mOnInitialized.ForEach(callback => callback(this));
            mOnInitialized.Clear();
        }
    }

    /// <returns>False when no key is named as updatable.</returns>
    private bool TakeUpdatable(IReadOnlyDictionary<string, object?> values)
    {
        string? names = DictionaryUtility.GetValue(values, UPDATABLE_VALUES, "");
        if (string.IsNullOrEmpty(names))
            names = GetConfigValue(UPDATABLE_VALUES, "");
        if (string.IsNullOrEmpty(names))
            return false;

        foreach (string key in KeyPattern.Matches(names).Select(match => match.Value))
        {
            if (!values.TryGetValue(key, out object? value))
                continue;

            object? before = mValues.GetValueOrDefault(key);
            mValues[key] = value;
            if (!ReferenceEquals(value, before))
                Log.Info($"[{nameof(Config)}] Updated: {key} = {Describe(value)}");
        }
        return true;
    }

    private void RefreshDevMode() => DevMode = GetConfigValue("debug", false);
}
