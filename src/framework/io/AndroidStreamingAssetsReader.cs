/*
 * Reads shipped files by web request and loads a catalog of their names. Initialize stores the
 * folder before it loads the catalog, so paths can be built and files read while the catalog is
 * still on its way. Both read methods go through Read, which turns an unsuccessful response or a
 * cancellation into null.
 */
using Quibra.Platform.StreamingAssets;

namespace Quibra.Platform;

/// <summary>Reads the shipped files through the engine's web request, which reaches them in a folder or in a package.</summary>
public sealed class AndroidStreamingAssetsReader : IStreamingAssetsReader
{
    private const string CATALOG = "__catalog__.txt";

    private string _streamingAssetsPath = "";
    private List<string>? _catalog;

    /// <summary>
    /// Null means that no load has finished yet; the empty list left by a failed load counts as
    /// initialised.
    /// </summary>
    public bool IsInitialized => _catalog is not null;

    internal IReadOnlyList<string>? Catalog => _catalog;

    public Task Initialize(string path)
    {
        // The same folder again starts no second load but waits for the first one.
        if (path == _streamingAssetsPath)
            return Frames.Until(() => IsInitialized);

        // Set before LoadCatalog, which builds the catalog's own path from it.
        _streamingAssetsPath = path;
        return LoadCatalog();
    }

    public async Task<string?> ReadTextAsync(string fullPath, CancellationToken cancellationToken) =>
        (await Read(fullPath, cancellationToken))?.Text;

    public async Task<byte[]?> ReadBytesAsync(string fullPath, CancellationToken cancellationToken) =>
        (await Read(fullPath, cancellationToken))?.Body;

    public string GetFullPath(string path) => PathUtil.GetFullPath(_streamingAssetsPath, path);

    private static async Task<WebResponse?> Read(string fullPath, CancellationToken cancellationToken)
    {
        try
        {
            // Inside the try, so a token that is cancelled beforehand gives null without a
            // request.
            cancellationToken.ThrowIfCancellationRequested();
            // Cancelling ends the wait only; the request itself is not given the token.
            WebResponse response = await Web.Get(fullPath).WaitAsync(cancellationToken);
            if (response.Succeeded)
                return response;
            Log.Error($"[{nameof(AndroidStreamingAssetsReader)}] Failed to read file '{fullPath}': {response.Error}");
            return null;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    private async Task LoadCatalog()
    {
        List<string> entries = [];
        try
        {
            string path = GetFullPath(CATALOG);
            // A failed read gives null and an empty file gives no bytes; both end in the error
            // below.
            if (await ReadBytesAsync(path, CancellationToken.None) is { Length: > 0 } bytes)
            {
                // The reader detects a byte order mark, which would otherwise become part of the
                // first entry.
                using var lines = new StreamReader(new MemoryStream(bytes));
                // Splitting at both characters leaves an empty piece within each "\r\n", which is
                // removed: "a.txt\r\n b.txt" gives "a.txt" and "b.txt".
                entries.AddRange(lines.ReadToEnd().Split(
                    ['\r', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
            }
            else
            {
                Log.Error("[AndroidStreamingAssetsReader] StreamingAssets catalog is empty: " + path);
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        // Also after a failure, since every later initialisation waits for it.
        _catalog = entries;
    }
}
