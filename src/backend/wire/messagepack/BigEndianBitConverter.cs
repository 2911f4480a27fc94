namespace Quibra;

/// <summary>The byte order of MessagePack: most significant byte first.</summary>
public sealed class BigEndianBitConverter : EndianBitConverter
{
    protected override long FromBytesImpl(byte[] buffer, int index, int bytes)
    {
        var value = 0L;
        foreach (var next in buffer.AsSpan(index, bytes))
            value = (value << 8) | next;
        return value;
    }

    protected override byte[] ToBytesImpl(long value, int bytes)
    {
        var result = new byte[bytes];
        Write(result, value);
        return result;
    }

    /// <summary>Fills the destination with as many of the value's low bytes as it holds.</summary>
    internal static void Write(Span<byte> destination, long value)
    {
        for (var index = destination.Length - 1; index >= 0; index--, value >>= 8)
            destination[index] = (byte)value;
    }
}
