/*
 * Serves one WebSocket client with two loops: Run reads messages and passes them to the handlers,
 * while Write sends what Send and SendFrame have queued in the outbox. Completing the outbox makes
 * Write send the remaining frames and then the close frame; Drop does this, and so does Run when
 * its reading ends. Queued frames leave only once Run has started.
 */
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Quibra.Testing.Server;

/// <summary>One WebSocket client.</summary>
public sealed class WebSocketPeer(WebSocketWireListener listener, HttpContext context) : WirePeer(listener)
{
    private readonly Channel<(byte[] Bytes, bool IsLast)> mOutbox = Channel.CreateUnbounded<(byte[], bool)>();

    /// <summary>The status of the client's close frame; null when it sent none.</summary>
    public WebSocketCloseStatus? CloseStatus { get; private set; }

    public override void Send(TrelkObject envelope)
    {
        var payload = Pack(envelope, out var compressed);
        SendFrame(compressed ? [0xAA, 0xBB, .. payload] : payload);
    }

    /// <summary>Sends bytes as they are, as a whole message or as one fragment of it.</summary>
    public void SendFrame(byte[] bytes, bool endOfMessage = true) => mOutbox.Writer.TryWrite((bytes, endOfMessage));

    public override void Drop() => mOutbox.Writer.TryComplete();

    /// <summary>Cuts the connection without a closing handshake.</summary>
    public void Abort() => context.Abort();

    internal async Task Run(WebSocket socket, Action<Action> guard)
    {
        var writing = Write(socket);
        try
        {
            while (await ReadMessage(socket) is { } frame)
                guard(() => Receive(frame));
            CloseStatus = socket.CloseStatus;
        }
        finally
        {
            // Completing the outbox lets Write come to its end; without this the await below would
            // hang when the client closed first.
            Drop();
            guard(MarkClosed);
            await writing;
        }
    }

    private static async Task<byte[]?> ReadMessage(WebSocket socket)
    {
        using var message = new MemoryStream();
        var buffer = new byte[16 * 1024];
        // One receive may bring only part of a message, so pieces are gathered until EndOfMessage;
        // a close or text message ends the reading with null.
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Binary } piece)
        {
            message.Write(buffer, 0, piece.Count);
            if (piece.EndOfMessage)
                return message.ToArray();
        }
        return null;
    }

    private async Task Write(WebSocket socket)
    {
        await foreach (var (bytes, isLast) in mOutbox.Reader.ReadAllAsync())
            await socket.SendAsync(bytes, WebSocketMessageType.Binary, isLast, default);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
    }

    private void Receive(byte[] frame)
    {
        Frames.Enqueue(frame);
        // AA BC opens a batch: AA BC 02 00 00 p q yields the single item p q. Each item may carry
        // its own AA BB mark and is then decompressed.
        foreach (var item in frame is [0xAA, 0xBC, ..] ? SplitBatch(frame[2..]) : [frame])
        {
            var compressed = item is [0xAA, 0xBB, ..];
            Deliver(compressed ? item[2..] : item, compressed);
        }
    }
}
