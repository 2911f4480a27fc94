using System.Buffers.Binary;
using Quibra.Trelk;
using Xunit;

namespace Quibra.Testing.Server;

/// <summary>One KCP client, spoken to in the server's framing: lengths and chunks cover the payload alone.</summary>
public sealed class KcpPeer : WirePeer
{
    private const int MAX_PAYLOAD_SIZE = 1170;
    private const int CHUNK_SIZE = 1171;

    private readonly Lock mLock = new();
    private readonly KcpEngine mEngine;
    private readonly Action<byte[]> mTransmit;
    private readonly Action<KcpPeer> mOnHandshake;
    private readonly List<byte> mChunks = [];
    private readonly CancellationTokenSource mClientLeft = new();
    private byte mLastChunkedId;

    internal KcpPeer(KcpWireListener listener, Action<byte[]> transmit, Action<KcpPeer> onHandshake) : base(listener)
    {
        (mTransmit, mOnHandshake) = (transmit, onHandshake);
        mEngine = new KcpEngine(0, KcpConnection.EngineSettings, packet => SendDatagram([(byte)KcpChannel.Reliable, .. packet]));
    }

    /// <summary>Nothing reaches the client any more, as if its network were gone.</summary>
    public bool Silent { get; set; }

    internal CancellationToken ClientLeft => mClientLeft.Token;

    private static uint Now => (uint)Environment.TickCount;

    /// <summary>A message's content: the opcode, the payload's length and the payload.</summary>
    public static byte[] Content(byte[] payload, KcpOpCode opCode = KcpOpCode.TrelkResponse, int? length = null)
    {
        byte[] content = [(byte)opCode, 0, 0, 0, 0, .. payload];
        BinaryPrimitives.WriteInt32LittleEndian(content.AsSpan(1), length ?? payload.Length);
        return content;
    }

    public override void Send(TrelkObject envelope)
    {
        var payload = Pack(envelope, out var compressed);
        if (payload.Length <= MAX_PAYLOAD_SIZE)
        {
            var opCode = compressed ? KcpOpCode.TrelkResponseCompressed : KcpOpCode.TrelkResponse;
            SendReliable(KcpHeader.Data, Content(payload, opCode));
            return;
        }

        lock (mLock)
        {
            var pieces = payload.Chunk(CHUNK_SIZE).ToList();
            var (id, count) = (++mLastChunkedId, checked((byte)pieces.Count));
            foreach (var (index, piece) in pieces.Index())
                SendReliable(compressed ? KcpHeader.CompressedChunk : KcpHeader.Chunk, [id, (byte)index, count, .. piece]);
        }
    }

    public void SendReliable(KcpHeader header, params byte[] content)
    {
        lock (mLock)
            Assert.Equal(0, mEngine.Send([(byte)header, .. content]));
    }

    public void SendDatagram(byte[] datagram)
    {
        if (!Silent)
            mTransmit(datagram);
    }

    public override void Drop()
    {
        SendReliable(KcpHeader.Disconnect);
        MarkClosed();
    }

    internal void Input(byte[] datagram)
    {
        Assert.True(datagram is [(byte)KcpChannel.Reliable, ..] and { Length: <= 1200 });
        lock (mLock)
            Assert.Equal(0, mEngine.Input(datagram.AsSpan(1), Now));

        while (TakeMessage() is { } message)
            Receive(message);
    }

    internal void Tick()
    {
        lock (mLock)
        {
            if (!ClientLeft.IsCancellationRequested)
                mEngine.Update(Now);
        }
    }

    private byte[]? TakeMessage()
    {
        Span<byte> buffer = stackalloc byte[KcpConnection.MAX_KCP_MESSAGE_SIZE];
        lock (mLock)
            return mEngine.PeekSize() < 0 ? null : buffer[..mEngine.Receive(buffer)].ToArray();
    }

    private void Receive(byte[] message)
    {
        var (header, content) = ((KcpHeader)message[0], message[1..]);
        if (header is not (KcpHeader.Handshake or KcpHeader.Ping))
            Frames.Enqueue(message);

        switch (header)
        {
            case KcpHeader.Handshake:
                mOnHandshake(this);
                break;
            case KcpHeader.Disconnect:
                mClientLeft.Cancel();
                MarkClosed();
                break;
            case KcpHeader.Data when IsOpen:
                ReceiveContent(content);
                break;
            case KcpHeader.Chunk when IsOpen:
                ReceiveChunk(index: content[1], count: content[2], content[3..]);
                break;
            case KcpHeader.Batch when IsOpen:
                foreach (var item in SplitBatch(content))
                    ReceivePayload(item[0], item[1..]);
                break;
        }
    }

    private void ReceiveChunk(int index, int count, byte[] data)
    {
        Assert.Equal(index * CHUNK_SIZE, mChunks.Count);
        mChunks.AddRange(data);
        if (index < count - 1)
            return;

        var content = mChunks.ToArray();
        mChunks.Clear();
        ReceiveContent(content);
    }

    private void ReceiveContent(byte[] content)
    {
        var payload = content[5..];
        Assert.Equal(payload.Length + 4, BinaryPrimitives.ReadInt32LittleEndian(content.AsSpan(1)));
        ReceivePayload(content[0], payload);
    }

    private void ReceivePayload(byte opCode, byte[] payload)
    {
        Assert.True((KcpOpCode)opCode is KcpOpCode.TrelkRequest or KcpOpCode.TrelkRequestCompressed);
        Deliver(payload, compressed: (KcpOpCode)opCode == KcpOpCode.TrelkRequestCompressed);
    }
}
