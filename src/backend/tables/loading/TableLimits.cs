namespace Quibra.Trelk.Tables;

/// <summary>The caps on what a mirror or a damaged file can make the client hold; going over one is a failed read.</summary>
internal static class TableLimits
{
    public const int MAX_DOWNLOAD_BYTES = WireLimits.MAX_MESSAGE_BYTES;
    public const int MAX_DOCUMENT_BYTES = 64 * 1024 * 1024;

    /// <exception cref="InvalidDataException">The stream holds more than <paramref name="limit"/> bytes.</exception>
    public static async Task<MemoryStream> ReadAllAsync(Stream source, int limit, CancellationToken cancellation)
    {
        var content = new MemoryStream();
        var chunk = new byte[64 * 1024];

        // Going back to the main thread for every chunk would cost a frame each.
        while (await source.ReadAsync(chunk, cancellation).ConfigureAwait(false) is > 0 and var count)
        {
            if (content.Length + count > limit)
                throw new InvalidDataException($"The content is larger than {limit} bytes");
            content.Write(chunk, 0, count);
        }

        content.Position = 0;
        return content;
    }
}
