/*
 * Reads and writes the framing of RFC 6455 from the client's side. ReadHeader consumes only the
 * header and checks it, which leaves the stream at the first payload byte, so a caller has to read
 * exactly Length bytes before it asks for the next header. Encode builds header, mask and payload
 * in one array. The two directions differ: a masked incoming frame is refused, while an outgoing
 * one is masked every time.
 */
using System.Security.Cryptography;

namespace Quibra.Trelk;

/// <summary>What an RFC 6455 frame is for.</summary>
internal enum WebSocketOpCode : byte
{
    Continuation = 0,
    Text = 1,
    Binary = 2,
    Close = 8,
    Ping = 9,
    Pong = 10,
}

/// <summary>The header of an RFC 6455 frame, as a client reads and writes it.</summary>
internal readonly record struct WebSocketFrame(WebSocketOpCode OpCode, bool IsFinal, long Length)
{
    private const byte FINAL_BIT = 0x80, RESERVED_BITS = 0x70, OP_CODE_BITS = 0x0f, MASK_BIT = 0x80;
    private const byte MAX_SHORT_LENGTH = 125, TWO_BYTE_LENGTH = 126, EIGHT_BYTE_LENGTH = 127;
    private const int MASK_SIZE = 4;

    /// <summary>
    /// Close (8) is the lowest control code, and the data codes all lie below it.
    /// </summary>
    public bool IsControl => OpCode >= WebSocketOpCode.Close;

    /// <param name="scratch">At least eight bytes to read into.</param>
    /// <exception cref="InvalidDataException">No server may send such a frame.</exception>
    public static async Task<WebSocketFrame> ReadHeader(Stream stream, byte[] scratch, CancellationToken token)
    {
        await stream.ReadExactlyAsync(scratch.AsMemory(0, 2), token);
        var (first, second) = (scratch[0], scratch[1]);
        if ((first & RESERVED_BITS) != 0 || (second & MASK_BIT) != 0)
            throw new InvalidDataException("The server's frame is masked or uses an extension.");

        long length = second;
        // Up to 125 the byte is the length itself. With 126 the next two bytes hold it, so 0x01
        // 0x00 gives 256; with 127 the next eight do.
        if (second >= TWO_BYTE_LENGTH)
        {
            await stream.ReadExactlyAsync(scratch.AsMemory(0, second == TWO_BYTE_LENGTH ? 2 : 8), token);
            length = second == TWO_BYTE_LENGTH
                ? EndianBitConverter.Big.ToUInt16(scratch, 0)
                : EndianBitConverter.Big.ToInt64(scratch, 0);
        }

        var frame = new WebSocketFrame((WebSocketOpCode)(first & OP_CODE_BITS), (first & FINAL_BIT) != 0, length);
        var fitsItsKind = !frame.IsControl || frame is { IsFinal: true, Length: <= MAX_SHORT_LENGTH };
        // An eight-byte length with its top bit set reads as negative, and is refused here along
        // with undefined codes such as 3.
        return Enum.IsDefined(frame.OpCode) && length >= 0 && fitsItsKind
            ? frame
            : throw new InvalidDataException($"The server's frame is malformed: {frame}");
    }

    /// <summary>A whole, final frame, masked with a fresh key as a client's must be.</summary>
    public static byte[] Encode(WebSocketOpCode opCode, ReadOnlySpan<byte> payload)
    {
        // A payload of 300 bytes gets code 126 and two length bytes, so its frame takes 2 + 2 + 4
        // + 300 = 308 bytes.
        var (lengthCode, lengthSize) = payload.Length switch
        {
            <= MAX_SHORT_LENGTH => (payload.Length, 0),
            <= ushort.MaxValue => (TWO_BYTE_LENGTH, 2),
            _ => (EIGHT_BYTE_LENGTH, 8),
        };

        var frame = new byte[2 + lengthSize + MASK_SIZE + payload.Length];
        frame[0] = (byte)(FINAL_BIT | (byte)opCode);
        frame[1] = (byte)(MASK_BIT | lengthCode);
        BigEndianBitConverter.Write(frame.AsSpan(2, lengthSize), payload.Length);

        var mask = frame.AsSpan(2 + lengthSize, MASK_SIZE);
        var body = frame.AsSpan(^payload.Length);
        RandomNumberGenerator.Fill(mask);
        for (var index = 0; index < payload.Length; index++)
            body[index] = (byte)(payload[index] ^ mask[index % MASK_SIZE]);
        return frame;
    }
}
