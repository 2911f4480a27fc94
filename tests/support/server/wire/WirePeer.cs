using System.Collections.Concurrent;
using Quibra.MessagePack;
using Quibra.Trelk;
using Xunit;

namespace Quibra.Testing.Server;

/// <summary>The server's end of one client connection, on any transport.</summary>
public abstract class WirePeer(WireListener listener)
{
    private int mClosed;

    public WireListener Listener => listener;

    public bool IsOpen => Volatile.Read(ref mClosed) == 0;

    /// <summary>Every envelope from the client so far, with batches unpacked.</summary>
    public ConcurrentQueue<TrelkObject> Received { get; } = [];

    /// <summary>What the client sent before unpacking: reliable messages, WebSocket messages or request bodies.</summary>
    public ConcurrentQueue<byte[]> Frames { get; } = [];

    /// <summary>Sends an envelope; over HTTP it leaves with the reply to the current or the next request.</summary>
    public abstract void Send(TrelkObject envelope);

    /// <summary>Ends the connection after what was sent; an HTTP client learns of it with its next request.</summary>
    public abstract void Drop();

    /// <summary>The MessagePack form of an envelope.</summary>
    public static byte[] Pack(TrelkObject envelope)
    {
        byte[] buffer = [];
        return [.. new MessagePackSerializerNonAlloc().Serialize(ref buffer, envelope)];
    }

    public static byte[] Deflate(byte[] payload) => [.. new TrelkMessageCompressor().Compress(payload, 0, payload.Length)];

    /// <summary>The items of a batch, each of which follows its three-byte length.</summary>
    protected static IEnumerable<byte[]> SplitBatch(byte[] batch)
    {
        for (var start = 0; start < batch.Length;)
        {
            var length = batch[start++] | (batch[start++] << 8) | (batch[start++] << 16);
            yield return batch[start..(start += length)];
        }
    }

    protected byte[] Pack(TrelkObject envelope, out bool compressed)
    {
        var payload = Pack(envelope);
        compressed = payload.Length >= listener.CompressFrom;
        return compressed ? Deflate(payload) : payload;
    }

    protected void Deliver(byte[] payload, bool compressed)
    {
        var plain = compressed ? new TrelkMessageCompressor().Decompress(payload, 0, payload.Length) : payload;
        Deliver(MessagePackDeserializer.Parse(plain));
    }

    protected void Deliver(object? message)
    {
        var envelope = Assert.IsType<TrelkObject>(message);
        Received.Enqueue(envelope);
        listener.MessageReceived?.Invoke(this, envelope);
    }

    protected void MarkClosed()
    {
        if (Interlocked.Exchange(ref mClosed, 1) == 0)
            listener.PeerClosed?.Invoke(this);
    }
}
