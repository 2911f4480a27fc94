using System.Buffers;
using Microsoft.Extensions.Logging;

namespace Quibra.Trelk;

public sealed partial class KcpConnection
{
    private const int MAX_CONTENT_SIZE = MAX_KCP_MESSAGE_SIZE - 1;

    private readonly byte[] _socketSendBuffer = new byte[MAX_DATAGRAM_SIZE];
    private readonly byte[] _kcpSendBuffer = new byte[MAX_KCP_MESSAGE_SIZE];

    /// <summary>Sends one message's content, in chunks when it is long.</summary>
    /// <param name="channel">The server takes only the reliable channel, so everything goes there.</param>
    public void SendData(ReadOnlySpan<byte> content, KcpChannel channel)
    {
        if (!CanSend())
            return;

        if (content.IsEmpty)
            _logger.LogWarning("KcpConnection: tried sending empty message");
        else if (content.Length <= MAX_CONTENT_SIZE)
            SendReliable(KcpHeader.Data, content);
        else
            SendChunks(content);
    }

    /// <summary>Packs items, each an opcode and its payload, into as few messages as they fit in.</summary>
    public void SendBatchReliable(IReadOnlyList<ArraySegment<byte>> items)
    {
        if (!CanSend())
            return;
        if (items.Count == 0)
            _logger.LogWarning("KcpConnection: tried sending empty batch");

        Span<byte> batch = stackalloc byte[MAX_CONTENT_SIZE];
        var gathered = 0;
        foreach (var item in items)
        {
            var size = BytesUtil.INT3_SIZE + item.Count;
            if (gathered + size > batch.Length)
            {
                _logger.LogWarning("KcpConnection - SendBatchReliable: batch size is larger than MTU");
                SendGathered(batch[..gathered]);
                gathered = 0;
            }

            if (size > batch.Length)
                SendAlone(item);
            else
                gathered = BytesUtil.WriteBatchItem(batch, gathered, item);
        }
        SendGathered(batch[..gathered]);
    }

    /// <summary>Fills in the length after the opcode. Unlike the server's, it counts its own four bytes.</summary>
    internal static void WriteRequestLength(Span<byte> content) => BytesUtil.WriteInt(content, 1, content.Length - 1);

    private bool CanSend()
    {
        if (_state != KcpState.Disconnected)
            return true;
        _logger.LogWarning("KcpConnection: tried sending while disconnected");
        return false;
    }

    private void SendGathered(ReadOnlySpan<byte> batch)
    {
        if (!batch.IsEmpty)
            SendReliable(KcpHeader.Batch, batch);
    }

    private void SendAlone(ReadOnlySpan<byte> item)
    {
        using var rented = MemoryPool<byte>.Shared.Rent(item.Length + sizeof(int));
        var content = rented.Memory.Span[..(item.Length + sizeof(int))];
        content[0] = item[0];
        WriteRequestLength(content);
        item[1..].CopyTo(content[CONTENT_PREFIX_SIZE..]);
        SendData(content, KcpChannel.Reliable);
    }

    private void SendReliable(KcpHeader header, ReadOnlySpan<byte> content = default)
    {
        var size = content.Length + 1;
        if (size > _kcpSendBuffer.Length)
        {
            _logger.LogError(
                "SendReliable failed. Message length ({0} bytes) is greater than the buffer size ({1})",
                size, _kcpSendBuffer.Length);
            return;
        }

        int result;
        lock (_lock)
        {
            _kcpSendBuffer[0] = (byte)header;
            content.CopyTo(_kcpSendBuffer.AsSpan(1));
            result = _kcp.Send(_kcpSendBuffer.AsSpan(0, size));
        }
        if (result < 0)
            _logger.LogWarning("Send failed with error={0} for content with length={1}", result, content.Length);
    }

    /// <summary>The engine's output, so the lock is held.</summary>
    private void SocketSendReliable(ReadOnlySpan<byte> packet)
    {
        _socketSendBuffer[0] = (byte)KcpChannel.Reliable;
        packet.CopyTo(_socketSendBuffer.AsSpan(CHANNEL_HEADER_SIZE));
        _socket.Send(_socketSendBuffer, CHANNEL_HEADER_SIZE + packet.Length);
    }
}
