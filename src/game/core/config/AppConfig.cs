namespace Quibra.game;

/// <summary>Where the game finds things outside itself. Start-up sets the addresses; an empty one is never contacted.</summary>
public static class AppConfig
{
    /// <summary>The host, with a port if need be, whose blank page tells whether the internet can be reached.</summary>
    public static string ProbeHost { get; set; } = "";

    public static string ContentHost { get; set; } = "";

    /// <summary>The site with the privacy policy and the terms; empty for the pages that ship with the game.</summary>
    public static string PagesSite { get; set; } = "";

    public static string GetLocalStreamingAssetsPath() => Application.StreamingAssetsFolder + Path.DirectorySeparatorChar;

    public static string GetWebStreamingAssetsPath() =>
        ContentHost.Length == 0 ? "" : $"https://{ContentHost}/dravolk/olvani/StreamingAssets/";

    /// <summary>The folder for downloads, which is made if it can be.</summary>
    public static string GetDLCPath()
    {
        string folder = Path.GetFullPath(Path.Combine(Application.DataFolder, "Quibra_olvani_dlc")) + Path.DirectorySeparatorChar;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Error($"[AppConfig] The download folder cannot be made: {failure.Message}");
        }
        return folder;
    }

    public static string GetPageUrl(string fileName) => PagesSite.Length == 0
        ? new Uri(Path.Combine(AssetFolders.Root, "pages", fileName)).AbsoluteUri
        : $"{PagesSite.TrimEnd('/')}/{fileName}";
}
