using static System.Buffers.Binary.BinaryPrimitives;

namespace Quibra.Trelk;

/// <summary>What a KCP segment is for.</summary>
internal enum KcpCommand : byte
{
    Push = 81,
    Ack = 82,
    WindowAsk = 83,
    WindowTell = 84,
}

/// <summary>The little-endian header in front of every KCP segment.</summary>
/// <param name="Fragment">How many more segments the message has after this one.</param>
/// <param name="Window">How many more segments the sender has room for.</param>
/// <param name="Unacknowledged">The number the sender expects next: it has everything before it.</param>
internal readonly record struct KcpSegmentHeader(
    uint Conversation, KcpCommand Command, byte Fragment, ushort Window, uint Timestamp, uint Number,
    uint Unacknowledged, uint Length)
{
    public const int SIZE = 24;

    public static KcpSegmentHeader Read(ReadOnlySpan<byte> bytes) => new(
        ReadUInt32LittleEndian(bytes),
        (KcpCommand)bytes[4],
        bytes[5],
        ReadUInt16LittleEndian(bytes[6..]),
        ReadUInt32LittleEndian(bytes[8..]),
        ReadUInt32LittleEndian(bytes[12..]),
        ReadUInt32LittleEndian(bytes[16..]),
        ReadUInt32LittleEndian(bytes[20..]));

    public void Write(Span<byte> bytes)
    {
        WriteUInt32LittleEndian(bytes, Conversation);
        bytes[4] = (byte)Command;
        bytes[5] = Fragment;
        WriteUInt16LittleEndian(bytes[6..], Window);
        WriteUInt32LittleEndian(bytes[8..], Timestamp);
        WriteUInt32LittleEndian(bytes[12..], Number);
        WriteUInt32LittleEndian(bytes[16..], Unacknowledged);
        WriteUInt32LittleEndian(bytes[20..], Length);
    }
}
