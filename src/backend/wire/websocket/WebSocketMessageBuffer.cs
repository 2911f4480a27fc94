using System.Buffers;

namespace Quibra.Trelk;

/// <summary>Joins the pieces of one WebSocket message after another, in a reused buffer that only grows.</summary>
internal sealed class WebSocketMessageBuffer(int initialSize)
{
    public const string TOO_LONG = "A WebSocket message over the size limit was dropped";

    private readonly ArrayBufferWriter<byte> mBytes = new(initialSize);
    private bool mTooLong;

    public void Append(ReadOnlySpan<byte> piece)
    {
        mTooLong |= mBytes.WrittenCount + piece.Length > WireLimits.MAX_MESSAGE_BYTES;
        if (!mTooLong)
            mBytes.Write(piece);
    }

    /// <summary>Ends the message and returns a copy of it, or null when it exceeded the limit.</summary>
    public byte[]? Finish()
    {
        var message = mTooLong ? null : mBytes.WrittenSpan.ToArray();
        mBytes.ResetWrittenCount();
        mTooLong = false;
        return message;
    }
}
