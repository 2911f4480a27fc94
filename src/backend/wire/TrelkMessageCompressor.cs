using System.IO.Compression;

namespace Quibra.Trelk;

/// <summary>Raw DEFLATE for message bodies, with no zlib or gzip wrapper.</summary>
public sealed class TrelkMessageCompressor
{
    private byte[] _decompressionBuffer = [];

    /// <returns>A new array of exactly the compressed size.</returns>
    public ArraySegment<byte> Compress(byte[] data, int offset, int count)
    {
        // The encoder writes nothing at all for no input, but a valid stream needs its final block.
        if (count == 0)
            return new byte[] { 0x03, 0x00 };

        using var output = new MemoryStream();
        using (var encoder = new DeflateStream(output, CompressionLevel.Fastest))
            encoder.Write(data, offset, count);
        return output.ToArray();
    }

    /// <returns>A range of a reused buffer, valid until the next call.</returns>
    /// <exception cref="InvalidDataException">The data is corrupt, or inflates beyond the message limit.</exception>
    public ArraySegment<byte> Decompress(byte[] data, int offset, int count)
    {
        using var decoder = new DeflateStream(new MemoryStream(data, offset, count), CompressionMode.Decompress);
        var message = decoder.ReadAtMost(ref _decompressionBuffer, WireLimits.MAX_MESSAGE_BYTES + 1);
        return message.Count <= WireLimits.MAX_MESSAGE_BYTES
            ? message
            : throw new InvalidDataException($"The message inflates to more than {WireLimits.MAX_MESSAGE_BYTES} bytes.");
    }
}
