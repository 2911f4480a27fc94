namespace Quibra.Platform.StreamingAssets;

/// <summary>Locates files within the streaming assets.</summary>
public static class PathUtil
{
    /// <summary>Puts the folder in front of a relative path. It may be an address, so the separator is always "/".</summary>
    public static string GetFullPath(string streamingAssetsPath, string path)
    {
        if (path.StartsWith(streamingAssetsPath, StringComparison.Ordinal) || path.StartsWith('/'))
            return path;
        return streamingAssetsPath.EndsWith('/') ? streamingAssetsPath + path : $"{streamingAssetsPath}/{path}";
    }
}
