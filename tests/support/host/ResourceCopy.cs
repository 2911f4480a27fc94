namespace Quibra.Testing;

/// <summary>Gives a host its own copy of the built-in resources, in its data folder, for a test to change.</summary>
public static class ResourceCopy
{
    /// <summary>The host with a new copy, in which one resource has another text or, for none, is missing.</summary>
    public static Host WithResource(this Host host, string name, string? text) =>
        host.WithResources(new Dictionary<string, string?> { [name] = text });

    public static Host WithResources(this Host host, IReadOnlyDictionary<string, string?> changes)
    {
        foreach (string shipped in Directory.GetFiles(host.ResourcesFolder, "*.json", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(FolderOf(host), Path.GetRelativePath(host.ResourcesFolder, shipped)));
            copy.Directory?.Create();
            File.Copy(shipped, copy.FullName, overwrite: true);
        }
        foreach ((string name, string? text) in changes)
            Change(host, name, text);
        return host with { ResourcesFolder = FolderOf(host) };
    }

    /// <summary>Changes the copy of a host that is running.</summary>
    public static void SetResource(this HeadlessHost running, string name, string text) =>
        Change(running.Runtime.Host, name, text);

    private static string FolderOf(Host host) => Path.Combine(host.DataFolder, "resources");

    private static void Change(Host host, string name, string? text)
    {
        string path = Path.Combine(FolderOf(host), name + ".json");
        if (text is null)
            File.Delete(path);
        else
            File.WriteAllText(path, text);
    }
}
