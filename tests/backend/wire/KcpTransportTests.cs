/*
 * Tests the KCP transport against a peer that can also send raw datagrams and malformed messages.
 * mRig holds the transport, listener, clock, configuration and log of one test case. Tests of
 * outgoing traffic mostly use FramesOf, which connects, sends and returns the recorded frames.
 * Tests of incoming traffic let the peer send, then call Echo to show that the connection still
 * works or ExpectEnd to check the reports and the logged reason. Stall gives a peer whose
 * handshake stays unanswered.
 */
using CsCheck;
using Microsoft.Extensions.Logging;
using Quibra.Testing.Server;
using static Quibra.Testing.Server.KcpPeer;
using static Quibra.Testing.Server.WirePeer;
using static Quibra.Trelk.Tests.Wire.Samples;
using static Quibra.Trelk.Tests.Wire.TransportRig;

namespace Quibra.Trelk.Tests.Wire;

public sealed class KcpTransportTests : IDisposable
{
    private const int CHUNK = KcpConnection.CHUNK_DATA_SIZE;

    private readonly TransportRig mRig = new(TransportKind.Kcp);

    public void Dispose() => mRig.Dispose();

    [Fact]
    public void Messages_are_framed_and_cut_as_the_server_expects()
    {
        var frames = FramesOf(4, transport =>
            Array.ForEach([100, 1170, 1171, 2337], size => transport.SendMessage(OfSize(size))));

        // 03 marks a data frame and 04 is the opcode. The length 0x68 = 104 is the payload of 100
        // plus the four bytes of the length field itself.
        Assert.Equal([.. Hex("03 04 68000000"), .. Pack(OfSize(100))], frames[0]);
        // A single frame takes up to 1170 bytes of payload: 1 + 5 + 1170 = 1176. With 1171 the
        // content is 1176 bytes, cut after CHUNK = 1171 into frames of 4 + 1171 and 4 + 5, while
        // 2337 + 5 makes exactly two full chunks. The four leading bytes are header, id, index and
        // count.
        Assert.Equal(
            [("0304", 106), ("0304", 1176), ("05010002", 1175), ("05010102", 9), ("05020002", 1175), ("05020102", 1175)],
            frames.Select(frame => (Convert.ToHexString(frame[..(frame[0] == 5 ? 4 : 2)]), frame.Length)));
    }

    [Fact]
    public void A_batch_is_packed_into_as_few_messages_as_fit()
    {
        var frames = FramesOf(6, transport => transport.SendBatch([.. new[] { 499, 499, 499, 1172, 1171, 99 }.Select(OfSize)]));

        // In a batch each message has a length of three bytes that counts the opcode: 0x01f4 = 500
        // = 1 + 499.
        Assert.Equal([.. Hex("07 f40100 04"), .. Pack(OfSize(499)), .. Hex("f40100 04"), .. Pack(OfSize(499))], frames[0]);
        // A message of 499 costs 503 bytes, so two make 1007 and a third would pass 1176. The one
        // of 1172 would need 1 + 4 + 1172 = 1177 and goes out in chunks, while 1171 just fits.
        // Order is kept, so the small messages around them are not joined.
        Assert.Equal(
            [(7, 1007), (7, 504), (5, 1175), (5, 10), (7, 1176), (7, 104)],
            frames.Select(frame => ((int)frame[0], frame.Length)));
    }

    [Theory]
    [InlineData(true, 4, 6)]
    [InlineData(false, 4, 4)]
    public void The_compression_threshold_counts_the_prefix(bool enabled, byte below, byte reached)
    {
        (mRig.Config.CompressionEnabled, mRig.Config.MinMessageBytesToCompress) = (enabled, 200);
        var frames = FramesOf(4, transport =>
        {
            // A lone message has a prefix of 5 bytes, even as a batch of one, so 194 counts as 199
            // and 195 as 200. In a larger batch only the opcode is added: 198 counts as 199 and
            // 199 as 200.
            transport.SendMessage(OfSize(194));
            transport.SendBatch([OfSize(195)]);
            transport.SendBatch([OfSize(198), OfSize(199)]);
        });

        // The opcode is byte 1 of a data frame and byte 4 of a batch. The second one in the batch
        // lies at 1 + 3 + 1 + 198 + 3 = 206, which holds because the first message stays
        // uncompressed.
        Assert.Equal([below, reached, below, reached], [frames[0][1], frames[1][1], frames[2][4], frames[2][206]]);
    }

    [Fact]
    public void A_message_that_needs_more_than_255_chunks_is_not_sent()
    {
        mRig.Config.CompressionEnabled = false;
        // The chunk count is one byte and the content includes 5 bytes of prefix, so the limit is
        // 255 * 1171 - 5 = 298600. One byte more gives the 298606 of the log line.
        const int Largest = 255 * CHUNK - 5;
        // The message that is too long goes first, so the 255 frames also show that the connection
        // outlives the refusal.
        var frames = FramesOf(1, transport => Array.ForEach([Largest + 1, Largest], size => transport.SendMessage(OfSize(size))));

        Assert.Equal(255, frames.Length);
        Assert.Equal(1, mRig.Services.Log.Count("298606 bytes was not sent"));
    }

    [Fact]
    public void A_message_that_compression_makes_longer_still_fits()
    {
        // It fills the buffer to its last byte, with numbers that hardly repeat.
        var random = new Random(1);
        var numbers = Enumerable.Range(0, 1136).Select(_ => random.NextDouble() * random.Next()).ToList();
        var message = new TrelkObject { ["l"] = numbers, ["x"] = "ab" };
        mRig.Config.MinMessageBytesToCompress = 0;
        // 1136 doubles of 9 bytes make 10224, and the keys, the headers and the short text add 11.
        Assert.Equal(10240 - 5, Pack(message).Length);
        // Guards the premise: if the numbers did compress, the test would pass without reaching
        // its case.
        Assert.True(Deflate(Pack(message)).Length > Pack(message).Length);

        FramesOf(1, transport => transport.SendMessage(message));
        Assert.Equal(Pack(message), Pack(mRig.Listener.Peers.Single().Received.Single()));
    }

    [Fact]
    public void Unusable_messages_are_dropped_and_the_connection_goes_on()
    {
        var peer = mRig.Connect<KcpPeer>();
        var payload = Pack(Envelope(9));
        // In turn: an opcode of the other direction, plain bytes marked as compressed, content
        // shorter than its prefix, three wrong lengths, and a payload that is a number instead of
        // a map.
        byte[][] contents =
        [
            Content(payload, KcpOpCode.TrelkRequest), Content(payload, KcpOpCode.TrelkResponseCompressed), [5, 0],
            Content(payload, length: payload.Length + 1), Content(payload, length: payload.Length - 1),
            Content(payload, length: -1), Content([7]),
        ];
        // An empty datagram, an unreliable message without content, an unknown channel, and a
        // reliable packet too short for a segment header.
        Array.ForEach<byte[]>([[], [2], [9, 9], [1, 0, 0]], peer.SendDatagram);
        peer.SendDatagram([2, .. Content(Pack(Envelope(1)))]);
        Array.ForEach(contents, content => peer.SendReliable(KcpHeader.Data, content));
        Array.ForEach([KcpHeader.None, KcpHeader.Batch, (KcpHeader)99], header => peer.SendReliable(header, Content(payload)));
        // The length field decides where the message ends, so the extra byte is ignored and
        // message 2 arrives.
        peer.SendReliable(KcpHeader.Data, [.. Content(Pack(Envelope(2))), 0xff]);

        mRig.Echo(3);
        Assert.Equal([1, 2, 3], mRig.ReceivedIds);
    }

    [Fact]
    public void Random_and_damaged_contents_give_a_message_or_a_clean_error()
    {
        var peer = mRig.Connect<KcpPeer>();
        var valid = Gen.Select(AnyMessage.Select(Pack), Gen.Bool, (payload, compressed) =>
            compressed ? Content(Deflate(payload), KcpOpCode.TrelkResponseCompressed) : Content(payload));
        // Empty content is left out because it counts as a breach of the protocol and would end
        // the connection.
        foreach (var content in Damaged(valid).Where(bytes => bytes.Length is > 0 and <= CHUNK).Array[1000].Single())
            peer.SendReliable(KcpHeader.Data, content);

        mRig.Echo(1);
        // A surviving connection is not enough: a warning about any other kind of exception fails
        // the test.
        Assert.All(
            mRig.Services.Log.Lines.Where(line => line.Level >= LogLevel.Warning),
            line => Assert.Matches("InvalidDataException|greater than the buffer size", line.Text));
    }

    [Fact]
    public void Repeated_short_or_mismatched_chunks_never_complete_a_message()
    {
        var peer = mRig.Connect<KcpPeer>();
        var message = OfSize(2 * CHUNK + 100);
        byte[][] pieces = [.. Pack(message).Chunk(CHUNK)];
        var junk = new byte[CHUNK];

        // Chunks 0 and 2 each come twice. The text received at the end shows which ones count: the
        // second chunk 0 and the first chunk 2.
        peer.SendReliable(KcpHeader.Chunk, [1, 0, 3, .. junk]);
        peer.SendReliable(KcpHeader.Chunk, [1, 0, 3, .. pieces[0]]);
        peer.SendReliable(KcpHeader.Chunk, [1, 2, 3, .. pieces[2]]);
        peer.SendReliable(KcpHeader.Chunk, [1, 2, 3, .. junk]);
        // Three wrong fillers for the gap at index 1: one byte too short, a count of 2 instead of
        // 3, and marked as compressed. Only the true piece after them completes the message.
        peer.SendReliable(KcpHeader.Chunk, [1, 1, 3, .. junk[1..]]);
        peer.SendReliable(KcpHeader.Chunk, [1, 1, 2, .. junk]);
        peer.SendReliable(KcpHeader.CompressedChunk, [1, 1, 3, .. junk]);
        peer.SendReliable(KcpHeader.Chunk, [1, 1, 3, .. pieces[1]]);

        mRig.Echo(2);
        Assert.Equal([message["text"], ""], mRig.Received.Select(received => received?["text"]));
    }

    /// <summary>
    /// The bodies are all zeros. Three bytes are the id, index and count of a chunk without data,
    /// and four make index 0 of a count of 0. A body of 1176 becomes 1177 with its header byte, one
    /// more than the largest data frame.
    /// </summary>
    [Theory]
    [InlineData(KcpHeader.Handshake, 0, "invalid header Handshake while Authenticated")]
    [InlineData(KcpHeader.Data, 0, "empty Data message")]
    [InlineData(KcpHeader.Chunk, 3, "empty Chunk message")]
    [InlineData(KcpHeader.Chunk, 4, "lies outside its message")]
    [InlineData(KcpHeader.Data, 1176, "possible allocation attack for msgSize 1177")]
    public void A_breach_of_the_protocol_ends_the_connection(KcpHeader header, int size, string log)
    {
        mRig.Connect<KcpPeer>().SendReliable(header, new byte[size]);
        ExpectEnd(log, OPENED, LOST);
    }

    [Theory]
    [InlineData(true, "invalid header Data while Connected")]
    [InlineData(false, "unreliable message in state Connected")]
    public void Data_before_the_handshake_answer_ends_the_connection(bool reliable, string log)
    {
        var peer = Stall();
        if (reliable)
            peer.SendReliable(KcpHeader.Data, 5);
        else
            peer.SendDatagram([2, 5]);
        // The handshake never finished, so FAILED is the only report, without OPENED before it.
        ExpectEnd(log, FAILED);
    }

    [Fact]
    public void A_peer_that_only_acknowledges_cannot_keep_the_handshake_open()
    {
        var peer = Stall();
        // The peer is heard from every second, well within the 3000 ms of silence that end an open
        // connection, so the handshake needs a limit of its own. Each datagram must show in the
        // log before the clock moves on.
        for (var round = 1; round <= 11 && mRig.Reports.IsEmpty; round++)
        {
            peer.SendDatagram([9]);
            mRig.Until(() => mRig.Services.Log.Count("Invalid KCP channel header") == round || !mRig.Reports.IsEmpty);
            mRig.Clock.Skip(1000);
        }
        ExpectEnd("the handshake was not answered", FAILED);
    }

    [Fact]
    public void A_pause_of_our_own_is_survived_but_a_silent_server_is_not()
    {
        var peer = mRig.Connect<KcpPeer>();
        // One jump of a minute looks like a pause of this process and must not count as silence of
        // the server.
        mRig.Clock.Skip(60_000);
        mRig.Echo(1);

        peer.Silent = true;
        // The clock moves in small steps here, because a large jump would be taken for another
        // pause. OPENED is the first report, so a second one means the end.
        mRig.Until(() =>
        {
            mRig.Clock.Skip(100);
            return mRig.Reports.Count > 1;
        });
        ExpectEnd("after not receiving any message for 3000ms", OPENED, LOST);
    }

    [Fact]
    public void A_queue_that_cannot_drain_ends_the_connection()
    {
        mRig.Config.CompressionEnabled = false;
        mRig.Connect<KcpPeer>().Silent = true;
        // Uncompressed, the messages keep their full size, and a silent peer acknowledges nothing,
        // so the send queue cannot shrink.
        mRig.Transport.SendBatch([.. Enumerable.Repeat(Envelope(1, 290_000), 41)]);
        ExpectEnd("can't process data fast enough", OPENED, LOST);
    }

    private void ExpectEnd(string log, params string[] reports)
    {
        mRig.ExpectReports(reports);
        Assert.Contains(log, mRig.Services.Log.Text);
    }

    /// <summary>
    /// The callback and the mode are set before Connect, or the first knock could be missed.
    /// SetResult throws on a second call, so Knocked may fire only once.
    /// </summary>
    private KcpPeer Stall()
    {
        var knocked = new TaskCompletionSource<KcpPeer>();
        ((KcpWireListener)mRig.Listener).Knocked = knocked.SetResult;
        mRig.Listener.Mode = ListenerMode.Stall;
        mRig.Transport.Connect();
        return mRig.Services.Await(knocked.Task);
    }

    /// <summary>
    /// Waits for a number of messages, not frames, since one message can take up to 255 frames. The
    /// handler is cleared after connecting, so that none runs for the messages under test.
    /// </summary>
    private byte[][] FramesOf(int messageCount, Action<Transport> send)
    {
        var peer = mRig.Connect();
        mRig.Listener.MessageReceived = null;
        send(mRig.Transport);
        mRig.Until(() => peer.Received.Count == messageCount);
        return [.. peer.Frames];
    }
}
