namespace Quibra.Trelk.Tables;

/// <summary>The files shipped with the application, among them the built-in copies of the tables.</summary>
public interface IStreamingAssets
{
    /// <summary>Starts whatever preparation the reader needs, without waiting for it; may be called repeatedly.</summary>
    void Initialize();

    /// <summary>The text of the file at a relative path, or null when it cannot be read or the read is cancelled.</summary>
    Task<string?> ReadTextAsync(string path, CancellationToken cancellationToken);

    /// <summary>The bytes of the file at a relative path, or null when it cannot be read or the read is cancelled.</summary>
    Task<byte[]?> ReadBytesAsync(string path, CancellationToken cancellationToken);
}
