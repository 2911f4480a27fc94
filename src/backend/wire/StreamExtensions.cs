namespace Quibra;

/// <summary>Reads streams whose length a peer controls.</summary>
internal static class StreamExtensions
{
    private const int MIN_READ = 1024;

    /// <summary>Reads to the end of the stream or to the limit, growing the buffer only as bytes arrive.</summary>
    public static ArraySegment<byte> ReadAtMost(this Stream stream, ref byte[] buffer, int limit)
    {
        int total = 0, read;
        do
        {
            // Doubling keeps a large message from being copied once for every kilobyte of it.
            if (buffer.Length < Math.Min(total + MIN_READ, limit))
                Array.Resize(ref buffer, Math.Min(2 * total + MIN_READ, limit));
            total += read = stream.Read(buffer.AsSpan(total..Math.Min(buffer.Length, limit)));
        }
        while (read > 0 && total < limit);
        return new ArraySegment<byte>(buffer, 0, total);
    }
}
