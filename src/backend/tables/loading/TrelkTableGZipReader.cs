using System.Collections;
using System.IO.Compression;

namespace Quibra.Trelk.Tables;

/// <summary>Reads a gzip-compressed table document into a table's rows, leaving the stream open.</summary>
/// <remarks>A failed or cancelled read changes no row, so a stopped run cannot overwrite what a later one loaded.</remarks>
public static class TrelkTableGZipReader
{
    public static async Task ReadAsync(
        TableDocumentReader readDocument, IDictionary items, Stream stream, CancellationToken cancellation = default)
    {
        using var gzip = new GZipStream(stream, CompressionMode.Decompress, leaveOpen: true);
        using var reader = new StreamReader(await TableLimits.ReadAllAsync(gzip, TableLimits.MAX_DOCUMENT_BYTES, cancellation));
        cancellation.ThrowIfCancellationRequested();
        TrelkTableParser.Parse(readDocument, items, reader.ReadToEnd());
    }

    /// <summary>False when the document is damaged; only a cancellation is an error.</summary>
    public static async Task<bool> TryReadAsync(
        TableDocumentReader readDocument, IDictionary items, Stream stream, CancellationToken cancellation = default)
    {
        try
        {
            await ReadAsync(readDocument, items, stream, cancellation);
            return true;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            return false;
        }
    }
}
