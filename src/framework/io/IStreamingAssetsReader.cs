namespace Quibra.Platform;

/// <summary>One platform's way to the files that ship with the program. A read that fails or is cancelled gives none.</summary>
public interface IStreamingAssetsReader
{
    bool IsInitialized { get; }

    /// <summary>Takes the folder's location at once, and ends when its catalog has been loaded.</summary>
    Task Initialize(string path);

    Task<string?> ReadTextAsync(string fullPath, CancellationToken cancellationToken);

    Task<byte[]?> ReadBytesAsync(string fullPath, CancellationToken cancellationToken);

    string GetFullPath(string path);
}
