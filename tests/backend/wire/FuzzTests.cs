/*
 * Feeds the decoders with valid samples that Samples.Damaged has spoiled. The single-input
 * decoders share Fuzz, which checks both the error type and the memory used; the frame header
 * reader is asynchronous and the KCP engine keeps state between packets, so those two have loops
 * and bounds of their own.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Quibra.MessagePack;
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Wire;

/// <summary>Every decoder, fed damaged input, gives a value or its own error, in memory proportional to the input.</summary>
public class FuzzTests
{
    /// <summary>
    /// A binary frame header in its long form: 7f announces a 64-bit length, here 65536.
    /// </summary>
    private static readonly Gen<byte[]> s_FrameHeader = Gen.Const(Samples.Hex("82 7f 0000000000010000"));
    private static readonly Gen<byte[]> s_Packed = Samples.AnyMessage.Select(WirePeer.Pack);
    private static readonly Gen<byte[]> s_Json =
        Samples.AnyMessage.Select(message => Encoding.UTF8.GetBytes(message.ToJSONString()));

    [Fact]
    public void MessagePack() => Fuzz<InvalidDataException>(s_Packed, bytes => MessagePackDeserializer.Parse(bytes));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Json(bool strict) =>
        Fuzz<FormatException>(s_Json, bytes => _ = new JSONDecoder(Encoding.UTF8.GetString(bytes), strict));

    [Fact]
    public void Standard_json() => Fuzz<JsonException>(s_Json, bytes => StandardJson.Parse(Encoding.UTF8.GetString(bytes)));

    [Fact]
    public void Deflate() => Fuzz<InvalidDataException>(
        s_Packed.Select(WirePeer.Deflate), bytes => new TrelkMessageCompressor().Decompress(bytes, 0, bytes.Length));

    [Fact]
    public Task WebSocket_frame_headers() => Samples.Damaged(s_FrameHeader).SampleAsync(iter: 2000, assert: async bytes =>
    {
        var error = await Record.ExceptionAsync(async () =>
            Assert.True(await WebSocketFrame.ReadHeader(new MemoryStream(bytes), new byte[8], default) is { Length: >= 0 }));
        // A header that breaks off early is a normal end of stream. The length check runs inside
        // the recorded call, so its failure is neither of the two allowed types and fails here.
        Assert.True(error is null or InvalidDataException or EndOfStreamException);
    });

    [Fact]
    public void Kcp_packets()
    {
        // A window of 8 is small enough for the packets to fill, which puts the bound below to the
        // test.
        var settings = KcpConnection.EngineSettings with { ReceiveWindow = 8 };
        List<byte[]> packets = [];
        var sender = new KcpEngine(0, settings, packet => packets.Add(packet.ToArray()));
        var receiver = new KcpEngine(0, settings, packet => packets.Add(packet.ToArray()));
        Array.ForEach([10, 3000, 20, 1176, 5000], size => sender.Send(new byte[size]));
        sender.Flush();
        packets.ForEach(packet => receiver.Input(packet, 0));
        // Flushed only after the loop, since ForEach throws if its list grows; the receiver's
        // replies then join the samples.
        receiver.Flush();

        // Only the headers are damaged: a changed payload would tell nothing.
        var damaged = Gen.Int[0, packets.Count - 1].Select(index => packets[index]).SelectMany(packet =>
            Samples.Damaged(Gen.Const(packet[..KcpSegmentHeader.SIZE]))
                .Select(byte[] (head) => [.. head, .. packet[KcpSegmentHeader.SIZE..]]));
        damaged.Array[1, 60].Sample(iter: 1000, assert: inputs =>
        {
            var engine = new KcpEngine(0, settings, packet => Assert.InRange(packet.Length, KcpSegmentHeader.SIZE, settings.Mtu));
            // Gives the engine data of its own in flight, so that damaged acknowledgements have
            // something to act on.
            engine.Send(new byte[5000]);
            foreach (var (step, packet) in inputs.Index())
            {
                engine.Update((uint)step * 50);
                engine.Input(packet, (uint)step * 50);
                // Reading at every tenth step only lets the queues fill in between. A negative
                // size means that no whole message is ready.
                if (step % 10 == 0 && engine.PeekSize() is >= 0 and var size)
                    Assert.Equal(size, engine.Receive(new byte[size]));
                // Queue and buffer may each hold one window, so together at most 16 segments.
                Assert.InRange(engine.ReceiveQueueLength + engine.ReceiveBufferLength, 0, 2 * settings.ReceiveWindow);
            }
        });
    }

    private static void Fuzz<TError>(Gen<byte[]> valid, Action<byte[]> decode) => Samples.Damaged(valid).Sample(bytes =>
    {
        var allocated = Samples.BytesAllocatedBy(() =>
        {
            // No error means that the damaged bytes still gave a value; subclasses of TError are
            // accepted.
            if (Record.Exception(() => decode(bytes)) is { } error)
                Assert.IsAssignableFrom<TError>(error);
        });
        // A fixed allowance plus 100 bytes for each input byte: an input of 1,000 bytes may cost
        // 600,000, but a forged length may not reserve more.
        Assert.InRange(allocated, 0, 500_000 + 100 * bytes.Length);
    }, iter: 2000);
}
