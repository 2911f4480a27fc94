using System.Buffers;
using System.Collections;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class KcpConnection
{
    /// <summary>The longest content that can be sent: the count of its chunks is one byte.</summary>
    public const int MAX_CHUNKED_SIZE = byte.MaxValue * CHUNK_DATA_SIZE;

    /// <summary>An unfinished message is given up once this many later ones have begun.</summary>
    /// <remarks>That bounds the memory, and its chunks are gone before its id comes round to another message.</remarks>
    internal const int MAX_UNFINISHED_MESSAGES = WireLimits.MAX_MESSAGE_BYTES / MAX_CHUNKED_SIZE;

    // Message id, chunk index, chunk count.
    private const int CHUNK_HEADER_SIZE = 3;

    private readonly OrderedDictionary<byte, ChunkedMessageItem> _chunkedMessages = [];
    private byte _chunkedMessageId;
    private long mMessagesBegun;

    private void SendChunks(ReadOnlySpan<byte> content)
    {
        if (content.Length > MAX_CHUNKED_SIZE)
        {
            _logger.LogError(
                "KcpConnection: a message of {0} bytes was not sent; the limit is {1}", content.Length, MAX_CHUNKED_SIZE);
            return;
        }

        Span<byte> chunk = stackalloc byte[CHUNK_HEADER_SIZE + CHUNK_DATA_SIZE];
        lock (_lock)
        {
            chunk[0] = ++_chunkedMessageId;
            chunk[2] = (byte)((content.Length - 1) / CHUNK_DATA_SIZE + 1);
            for (chunk[1] = 0; !content.IsEmpty; chunk[1]++)
            {
                var piece = content[..Math.Min(CHUNK_DATA_SIZE, content.Length)];
                piece.CopyTo(chunk[CHUNK_HEADER_SIZE..]);
                SendReliable(KcpHeader.Chunk, chunk[..(CHUNK_HEADER_SIZE + piece.Length)]);
                content = content[piece.Length..];
            }
        }
    }

    /// <exception cref="InvalidDataException">The chunk lies outside its message.</exception>
    internal void HandleReliableChunk(ReadOnlySpan<byte> content, bool compressed)
    {
        _logger.LogTrace("HandleReliableChunk");
        if (content is not [var id, var index, var count, .. { IsEmpty: false } data])
        {
            DisconnectWithWarning("KCP: received empty Chunk message while Authenticated. Disconnecting the connection.");
            return;
        }
        if (index >= count || data.Length > CHUNK_DATA_SIZE)
            throw new InvalidDataException($"Chunk {index} of {count}, with {data.Length} bytes, lies outside its message.");

        var item = FindOrBeginMessage(id, index, count, compressed);
        if (!item.TryAdd(index, count, compressed, data))
        {
            _logger.LogWarning("KCP: dropped chunk {0} of {1} of message {2}: it is repeated or does not fit", index, count, id);
        }
        else if (item.IsComplete)
        {
            OnData?.Invoke(item.ToContent(), KcpChannel.Reliable, compressed);
            ForgetMessage(id);
        }
    }

    private ChunkedMessageItem FindOrBeginMessage(byte id, int index, int count, bool compressed)
    {
        // Ids come round again, so a first chunk that does not suit the unfinished message of its id begins a new one.
        if (_chunkedMessages.TryGetValue(id, out var item) && (index > 0 || item.Expects(index, count, compressed)))
            return item;

        ForgetMessage(id);
        var serial = ++mMessagesBegun;
        if (_chunkedMessages.Count > 0 && serial - _chunkedMessages.GetAt(0).Value.Serial >= MAX_UNFINISHED_MESSAGES)
            ForgetMessage(_chunkedMessages.GetAt(0).Key);
        return _chunkedMessages[id] = new ChunkedMessageItem(serial, count, compressed);
    }

    private void ForgetMessage(byte id)
    {
        if (_chunkedMessages.Remove(id, out var item))
            item.Dispose();
    }

    /// <summary>A server message being rebuilt. Its chunks carry the bare payload, so the prefix is made here.</summary>
    private sealed class ChunkedMessageItem(long serial, int chunkCount, bool isCompressed) : IDisposable
    {
        private readonly byte[] buffer = ArrayPool<byte>.Shared.Rent(CONTENT_PREFIX_SIZE + chunkCount * CHUNK_DATA_SIZE);
        private readonly BitArray mReceived = new(chunkCount);
        private int length;

        public long Serial => serial;

        public bool IsComplete => mReceived.HasAllSet();

        public bool Expects(int index, int count, bool compressed) =>
            count == chunkCount && compressed == isCompressed && !mReceived[index];

        public bool TryAdd(int index, int count, bool compressed, ReadOnlySpan<byte> data)
        {
            if (!Expects(index, count, compressed) || (index < count - 1 && data.Length != CHUNK_DATA_SIZE))
                return false;

            data.CopyTo(buffer.AsSpan(CONTENT_PREFIX_SIZE + index * CHUNK_DATA_SIZE));
            mReceived[index] = true;
            length += data.Length;
            return true;
        }

        public ArraySegment<byte> ToContent()
        {
            buffer[0] = (byte)KcpOpCode.TrelkResponse;
            BytesUtil.WriteInt(buffer, 1, length);
            return new ArraySegment<byte>(buffer, 0, CONTENT_PREFIX_SIZE + length);
        }

        public void Dispose() => ArrayPool<byte>.Shared.Return(buffer);
    }
}
