using Quibra.Framework.Configuration.ConfigProvider;

namespace Quibra.Framework.Tests;

/// <summary>A configuration store with the game's time limit and nothing else of the game.</summary>
internal sealed class TestStore(IConfigProvider provider) : Config(provider, TimeSpan.FromSeconds(15))
{
    public override TrelkProjectKeys GetTrelkProjectKeys() => new("project", "live-key", "dev-key");

    public int Number(string key) => GetConfigValue(key, -1);
}

/// <summary>A provider that answers when the test says so.</summary>
internal sealed class ScriptedProvider : IConfigProvider
{
    private Action<bool>? mWaiting;
    private TrelkObject? mValues;

    public bool Initialized { get; set; } = true;

    public bool Available { get; init; } = true;

    public bool GivesWholeTable { get; init; } = true;

    public bool WasAsked => mWaiting is not null;

    public void Initialize(Action? callback) { }

    public void Fetch(Action<bool> callback) => mWaiting = callback;

    public IReadOnlyDictionary<string, object?>? GetConfig() => GivesWholeTable ? mValues : null;

    public T? GetConfigValue<T>(string key, T? defaultValue) => TrelkObject.SafeGetValue(mValues ?? [], key, defaultValue);

    /// <param name="json">None for a failure.</param>
    public void Answer(string? json)
    {
        Assert.NotNull(mWaiting);
        mValues = json is null ? null : TrelkObject.FromStandardJSONString(json);
        mWaiting(json is not null);
    }
}
