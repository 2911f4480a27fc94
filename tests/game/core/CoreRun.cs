namespace Quibra.game.Tests;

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

    public static void Bare(Action<HeadlessHost> test) => new CoreRun().Run(test);

    public void Run(Action<HeadlessHost> test) => Isolated.Run(() =>
    {
        using var resources = new TempFolder();
        using var host = new HeadlessHost(DataFolder, configure: plain => WithResources(Host?.Invoke(plain) ?? plain, resources));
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

    private Host WithResources(Host host, TempFolder folder)
    {
        if (Resources.Count == 0)
            return host;

        Dictionary<string, string?> files = Directory.GetFiles(AssetFolders.Resources, "*.json", SearchOption.AllDirectories)
            .ToDictionary(
                path => folder[Path.GetRelativePath(AssetFolders.Resources, path)],
                string? (path) => File.ReadAllText(path));
        foreach ((string name, string? text) in Resources)
            files[folder[name + ".json"]] = text;
        foreach ((string path, string? text) in files.Where(file => file.Value is not null))
        {
            new FileInfo(path).Directory?.Create();
            File.WriteAllText(path, text);
        }
        return host with { ResourcesFolder = folder.Path };
    }
}
