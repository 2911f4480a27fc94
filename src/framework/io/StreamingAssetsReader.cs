namespace Quibra.Platform;

/// <summary>Reads the files that ship with the program, by relative or full path. A failed read gives none.</summary>
public static class StreamingAssetsReader
{
    private static IStreamingAssetsReader? s_instance;

    public static bool IsInitialized => s_instance is { IsInitialized: true };

    private static IStreamingAssetsReader Instance => s_instance ??= new AndroidStreamingAssetsReader();

    /// <summary>Loads the catalog unless that is done, then calls back. Reads need not wait for it.</summary>
    public static void Initialize(Action? callback = null)
    {
        if (IsInitialized)
            callback?.Invoke();
        else
            InitializeAndCall(callback).Forget();
    }

    public static Task<string?> ReadTextAsync(string path, CancellationToken cancellationToken = default) =>
        Instance.ReadTextAsync(GetFullPath(path), cancellationToken);

    public static Task<byte[]?> ReadBytesAsync(string path, CancellationToken cancellationToken = default) =>
        Instance.ReadBytesAsync(GetFullPath(path), cancellationToken);

    private static async Task InitializeAndCall(Action? callback)
    {
        await Instance.Initialize(Application.StreamingAssetsFolder);
        callback?.Invoke();
    }

    private static string GetFullPath(string path)
    {
        Initialize();
        return Instance.GetFullPath(path);
    }
}
