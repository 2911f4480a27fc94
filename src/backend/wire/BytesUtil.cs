using System.Buffers.Binary;

namespace Quibra.Trelk;

/// <summary>The little-endian lengths of the transports' framing.</summary>
public static class BytesUtil
{
    public const int INT3_SIZE = 3;
    public const int MAX_INT3 = 0xffffff;

    public static void WriteInt(Span<byte> buffer, int offset, int value) =>
        BinaryPrimitives.WriteInt32LittleEndian(buffer[offset..], value);

    /// <summary>Writes the low 24 bits of the value.</summary>
    public static void WriteInt3(Span<byte> buffer, int offset, int value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(buffer[offset..], (ushort)value);
        buffer[offset + 2] = (byte)(value >> 16);
    }

    /// <summary>Writes one item of a batch, its three-byte length first, and returns the offset after it.</summary>
    internal static int WriteBatchItem(Span<byte> buffer, int offset, ReadOnlySpan<byte> item)
    {
        WriteInt3(buffer, offset, item.Length);
        item.CopyTo(buffer[(offset + INT3_SIZE)..]);
        return offset + INT3_SIZE + item.Length;
    }
}
