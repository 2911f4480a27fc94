namespace Quibra.game.Tests.Core;

/// <summary>The game's foundation on a bare engine, with fresh statics and no scene.</summary>
internal sealed record CoreRun
{
    public string? DataFolder { get; init; }

    /// <summary>A configuration text to use in place of the built-in one.</summary>
    public string? Config { get; init; }

    /// <summary>Resources to replace, by name; a null text removes one.</summary>
    public Dictionary<string, string?> Resources { get; init; } = [];

    /// <summary>Numbers and texts that are in the preferences at the start.</summary>
    public Dictionary<string, object> Stored { get; init; } = [];

    public Func<Host, Host>? Host { get; init; }

    public void Run(Action<HeadlessHost> test) => Isolated.Run(() =>
    {
        using var host = new HeadlessHost(DataFolder, configure: Configure);
        if (Config is not null)
            Prefs.SetString("savedata_firebase_gameconfig", Config);
        foreach ((string key, object value) in Stored)
        {
            if (value is int number)
                Prefs.SetInt(key, number);
            else
                Prefs.SetString(key, (string)value);
        }
        test(host);
    });

    /// <summary>Runs the test once the player state is initialised. The run ends as if killed.</summary>
    public void Start(Action<HeadlessHost> test) => Run(host =>
    {
        bool ready = false;
        GlobalGameData.Init(() => ready = GlobalGameData.Inited);
        host.RunUntil(() => ready);
        test(host);
    });

    private Host Configure(Host host)
    {
        host = Host?.Invoke(host) ?? host;
        return Resources.Count > 0 ? host.WithResources(Resources) : host;
    }
}
