using Quibra.Trelk.Tables;

namespace Quibra.Platform;

/// <summary>Lets the backend client read its built-in tables through the <see cref="StreamingAssetsReader"/>.</summary>
public sealed class TablesStreamingAssets : IStreamingAssets
{
    public void Initialize() => StreamingAssetsReader.Initialize();

    public Task<string?> ReadTextAsync(string path, CancellationToken cancellationToken) =>
        StreamingAssetsReader.ReadTextAsync(path, cancellationToken);

    public Task<byte[]?> ReadBytesAsync(string path, CancellationToken cancellationToken) =>
        StreamingAssetsReader.ReadBytesAsync(path, cancellationToken);
}
